/*
 * Runs a rewarded video from request to outcome. ShowVideo asks the network for it, and the
 * network's callbacks then update wasRewarded and isVideoShowed and raise the adapter's events. A
 * close settles nothing by itself: once the grace delay is over, wasRewarded picks between success
 * and cancel. Two saved counters follow along, one for videos shown and one for videos closed
 * without reward.
 */
using Nuzzleby.Ads.Analytics;
using Nuzzleby.Ads.Mechanisms;
using Sandrake;

namespace Ferrowin.Zephlow;

public sealed partial class MediationProvider
{
    // The network may report the reward just after the close; the result waits this long for it, in real seconds.
    const float RewardGrace = 1;

    /// <summary>
    /// Needs a network that has finished initializing, a loaded video and a placement below its
    /// cap. The consent check on the way only logs a warning; it does not change the answer.
    /// </summary>
    public bool IsVideoAvailable(string placement)
    {
        if (!mediationInitialized || network is null) return false;
        WarnWhenAdvertisingIdentifierNotGranted();
        return network.IsRewardedVideoAvailable() && !network.IsRewardedVideoPlacementCapped(placement);
    }

    public bool IsVideoShowed() => isVideoShowed;

    public void ShowVideo(string placement)
    {
        if (!mediationInitialized || network is null) return;
        Log.Info("MediationProvider :: ShowVideoForCoin :: " + placement);
        lastRewardedPlacement = placement;
        if (IsVideoAvailable(placement))
        {
            isVideoShowed = true;
            Later.Raise(GetVideoRequestEvent, nameof(GetVideoRequestEvent));
            // Cleared before the network is called, so a reward left over from an earlier video
            // cannot count for this one.
            wasRewarded = false;
            // Counted at the request, not at the opening; RewardedVideoShowFailed takes it back.
            AddTo(ShowedVideoKey, 1);
            network.ShowRewardedVideo(placement);
            Log.Info("MediationProvider :: showRewardedVideo OK");
            return;
        }
        Log.Info("MediationProvider :: showRewardedVideo FAIL");
        // Copied because the callback runs at the end of the frame, when another ShowVideo may
        // have replaced the field.
        var failed = lastRewardedPlacement;
        Later.AtEndOfFrame(this, () => Later.Raise(VideoFailEvent, failed, nameof(VideoFailEvent)));
    }

    void AddTo(string key, int amount) => World.Preferences.SetInt(key, World.Preferences.GetInt(key) + amount);

    public void RewardedVideoOpened()
    {
        Log.Info("MediationProvider :: RewardedVideoAdOpenedEvent");
        Later.Raise(VideoDisplayEvent, lastRewardedPlacement, nameof(VideoDisplayEvent));
    }

    public void RewardedVideoRewarded(string placement)
    {
        Log.Info("MediationProvider :: RewardedVideoAdRewardedEvent :: " + placement);
        wasRewarded = true;
    }

    public void RewardedVideoClosed()
    {
        Log.Info("MediationProvider :: RewardedVideoAdClosedEvent");
        isVideoShowed = false;
        Later.AfterRealtime(this, RewardGrace, () =>
        {
            // With a close at 10.0 s and the reward at 10.4 s, this check at 11.0 s finds true and
            // raises success.
            if (wasRewarded)
            {
                Later.Raise(VideoSuccessEvent, nameof(VideoSuccessEvent));
                return;
            }
            AddTo(CanceledVideoKey, 1);
            Later.Raise(VideoCanceledEvent, nameof(VideoCanceledEvent));
        });
    }

    public void RewardedVideoAvailabilityChanged(bool available)
    {
        Log.Info("MediationProvider :: VideoAvailabilityChangedEvent :: " + (available ? "True" : "False"));
        if (available) Later.Raise(VideoCachedSuccessfulEvent, nameof(VideoCachedSuccessfulEvent));
        else Later.Raise(VideoCachedFailEvent, nameof(VideoCachedFailEvent));
    }

    public void RewardedVideoShowFailed(string error)
    {
        Log.Info("MediationProvider :: VideoFailEvent");
        isVideoShowed = false;
        var failed = lastRewardedPlacement;
        Later.AtEndOfFrame(this, () => Later.Raise(VideoFailEvent, failed, nameof(VideoFailEvent)));
        // Undoes the 1 added in ShowVideo, so a failed show leaves the counter where it was.
        AddTo(ShowedVideoKey, -1);
    }

    public void RewardedVideoStarted() => Log.Info("MediationProvider :: VideoStartEvent");

    public void RewardedVideoEnded() => Log.Info("MediationProvider :: VideoEndEvent");
}
