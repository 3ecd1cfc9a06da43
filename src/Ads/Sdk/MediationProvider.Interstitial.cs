/*
 * Loads, shows and reloads interstitials through the mediation network and turns its callbacks
 * into the provider's events. Loads go through LoadInterstitial, which lets one run at a time,
 * marked by whileCachingInterstitial; a failed load is retried after a growing delay.
 * ShowAdWithLocation sets isAdShow, and the close or show-failure callback clears it, raises the
 * matching event and loads the next ad.
 */
using Nuzzleby.Ads.Analytics;
using Nuzzleby.Ads.Mechanisms;
using Sandrake;

namespace Ferrowin.Zephlow;

public sealed partial class MediationProvider
{
    void LoadInterstitial()
    {
        if (!mediationInitialized || network is null) return;
        WarnWhenAdvertisingIdentifierNotGranted();
        var now = World.Time.RealTime;
        if (whileCachingInterstitial)
        {
            // A load still pending blocks new ones only until ResetInterstitialCacheTime has
            // passed, so a callback that never comes cannot stop loading for good.
            if (now - lastInterstitialCacheTime < ResetInterstitialCacheTime) return;
            whileCachingInterstitial = false;
        }
        Log.Info("MediationProvider :: LoadInterstitial");
        Later.Raise(GetInterstitialRequestEvent, nameof(GetInterstitialRequestEvent));
        whileCachingInterstitial = true;
        lastInterstitialCacheTime = now;
        network.LoadInterstitial();
    }

    public void InterstitialReady()
    {
        retryInterstitialAttempt = 0;
        whileCachingInterstitial = false;
        Later.Raise(InterstitialCachedSuccessfulEvent, nameof(InterstitialCachedSuccessfulEvent));
    }

    public void InterstitialLoadFailed(string error)
    {
        // Cleared before the event, so a listener may start a load itself; the delayed retry then
        // returns early if that load is still pending.
        whileCachingInterstitial = false;
        Later.Raise(InterstitialCachedFailEvent, nameof(InterstitialCachedFailEvent));
        retryInterstitialAttempt++;
        // 1.41 s, 2 s, 2.83 s, 4 s, ... after the first, second, third and fourth failure in a row.
        Later.AfterRealtime(this, MathF.Pow(2, 0.5f * retryInterstitialAttempt), LoadInterstitial);
    }

    public bool IsInterstitialReady(string placement)
    {
        if (!mediationInitialized || network is null) return false;
        WarnWhenAdvertisingIdentifierNotGranted();
        var ready = network.IsInterstitialReady();
        if (ready && !network.IsInterstitialPlacementCapped(placement)) return true;
        // Asking starts a load when no ad is there. An ad that is ready but capped for this
        // placement gives false without a load, since it can still serve another placement.
        if (!ready) LoadInterstitial();
        return false;
    }

    public void ShowAdWithLocation(string placement)
    {
        if (!mediationInitialized || network is null || isAdShow) return;
        WarnWhenAdvertisingIdentifierNotGranted();
        // This path raises no event, so a caller that needs an outcome checks IsInterstitialReady
        // first, as InterstitialMechanism does.
        if (network.IsInterstitialPlacementCapped(placement) || !network.IsInterstitialReady())
        {
            LoadInterstitial();
            return;
        }
        lastInterstitialPlacement = placement;
        isAdShow = true;
        network.ShowInterstitial(placement);
    }

    public void StartCachingInterstitial()
    {
        if (network is null) return;
        WarnWhenAdvertisingIdentifierNotGranted();
        if (!network.IsInterstitialReady()) LoadInterstitial();
    }

    /// <summary>
    /// The callback names no placement, so the one stored by ShowAdWithLocation is passed on.
    /// </summary>
    public void InterstitialOpened() => Later.Raise(InterstitialDisplayEvent, lastInterstitialPlacement, nameof(InterstitialDisplayEvent));

    public void InterstitialClosed()
    {
        Log.Info("MediationProvider :: OnInterstitialAdClosed");
        // A repeated close, or one after a show failure, finds the flag cleared and is ignored, so
        // EndOfAdEvent comes once per show. Clearing the flag before the event lets a listener
        // show again.
        if (!isAdShow) return;
        isAdShow = false;
        Later.Raise(EndOfAdEvent, nameof(EndOfAdEvent));
        LoadInterstitial();
    }

    public void InterstitialShowFailed(string error)
    {
        if (!isAdShow) return;
        isAdShow = false;
        Later.Raise(AdFailEvent, nameof(AdFailEvent));
        LoadInterstitial();
    }

    public void InterstitialClicked()
    {
        Log.Info("MediationProvider :: OnInterstitialAdClicked");
        Later.Raise(InterstitialClickedEvent, nameof(InterstitialClickedEvent));
    }

    public void InterstitialShowSucceeded() => Log.Info("MediationProvider :: OnInterstitialAdShowSucceeded");
}
