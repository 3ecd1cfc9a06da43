/*
 * Runs the makeover part of the clear screen in the order Setup, Play, CleanUp. Setup draws the
 * steps as they were before the stage, and Play moves them to the current progress while the
 * advertisement button and a delayed decline button wait for the player. Both next buttons end in
 * Next, which broadcasts GO_NEXT_STAGE; a watched advertisement broadcasts MORE_MONEY and swaps
 * the offer for the plain next button.
 */
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Ui;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>The clear screen's makeover report: the steps bar moves one step, and an advertisement offers the coins again.</summary>
public sealed class StageClearUI_SkinProgressReport : Component, ISkinProgressReport
{
    public const string MoreMoneyPlacement = "more_money";

    RoutineHandle? waiting;
    /// <summary>
    /// True from Play until the first accepted click, so one Play yields at most one GO_NEXT_STAGE.
    /// </summary>
    bool receivingInput;

    public required Button nextButton { get; init; }

    public required Button nextButtonNoThanks { get; init; }

    public required IRewardedButton moreMoneyButton { get; init; }

    public required Node moreMoneyButtonNode { get; init; }

    public required MakeoverStepsUI makeoverStepsUI { get; init; }

    public required CharacterViewDatabase characterViewDatabase { get; init; }

    public MoneyConveyor? moneyConveyor { get; init; }

    public UIRect Rect => Node.GetComponent<UIRect>() ?? Node.AddComponent<UIRect>();

    protected override void Awake()
    {
        nextButton.Clicked += Next;
        nextButtonNoThanks.Clicked += Next;
    }

    public void Setup(StageClearData d)
    {
        // The preview belongs to the level being worked on now, though the bar starts from the
        // previous progress; it is null if that level has no reward set.
        var set = characterViewDatabase.MakeoverDatabase.GetRewardSets(d.currentProgress.level);
        makeoverStepsUI.Setup(d.previousProgress, set?.preview);
        nextButton.Node.SetActive(false);
        nextButtonNoThanks.Node.SetActive(false);
        moreMoneyButtonNode.SetActive(true);
    }

    public void Play(StageClearData d)
    {
        receivingInput = true;
        World.Tweens.Delay(Node, 0.25f, () => makeoverStepsUI.Play(d.currentProgress));
        waiting = StartRoutine(ShowNoThanksLater());
        moreMoneyButton.Activate(MoreMoneyPlacement, OnMoreMoney);
    }

    IEnumerator<object?> ShowNoThanksLater()
    {
        yield return Wait.Seconds(1.5f);
        nextButtonNoThanks.Node.SetActive(true);
    }

    void OnMoreMoney()
    {
        moneyConveyor?.Play();
        // Without this stop, a reward within the first 1.5 seconds would be followed by the
        // decline button appearing beside nextButton.
        waiting?.Stop();
        EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.MORE_MONEY));
        moreMoneyButtonNode.SetActive(false);
        nextButtonNoThanks.Node.SetActive(false);
        nextButton.Node.SetActive(true);
    }

    void Next()
    {
        if (!receivingInput) return;
        receivingInput = false;
        EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.GO_NEXT_STAGE));
    }

    public void CleanUp()
    {
        moreMoneyButton.Deactivate();
        waiting?.Stop();
    }
}
