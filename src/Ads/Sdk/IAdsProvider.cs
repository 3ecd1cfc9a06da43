using Nuzzleby.Ads.Analytics;
using Nuzzleby.Ads.Mechanisms;
namespace Ferrowin.Zephlow;

/// <summary>The contract between the ad mechanisms and an ad-mediation network.</summary>
public interface IAdsProvider
{
    /// <summary>An interstitial that was being shown failed.</summary>
    event Action? AdFailEvent;

    /// <summary>An interstitial closed.</summary>
    event Action? EndOfAdEvent;

    event Action? InterstitialCachedSuccessfulEvent;

    event Action? InterstitialCachedFailEvent;

    /// <summary>An interstitial opened, at the placement it was shown for.</summary>
    event Action<string>? InterstitialDisplayEvent;

    event Action? InterstitialClickedEvent;

    event Action? GetInterstitialRequestEvent;

    /// <summary>A rewarded video became available.</summary>
    event Action? VideoCachedSuccessfulEvent;

    /// <summary>Rewarded videos became unavailable.</summary>
    event Action? VideoCachedFailEvent;

    event Action<string>? VideoDisplayEvent;

    /// <summary>A rewarded video closed after granting its reward.</summary>
    event Action? VideoSuccessEvent;

    event Action<string>? VideoFailEvent;

    event Action? VideoCanceledEvent;

    event Action? VideoClickEvent;

    event Action? GetVideoRequestEvent;

    event Action? BannerShowEvent;

    event Action? BannerHideEvent;

    event Action? BannerIsNotShownEvent;

    /// <summary>The banner was clicked; the argument names the network.</summary>
    event Action<string>? ClickOnBannerEvent;

    void Initialize(bool autoCache);

    void SetConsent(bool consent);

    void StartCachingInterstitial();

    bool IsInterstitialReady(string placement);

    void ShowAdWithLocation(string placement);

    bool IsVideoAvailable(string placement);

    bool IsVideoShowed();

    void ShowVideo(string placement);

    void ShowBanner();

    void HideBanner();
}
