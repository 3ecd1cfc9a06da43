/*
 * Runs the end of a stage in steps: the heart plays, then the yearbook report appears, and its
 * OnNext either broadcasts the move to the next stage or slides in the skin progress report. Each
 * open resets the layout and restarts the heart. The OnNext handler is attached once the heart is
 * done and removed on first use or on close.
 */
using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Events;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>The clear screen: the heart, then the reports, and the way on to the next stage.</summary>
public sealed class StageClearUI : UIScreen
{
    StageClearData? clearData;
    Tween? heartSequence;

    public required Node clearLine { get; init; }

    public required Image backscreen { get; init; }

    public required StageClearHeart stageClearHeart { get; init; }

    public required IStageClearReport yearbookReport { get; init; }

    public ISkinProgressReport? skinProgressReport { get; init; }

    static bool MakeoverGateOpen => GameContext.UseProgress && GameContext.IsUserEngaged;

    protected override void OpenImpl(UIProperties? properties)
    {
        // Null when there is no bag or no such key; the later steps check for that.
        clearData = properties?.Get<StageClearData>("clear_data");
        Prepare();
        heartSequence?.Kill();
        heartSequence = stageClearHeart.Play().Then(HeartDone);
    }

    void Prepare()
    {
        stageClearHeart.heart.LocalScale = Vector3.Zero;
        backscreen.Alpha = 0;
        clearLine.SetActive(false);
        if (skinProgressReport is not null)
        {
            skinProgressReport.Rect.Node.SetActive(false);
            // Parked one and a half widths to the right, so a report 1000 wide waits at X 1500 and
            // later slides to 0.
            skinProgressReport.Rect.AnchoredPosition = new Vector2(1.5f * skinProgressReport.Rect.Size.X, 0);
        }
        yearbookReport.Rect.Node.SetActive(false);
    }

    void HeartDone()
    {
        // The screen may have been closed while the heart was still playing.
        if (!IsOpened) return;
        backscreen.TweenAlpha(0.7f, 0.3f);
        clearLine.SetActive(true);
        yearbookReport.Rect.AnchoredPosition = Vector2.Zero;
        yearbookReport.Rect.Node.SetActive(true);
        // Removing first keeps a single subscription, however often this runs.
        yearbookReport.OnNext -= OnReportNext;
        yearbookReport.OnNext += OnReportNext;
        if (clearData is not null) yearbookReport.Show(clearData);
    }

    void OnReportNext()
    {
        yearbookReport.OnNext -= OnReportNext;
        // A level rise, say from 2 to 3, skips the skin progress report and goes straight to the
        // next stage.
        var rose = clearData is not null && clearData.previousYearbook.level < clearData.currentYearbook.level;
        if (MakeoverGateOpen && !rose && skinProgressReport is not null && clearData is not null)
        {
            EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.SHOW_PROGRESS_REPORT));
            ShowSkinProgress(skinProgressReport, clearData);
        }
        else EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.GO_NEXT_STAGE));
    }

    void ShowSkinProgress(ISkinProgressReport report, StageClearData data)
    {
        // Both slides run together, the yearbook report leaving to the left, and Play starts only
        // when they have ended.
        report.Rect.Node.SetActive(true);
        report.Setup(data);
        var yearbook = yearbookReport.Rect;
        World.Tweens.Sequence(Node)
            .Append(yearbook.DoAnchoredX(-1.5f * yearbook.Size.X, 0.5f).SetEase(Ease.InQuart))
            .Join(report.Rect.DoAnchoredX(0, 0.5f).SetEase(Ease.InQuad))
            .Then(() => report.Play(data));
    }

    protected override void CloseImpl()
    {
        // Covers a close before the player went on; removing a handler that is not attached does
        // nothing.
        yearbookReport.OnNext -= OnReportNext;
        yearbookReport.CleanUp();
        skinProgressReport?.CleanUp();
    }
}
