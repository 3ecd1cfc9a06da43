using LevelEvents;
using Nuzzleby.Content;
using Nuzzleby.Content.Levels;
using Nuzzleby.Content.Screens;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Save;
using Nuzzleby.Game.Shell.Ui;
using Nuzzleby.Game.Stages.Kiss;
using Nuzzleby.Playtest.Players;
using Nuzzleby.Playtest.Road;
using Tivaro.Kv;

namespace Nuzzleby.Playtest.Sheets;

/// <summary>
/// Every stage of the play order as a player meets it through the shell: its ready screen, a moment of play by the
/// stage's scripted player, and its clear shot, side by side; then the kiss close-up of the first stage at full size.
/// </summary>
public sealed class StagesSheet : ISheet
{
    // Frames of play before the mid-play shot: long enough for a first look round and a first kiss.
    const int PlayFrames = 240;

    public string Name => "stages";

    // Two stages to a row.
    public int Columns => 6;

    public IEnumerable<SheetCell> Cells()
    {
        var levels = LevelList.Database.levelDatas;
        for (var i = 0; i < levels.Count; i++)
        {
            var number = i;
            var name = levels[i].sceneName;
            yield return new($"{name} ready", scene => Meta(scene, number), 50);
            yield return new($"{name} play", scene => Meta(scene, number, play: true), Until: static scene => Player(scene).Played >= PlayFrames);
            yield return new($"{name} clear", scene => Meta(scene, number, play: true), Until: static scene => Player(scene).Cleared);
        }
        // The kiss as the clear camera holds it, after its blend and before the clear screen comes over it.
        yield return new("kiss close-up", scene => Meta(scene, 0, play: true), 60, Until: static scene => Player(scene).Finale);
    }

    static void Meta(Scene scene, int level, bool play = false)
    {
        scene.World.Preferences.SetString(PlayerData.SAVEKEY, $"{{\"levelToPlay\":{level},\"coin\":1250,\"progress\":{{\"level\":0,\"step\":0}}}}");
        MetaScene.Build(scene, LevelList.Database);
        if (play) scene.Add("Hands").AddComponent(new Hands(LevelList.Database.levelDatas[level]));
    }

    static Hands Player(Scene scene) => scene.FindComponent<Hands>()!;

    /// <summary>A player's hands in the cell: taps the ready screen once it takes a tap, then plays the stage to win.</summary>
    sealed class Hands(LevelData level) : Component, IUpdatable
    {
        ScreenWords? words;
        IStagePlayer? player;

        public int Played { get; private set; }

        public bool Cleared { get; private set; }

        /// <summary>The stage's clear camera has come on: the heart finale is over and the kiss holds.</summary>
        public bool Finale => player is not null && World.Scenes.Loaded.Any(static s => s.FindComponent<KissClearHandler_Watcher>()?._clearCamera?.Enabled == true);

        void Complete(StageComplete e) => Cleared = true;

        protected override void Awake() => EventBroadcaster.Subscribe<StageComplete>(Complete);

        protected override void OnDestroy() => EventBroadcaster.Unsubscribe<StageComplete>(Complete);

        public void Update()
        {
            words ??= new ScreenWords(World);
            words.Tick();
            if (player is not null)
            {
                if (!Cleared) player.Step(World);
                Played++;
                return;
            }
            if (words.Tappable(Texts.Get("tap_to_start")) is not { } start) return;
            World.Pointer.Press(0, start);
            World.Pointer.Release(0, start);
            player = StagePlayers.For(level.levelType) ?? throw new InvalidOperationException($"no scripted player plays {level.levelType.Name}");
            player.Begin(World, PlayerGoal.Win);
        }
    }
}
