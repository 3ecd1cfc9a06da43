/*
 * Serves each rewarded-ad request from the mediation network or from a cross-promotion ad and
 * reports the outcome through one set of events. After Initialize and the setting of AdsProvider,
 * callers ask IsRewardedReady and then call ShowRewarded, which picks the source from the interval
 * and the count of network shows. Network callbacks go straight to the protected On methods;
 * cross-promotion callbacks first move to the main thread, and their closing and failure work
 * waits for the end of the frame. The cross-promotion ad in cpRewarded is replaced by a newly
 * requested one after it closes or fails.
 */
using Ferrowin.Zephlow;
using Nuzzleby.Engine.Scenes;
using Sandrake.CrossPromo;
using Sandrake.Utility;

namespace Nuzzleby.Ads.Mechanisms;

/// <summary>
/// The rewarded twin of the interstitial mechanism: for each rewarded ad it chooses between the mediation network
/// and a cross-promotion rewarded ad, with the same every-N-th interleave and fill-in, and turns both sources'
/// callbacks into one set of events.
/// </summary>
public class RewardedMechanism : Component
{
    int normalAdsCounter;
    /// <summary>
    /// Above zero it gives the length of a cross-promotion cycle, 0 allows fill-in only, and a
    /// negative value stops LoadCrossPromo from loading.
    /// </summary>
    int cpRewardedInterval;
    IAd? cpRewarded;
    string lastPlacement = "";
    /// <summary>
    /// Set by the remote value or by the first network show. Until then IsRewardedReady ignores
    /// cross-promotion ads and ReadRemoteValues does not preload one.
    /// </summary>
    bool firstNonCPFired;
    IAdsProvider? adsProvider;

    /// <summary>
    /// Raised for the network's videos; loading a cross-promotion ad does not raise it.
    /// </summary>
    public event Action? VideoCachedSuccessfulEvent;

    public event Action<string>? VideoDisplayEvent;

    public event Action? VideoSuccessEvent;

    public event Action<string>? VideoFailEvent;

    public event Action? VideoCanceledEvent;

    public event Action? VideoClickEvent;

    public void Initialize()
    {
        RemoteValues.Follow(ReadRemoteValues);
        Core.WillDeinitialize += DeinitializeCrossPromo;
    }

    /// <summary>The mediation adapter; set once, a second set is ignored.</summary>
    public IAdsProvider? AdsProvider
    {
        set
        {
            if (adsProvider is not null || value is null) return;
            adsProvider = value;
            value.VideoCachedSuccessfulEvent += OnVideoCachedSuccessfulEvent;
            value.VideoDisplayEvent += OnVideoDisplayEvent;
            value.VideoSuccessEvent += OnVideoSuccessEvent;
            value.VideoFailEvent += OnVideoFailEvent;
            value.VideoCanceledEvent += OnVideoCanceledEvent;
            value.VideoClickEvent += OnVideoClickEvent;
        }
    }

    /// <summary>
    /// This and the On methods below are the one way to the public events for both sources, so an
    /// override that leaves out the base call silences its event.
    /// </summary>
    protected virtual void OnVideoCachedSuccessfulEvent() => Later.Raise(VideoCachedSuccessfulEvent, nameof(VideoCachedSuccessfulEvent));

    protected virtual void OnVideoDisplayEvent(string placement) => Later.Raise(VideoDisplayEvent, placement, nameof(VideoDisplayEvent));

    protected virtual void OnVideoSuccessEvent() => Later.Raise(VideoSuccessEvent, nameof(VideoSuccessEvent));

    protected virtual void OnVideoFailEvent(string placement) => Later.Raise(VideoFailEvent, placement, nameof(VideoFailEvent));

    protected virtual void OnVideoCanceledEvent() => Later.Raise(VideoCanceledEvent, nameof(VideoCanceledEvent));

    protected virtual void OnVideoClickEvent() => Later.Raise(VideoClickEvent, nameof(VideoClickEvent));

    void ReadRemoteValues()
    {
        if (ZPSDK.GetParameter("CpRewardedPossibleFirst") == "TRUE") firstNonCPFired = true;
        // With empty text the earlier interval stays in force and no preload is tried.
        if (RemoteValues.Interval(ZPSDK.GetParameter("QuoltRewardedInterval")) is not { } interval) return;
        cpRewardedInterval = interval;
        if (interval > 0 && cpRewarded is null && firstNonCPFired) LoadCrossPromo();
    }

    bool LoadCrossPromo()
    {
        if (cpRewardedInterval < 0) return false;
        // The type is checked because OnCrossPromoHidden later reads the granted reward from the
        // ad, which only a Rewarded ad can report.
        if (CrossPromoAds.Get(AdUnit.Rewarded) is not { } ad || !CrossPromoAds.IsRewarded(ad)) return false;
        cpRewarded = ad;
        ad.Clicked += OnVideoClickEvent;
        ad.Shown += OnCrossPromoShown;
        ad.Hidden += OnCrossPromoHidden;
        ad.ShowFailed += OnCrossPromoFailed;
        return true;
    }

    IAd? TakeCrossPromo()
    {
        if (cpRewarded is null) LoadCrossPromo();
        return cpRewarded;
    }

    /// <summary>
    /// Without withCP a cross-promotion ad that is already loaded still counts, but none is loaded
    /// for the question.
    /// </summary>
    public bool IsRewardedReady(string placement, bool withCP)
    {
        if (adsProvider is not null && adsProvider.IsVideoAvailable(placement)) return true;
        if (!firstNonCPFired) return false;
        if (withCP && cpRewarded is null) LoadCrossPromo();
        return cpRewarded is not null;
    }

    public void ShowRewarded(string placement)
    {
        lastPlacement = placement;
        // With an interval of 4, three network shows bring the counter to 3, and 3 + 1 >= 4 gives
        // the fourth request to cross-promotion. An interval of 1 tries cross-promotion on each
        // request. If no ad loads, the network is tried next.
        if (cpRewardedInterval > 0 && normalAdsCounter + 1 >= cpRewardedInterval && TakeCrossPromo() is { } turn)
        {
            normalAdsCounter = 0;
            turn.Show();
            return;
        }
        if (adsProvider is null || !adsProvider.IsVideoAvailable(placement))
        {
            if (cpRewardedInterval >= 0 && TakeCrossPromo() is { } fill)
            {
                // A fill-in also starts the count afresh, so a full run of network shows comes
                // before the next turn.
                normalAdsCounter = 0;
                fill.Show();
                return;
            }
            // The placement is copied because another ShowRewarded call before the end of the
            // frame would overwrite lastPlacement.
            var failed = lastPlacement;
            Later.AtEndOfFrame(this, () => OnVideoFailEvent(failed));
            return;
        }
        firstNonCPFired = true;
        normalAdsCounter++;
        adsProvider.ShowVideo(placement);
    }

    public bool IsRewardedShowed() => adsProvider?.IsVideoShowed() ?? false;

    /// <summary>A cross-promotion rewarded ad is loaded or can be loaded now.</summary>
    public bool IsCpRewardedReady() => cpRewarded is not null || LoadCrossPromo();

    public void DeinitializeCrossPromo()
    {
        if (cpRewarded is not { } ad) return;
        // Unsubscribing and clearing come before Destroy, so nothing the ad raises while being
        // destroyed is taken for a close or a failure.
        ad.Clicked -= OnVideoClickEvent;
        ad.Shown -= OnCrossPromoShown;
        ad.Hidden -= OnCrossPromoHidden;
        ad.ShowFailed -= OnCrossPromoFailed;
        cpRewarded = null;
        ad.Destroy();
    }

    // A cross-promotion rewarded ad may report from the thread its native view calls on; the work runs on the main thread.
    void OnCrossPromoShown() => ThreadUtility.ExecuteOnMainThread(() => OnVideoDisplayEvent(lastPlacement));

    void OnCrossPromoHidden() => ThreadUtility.ExecuteOnMainThread(() =>
    {
        // Once the ad has been deinitialized, a late Hidden callback finds the field empty and
        // reports nothing.
        if (cpRewarded is not { } ad) return;
        Later.AtEndOfFrame(this, () =>
        {
            // The reward is read before the ad is destroyed below, and exactly one of success or
            // cancel is reported for this close.
            if (CrossPromoAds.GrantedReward(ad)) OnVideoSuccessEvent();
            else OnVideoCanceledEvent();
            // The ad may have been deinitialized since the callback, by Core's shutdown event or
            // by a listener just called, so it is destroyed only if it is still the one held.
            if (cpRewarded == ad) DeinitializeCrossPromo();
            LoadCrossPromo();
        });
    });

    void OnCrossPromoFailed() => ThreadUtility.ExecuteOnMainThread(() =>
    {
        var failed = lastPlacement;
        Later.AtEndOfFrame(this, () =>
        {
            // Listeners hear of the failure first; then the failed ad is dropped and another is
            // requested for later.
            OnVideoFailEvent(failed);
            DeinitializeCrossPromo();
            LoadCrossPromo();
        });
    });

    protected override void OnDestroy() => Core.WillDeinitialize -= DeinitializeCrossPromo;
}
