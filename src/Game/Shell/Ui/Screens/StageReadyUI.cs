/*
 * Titles the coming stage and turns taps on its buttons into broadcasts, so the screen itself
 * starts nothing. The title follows StageLoaded from Awake until OnDestroy, whether or not the
 * screen is open. Opening and closing deal only with the side panels.
 */
using LevelEvents;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Events;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>The ready screen before a stage: its title, a tap to start, and the way home.</summary>
public sealed class StageReadyUI : UIScreen
{
    public required Label stageText { get; init; }

    public string specialStageLocalized { get; init; } = "Special stage";

    /// <summary>The string-table key of the title, which takes the stage number.</summary>
    public string normalStageLocalized { get; init; } = "Stage {0}";

    public required Button tapToStartButton { get; init; }

    public Button? homeButton { get; init; }

    protected override void Awake()
    {
        EventBroadcaster.Subscribe<StageLoaded>(OnStageLoaded);
        tapToStartButton.Clicked += () => EventBroadcaster.Broadcast(new TapToStart());
        if (homeButton is not null) homeButton.Clicked += () => EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.OPEN_HOME));
    }

    protected override void OnDestroy() => EventBroadcaster.Unsubscribe<StageLoaded>(OnStageLoaded);

    /// <summary>
    /// A VIP level's title takes no number. Otherwise stage 12, with the default key and no
    /// translation, reads "Stage 12".
    /// </summary>
    void OnStageLoaded(StageLoaded e) => stageText.Text = e.stageData.isVIPLevel
        ? Texts.Get(specialStageLocalized)
        : Texts.Get(normalStageLocalized, e.stageData.stageNumber);

    protected override void OpenImpl(UIProperties? properties)
    {
        UIFrame?.ShowPanel("cross_ad", UIProperties.Get().Set("is_home", false));
        UIFrame?.ShowPanel("coin");
    }

    /// <summary>
    /// The coin panel that OpenImpl showed is not hidden here.
    /// </summary>
    protected override void CloseImpl() => UIFrame?.HidePanel("cross_ad");
}
