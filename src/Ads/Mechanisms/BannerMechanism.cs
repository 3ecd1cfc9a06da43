/*
 * Decides which banner is on screen and when it changes. ShowBanner clears the last state through
 * HideBanner, reads the remote parameters and picks the cross-promotion or the network banner from
 * count and interval; Update repeats this when the refresh period is over. FullscreenAdShowed and
 * AfterFullscreen bracket a full-screen ad, and bannerShouldBeShowed carries the game's wish
 * across it. AdsProvider may be set after the first ShowBanner, in which case a routine waits for
 * it.
 */
using System.Globalization;
using Ferrowin.Zephlow;
using Nuzzleby.Engine.Scenes;
using Sandrake.CrossPromo;
using Sandrake.Engine;

namespace Nuzzleby.Ads.Mechanisms;

/// <summary>
/// Keeps one banner on screen while the game wants it, alternating the mediation network's banner with a
/// cross-promotion banner, refreshing on a timer and stepping aside while a full-screen ad shows.
/// </summary>
public sealed class BannerMechanism : Component, IUpdatable
{
    // The refresh period when remote configuration gives none, or gives 0, in seconds.
    const float DefaultRefreshTime = 20;

    static BannerMechanism? instance;

    bool bannerOnScreen;
    bool bannerShouldBeShowed;
    int count;
    int interval;
    float timer;
    float refreshTimer = DefaultRefreshTime;
    bool timerRunning;
    /// <summary>
    /// Seconds the current cross-promotion ad has been on screen, summed over its turns until the
    /// sum passes refreshTimer.
    /// </summary>
    float quoltBannerTime;
    bool quoltOnScreen;
    bool interstitialOnScreen;
    bool bannerQueued;
    IAdsProvider? adsProvider;
    IAd? currentlyDisplayedCrossPromoBanner;

    /// <summary>The live mechanism of the running world.</summary>
    public static BannerMechanism? Instance => instance is { IsDestroyed: false } live && live.World == Application.World ? live : null;

    /// <summary>A banner is, or is meant to be, on screen.</summary>
    public static bool BannerOnScreen => Instance?.bannerOnScreen ?? false;

    /// <summary>A cross-promotion banner reported that it is shown.</summary>
    public event Action? BannerShown;

    public event Action? BannerShowedEvent
    {
        add => BannerShown += value;
        remove => BannerShown -= value;
    }

    public IAdsProvider? AdsProvider
    {
        set
        {
            adsProvider = value;
            if (value is not null) value.BannerShowEvent += OnNetworkBannerShown;
        }
    }

    protected override void Awake()
    {
        instance = this;
        ZPSDK.InterstitialCloseEvent += AfterFullscreen;
        ZPSDK.InterstitialFailEvent += AfterFullscreen;
        ZPSDK.VideoCancelEvent += AfterFullscreen;
        ZPSDK.VideoFailEvent += AfterFullscreen;
        ZPSDK.VideoSuccessEvent += AfterFullscreen;
    }

    float Now => (float)World.Time.RealTime;

    public void ShowBanner()
    {
        if (!ZPSDK.InitializationComplete || bannerOnScreen || interstitialOnScreen) return;
        // Hiding first takes the Shown handler off a kept ad, so it is not attached twice below.
        // It also clears bannerShouldBeShowed, which is why that is set only afterwards.
        HideBanner(true);
        bannerShouldBeShowed = true;
        ReadRefreshTime();
        timerRunning = true;
        timer = Now;
        interval = ReadInterval();
        // With interval 3, counts 0, 3 and 6 give cross-promotion and those between give the
        // network; 1 gives cross-promotion on every turn, and 0 or less never does.
        if (interval >= 1 && count % interval == 0)
        {
            quoltOnScreen = true;
            currentlyDisplayedCrossPromoBanner ??= CrossPromoAds.Get(AdUnit.Banner);
            if (currentlyDisplayedCrossPromoBanner is { } ad)
            {
                ad.Shown += RaiseBannerShown;
                ad.Show();
            }
            adsProvider?.HideBanner();
            bannerOnScreen = true;
            count++;
            return;
        }
        if (adsProvider is not null)
        {
            adsProvider.ShowBanner();
            bannerOnScreen = true;
            count++;
            return;
        }
        // The refresh timer can call again while the provider is still missing; the flag keeps a
        // second routine from starting.
        if (bannerQueued) return;
        bannerQueued = true;
        StartRoutine(ShowWhenAdapterArrives());
    }

    IEnumerator<object?> ShowWhenAdapterArrives()
    {
        while (adsProvider is null) yield return Nuzzleby.Engine.Routines.Wait.Realtime(1);
        adsProvider.ShowBanner();
        bannerQueued = false;
    }

    /// <summary>
    /// Empty text and 0 give 20 seconds; "35.5" gives 35.5 in any culture. Unreadable text such as
    /// "-5" is logged and leaves the earlier period in force.
    /// </summary>
    void ReadRefreshTime()
    {
        var text = ZPSDK.GetParameter("BannerRefreshTime");
        if (text.Length == 0) refreshTimer = DefaultRefreshTime;
        // A negative or not-a-number period would refresh every frame, and an endless one never: unreadable too.
        else if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds) && seconds >= 0) refreshTimer = seconds;
        else Utils.Log.Warning("quolt banner time refresh parse error: '" + text + "' is not a period in seconds");
        if (refreshTimer == 0) refreshTimer = DefaultRefreshTime;
    }

    /// <summary>
    /// Returns 0 for empty or unreadable text, which turns off both the cross-promotion turns and
    /// the timed refresh in Update.
    /// </summary>
    static int ReadInterval()
    {
        var text = ZPSDK.GetParameter("QuoltBannerInterval");
        if (text.Length == 0) return 0;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        Utils.Log.Warning("quolt banner interval parse error: '" + text + "' is not an integer");
        return 0;
    }

    public void Update()
    {
        if (!timerRunning || Now - timer <= refreshTimer || interval == 0) return;
        HideBanner(false);
        ShowBanner();
    }

    public void HideBanner(bool userAction)
    {
        // The time must be added before quoltOnScreen is cleared; a second HideBanner in a row
        // then adds nothing.
        if (quoltOnScreen) quoltBannerTime += Now - timer;
        if (userAction) bannerShouldBeShowed = false;
        bannerOnScreen = quoltOnScreen = timerRunning = false;
        if (currentlyDisplayedCrossPromoBanner is { } ad)
        {
            ad.Shown -= RaiseBannerShown;
            // With a 20-second period, an ad hidden after 12 seconds is kept for the next
            // cross-promotion turn; 10 more seconds make 22, so it is destroyed and a later turn
            // fetches a new one.
            if (quoltBannerTime > refreshTimer)
            {
                currentlyDisplayedCrossPromoBanner = null;
                quoltBannerTime = 0;
                ad.Destroy();
            }
            else ad.Hide();
        }
        else if (quoltBannerTime > refreshTimer) quoltBannerTime = 0;
        adsProvider?.HideBanner();
    }

    /// <summary>Called just before an interstitial or rewarded ad that is ready shows.</summary>
    public void FullscreenAdShowed()
    {
        interstitialOnScreen = true;
        if (bannerOnScreen) HideBanner(false);
    }

    void AfterFullscreen()
    {
        if (IsDestroyed) return;
        // Must be cleared first, or ShowBanner would return at its guard.
        interstitialOnScreen = false;
        if (bannerShouldBeShowed && !bannerOnScreen) ShowBanner();
    }

    void OnNetworkBannerShown()
    {
        // A network banner that appears late, during a cross-promotion turn, is hidden again so
        // that the two do not show together.
        if (quoltOnScreen) adsProvider?.HideBanner();
    }

    void RaiseBannerShown() => Later.Raise(BannerShown, nameof(BannerShown));

    protected override void OnDestroy()
    {
        ZPSDK.InterstitialCloseEvent -= AfterFullscreen;
        ZPSDK.InterstitialFailEvent -= AfterFullscreen;
        ZPSDK.VideoCancelEvent -= AfterFullscreen;
        ZPSDK.VideoFailEvent -= AfterFullscreen;
        ZPSDK.VideoSuccessEvent -= AfterFullscreen;
        // A newer mechanism may have taken the field in its Awake, and that one must stay.
        if (instance == this) instance = null;
    }
}
