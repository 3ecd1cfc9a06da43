using LevelEvents;
using Nuzzleby.Content.Levels;
using Nuzzleby.Content.Screens;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Save;
using Nuzzleby.Game.Shell.Ui;
using Tivaro.Kv;

namespace Nuzzleby.Playtest.Sheets;

/// <summary>
/// The progression's screens as the game opens them: the meta scene with a saved player at stage 12 with 1,250 coins
/// and a yearbook in progress, each screen reached through the frame, the events and the controllers.
/// </summary>
public sealed class ProgressionSheet : ISheet
{
    public string Name => "progression";

    // Mara is a crush well on the way; Imani (coins) and Yuki (an advertisement) can be unlocked, the rest wait for their stage.
    const string Yearbook = "{\"selected\":0,\"entries\":[{\"id\":0,\"level\":3,\"exp\":60,\"unlocked\":true},{\"id\":1,\"level\":1,\"exp\":0,\"unlocked\":false}," +
        "{\"id\":2,\"level\":1,\"exp\":0,\"unlocked\":false},{\"id\":3,\"level\":1,\"exp\":0,\"unlocked\":false},{\"id\":4,\"level\":1,\"exp\":0,\"unlocked\":false}," +
        "{\"id\":5,\"level\":1,\"exp\":0,\"unlocked\":false}]}";

    // Frames the portraits and cards take to be drawn, one a frame from the start; a player meets these screens
    // long after that, so each cell waits for them before it opens its screen.
    const int Drawn = 160;

    public IEnumerable<SheetCell> Cells() =>
    [
        new("yearbook", scene =>
        {
            // Imani's stage was reached, so her row wears the badge.
            var notifications = Content.Boot.SharedAssets.Of(scene.World).Notifications;
            if (!notifications.IsInitialized) notifications.Initialize();
            notifications.UpdateNotification(YearbookManager.EntryPath(1), true);
            Meta(scene, s => Later(s, 40, () => Open(s)));
        }, Drawn + 100),
        new("clear, more love", scene => Meta(scene, Clear), Drawn + 330),
        new("clear, level up", scene => Meta(scene, Clear, exp: 90), Drawn + 420),
        new("makeover", scene => Meta(scene, Makeover), Drawn + 110),
        new("makeover, tried", scene => Meta(scene, Tried), Drawn + 150),
        new("vip offer", scene => Meta(scene, Vip), Drawn + 140),
        new("item unlock", scene => Meta(scene, Item), Drawn + 110),
        new("not enough coins", scene => Meta(scene, Short), Drawn + 80),
    ];

    static void Meta(Scene scene, Action<Scene> then, int exp = 60)
    {
        var preferences = scene.World.Preferences;
        preferences.SetString(PlayerData.SAVEKEY, "{\"levelToPlay\":11,\"coin\":1250,\"progress\":{\"level\":1,\"step\":0}}");
        preferences.SetString(YearbookManager.KEY, Yearbook.Replace("\"exp\":60", $"\"exp\":{exp}"));
        preferences.SetInt(GameFSM.PLAYED_ONCE_KEY, 1);
        MetaScene.Build(scene, LevelList.Database);
        scene.Add("Director").AddComponent(new Director(() => then(scene), Drawn));
    }

    static void Open(Scene scene) => EventBroadcaster.Broadcast(new YearbookEvents.Open());

    static void Clear(Scene scene)
    {
        EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.CLOSE_HOME));
        Later(scene, 30, () =>
        {
            EventBroadcaster.Broadcast(new StartPlaying(GameContext.Stage, LevelList.Kiss));
            Later(scene, 10, () => EventBroadcaster.Broadcast(new StageComplete(20)));
        });
    }

    // As after a clear: the stage has loaded and the home is gone.
    static void Away(Scene scene, Action then)
    {
        EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.CLOSE_HOME));
        Later(scene, 30, then);
    }

    static void Makeover(Scene scene) => Away(scene, () => Phase(scene).Handle());

    static MakeoverPhaseController Phase(Scene scene)
    {
        var phase = scene.FindComponent<MakeoverPhaseController>()!;
        phase.FetchProgressData(new PlayerData.Progress(1, 0));
        return phase;
    }

    static void Tried(Scene scene)
    {
        Makeover(scene);
        Later(scene, 70, () => scene.FindComponents<MakeUpCard>()[1].button.Click());
    }

    static void Vip(Scene scene) => scene.FindComponent<VIPLevelController>()!.OpenVIPLevelEntrance();

    static void Item(Scene scene) => Away(scene, () =>
    {
        CameraSystem.UseMetaSceneCamera();
        Frame(scene).ShowScreen("item_unlock", UIProperties.Get().Set("item_data", Content.Levels.LevelItems.Bouquet));
    });

    static void Short(Scene scene)
    {
        PlayerData.Instance.coin = 120;
        Open(scene);
        Later(scene, 20, () => scene.FindComponents<YearbookEntry>().First(r => r.Id == 1).coinButton.OnClick());
    }

    static UIFrame Frame(Scene scene) => scene.FindComponent<UIFrame>()!;

    static void Later(Scene scene, int frames, Action then) => scene.Add("Later").AddComponent(new Director(then, frames));

    /// <summary>Does its work once the meta scene has settled on its first screen.</summary>
    sealed class Director(Action open, int after = 5) : Component, IUpdatable
    {
        int frames;

        public void Update()
        {
            if (++frames == after) open();
        }
    }
}
