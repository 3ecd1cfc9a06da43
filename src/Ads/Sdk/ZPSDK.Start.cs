/*
 * Takes the facade from creation to a running ad adapter. StartZPSDK adds the node and calls
 * Begin, which creates the mechanisms, wires their events and makes the first pass of
 * CheckAndInitProviders. That pass is repeated on consent changes, framework initialization and
 * the social SDK's completion, so its steps guard themselves with flags or null checks. Ads need
 * attribution first, then go through ScheduleAds for remote values and DelayedAdStart for
 * attribution data, and end in InitAds, which creates the adapter and hands it to the mechanisms.
 */
using System.Globalization;
using Nuzzleby.Ads.Analytics;
using Nuzzleby.Ads.Mechanisms;
using Nuzzleby.Ads.Platform;
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;
using Sandrake;
using Sandrake.Engine;
using Sandrake.Firebase;
using Sandrake.Metadata;
using Sandrake.Privacy;

namespace Ferrowin.Zephlow;

public sealed partial class ZPSDK
{
    const string FirstSessionKey = "ZPSDK_FIRST_SESSION";

    // The first-session wait for attribution data when the property list gives no readable value, in seconds.
    const float DefaultDeeplinkWait = 6;

    /// <summary>
    /// Not null only while the ads wait for remote values. It keeps a second pass from subscribing
    /// again and remembers which service to unsubscribe from.
    /// </summary>
    IFirebaseRemoteConfigService? awaitedRemoteConfig;

    // A load that failed before the ads were scheduled: waiting for its outcome then would wait for good.
    bool remoteConfigFailed;

    /// <summary>
    /// Set once the pass is queued behind the first screen, so consent changes before that do not
    /// queue it again.
    /// </summary>
    bool providersHeld;

    /// <summary>Starts the facade once per run, when the framework's world is attached.</summary>
    public static void StartZPSDK()
    {
        // Does nothing after the facade was destroyed, without a world, or when an instance
        // exists, so calling it again is harmless.
        if (wasDestroyed || Application.World is not { } world || instance is not null) return;
        var node = world.Persistent.Add("ZPSDK");
        var sdk = node.AddComponent<ZPSDK>();
        // Assigned before Begin, so a nested StartZPSDK call finds it and returns.
        instance = sdk;
        sdk.Begin();
    }

    void Begin()
    {
        configuration = SdkConfiguration.Load(World);
        // This switch accepts any case, since it is upper-cased first; the other switches here
        // must be exactly "TRUE".
        if (GetLocalParameter("ZP_MidCore").ToUpperInvariant() == "TRUE") _ = new MidCoreConversionReporter();
        else _ = new ConversionReporter();
        interstitialMechanism = Child<InterstitialMechanism>("InterstitialMechanism");
        interstitialMechanism.Initialize();
        rewardedMechanism = Child<RewardedMechanism>("RewardedMechanism");
        rewardedMechanism.Initialize();
        // Wired here rather than at the ad start: cross-promotion ads can show and fail before the network starts.
        WireMechanismRelays();
        var preferences = World.Preferences;
        // A missing key reads as 1, so the first run counts as the first session; the 0 saved here
        // makes every later run an ordinary one.
        if (preferences.GetInt(FirstSessionKey, 1) == 1)
        {
            isFirstSession = true;
            preferences.SetInt(FirstSessionKey, 0);
        }
        // The service may not exist yet. OnCoreInitialization subscribes once the framework is up.
        if (Core.GetService<IConsentService>() is { } consent) consent.ConsentStatusChanged += OnConsentChanged;
        whitelistMechanism = Child<WhitelistMechanism>("WhitelistMechanism");
        WhitelistMechanism.Instance = whitelistMechanism;
        deviceRegionMechanism = Child<DeviceRegionMechanism>("DeviceRegionMechanism");
        analyticsTracker = Child<AnalyticsTracker>("AnalyticsTracker");
        World.Paused += OnPaused;
        // Comes after the tracker is created: the pass marks the device class as reported even
        // when there is no tracker to report it.
        CheckAndInitProviders();
        // The overlay listens before the start fetches: a fetch may answer at once. Values already loaded count as the first load.
        if (Core.GetService<IFirebaseRemoteConfigService>() is { } remote)
        {
            if (remote.IsRemoteConfigLoaded) OnRemoteForOverlay(remote.RemoteConfig);
            else
            {
                remote.RemoteConfigLoadingFailed += OnRemoteFailedForOverlay;
                remote.RemoteConfigLoadingSucceeded += OnRemoteForOverlay;
            }
        }
        // The framework may already be up, in which case its event has passed and the handler is
        // called by hand. The subscription then covers a later start.
        if (Core.IsInitialized) OnCoreInitialization();
        Core.InitializationSucceeded += OnCoreInitialization;
        Core.WillDeinitialize += OnCoreWillDeinitialize;
    }

    T Child<T>(string name) where T : Component, new() => Node.AddChild(name).AddComponent<T>();

    void OnConsentChanged(ConsentType type, ConsentStatus status) => CheckAndInitProviders();

    /// <summary>
    /// Without a consent service the answer is Unknown, the same as a question not yet answered.
    /// </summary>
    static ConsentStatus Status(ConsentType type) => Core.GetService<IConsentService>()?.GetConsentStatus(type) ?? ConsentStatus.Unknown;

    /// <summary>
    /// Open when no popup is awaited, or once the user has answered it. Denied opens it as well as
    /// Granted; only Unknown keeps it shut.
    /// </summary>
    bool AdvertisingIdentifierGateOpen => !shouldWaitForAttPopup || Status(ConsentType.AdvertisingIdentifier) != ConsentStatus.Unknown;

    /// <summary>
    /// Starts whatever the consents and the framework allow by now; running it again changes nothing already done.
    /// Held until the first screen has been drawn, then run once with the consents as they stand.
    /// </summary>
    void CheckAndInitProviders()
    {
        if (IsDestroyed) return;
        if (!World.FirstScreen.IsShown)
        {
            if (providersHeld) return;
            providersHeld = true;
            World.FirstScreen.AfterShown(CheckAndInitProviders, "ads start");
            return;
        }
        // Waits for an answer about analytics, whichever it is, and creates the provider once. A
        // later change of consent does not create another.
        if (Status(ConsentType.Analytics) != ConsentStatus.Unknown && attribution is null && AdvertisingIdentifierGateOpen)
        {
            attribution = Child<AttributionProvider>("AttributionProvider");
            // Attached before Initialize, so data delivered during that call is not missed.
            attribution.ReceivedConversionData += OnAttributionData;
            attribution.Initialize(GetLocalParameter("Attribution_appId"), GetLocalParameter("Attribution_devKey"));
        }
        // The child node itself marks this step as done, in place of a flag.
        if (Node.Find("BannerMechanism") is null)
        {
            var banner = Child<BannerMechanism>("BannerMechanism");
            banner.BannerShown += RaiseBannerDisplay;
        }
        // Checked after the attribution step, so a pass that has just created the provider can
        // schedule the ads too.
        if (!adsInitialized && attribution is not null && AdvertisingIdentifierGateOpen) ScheduleAds();
        StartSocialNetwork();
        if (!deviceClassReported)
        {
            // Set before the report, so it is made at most once per run.
            deviceClassReported = true;
            analyticsTracker?.TrackNoTablet();
        }
    }

    void ScheduleAds()
    {
        var remote = Core.GetService<IFirebaseRemoteConfigService>();
        // Waits only when the switch is on and the values can still arrive. With no service,
        // values already loaded or a load already failed, the ads start now.
        if (GetLocalParameter("initialize_after_remote_config") == "TRUE" && remote is { IsRemoteConfigLoaded: false } && !remoteConfigFailed)
        {
            // Already waiting from an earlier pass; the handlers are in place.
            if (awaitedRemoteConfig is not null) return;
            awaitedRemoteConfig = remote;
            remote.RemoteConfigLoadingSucceeded += OnRemoteConfigForAds;
            remote.RemoteConfigLoadingFailed += OnRemoteConfigFailedForAds;
            return;
        }
        StartDelayedAds();
    }

    void OnRemoteConfigForAds(Dictionary<string, string> values) => OnRemoteConfigFailedForAds();

    /// <summary>
    /// Either outcome of the load ends here, since the ads start with or without remote values.
    /// Both handlers come off, so a later fetch does not run this again.
    /// </summary>
    void OnRemoteConfigFailedForAds()
    {
        if (awaitedRemoteConfig is { } remote)
        {
            remote.RemoteConfigLoadingSucceeded -= OnRemoteConfigForAds;
            remote.RemoteConfigLoadingFailed -= OnRemoteConfigFailedForAds;
        }
        awaitedRemoteConfig = null;
        if (!adsInitialized) StartDelayedAds();
    }

    void StartDelayedAds()
    {
        // Set before the routine runs, because passes made during its waits would otherwise start
        // a second one.
        adsInitialized = true;
        StartRoutine(DelayedAdStart());
    }

    IEnumerator<object?> DelayedAdStart()
    {
        yield return Wait.EndOfFrame;
        var waitForDeeplink = GetLocalParameter("wait_for_deeplink") == "TRUE";
        // Gives attribution time to answer in the first session, 6 seconds by default. Later
        // sessions skip this pause but still need the data below.
        if (isFirstSession && waitForDeeplink) yield return Wait.Realtime(DeeplinkWaitTime());
        if (waitForDeeplink && attribution is { HasConversionData: false } provider)
        {
            // Still no data after the pause: the ads now start whenever it arrives, with no
            // further time limit.
            provider.ReceivedConversionData += InitAds;
            yield break;
        }
        InitAds();
    }

    float DeeplinkWaitTime()
    {
        // The second spelling is used only when the first key is absent. A first key with
        // unreadable text gives the default and does not fall through.
        var text = configuration is { } list && list.TryGetValue("deeplink_wait_time", out var value) ? value
            : configuration is { } fallback && fallback.TryGetValue("deepling_wait_time", out var misspelt) ? misspelt
            : null;
        // "2.5" gives 2.5 seconds under any device language, as the culture is fixed; null or bad
        // text gives 6.
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) ? seconds : DefaultDeeplinkWait;
    }

    void InitAds()
    {
        // Harmless when InitAds was called directly and was never subscribed.
        if (attribution is not null) attribution.ReceivedConversionData -= InitAds;
        // Makes a second call return, so only one adapter is ever created.
        if (Core.GetService<IConsentService>() is null || initializationComplete) return;
        initializationComplete = true;
        Later.Raise(InitializationStartEvent, nameof(InitializationStartEvent));
        var manualCaching = GetLocalParameter("manual_interstitial_caching") == "TRUE";
        // The type must be a component that implements IAdsProvider and has a public parameterless
        // constructor; otherwise this line throws.
        var provider = (IAdsProvider)Node.AddChild(mediationProvider.Name).AddComponent((Component)Activator.CreateInstance(mediationProvider)!);
        adsProvider = provider;
        // Must come before Initialize, which passes the consent on to the network. Unknown counts
        // as not granted.
        provider.SetConsent(Status(ConsentType.PrivacyPolicy) == ConsentStatus.Granted);
        provider.BannerShowEvent += () =>
        {
            analyticsTracker?.TrackDisplay(AdType.banner, "");
            RaiseBannerDisplay();
        };
        provider.Initialize(autoCache: !manualCaching);
        // The mechanisms get the adapter only after Initialize has run, so they never hold one
        // that has not been set up.
        if (BannerMechanism.Instance is { } banner) banner.AdsProvider = provider;
        if (interstitialMechanism is not null) interstitialMechanism.AdsProvider = provider;
        if (rewardedMechanism is not null) rewardedMechanism.AdsProvider = provider;
    }

    /// <summary>
    /// Joins the mechanisms' events to the analytics and to the facade's public events. The tracker
    /// is created later in Begin; the handlers read the field when an event fires, so that order
    /// works.
    /// </summary>
    void WireMechanismRelays()
    {
        if (interstitialMechanism is { } interstitials)
        {
            interstitials.InterstitialCloseEvent += RaiseInterstitialClose;
            interstitials.InterstitialDisplayEvent += placement =>
            {
                analyticsTracker?.TrackDisplay(AdType.interstitial, placement);
                RaiseInterstitialDisplay();
            };
            interstitials.InterstitialClickEvent += RaiseInterstitialClick;
            interstitials.InterstitialFailEvent += RaiseInterstitialFail;
        }
        if (rewardedMechanism is { } rewarded)
        {
            rewarded.VideoCachedSuccessfulEvent += () => analyticsTracker?.TrackFill(AdType.rewarded);
            rewarded.VideoCanceledEvent += () =>
            {
                RaiseVideoCancel();
                analyticsTracker?.TrackFill(AdType.rewarded);
            };
            rewarded.VideoClickEvent += RaiseVideoClick;
            rewarded.VideoSuccessEvent += RaiseVideoSuccess;
            rewarded.VideoFailEvent += placement =>
            {
                analyticsTracker?.TrackAdFail(AdType.rewarded, placement);
                RaiseVideoFail();
            };
            rewarded.VideoDisplayEvent += placement =>
            {
                analyticsTracker?.TrackDisplay(AdType.rewarded, placement);
                RaiseVideoDisplay();
            };
        }
    }

    void OnAttributionData()
    {
        // Raised only when the provider really holds data, so listeners never receive null.
        if (attribution?.ConversionData is { } data) Later.Raise(ReceivedConversionData, data, nameof(ReceivedConversionData));
    }

    void StartSocialNetwork()
    {
        if (AdsPlatform.Current.SocialNetwork is not { } social) return;
        // Two checks: the flag stops a second Init while the first is running, and IsInitialized
        // skips one done elsewhere.
        if (!isSocialInitStarted && !social.IsInitialized)
        {
            isSocialInitStarted = true;
            social.Init(GetLocalParameter("Social_appId"), () =>
            {
                Later.Raise(SocialInitComplete, nameof(SocialInitComplete));
                // Runs the pass again, as the first one stopped at the check below before applying
                // any consent.
                CheckAndInitProviders();
            });
        }
        if (!social.IsInitialized) return;
        // Sent once, at the first pass that finds the SDK ready and the privacy policy granted.
        if (!isSocialDataProcessingSet && Status(ConsentType.PrivacyPolicy) == ConsentStatus.Granted)
        {
            isSocialDataProcessingSet = true;
            social.SetDataProcessingOptions([]);
        }
        // Applied on every pass, so a changed answer reaches the SDK. Unknown matches no case and
        // leaves its setting alone.
        switch (Status(ConsentType.AdvertisingIdentifier))
        {
            case ConsentStatus.Granted:
                social.SetAdvertiserTrackingEnabled(true);
                break;
            case ConsentStatus.Denied:
                social.SetAdvertiserTrackingEnabled(false);
                break;
        }
    }

    void OnCoreInitialization()
    {
        Log.Info("ZPSDK :: OnCoreInitialization");
        if (Core.GetService<IFirebaseRemoteConfigService>() is { } remote)
        {
            // Attached before the fetch, which may fail at once; ScheduleAds relies on this note
            // to avoid waiting for a load that is over. Removing it first keeps a second framework
            // start from attaching it twice.
            remote.RemoteConfigLoadingFailed -= NoteRemoteConfigFailed;
            remote.RemoteConfigLoadingFailed += NoteRemoteConfigFailed;
            if (remote.IsRemoteConfigInitialized)
            {
                Log.Info("ZPSDK :: OnCoreInitialization :: IsRemoteConfigInitialized");
                FetchRemoteConfig();
            }
            else remote.FirebaseRemoteConfigInitializedSuccessful += OnRemoteConfigInitialized;
        }
        CheckAndInitProviders();
        if (Core.GetService<IConsentService>() is { } consent)
        {
            // Removed first, so a second start of the framework does not subscribe twice.
            consent.ConsentStatusChanged -= OnConsentChanged;
            consent.ConsentStatusChanged += OnConsentChanged;
        }
    }

    void NoteRemoteConfigFailed() => remoteConfigFailed = true;

    /// <summary>
    /// Detaches itself first, so one initialization leads to one fetch.
    /// </summary>
    void OnRemoteConfigInitialized()
    {
        if (Core.GetService<IFirebaseRemoteConfigService>() is { } remote) remote.FirebaseRemoteConfigInitializedSuccessful -= OnRemoteConfigInitialized;
        FetchRemoteConfig();
    }

    static void FetchRemoteConfig()
    {
        Log.Info("ZPSDK :: OnFirebaseRemoteConfigInitializedSuccessfulEvent");
        Log.Info("ZPSDK :: FetchRemoteConfig");
        Core.GetService<IFirebaseRemoteConfigService>()?.FetchRemoteConfig();
    }

    void OnCoreWillDeinitialize()
    {
        // OnCoreInitialization attaches the handler again if the framework comes back.
        if (Core.GetService<IConsentService>() is { } consent) consent.ConsentStatusChanged -= OnConsentChanged;
    }

    void OnPaused(bool paused)
    {
        // Raised only on the way from paused to running; a false that follows no pause raises
        // nothing.
        if (!paused && isPaused) Later.Raise(BackFromBackgroundEvent, nameof(BackFromBackgroundEvent));
        isPaused = paused;
    }

    void OnRemoteForOverlay(Dictionary<string, string> values)
    {
        // Detaches both handlers, so only the first load decides whether the test panel appears.
        OnRemoteFailedForOverlay();
        // The switch is read through GetParameter, not from the values passed in. An existing
        // child keeps a second panel from being added.
        if (GetParameter("TESTER_GUI_ON") == "TRUE" && Node.Find("TesterGUI") is null) Child<TesterGUI>("TesterGUI");
    }

    /// <summary>
    /// Serves both outcomes: after a failure it just stops listening, so a later successful load
    /// adds no panel.
    /// </summary>
    void OnRemoteFailedForOverlay()
    {
        if (Core.GetService<IFirebaseRemoteConfigService>() is not { } remote) return;
        remote.RemoteConfigLoadingSucceeded -= OnRemoteForOverlay;
        remote.RemoteConfigLoadingFailed -= OnRemoteFailedForOverlay;
    }
}
