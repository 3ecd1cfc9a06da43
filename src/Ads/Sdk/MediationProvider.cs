/*
 * Holds the adapter's state and events and brings the network up. The caller sets the consent
 * first, then calls Initialize, which prepares the network and starts it with Init. The network
 * answers later through InitializationCompleted, which sets mediationInitialized and starts
 * whatever was waiting: the automatic interstitial load and a banner asked for too early. Until
 * then the rewarded calls do nothing. On a platform without a network, Initialize stops early and
 * that flag is not set.
 */
using System.Globalization;
using Nuzzleby.Ads.Analytics;
using Nuzzleby.Ads.Mechanisms;
using Nuzzleby.Ads.Platform;
using Nuzzleby.Engine.Scenes;
using Sandrake;
using Sandrake.Firebase;
using Sandrake.Privacy;

namespace Ferrowin.Zephlow;

/// <summary>
/// The adapter over the ad-mediation network: loads and retries interstitials, shows rewarded videos and the
/// banner, describes the user to the network as a segment, and reports every paid impression to the impression
/// tracker, to analytics and to attribution's ad-revenue module.
/// </summary>
public sealed partial class MediationProvider : Component, IAdsProvider, IMediationListener
{
    public const string CustomSegmentNamePrefix = "mediation_custom_segment_name_";
    public const string CustomSegmentValuePrefix = "mediation_custom_segment_value_";

    /// <summary>After this many seconds a load still in flight no longer holds back a new one.</summary>
    public const float ResetInterstitialCacheTime = 5.0f;

    public const string AdMediationName = "Mediation";

    /// <summary>
    /// Preference keys of two running totals. They live in the saved preferences, so they add up
    /// over sessions.
    /// </summary>
    const string ShowedVideoKey = "zpsdk_showed_video";
    const string CanceledVideoKey = "zpsdk_canceled_video";

    IMediationNetwork? network;
    /// <summary>
    /// Set only by the network's own completion callback, not by Initialize, because Init returns
    /// before the network is ready.
    /// </summary>
    bool mediationInitialized;
    /// <summary>
    /// Read during Initialize, so SetConsent has to come first; without it the network is told
    /// there is no consent.
    /// </summary>
    bool consent;
    /// <summary>
    /// Whether the first interstitial loads by itself. Initialize stores it and
    /// InitializationCompleted acts on it.
    /// </summary>
    bool interstitialCaching;
    bool isAdShow;
    bool whileCachingInterstitial;
    double lastInterstitialCacheTime;
    float retryInterstitialAttempt;
    string lastInterstitialPlacement = "";
    bool isVideoShowed;
    bool wasRewarded;
    /// <summary>
    /// The placement last asked for. The network's opened and show-failed callbacks carry no
    /// placement, so their events take it from here.
    /// </summary>
    string lastRewardedPlacement = "";
    bool bannerShowed;
    bool isBannerCaching;
    bool isBannerCached;
    bool isBannerVisible;
    AdImpressionTracker? impressionTracker;

    public event Action? AdFailEvent;
    public event Action? EndOfAdEvent;
    public event Action? InterstitialCachedSuccessfulEvent;
    public event Action? InterstitialCachedFailEvent;
    public event Action<string>? InterstitialDisplayEvent;
    public event Action? InterstitialClickedEvent;
    public event Action? GetInterstitialRequestEvent;
    public event Action? VideoCachedSuccessfulEvent;
    public event Action? VideoCachedFailEvent;
    public event Action<string>? VideoDisplayEvent;
    public event Action? VideoSuccessEvent;
    public event Action<string>? VideoFailEvent;
    public event Action? VideoCanceledEvent;

    /// <summary>This adapter never raises it: the network does not report rewarded clicks.</summary>
    public event Action? VideoClickEvent
    {
        add { }
        remove { }
    }

    public event Action? GetVideoRequestEvent;
    public event Action? BannerShowEvent;
    public event Action? BannerHideEvent;
    public event Action? BannerIsNotShownEvent;
    public event Action<string>? ClickOnBannerEvent;

    internal AdImpressionTracker? ImpressionTracker => impressionTracker;

    public void SetConsent(bool value) => consent = value;

    public void Initialize(bool autoCache)
    {
        Log.Info("START Init Mediation");
        interstitialCaching = autoCache;
        var appKey = ZPSDK.GetLocalParameter("Mediation_appKey");
        AdsPlatform.Current.AdQuality?.Initialize(appKey);
        // Created before the network check, so the tracker exists even on a platform without a
        // network.
        impressionTracker = Node.AddChild("AdImpressionTracker").AddComponent<AdImpressionTracker>();
        impressionTracker.Initialize();
        network = AdsPlatform.Current.Mediation;
        if (network is null)
        {
            Utils.Log.Warning("There is no mediation network on this platform; no network ads are shown.");
            return;
        }
        network.SetSegment(Segment());
        network.SetClientSideCallbacks(true);
        // The listener is attached before Init, so that the completion callback has a receiver
        // however soon it comes.
        network.SetListener(this);
        // OnDestroy removes this same handler; otherwise the world would go on calling the network
        // after the adapter is gone.
        World.Paused += network.OnApplicationPause;
        isBannerVisible = bannerShowed = isBannerCaching = false;
        if (consent) AdsPlatform.Current.SocialNetwork?.SetAudienceDataProcessingOptions([], 0, 0);
        AdsPlatform.Current.AdQuality?.SetUserConsent(consent);
        network.SetConsent(consent);
        // The flag is the reverse of the consent: consent true sends "false", consent false sends
        // "true".
        network.SetMetaData("do_not_sell", consent ? "false" : "true");
        _ = Core.GetService<IConsentService>()?.GetConsentStatus(ConsentType.AdvertisingIdentifier);
        network.SetAdaptersDebug(true);
        network.Init(appKey);
        Log.Info("END Init Mediation");
    }

    /// <summary>The user as the network's segment: the remote custom slots, the device memory and the install's ad source.</summary>
    List<KeyValuePair<string, string>> Segment()
    {
        // Built as a list of pairs, so the order is kept: the custom slots, then the memory, then
        // the ad source.
        var segment = new List<KeyValuePair<string, string>>();
        foreach (var n in new[] { "1", "2", "3" })
        {
            var name = ZPSDK.GetParameter(CustomSegmentNamePrefix + n);
            var value = ZPSDK.GetParameter(CustomSegmentValuePrefix + n);
            // A slot counts only when both halves are filled. A name in slot 2 without a value
            // drops slot 2 and leaves slots 1 and 3 alone.
            if (name.Length > 0 && value.Length > 0) segment.Add(new(name, value));
        }
        // Without device information the memory is sent as 0 rather than left out.
        var memory = AdsPlatform.Current.Device?.SystemMemoryMegabytes ?? 0;
        segment.Add(new("RAMMemory", memory.ToString(CultureInfo.InvariantCulture)));
        if (World.Preferences.HasKey(AttributionProvider.AdSourceKey))
        {
            // Hyphens, underscores and spaces are stripped, so "my_ad-source 1" is sent as
            // "myadsource1". With no saved source the entry is left out altogether.
            var source = World.Preferences.GetString(AttributionProvider.AdSourceKey).Replace("-", "").Replace("_", "").Replace(" ", "");
            segment.Add(new("AdSource", source));
        }
        return segment;
    }

    void WarnWhenAdvertisingIdentifierNotGranted()
    {
        // A missing consent service gives null, which also differs from Granted and so logs the
        // warning too.
        if (Core.GetService<IConsentService>()?.GetConsentStatus(ConsentType.AdvertisingIdentifier) != ConsentStatus.Granted)
            Utils.Log.Warning("Advertising identifier consent not granted!");
    }

    public void InitializationCompleted()
    {
        Log.Info("MediationProvider :: CompleteMediationInitialization");
        mediationInitialized = true;
        // Put off to the end of the frame, so the load does not start inside the network's own
        // callback.
        if (interstitialCaching) Later.AtEndOfFrame(this, LoadInterstitial);
        // A banner asked for before the network was up would otherwise never load.
        if (bannerShowed && !isBannerCached && !isBannerCaching) LoadBanner();
    }

    protected override void OnDestroy()
    {
        // The network is null when Initialize never ran or found none; then there is no pause
        // handler to remove.
        if (network is not null) World.Paused -= network.OnApplicationPause;
    }
}
