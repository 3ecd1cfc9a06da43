using LevelEvents;
using Nuzzleby.Content.Levels;
using Nuzzleby.Content.Screens;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Save;
using Nuzzleby.Game.Shell.Ui;
using Tivaro.Kv;

namespace Nuzzleby.Playtest.Sheets;

/// <summary>
/// The shell's screens as the game opens them: the meta scene with a saved player at stage 12 and 1,250 coins, the
/// machine left to land where it lands, and the rest opened through the frame and the controllers.
/// </summary>
public sealed class ShellSheet : ISheet
{
    public string Name => "shell";

    public IEnumerable<SheetCell> Cells() =>
    [
        new("home", scene =>
        {
            // Someone new waits in the yearbook, so its button wears the badge.
            var notifications = Content.Boot.SharedAssets.Of(scene.World).Notifications;
            if (!notifications.IsInitialized) notifications.Initialize();
            notifications.UpdateNotification(YearbookManager.EntryPath(2), true);
            Meta(scene, playedBefore: true);
        }, 50),
        new("ready", scene => Meta(scene, playedBefore: false), 50),
        new("playing", scene => Meta(scene, playedBefore: false, then: Playing), 60),
        new("playing, guide", scene => Meta(scene, playedBefore: false, then: Guide), 80),
        new("clear, heart", scene => Meta(scene, playedBefore: false, then: Clear), 135),
        new("clear, report", scene => Meta(scene, playedBefore: false, then: Clear), 290),
        new("fail", scene => Meta(scene, playedBefore: false, then: Fail), 150),
        new("options", scene => Meta(scene, playedBefore: true, then: Options), 50),
    ];

    static void Meta(Scene scene, bool playedBefore, Action<Scene>? then = null)
    {
        var preferences = scene.World.Preferences;
        preferences.SetString(PlayerData.SAVEKEY, "{\"levelToPlay\":11,\"coin\":1250,\"progress\":{\"level\":0,\"step\":0}}");
        if (playedBefore) preferences.SetInt(GameFSM.PLAYED_ONCE_KEY, 1);
        MetaScene.Build(scene, LevelList.Database);
        if (then is not null) scene.Add("Director").AddComponent(new Director(() => then(scene)));
    }

    // Frames the instruction stripe takes to cross the screen, after which a stage may end.
    const int StripeFrames = 90;

    static UIFrame Frame(Scene scene) => scene.FindComponent<UIFrame>()!;

    // The stage in the room has no stage type to start play, so the cell starts it as one would.
    static void Playing(Scene scene)
    {
        EventBroadcaster.Broadcast(new StartPlaying(GameContext.Stage, LevelList.Kiss));
        InstructionSequence.Play(scene.World, "kiss_instruction", withMeta: true);
    }

    static void Guide(Scene scene)
    {
        Playing(scene);
        Later(scene, 5, () => EventBroadcaster.Broadcast(new RequestInput()));
    }

    static void Clear(Scene scene)
    {
        Playing(scene);
        Later(scene, StripeFrames, () => EventBroadcaster.Broadcast(new StageComplete(20)));
    }

    static void Fail(Scene scene)
    {
        Playing(scene);
        Later(scene, StripeFrames, () => EventBroadcaster.Broadcast(new StageFailed()));
    }

    static void Options(Scene scene) => Frame(scene).ShowPopup("option");

    static void Later(Scene scene, int frames, Action then) => scene.Add("Later").AddComponent(new Director(then, frames));

    /// <summary>Opens the cell's view once the meta scene has settled on its first screen.</summary>
    sealed class Director(Action open, int after = 5) : Component, IUpdatable
    {
        int frames;

        // By default, as many frames as the meta scene takes to load its stage and show its first screen.
        public void Update()
        {
            if (++frames == after) open();
        }
    }
}
