namespace Sandrake.CrossPromo;

/// <summary>
/// The device's side of cross-promotion, supplied by the program that hosts the service (the desktop supplies
/// stand-ins): the URL opener, the installed-apps check, the web views and an in-process server. A missing one
/// leaves the feature that needs it unavailable.
/// </summary>
public sealed class CrossPromoPlatform
{
    public static CrossPromoPlatform Current { get; set; } = new();

    public IUrlOpener? UrlOpener { get; init; }

    public IInstalledApps? InstalledApps { get; init; }

    public IWebViewBanner? Banner { get; init; }

    public IWebViewInterstitial? Interstitial { get; init; }

    public IWebViewRewarded? Rewarded { get; init; }

    /// <summary>
    /// Starts, on first use, a cross-promotion server inside the program and gives its base address; the connector
    /// talks to it while its configuration keeps the publisher's default address.
    /// </summary>
    public Func<string>? LocalServer { get; init; }
}

/// <summary>Hands a URL to the app that handles its scheme: the store app, else the browser.</summary>
public interface IUrlOpener
{
    /// <summary>False when the URL was refused or nothing could open it.</summary>
    bool OpenUrl(string url);
}

/// <summary>Whether a game is installed on the device.</summary>
public interface IInstalledApps
{
    /// <summary>True when the device can launch the package; throws when the device cannot be asked.</summary>
    bool HasLaunchIntent(string packageName);
}

/// <summary>The device's banner web view. Its events come back through <see cref="BannerCommunication"/>.</summary>
public interface IWebViewBanner
{
    void ShowBanner(string bannerId, string hostPagePath, string contentsJson);

    void HideBanner();

    void UnloadBanner();
}

/// <summary>The device's interstitial web view. Its events come back through <see cref="InterstitialCommunication"/>.</summary>
public interface IWebViewInterstitial
{
    void ShowInterstitial(string id, string hostPagePath, string contentsJson);
}

/// <summary>The device's rewarded web view; it reports to the listener, on a thread of its own choosing.</summary>
public interface IWebViewRewarded
{
    void ShowRewarded(string id, string hostPagePath, string contentsJson, IWebViewAdEventListener listener);
}

/// <summary>Receives a web view's ad events.</summary>
public interface IWebViewAdEventListener
{
    void OnAdEventReceived(string adId, string eventId, string data);
}
