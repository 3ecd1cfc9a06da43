/*
 * Keeps a rewarded video in stock and plays it as a timed overlay. LoadRewarded repeats until a
 * load fills, a show spends the video, and the Play routine grants the reward at the end of the
 * countdown. Skip and Close both end in CloseRewarded, which starts the next load, so callers
 * never ask for one.
 */
using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.StandIns.Ads;

public sealed partial class StandInMediationNetwork
{
    void LoadRewarded()
    {
        // Also turns a late retry into a no-op when a video is already loading or available.
        if (!initialized || rewardedLoading || rewardedAvailable) return;
        rewardedLoading = true;
        History.Add("rewarded load");
        After(Tuning.loadSeconds, () =>
        {
            rewardedLoading = false;
            if (Fills(Tuning.rewardedFillRate))
            {
                rewardedAvailable = true;
                History.Add("rewarded available");
                listener?.RewardedVideoAvailabilityChanged(true);
                return;
            }
            History.Add("rewarded no fill");
            // The network keeps trying on its own while no video is available.
            After(Tuning.loadSeconds, LoadRewarded);
        });
    }

    public bool IsRewardedVideoAvailable() => rewardedAvailable;

    public bool IsRewardedVideoPlacementCapped(string placement) => false;

    public void ShowRewardedVideo(string placement)
    {
        if (!rewardedAvailable || Fullscreen is not null)
        {
            After(0, () => listener?.RewardedVideoShowFailed("not available"));
            return;
        }
        // Spent before the listener is told, so IsRewardedVideoAvailable already agrees with the
        // callback.
        rewardedAvailable = false;
        listener?.RewardedVideoAvailabilityChanged(false);
        History.Add("rewarded show " + placement);
        var canvas = AdOverlay.Canvas(world, "Rewarded Ad", AdOverlay.FullscreenSortOrder);
        fullscreen = canvas;
        AdOverlay.Panel(canvas, "Backdrop", AdOverlay.Backdrop, rect => Full(rect));
        Poster(canvas);
        var progress = AdOverlay.Panel(canvas, "Progress", AdOverlay.Accent, rect =>
        {
            rect.Anchor = new Vector2(0.5f, 0);
            rect.AnchoredPosition = new Vector2(0, 470);
            rect.SizeDelta = new Vector2(800, 24);
        });
        progress.Type = ImageType.Filled;
        progress.FillAmount = 0;
        var countdown = AdOverlay.Text(canvas, "Countdown", "", AdOverlay.Style(world, 52, Colour.White), rect =>
        {
            rect.Anchor = new Vector2(0.5f, 0);
            // Between the progress bar and the button, clear of both.
            rect.AnchoredPosition = new Vector2(0, 410);
            rect.SizeDelta = new Vector2(800, 80);
        });
        var skip = AdOverlay.Button(canvas, "Skip", "Skip", world, new Vector2(0, 300), ButtonSize);
        listener?.RewardedVideoOpened();
        listener?.RewardedVideoStarted();
        ReportImpression("rewarded_video", Tuning.rewardedRevenue);
        var playing = world.Routines.Start(Play(placement, progress, countdown, skip), canvas);
        skip.Clicked += () =>
        {
            // Stopping the routine first keeps it from reaching the reward after the player has
            // skipped.
            playing.Stop();
            CloseRewarded(rewarded: false);
        };
    }

    System.Collections.Generic.IEnumerator<object?> Play(string placement, Image progress, Label countdown, Button skip)
    {
        // The floor of 0.1 keeps a zero or negative setting from making the division by length
        // below meaningless.
        var length = MathF.Max(0.1f, Tuning.rewardedVideoSeconds);
        var started = world.Time.RealTime;
        while (world.Time.RealTime - started < length)
        {
            // Two seconds into a five second video the bar stands at 0.4 and the text reads
            // "Reward in 3".
            var played = (float)(world.Time.RealTime - started);
            progress.FillAmount = played / length;
            countdown.Text = $"Reward in {MathF.Ceiling(length - played):0}";
            yield return null;
        }
        progress.FillAmount = 1;
        countdown.Text = "Reward granted";
        History.Add("rewarded watched " + placement);
        listener?.RewardedVideoEnded();
        // The reward is granted here, when the countdown ends, and does not wait for the player to
        // press Close.
        listener?.RewardedVideoRewarded(placement);
        // Close takes the place of Skip at the same position, so a watched video can no longer end
        // as a skipped one.
        skip.Node.Destroy();
        var close = AdOverlay.Button(progress.Node.Parent!, "Close", "Close", world, new Vector2(0, 300), ButtonSize);
        close.Clicked += () => CloseRewarded(rewarded: true);
    }

    /// <summary>
    /// The flag only picks the History entry; the listener gets the same RewardedVideoClosed either
    /// way and must tell a reward by RewardedVideoRewarded.
    /// </summary>
    void CloseRewarded(bool rewarded)
    {
        History.Add(rewarded ? "rewarded close" : "rewarded skip");
        CloseFullscreen();
        listener?.RewardedVideoClosed();
        LoadRewarded();
    }
}
