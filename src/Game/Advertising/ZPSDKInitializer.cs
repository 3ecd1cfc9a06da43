using Ferrowin.Zephlow;
using Nuzzleby.Ads.Platform;
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Sandrake.Firebase;

namespace Nuzzleby.Game.Advertising;

/// <summary>
/// The boot scene's start of the ad layer: starts the facade, shows the banner once ads have begun to start
/// (never in review mode), and sets review mode when the remote value "REVIEW_MODE" equals the application's version.
/// </summary>
public sealed class ZPSDKInitializer : Component
{
    bool initialized;

    public void Initialize()
    {
        if (initialized) return;
        initialized = true;
        ZPSDK.StartZPSDK();
        if (ZPSDK.InitializationComplete) ShowBanner();
        else
        {
            ZPSDK.InitializationStartEvent -= OnInitializationStart;
            ZPSDK.InitializationStartEvent += OnInitializationStart;
        }
        if (Core.GetService<IFirebaseRemoteConfigService>() is { } remote)
        {
            if (remote.IsRemoteConfigLoaded) CheckReviewMode();
            remote.RemoteConfigLoadingSucceeded -= OnRemoteConfigLoaded;
            remote.RemoteConfigLoadingSucceeded += OnRemoteConfigLoaded;
        }
    }

    // The banner and the review-mode check outlive the boot scene: their handlers hold on to nothing of it.
    static void OnInitializationStart()
    {
        ZPSDK.InitializationStartEvent -= OnInitializationStart;
        if (ZPSDK.Instance is { } sdk) sdk.World.Routines.Start(ShowAtEndOfFrame(), sdk.Node);
    }

    static IEnumerator<object?> ShowAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        ShowBanner();
    }

    static void ShowBanner()
    {
        if (GameContext.IsReviewMode) return;
        ZPSDK.ShowBanner();
        GameContext.OnReviewModeSet -= HideInReviewMode;
        GameContext.OnReviewModeSet += HideInReviewMode;
    }

    static void HideInReviewMode(bool reviewMode)
    {
        if (reviewMode) ZPSDK.HideBanner();
    }

    static void OnRemoteConfigLoaded(Dictionary<string, string> values) => CheckReviewMode();

    /// <summary>Review mode is on exactly when the remote "REVIEW_MODE" names this version; a missing value is no match.</summary>
    static void CheckReviewMode()
    {
        var remote = Core.GetService<IFirebaseRemoteConfigService>();
        var version = AdsPlatform.Current.Device?.ApplicationVersion ?? "";
        var reviewVersion = remote is not null && remote.RemoteConfig.TryGetValue("REVIEW_MODE", out var value) ? value : null;
        GameContext.IsReviewMode = reviewVersion is not null && version.Length > 0 && reviewVersion == version;
    }
}
