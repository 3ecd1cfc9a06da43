using System.Numerics;
using Nuzzleby.Ads.Platform;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Sandrake;

namespace Nuzzleby.StandIns.Ads;

/// <summary>
/// The desktop's mediation network. It shows real ads in the game's window: an interstitial is a full-screen
/// overlay with a close button after a short countdown, a rewarded ad is a countdown "video" that can be skipped,
/// a banner is a strip along the bottom edge. Each load fills or fails as the "desktop_ads" node says, and every
/// shown ad reports a paid impression.
/// </summary>
public sealed partial class StandInMediationNetwork(World world) : IMediationNetwork
{
    IMediationListener? listener;
    Node? host;
    bool initialized;
    bool interstitialLoading;
    bool interstitialReady;
    bool rewardedLoading;
    bool rewardedAvailable;
    bool bannerLoading;
    Node? banner;
    Node? fullscreen;

    /// <summary>Loads, shows and their outcomes, newest last: what a test or a tool can check.</summary>
    public List<string> History { get; } = [];

    /// <summary>The full-screen ad on screen, or none.</summary>
    public Node? Fullscreen => fullscreen is { IsDestroyed: false } ? fullscreen : null;

    public Node? Banner => banner is { IsDestroyed: false } ? banner : null;

    static StandInAdsConfigNode Tuning => StandInAdsConfigNode.Current;

    public void SetListener(IMediationListener value) => listener = value;

    public void SetClientSideCallbacks(bool enabled) { }

    public void Init(string appKey)
    {
        History.Add("init");
        After(0, () =>
        {
            initialized = true;
            listener?.InitializationCompleted();
            LoadRewarded();
        });
    }

    public void SetAdaptersDebug(bool enabled) { }

    public void SetConsent(bool consent) => History.Add(consent ? "consent granted" : "consent denied");

    public void SetMetaData(string key, string value) => History.Add($"meta {key}={value}");

    public void SetSegment(IReadOnlyList<KeyValuePair<string, string>> segment)
    {
        var text = string.Join(", ", segment.Select(static p => p.Key + "=" + p.Value));
        History.Add("segment " + text);
        After(0, () => listener?.SegmentReceived(text));
    }

    public void OnApplicationPause(bool paused) { }

    public void ValidateIntegration() => Log.Info("Stand-in mediation network: integration is complete (desktop stand-in).");

    Node Host => host is { IsDestroyed: false } ? host : host = world.Persistent.Add("StandInMediationNetwork");

    void After(float seconds, Action action) => world.Routines.Start(Run(seconds, action), Host);

    static IEnumerator<object?> Run(float seconds, Action action)
    {
        yield return seconds > 0 ? Wait.Realtime(seconds) : null;
        action();
    }

    bool Fills(float rate) => world.Random.Chances(rate);

    void ReportImpression(string adUnit, double revenue) => listener?.ImpressionDataReady(new ImpressionData(
        revenue,
        "desktop_network",
        adUnit,
        "desktop_" + adUnit,
        new Dictionary<string, object?>
        {
            ["ad_unit"] = adUnit,
            ["ad_network"] = "desktop_network",
            ["instance_name"] = "desktop_" + adUnit,
            ["country"] = "ZZ",
            ["revenue"] = revenue,
            ["precision"] = "estimated",
        }));

    void CloseFullscreen()
    {
        fullscreen?.Destroy();
        fullscreen = null;
    }

    static UIRect Full(UIRect rect)
    {
        rect.Stretch();
        return rect;
    }

    static Vector2 ButtonSize => new(420, 130);
}
