using LevelEvents;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Ui;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Boot;

/// <summary>Tells which items the player has unlocked; without it, every item counts as unlocked.</summary>
public interface IItemUnlocks
{
    bool IsItemUnlocked(object itemUnlockData);
}

/// <summary>The in-game toast panel, which holds toasts until a screen can show them.</summary>
public interface IToastBuffer
{
    /// <summary>Shows the oldest buffered toast, if any.</summary>
    void ConsumeNotificationBuffer();
}

/// <summary>Shows the item-unlock and ready screens before a stage and hands the start of play to the game state machine.</summary>
public sealed class StageReadyController : Component
{
    UIScreen? _itemUnlockScreen;
    bool listening;

    /// <summary>True while the ready screen is up, and at the start of the run; a stage begins its intro only then.</summary>
    public static bool ReadyToStart { get; set; } = true;

    public GameFSM? gameFSM { get; set; }

    public required UIFrame uiFrame { get; init; }

    public required LevelLoader levelLoader { get; init; }

    /// <summary>Shown behind the item-unlock screen.</summary>
    public Node? backgroundCanvas { get; init; }

    public IToastBuffer? pushNotificationPanel { get; set; }

    public IItemUnlocks? itemUnlocks { get; set; }

    public void Handle(bool skipItemUnlock)
    {
        var item = levelLoader.CurrentLevelData.itemUnlockData;
        if (!skipItemUnlock && item is not null && itemUnlocks is not null && !itemUnlocks.IsItemUnlocked(item))
        {
            CameraSystem.UseMetaSceneCamera();
            ReadyToStart = false;
            _itemUnlockScreen = uiFrame.ShowScreen("item_unlock", UIProperties.Get().Set("item_data", item));
            if (_itemUnlockScreen is not null)
            {
                backgroundCanvas?.SetActive(true);
                _itemUnlockScreen.OnClose += ItemUnlockClosed;
                return;
            }
        }
        CameraSystem.UseLevelCamera();
        uiFrame.ShowPanel("coin");
        SetStageReady();
    }

    void ItemUnlockClosed()
    {
        CameraSystem.UseLevelCamera();
        backgroundCanvas?.SetActive(false);
        if (_itemUnlockScreen is not null) _itemUnlockScreen.OnClose -= ItemUnlockClosed;
        _itemUnlockScreen = null;
        SetStageReady();
    }

    void SetStageReady()
    {
        uiFrame.ShowScreen("stage_ready");
        if (!listening)
        {
            EventBroadcaster.Subscribe<StartPlaying>(OnStartPlaying);
            listening = true;
        }
        ReadyToStart = true;
        pushNotificationPanel?.ConsumeNotificationBuffer();
    }

    void OnStartPlaying(StartPlaying e) => gameFSM?.StartPlayingStage();

    public void CleanUp()
    {
        uiFrame.HidePanel("coin");
        ReadyToStart = false;
        Unsubscribe();
    }

    void Unsubscribe()
    {
        if (!listening) return;
        EventBroadcaster.Unsubscribe<StartPlaying>(OnStartPlaying);
        listening = false;
    }

    protected override void OnDestroy() => Unsubscribe();
}
