using LevelEvents;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Save;
using Nuzzleby.Game.Shell.Ui;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Boot;

/// <summary>
/// Turns a cleared stage into coins and partner experience, advances and saves, shows the clear screen, and when the
/// player goes on gives the rating prompt or an advertisement its chance before the VIP offer, the makeover or the
/// next stage.
/// </summary>
public sealed class StageClearController : Component
{
    public const int CoinsPerGrant = 100;
    public const string InterstitialPlacement = "in_level_end";

    StageClearData? _stageClearData;
    bool listening;
    bool moving;
    bool clearCoinsGranted;

    public required UIFrame uiFrame { get; init; }

    public required LevelLoader levelLoader { get; init; }

    public IYearbook? yearbookManager { get; set; }

    public IVipOffer? vipLevelController { get; set; }

    public IRatingPrompt? rateMeOpener { get; set; }

    public IInterstitialPacing? interstitial { get; set; }

    public StageClearData? ClearData => _stageClearData;

    static bool MakeoverGateOpen => GameContext.UseProgress && GameContext.IsUserEngaged;

    protected override void Awake()
    {
        EventBroadcaster.Subscribe<StageComplete>(OnStageComplete);
        // The makeover's steps count once the player is engaged (has been offered a VIP stage): from then on the clear
        // screen shows the steps bar and a full bar opens the makeover.
        GameContext.UseProgress = true;
    }

    protected override void OnDestroy()
    {
        EventBroadcaster.Unsubscribe<StageComplete>(OnStageComplete);
        Unsubscribe();
    }

    YearbookProgress SelectedProgress() => yearbookManager?.SelectedProgress() ?? default;

    void OnStageComplete(StageComplete e)
    {
        _stageClearData = new StageClearData
        {
            stageData = levelLoader.CurrentStageData,
            expGain = e.expGain,
            previousProgress = PlayerData.Instance.progress,
            selectedYearbookId = yearbookManager?.SelectedId ?? YearbookManager.SelectedId,
            previousYearbook = SelectedProgress(),
        };
    }

    public void Handle()
    {
        // A stage cleared without its announcement (a broken stage) still gets a record.
        _stageClearData ??= new StageClearData { stageData = levelLoader.CurrentStageData, expGain = 20 };
        moving = false;
        clearCoinsGranted = false;
        if (!listening)
        {
            EventBroadcaster.Subscribe<UIEvent>(OnUIEvent);
            listening = true;
        }
        if (!MakeoverGateOpen) GrantClearCoins();
        GrantExp();
        if (_stageClearData.stageData.isVIPLevel) GameContext.IsVIPLevel = false;
        else PlayerData.Instance.levelToPlay += 1;
        uiFrame.ShowScreen("stage_complete", UIProperties.Get().Set("clear_data", _stageClearData));
        PlayerData.Instance.Save();
    }

    /// <summary>The clear's own 100 coins, once: at the clear, or on the steps bar when the makeover counts steps.</summary>
    void GrantClearCoins()
    {
        if (clearCoinsGranted) return;
        clearCoinsGranted = true;
        GrantCoins();
    }

    void GrantCoins()
    {
        var bag = UIProperties.Get().Set("prev", PlayerData.Instance.coin);
        PlayerData.Instance.coin += CoinsPerGrant;
        bag.Set("current", PlayerData.Instance.coin);
        uiFrame.ShowPanel("coin", bag);
    }

    void GrantExp()
    {
        yearbookManager?.GainExp(_stageClearData!.expGain);
        _stageClearData!.currentYearbook = SelectedProgress();
    }

    void OnUIEvent(UIEvent e)
    {
        switch (e.eventType)
        {
            case UIEvent.EventType.GO_NEXT_STAGE:
                MoveToNext();
                break;
            case UIEvent.EventType.MORE_LOVE:
                GrantExp();
                break;
            case UIEvent.EventType.SHOW_PROGRESS_REPORT:
                ProgressStep();
                break;
            case UIEvent.EventType.MORE_MONEY:
                GrantCoins();
                PlayerData.Instance.Save();
                break;
        }
    }

    void ProgressStep()
    {
        var data = _stageClearData!;
        if (MakeoverGateOpen) GrantClearCoins();
        data.currentProgress = data.previousProgress with { step = data.previousProgress.step + 1 };
        PlayerData.Instance.progress = data.currentProgress.step >= data.currentProgress.StepMax
            ? new PlayerData.Progress(data.currentProgress.level + 1, 0)
            : data.currentProgress;
        // Saved at once, as the level advance was: a player who quits on the report keeps the coins and the step.
        PlayerData.Instance.Save();
    }

    /// <summary>Goes on from the clear screen; a second request while one is under way is ignored.</summary>
    public async void MoveToNext()
    {
        if (moving) return;
        moving = true;
        // A clear that lifted the partner's level skips the steps bar, where its coins would have been granted.
        GrantClearCoins();
        PlayerData.Instance.Save();
        try
        {
            if (rateMeOpener is { } rate && rate.ShouldShowRateMe()) await rate.OpenRateMe();
            else if (interstitial is not null) await interstitial.ShowAsync(InterstitialPlacement);
            if (IsDestroyed) return;
            var data = _stageClearData!;
            if (data.previousYearbook.level < data.currentYearbook.level)
            {
                if (vipLevelController is not null) vipLevelController.OpenVIPLevelEntrance();
                else levelLoader.MoveToNextLevel();
            }
            else if (data.currentProgress.step == data.currentProgress.StepMax)
            {
                EventBroadcaster.Broadcast(new MetaEvents.OpenMakeover(data.currentProgress));
                PlayerData.Instance.progress = new PlayerData.Progress(data.currentProgress.level + 1, 0);
            }
            else levelLoader.MoveToNextLevel();
            PlayerData.Instance.Save();
        }
        catch (Exception exception)
        {
            // The player stays on the clear screen and may try again.
            moving = false;
            World.Log.Exception(exception, "moving on from the clear screen");
        }
    }

    public void CleanUp()
    {
        uiFrame.HidePanel("coin");
        Unsubscribe();
    }

    void Unsubscribe()
    {
        if (!listening) return;
        EventBroadcaster.Unsubscribe<UIEvent>(OnUIEvent);
        listening = false;
    }
}
