/*
 * Serves each interstitial request from the mediation network or from a cross-promotion ad and
 * reports both through the same four events. Initialize has to run for the remote interval to be
 * read, and AdsProvider has to be set for the network to take part. ShowInterstitial picks the
 * source by counting network shows since the last cross-promotion one, and the callbacks of the
 * chosen source then lead to the events. One cross-promotion ad at a time is held in
 * cpInterstitial, from LoadCrossPromo until DeinitializeCrossPromo.
 */
using Ferrowin.Zephlow;
using Nuzzleby.Engine.Scenes;
using Sandrake.CrossPromo;

namespace Nuzzleby.Ads.Mechanisms;

/// <summary>
/// Chooses, for each interstitial the game asks for, between the mediation network and a cross-promotion
/// interstitial: every N-th request is a cross-promotion turn, and cross-promotion fills in when the network has
/// nothing ready. Both sources' callbacks become one set of events.
/// </summary>
public sealed class InterstitialMechanism : Component
{
    int normalAdsCounter;
    /// <summary>
    /// Above zero it sets how often a cross-promotion turn comes; 0, the starting value, leaves
    /// cross-promotion as fill-in only; below zero LoadCrossPromo refuses to load.
    /// </summary>
    int cpInterstitialInterval;
    IAd? cpInterstitial;
    string lastPlacement = "";
    bool showBannerAgain;
    bool firstNonCPFired;
    IAdsProvider? adsProvider;

    public event Action? InterstitialCloseEvent;

    public event Action<string>? InterstitialDisplayEvent;

    public event Action? InterstitialClickEvent;

    public event Action? InterstitialFailEvent;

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
            value.EndOfAdEvent += OnNetworkClosed;
            value.InterstitialClickedEvent += RaiseClick;
            value.InterstitialDisplayEvent += RaiseDisplay;
            value.AdFailEvent += RaiseFail;
        }
    }

    void ReadRemoteValues()
    {
        if (ZPSDK.GetParameter("CpInterstitialPossibleFirst") == "TRUE") firstNonCPFired = true;
        // Empty text keeps the interval already held, while text that does not parse gives 0 and
        // so leaves only the fill-in.
        if (RemoteValues.Interval(ZPSDK.GetParameter("QuoltInterstitialInterval")) is not { } interval) return;
        cpInterstitialInterval = interval;
        if (interval > 0 && cpInterstitial is null && firstNonCPFired) LoadCrossPromo();
    }

    bool LoadCrossPromo()
    {
        if (cpInterstitialInterval < 0) return false;
        if (CrossPromoAds.Get(AdUnit.Interstitial) is not { } ad) return false;
        cpInterstitial = ad;
        ad.Clicked += RaiseClick;
        ad.Shown += OnCrossPromoShown;
        ad.Hidden += OnCrossPromoHidden;
        ad.ShowFailed += OnCrossPromoFailed;
        return true;
    }

    IAd? TakeCrossPromo()
    {
        if (cpInterstitial is null) LoadCrossPromo();
        return cpInterstitial;
    }

    /// <summary>
    /// The network is asked first. A cross-promotion ad counts only once firstNonCPFired is set,
    /// and then the question itself may load one.
    /// </summary>
    public bool IsInterstitialReady(string placement)
    {
        if (adsProvider is not null && adsProvider.IsInterstitialReady(placement)) return true;
        if (!firstNonCPFired) return false;
        return cpInterstitial is not null || LoadCrossPromo();
    }

    public void ShowInterstitial(string placement)
    {
        lastPlacement = placement;
        // With an interval of 3, two network shows bring the counter to 2, and 2 + 1 >= 3 makes
        // the third request a cross-promotion turn. If no such ad can be had, the request falls
        // through to the network and the counter keeps growing, so the next request tries again.
        if (cpInterstitialInterval > 0 && normalAdsCounter + 1 >= cpInterstitialInterval && TakeCrossPromo() is { } turn)
        {
            normalAdsCounter = 0;
            firstNonCPFired = true;
            turn.Show();
            return;
        }
        if (adsProvider is not null && adsProvider.IsInterstitialReady(placement))
        {
            normalAdsCounter++;
            adsProvider.ShowAdWithLocation(placement);
            return;
        }
        if (cpInterstitialInterval >= 0 && TakeCrossPromo() is { } fill)
        {
            normalAdsCounter = 0;
            fill.Show();
            return;
        }
        // Neither source had an ad. The failure is raised at the end of the frame, so the caller
        // gets control back before its listeners run.
        Later.AtEndOfFrame(this, RaiseFail);
    }

    public void StartCachingInterstitial() => adsProvider?.StartCachingInterstitial();

    /// <summary>A cross-promotion interstitial is loaded or can be loaded now.</summary>
    public bool IsCpInterstitalReady() => cpInterstitial is not null || LoadCrossPromo();

    public void DeinitializeCrossPromo()
    {
        if (cpInterstitial is not { } ad) return;
        // Handlers come off and the field is cleared before Destroy, so a callback raised during
        // destruction cannot reach this component.
        ad.Clicked -= RaiseClick;
        ad.Shown -= OnCrossPromoShown;
        ad.Hidden -= OnCrossPromoHidden;
        ad.ShowFailed -= OnCrossPromoFailed;
        cpInterstitial = null;
        ad.Destroy();
    }

    void OnCrossPromoShown()
    {
        if (BannerMechanism.BannerOnScreen)
        {
            ZPSDK.HideBanner();
            showBannerAgain = true;
        }
        // The Shown callback carries no placement, so the one kept by ShowInterstitial is
        // reported.
        RaiseDisplay(lastPlacement);
    }

    void OnCrossPromoHidden() => Later.AtEndOfFrame(this, () =>
    {
        // The used ad goes first, so a close listener that asks for another interstitial gets a
        // newly loaded one, not the ad that just closed.
        DeinitializeCrossPromo();
        ShowBannerAgain();
        Later.Raise(InterstitialCloseEvent, nameof(InterstitialCloseEvent));
    });

    void OnCrossPromoFailed() => Later.AtEndOfFrame(this, () =>
    {
        DeinitializeCrossPromo();
        RaiseFail();
    });

    void OnNetworkClosed()
    {
        ShowBannerAgain();
        Later.Raise(InterstitialCloseEvent, nameof(InterstitialCloseEvent));
    }

    void ShowBannerAgain()
    {
        if (!showBannerAgain) return;
        // Cleared before the call, so one hidden banner is brought back once.
        showBannerAgain = false;
        ZPSDK.ShowBanner();
    }

    void RaiseClick() => Later.Raise(InterstitialClickEvent, nameof(InterstitialClickEvent));

    void RaiseDisplay(string placement) => Later.Raise(InterstitialDisplayEvent, placement, nameof(InterstitialDisplayEvent));

    void RaiseFail() => Later.Raise(InterstitialFailEvent, nameof(InterstitialFailEvent));

    protected override void OnDestroy() => Core.WillDeinitialize -= DeinitializeCrossPromo;
}
