/*
 * Runs the banner's life cycle for the mediation network and passes on the revenue of paid
 * impressions. ShowBanner displays a cached banner or starts a load, whose result comes back
 * through BannerLoaded or BannerLoadFailed. The flags shared by these methods record whether a
 * banner is wanted, loading, cached and visible, and they decide what a late callback does.
 * ImpressionDataReady stands apart from them and forwards each priced impression to the analytics
 * services.
 */
using Nuzzleby.Ads.Analytics;
using Nuzzleby.Ads.Mechanisms;
using Nuzzleby.Ads.Platform;
using Sandrake;
using Sandrake.Firebase;

namespace Ferrowin.Zephlow;

public sealed partial class MediationProvider
{
    public void ShowBanner()
    {
        WarnWhenAdvertisingIdentifierNotGranted();
        if (isBannerCaching) return;
        bannerShowed = true;
        if (isBannerCached)
        {
            isBannerVisible = true;
            Later.Raise(BannerShowEvent, nameof(BannerShowEvent));
            network?.DisplayBanner();
        }
        else LoadBanner();
    }

    /// <summary>
    /// Does nothing before the mediation network is initialized. The flags change ahead of the
    /// network call, so a callback arriving during that call would not have its result overwritten.
    /// </summary>
    void LoadBanner()
    {
        if (!mediationInitialized || network is null) return;
        isBannerCached = false;
        isBannerCaching = true;
        network.LoadBanner();
    }

    public void BannerLoaded()
    {
        Later.Raise(BannerShowEvent, nameof(BannerShowEvent));
        isBannerCached = true;
        isBannerVisible = true;
        isBannerCaching = false;
        if (bannerShowed)
        {
            Later.Raise(BannerShowEvent, nameof(BannerShowEvent));
            return;
        }
        // HideBanner was called while the load ran. The banner is hidden at once but stays cached,
        // so the next ShowBanner displays it without loading again.
        isBannerVisible = false;
        network?.HideBanner();
    }

    public void BannerLoadFailed(string error)
    {
        network?.DestroyBanner();
        isBannerVisible = isBannerCached = isBannerCaching = false;
        Later.Raise(BannerIsNotShownEvent, nameof(BannerIsNotShownEvent));
        if (bannerShowed) Later.AtEndOfFrame(this, () =>
        {
            // Both flags are checked again because they can change before the frame ends: a
            // listener of BannerIsNotShownEvent that calls ShowBanner has already started a load,
            // and a second one must not follow.
            if (bannerShowed && !isBannerCaching) LoadBanner();
        });
    }

    public void HideBanner()
    {
        if (!mediationInitialized) return;
        // A banner still loading cannot be hidden yet, so only the wish for it is withdrawn and
        // BannerLoaded does the hiding.
        if (isBannerCaching)
        {
            bannerShowed = false;
            return;
        }
        if (!isBannerCached) return;
        isBannerVisible = false;
        network?.HideBanner();
        Later.AtEndOfFrame(this, () =>
        {
            Log.Info("MediationProvider OnBannerHide");
            Later.Raise(BannerHideEvent, nameof(BannerHideEvent));
        });
    }

    public void BannerClicked() => Later.Raise(ClickOnBannerEvent, AdMediationName, nameof(ClickOnBannerEvent));

    public void BannerScreenPresented() { }

    public void BannerScreenDismissed() { }

    public void BannerLeftApplication() { }

    public void SegmentReceived(string segment) => Log.InfoFormat("MediationProvider :: onSegmentReceivedEvent :: {0}", segment);

    public void ImpressionDataReady(ImpressionData impression)
    {
        // An impression without a price is reported nowhere, while a price of 0 still goes
        // through.
        if (impression.Revenue is not { } revenue) return;
        // The remote switch stops only the impression tracker; the Firebase event and the
        // attribution SDK still receive the revenue.
        if (ZPSDK.GetParameter("ZPSDK_DISABLE_SENDING_IMPRESSION_DATA_IS") != "TRUE")
            impressionTracker?.TrackImpression(impression.AllData, AdMediationName, revenue);
        Core.GetService<IFirebaseService>()?.LogEvent("ad_impression", new Dictionary<string, object?>
        {
            ["ad_platform"] = AdMediationName,
            ["ad_source"] = impression.AdNetwork,
            ["ad_format"] = impression.AdUnit,
            ["ad_unit_name"] = impression.InstanceName,
            ["currency"] = "USD",
            ["value"] = revenue,
        });
        AdsPlatform.Current.Attribution?.LogAdRevenue(impression.AdNetwork, AdMediationName, revenue, "USD", new Dictionary<string, string>
        {
            ["ad_format"] = impression.AdUnit,
            ["ad_unit_name"] = impression.InstanceName,
        });
    }
}
