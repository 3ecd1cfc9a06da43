/*
 * Plays the partner's progress after a stage, starting from the values before it. Show picks one
 * of two paths: a level rise fills the heart, presents the new relationship and then shows
 * specialDateButton, while any other result fills the heart part way and offers the advertisement,
 * with a decline button one second later. A reward goes through OnMoreLove, which may still turn
 * into a level rise. The paths meet in Leave, which raises OnNext; CleanUp releases the buttons
 * without raising it.
 */
using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Ui;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>
/// The clear screen's report of the partner: the heart fills with the stage's experience, a level rise names the new
/// relationship, and otherwise an advertisement offers more love before the player goes on.
/// </summary>
public sealed class StageClearUI_YearbookReport : Component, IStageClearReport
{
    public const string MoreLovePlacement = "more_love";

    /// <summary>
    /// Kept after Show because OnMoreLove reads the same record again once the broadcast has
    /// updated it.
    /// </summary>
    StageClearData? data;
    RoutineHandle? waiting;
    /// <summary>
    /// Lets only the first call to Leave after a Show raise OnNext, whether it comes from a button
    /// or from the end of a fill.
    /// </summary>
    bool leaving;

    public required CharacterViewDatabase characterViewDatabase { get; init; }

    /// <summary>Shows the partner's picture (none: the placeholder disc).</summary>
    public Action<Texture?>? showPicture { get; init; }

    /// <summary>The heart's fill, 0..1.</summary>
    public required Func<float> getHeartFill { get; init; }

    public required Action<float> setHeartFill { get; init; }

    public required Label relationshipText { get; init; }

    /// <summary>The label's node, scaled when a relationship completes.</summary>
    public required UIRect relationshipLabel { get; init; }

    public required Vector2 normalPosition { get; init; }

    public required Vector2 bannerPosition { get; init; }

    /// <summary>The strip that holds the relationship and, below it, the next one.</summary>
    public required UIRect textStrip { get; init; }

    /// <summary>
    /// Its resting Y inside the strip sets how far RelationshipUp slides the strip.
    /// </summary>
    public required Label nextRelationshipText { get; init; }

    public required Node backImage { get; init; }

    public required Node bannerImage { get; init; }

    public required IRewardedButton rewardedButton { get; init; }

    public required Node rewardedButtonNode { get; init; }

    public required Button nextButton { get; init; }

    public required Button noThanksButton { get; init; }

    public required Button specialDateButton { get; init; }

    public UIRect Rect => Node.GetComponent<UIRect>() ?? Node.AddComponent<UIRect>();

    public event Action? OnNext;

    /// <summary>Raised when a button appears, for its entrance.</summary>
    public event Action<Node>? ButtonShown;

    public void Show(StageClearData clearData)
    {
        data = clearData;
        leaving = false;
        var previous = clearData.previousYearbook;
        var current = clearData.currentYearbook;
        showPicture?.Invoke(characterViewDatabase.GetSubCharacterProfilePicture());
        relationshipText.Text = characterViewDatabase.GetRelationship(previous.level);
        // Undoes the slide a level rise may have left behind, so the current relationship is in
        // view again.
        textStrip.AnchoredPosition = Vector2.Zero;
        relationshipLabel.Node.LocalScale = Vector3.One;
        rewardedButtonNode.SetActive(false);
        nextButton.Node.SetActive(false);
        noThanksButton.Node.SetActive(false);
        specialDateButton.Node.SetActive(false);
        // Judged by the previous level, so a rise to LEVEL_MAX still starts with the normal
        // background and changes to the banner during the animation.
        var complete = previous.level >= YearbookEntryData.LEVEL_MAX;
        backImage.SetActive(!complete);
        bannerImage.SetActive(complete);
        relationshipLabel.AnchoredPosition = complete ? bannerPosition : normalPosition;
        // A level rise skips the advertisement and the decline button; the player leaves by
        // specialDateButton, which appears after the animation.
        if (previous.level < current.level)
        {
            FillUp(previous.exp, current.level);
            return;
        }
        ShowButton(rewardedButtonNode);
        rewardedButton.Activate(MoreLovePlacement, OnMoreLove);
        waiting = StartRoutine(ShowNoThanksLater());
        HeartFill(previous.exp, current.exp);
    }

    IEnumerator<object?> ShowNoThanksLater()
    {
        yield return Wait.Seconds(1);
        // The routine is past its wait, so there is nothing left for Leave or CleanUp to stop.
        waiting = null;
        noThanksButton.Clicked += Leave;
        ShowButton(noThanksButton.Node);
    }

    void OnMoreLove()
    {
        if (data is null) return;
        // Read before the broadcast changes the record, so the next fill starts from the
        // experience already shown.
        var before = data.currentYearbook;
        // The clear controller grants the experience again and updates the record before this returns.
        EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.MORE_LOVE));
        waiting?.Stop();
        waiting = null;
        noThanksButton.Node.SetActive(false);
        rewardedButtonNode.SetActive(false);
        // Show offers the advertisement only when the stage raised no level, so a difference here
        // comes from the second grant. Without one, the heart fills further and the report leaves
        // by itself.
        if (data.previousYearbook.level < data.currentYearbook.level) FillUp(before.exp, data.currentYearbook.level);
        else HeartFill(before.exp, data.currentYearbook.exp).Then(() =>
        {
            specialDateButton.Node.SetActive(false);
            Leave();
        });
    }

    /// <summary>Fills from a to b: a full heart at 100 or more, else between 0.15 and 0.9 so some rose always shows.</summary>
    Tween HeartFill(int from, int to)
    {
        // The fill begun by Show may still be running when the reward arrives, and both would
        // write the heart.
        World.Tweens.Kill(Node);
        // The start may be as low as 0 but the end is at least 0.15: 0 to 10 runs from 0 to 0.15,
        // and 40 to 95 from 0.4 to 0.9.
        var start = from >= YearbookEntryData.EXP_MAX ? 1 : Math.Clamp(from / 100f, 0, 0.9f);
        var end = to >= YearbookEntryData.EXP_MAX ? 1 : Math.Clamp(to / 100f, 0.15f, 0.9f);
        setHeartFill(start);
        return World.Tweens.Float(Node, start, end, 0.5f, setHeartFill).SetEase(Ease.InOutQuad).SetDelay(0.25f);
    }

    /// <summary>
    /// The target is EXP_MAX, not the saved experience, because a level rise resets that to 0: 80
    /// plus 30 is stored as 0 but shown as a full heart.
    /// </summary>
    void FillUp(int from, int level) =>
        HeartFill(from, YearbookEntryData.EXP_MAX).Then(() => RelationshipUp(level, () =>
        {
            specialDateButton.Clicked += Leave;
            ShowButton(specialDateButton.Node);
        }));

    /// <summary>
    /// Reaching LEVEL_MAX shrinks the label to nothing, swaps text, position and background while
    /// it can't be seen, and grows it back. Other levels slide the strip to the next name. Either
    /// way, then runs after the last tween.
    /// </summary>
    void RelationshipUp(int level, Action then)
    {
        var name = characterViewDatabase.GetRelationship(level);
        if (level == YearbookEntryData.LEVEL_MAX)
        {
            var label = relationshipLabel.Node;
            label.TweenScale(0, 0.35f).SetEase(Ease.InBack).Then(() =>
            {
                relationshipText.Text = name;
                relationshipLabel.AnchoredPosition = bannerPosition;
                backImage.SetActive(false);
                bannerImage.SetActive(true);
                label.TweenScale(1, 0.35f).SetEase(Ease.OutBack).Then(then);
            });
            return;
        }
        nextRelationshipText.Text = name;
        // With the next label resting at -60, the strip moves to 60, which brings that label to
        // where the strip's origin was.
        var rest = nextRelationshipText.Node.GetComponent<UIRect>()!.AnchoredPosition.Y;
        textStrip.DoAnchoredY(-rest, 1).SetEase(Ease.InOutBack).Then(then);
    }

    void ShowButton(Node button)
    {
        // Activated first, so that a ButtonShown handler receives a node that is already active.
        button.SetActive(true);
        ButtonShown?.Invoke(button);
    }

    void Leave()
    {
        if (leaving) return;
        leaving = true;
        waiting?.Stop();
        waiting = null;
        rewardedButton.Deactivate();
        nextButton.Clicked -= Leave;
        specialDateButton.Clicked -= Leave;
        noThanksButton.Clicked -= Leave;
        OnNext?.Invoke();
    }

    /// <summary>
    /// Detaches the handlers itself because the report can be closed without Leave having run.
    /// </summary>
    public void CleanUp()
    {
        rewardedButton.Deactivate();
        waiting?.Stop();
        waiting = null;
        nextButton.Clicked -= Leave;
        specialDateButton.Clicked -= Leave;
        noThanksButton.Clicked -= Leave;
    }
}
