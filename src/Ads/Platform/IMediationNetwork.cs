namespace Nuzzleby.Ads.Platform;

/// <summary>One paid impression as the mediation network reports it.</summary>
/// <param name="Revenue">USD; absent when the network did not price the impression.</param>
/// <param name="AllData">Every field the network delivered, as it delivered them.</param>
public sealed record ImpressionData(double? Revenue, string AdNetwork, string AdUnit, string InstanceName, IReadOnlyDictionary<string, object?> AllData);

/// <summary>What the mediation network reports back; called on the main thread.</summary>
public interface IMediationListener
{
    void InitializationCompleted();

    void ImpressionDataReady(ImpressionData impression);

    void RewardedVideoOpened();

    void RewardedVideoRewarded(string placement);

    void RewardedVideoClosed();

    void RewardedVideoAvailabilityChanged(bool available);

    void RewardedVideoStarted();

    void RewardedVideoEnded();

    void RewardedVideoShowFailed(string error);

    void InterstitialReady();

    void InterstitialLoadFailed(string error);

    void InterstitialOpened();

    void InterstitialShowSucceeded();

    void InterstitialShowFailed(string error);

    void InterstitialClicked();

    void InterstitialClosed();

    void BannerLoaded();

    void BannerLoadFailed(string error);

    void BannerClicked();

    void BannerScreenPresented();

    void BannerScreenDismissed();

    void BannerLeftApplication();

    void SegmentReceived(string segment);
}

/// <summary>The ad-mediation network: loads and shows interstitials, rewarded videos and a bottom banner.</summary>
public interface IMediationNetwork
{
    void SetListener(IMediationListener listener);

    /// <summary>Asks for the listener's callbacks on the game's side rather than the network's own.</summary>
    void SetClientSideCallbacks(bool enabled);

    void Init(string appKey);

    void SetAdaptersDebug(bool enabled);

    void SetConsent(bool consent);

    void SetMetaData(string key, string value);

    void SetSegment(IReadOnlyList<KeyValuePair<string, string>> segment);

    void LoadInterstitial();

    bool IsInterstitialReady();

    bool IsInterstitialPlacementCapped(string placement);

    void ShowInterstitial(string placement);

    bool IsRewardedVideoAvailable();

    bool IsRewardedVideoPlacementCapped(string placement);

    void ShowRewardedVideo(string placement);

    /// <summary>Loads a banner of the screen's width at the bottom edge.</summary>
    void LoadBanner();

    void DisplayBanner();

    void HideBanner();

    void DestroyBanner();

    void OnApplicationPause(bool paused);

    void ValidateIntegration();
}

/// <summary>The mediation network's ad-quality monitor.</summary>
public interface IAdQualityMonitor
{
    void Initialize(string appKey);

    void SetUserConsent(bool consent);
}
