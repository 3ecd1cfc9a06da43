using Nuzzleby.Ads.Analytics;
using Nuzzleby.Ads.Mechanisms;
namespace Ferrowin.Zephlow;

public sealed partial class ZPSDK
{
    /// <summary>A rewarded ad granted its reward.</summary>
    public static event Action? VideoSuccessEvent;

    /// <summary>A rewarded ad could not be shown.</summary>
    public static event Action? VideoFailEvent;

    /// <summary>A rewarded ad closed without reward.</summary>
    public static event Action? VideoCancelEvent;

    public static event Action? VideoDisplayEvent;

    public static event Action? VideoClickEvent;

    public static event Action? InterstitialCloseEvent;

    public static event Action? InterstitialDisplayEvent;

    public static event Action? InterstitialClickEvent;

    /// <summary>An interstitial could not be shown.</summary>
    public static event Action? InterstitialFailEvent;

    /// <summary>The ad start begins, before the mediation adapter exists.</summary>
    public static event Action? InitializationStartEvent;

    /// <summary>Attribution delivered conversion data.</summary>
    public static event Action<Dictionary<string, object?>>? ReceivedConversionData;

    /// <summary>The network banner or a cross-promotion banner was shown.</summary>
    public static event Action? BannerDisplayEvent;

    public static event Action? BackFromBackgroundEvent;

    // The platform's player-login events: this platform has no such login, so nothing raises them.
    public static event Action? LoginSuccessfulEvent
    {
        add { }
        remove { }
    }

    public static event Action? LoginFailEvent
    {
        add { }
        remove { }
    }

    public static event Action? LoggedOut
    {
        add { }
        remove { }
    }

    /// <summary>The social network's SDK finished initializing.</summary>
    public static event Action? SocialInitComplete;

    internal static void RaiseVideoSuccess() => Later.Raise(VideoSuccessEvent, nameof(VideoSuccessEvent));

    internal static void RaiseVideoFail() => Later.Raise(VideoFailEvent, nameof(VideoFailEvent));

    internal static void RaiseVideoCancel() => Later.Raise(VideoCancelEvent, nameof(VideoCancelEvent));

    internal static void RaiseVideoDisplay() => Later.Raise(VideoDisplayEvent, nameof(VideoDisplayEvent));

    internal static void RaiseVideoClick() => Later.Raise(VideoClickEvent, nameof(VideoClickEvent));

    internal static void RaiseInterstitialClose() => Later.Raise(InterstitialCloseEvent, nameof(InterstitialCloseEvent));

    internal static void RaiseInterstitialDisplay() => Later.Raise(InterstitialDisplayEvent, nameof(InterstitialDisplayEvent));

    internal static void RaiseInterstitialClick() => Later.Raise(InterstitialClickEvent, nameof(InterstitialClickEvent));

    internal static void RaiseInterstitialFail() => Later.Raise(InterstitialFailEvent, nameof(InterstitialFailEvent));

    internal static void RaiseBannerDisplay() => Later.Raise(BannerDisplayEvent, nameof(BannerDisplayEvent));
}
