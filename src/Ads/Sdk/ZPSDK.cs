using Nuzzleby.Ads.Analytics;
using Nuzzleby.Ads.Mechanisms;
using Nuzzleby.Ads.Platform;
using Nuzzleby.Engine.Scenes;
using Sandrake;
using Sandrake.Engine;
using Sandrake.Firebase;
using Sandrake.Metadata;
using Sandrake.Privacy;

namespace Ferrowin.Zephlow;

/// <summary>
/// The single entry point of the advertising and analytics layer: a persistent object that reads the shipped SDK
/// configuration, starts attribution, the mediation network and the social network's SDK once the player's
/// consents allow it, owns the ad mechanisms, and offers the game one static interface and its events.
/// </summary>
public sealed partial class ZPSDK : Component
{
    const string ConsentUndefined = "Consent is undefined! Configure the Consent Config Node.";

    // The facade's static state belongs to the run of one world; a new world starts a new run.
    sealed class Run(Nuzzleby.Engine.World? world)
    {
        public readonly Nuzzleby.Engine.World? World = world;
        public ZPSDK? Instance;
        public bool WasDestroyed;
        public bool InitializationComplete;
    }

    static Run? run;

    static Run State => run is { } current && current.World == Application.World ? current : run = new Run(Application.World);

    static ZPSDK? instance
    {
        get => State.Instance;
        set => State.Instance = value;
    }

    static bool wasDestroyed
    {
        get => State.WasDestroyed;
        set => State.WasDestroyed = value;
    }

    static bool initializationComplete
    {
        get => State.InitializationComplete;
        set => State.InitializationComplete = value;
    }

    /// <summary>The component type of the mediation adapter.</summary>
    public static readonly Type mediationProvider = typeof(MediationProvider);

    Dictionary<string, string>? configuration;
    IAdsProvider? adsProvider;
    AttributionProvider? attribution;
    AnalyticsTracker? analyticsTracker;
    WhitelistMechanism? whitelistMechanism;
    DeviceRegionMechanism? deviceRegionMechanism;
    InterstitialMechanism? interstitialMechanism;
    RewardedMechanism? rewardedMechanism;
    bool isFirstSession;
    // Nothing on this platform asks for the advertising-identifier prompt before the provider start.
    readonly bool shouldWaitForAttPopup = false;
    bool adsInitialized;
    bool isSocialInitStarted;
    bool isSocialDataProcessingSet;
    bool reviewPopupShowed;
    bool isPaused;
    bool deviceClassReported;

    /// <summary>The facade, started on first use; none once its object was destroyed.</summary>
    public static ZPSDK? Instance
    {
        get
        {
            if (wasDestroyed) return null;
            if (instance is null) StartZPSDK();
            return instance;
        }
    }

    /// <summary>The ad start has begun: the mediation adapter exists or is being made.</summary>
    public static bool InitializationComplete => initializationComplete;

    internal static bool WasDestroyed => wasDestroyed;

    internal IAdsProvider? AdsProvider => adsProvider;

    internal AttributionProvider? Attribution => attribution;

    internal InterstitialMechanism? Interstitials => interstitialMechanism;

    internal RewardedMechanism? Rewardeds => rewardedMechanism;

    /// <summary>The remote value when it is not empty, else the shipped property list's value, else the empty text.</summary>
    public static string GetParameter(string key)
    {
        var remote = GetRemoteParameter(key);
        return remote.Length > 0 ? remote : GetLocalParameter(key);
    }

    public static string GetRemoteParameter(string key)
    {
        if (Core.GetService<IFirebaseRemoteConfigService>() is not { IsRemoteConfigLoaded: true } remote) return "";
        return remote.RemoteConfig.TryGetValue(key, out var value) ? value ?? "" : "";
    }

    public static string GetLocalParameter(string key)
    {
        if (wasDestroyed || instance?.configuration is not { } configuration) return "";
        return configuration.TryGetValue(key, out var value) ? value : "";
    }

    public static bool IsInterstitialReady(string placement)
    {
        if (Instance is not { } sdk) return false;
        WarnWhenConsentUndefined();
        return sdk.interstitialMechanism?.IsInterstitialReady(placement) ?? false;
    }

    public static void ShowInterstitial(string placement)
    {
        if (Instance is not { } sdk || sdk.interstitialMechanism is not { } mechanism) return;
        WarnWhenConsentUndefined();
        if (mechanism.IsInterstitialReady(placement)) BannerMechanism.Instance?.FullscreenAdShowed();
        mechanism.ShowInterstitial(placement);
    }

    public static bool IsRewardedReady(string placement, bool withCrossPromo)
    {
        if (Instance is not { } sdk) return false;
        WarnWhenConsentUndefined();
        return sdk.rewardedMechanism?.IsRewardedReady(placement, withCrossPromo) ?? false;
    }

    public static void ShowRewarded(string placement)
    {
        if (Instance is not { } sdk || sdk.rewardedMechanism is not { } mechanism) return;
        if (IsRewardedReady(placement, withCrossPromo: true)) BannerMechanism.Instance?.FullscreenAdShowed();
        mechanism.ShowRewarded(placement);
    }

    public static bool IsRewardedShowed() => Instance?.rewardedMechanism?.IsRewardedShowed() ?? false;

    public static void ShowBanner()
    {
        if (Instance is null || BannerMechanism.Instance is not { } banner) return;
        WarnWhenConsentUndefined();
        banner.ShowBanner();
    }

    public static void HideBanner()
    {
        if (Instance is null) return;
        BannerMechanism.Instance?.HideBanner(userAction: true);
    }

    public static void StartCachingInterstitial() => Instance?.adsProvider?.StartCachingInterstitial();

    /// <summary>Asks for the privacy-policy and analytics consents together; completes when the view has answered.</summary>
    public static Task ShowConsent()
    {
        if (Core.GetService<IConsentService>() is not { } consent)
        {
            Log.Warning(ConsentUndefined);
            return Task.CompletedTask;
        }
        return consent.AskForConsentAsync(ConsentType.PrivacyPolicy | ConsentType.Analytics);
    }

    public static string GetAppId() => GetLocalParameter("appId");

    /// <summary>The device region's two-letter country code.</summary>
    public static string GetDeviceRegion() => Instance?.deviceRegionMechanism?.GetDeviceLocalization() ?? "";

    /// <summary>In review mode, asks once for the advertising-identifier consent, unless that prompt is switched off remotely.</summary>
    public static void SetReviewMode(bool reviewMode)
    {
        if (!reviewMode || Instance is not { } sdk || sdk.reviewPopupShowed) return;
        if (GetParameter("ZPSDK_SHOW_IDFA_POPUP").ToUpperInvariant() == "FALSE") return;
        sdk.reviewPopupShowed = true;
        if (Core.GetService<IConsentService>() is not { } consent) return;
        if (consent.GetConsentStatus(ConsentType.AdvertisingIdentifier) == ConsentStatus.Denied) return;
        _ = AskForAdvertisingIdentifier(consent);
    }

    static async Task AskForAdvertisingIdentifier(IConsentService consent)
    {
        try
        {
            await consent.AskForConsentAsync(ConsentType.AdvertisingIdentifier);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Utils.Log.Error("Error while showing popup");
        }
    }

    public static void TrackNoRewardedVideo(string placement) => Instance?.analyticsTracker?.TrackAdFail(AdType.rewarded, placement);

    public static void ShowWifiSettings() => AdsPlatform.Current.Device?.OpenWifiSettings();

    static void WarnWhenConsentUndefined()
    {
        if (Core.GetService<IConsentService>() is not { } consent) return;
        if (consent.GetConsentStatus(ConsentType.PrivacyPolicy) == ConsentStatus.Unknown ||
            consent.GetConsentStatus(ConsentType.AdvertisingIdentifier) == ConsentStatus.Unknown)
            Log.Warning(ConsentUndefined);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            wasDestroyed = true;
            instance = null;
        }
        World.Paused -= OnPaused;
        Core.InitializationSucceeded -= OnCoreInitialization;
        Core.WillDeinitialize -= OnCoreWillDeinitialize;
        if (Core.GetService<IConsentService>() is { } consent) consent.ConsentStatusChanged -= OnConsentChanged;
        if (Core.GetService<IFirebaseRemoteConfigService>() is { } remote)
        {
            remote.RemoteConfigLoadingSucceeded -= OnRemoteForOverlay;
            remote.RemoteConfigLoadingFailed -= OnRemoteFailedForOverlay;
        }
    }
}
