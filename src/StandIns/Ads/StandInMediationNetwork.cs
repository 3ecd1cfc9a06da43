using System.Numerics;
using Nuzzleby.Ads.Platform;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.StandIns.CrossPromo;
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
    readonly Dictionary<string, Texture> posters = [];
    int postersShown;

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

    /// <summary>
    /// The advertised game's poster over most of the screen, the publishers' games in turn, with the "Ad" mark and
    /// the sponsor above it. The placement is the game's own name for where the ad shows and is never shown.
    /// </summary>
    void Poster(Node canvas)
    {
        var game = Catalogue.Games[postersShown++ % Catalogue.Games.Count];
        if (!posters.TryGetValue(game.Slug, out var picture))
            posters[game.Slug] = picture = new CreativePainter(world.Resources.Root).PosterPicture(game);
        var poster = canvas.AddChild("Poster").AddComponent(new Image { Sprite = new Sprite(game.Slug, picture), PreserveAspect = true, RaycastTarget = false });
        poster.Rect.Anchor = new Vector2(0.5f, 1);
        poster.Rect.AnchoredPosition = new Vector2(0, -150 - PosterSize.Y / 2);
        poster.Rect.SizeDelta = PosterSize;
        AdOverlay.Text(canvas, "Mark", "Ad", AdOverlay.Style(world, 44, Colour.White), rect =>
        {
            rect.Anchor = new Vector2(0, 1);
            rect.AnchoredPosition = new Vector2(110, -80);
            rect.SizeDelta = new Vector2(140, 70);
        });
        AdOverlay.Text(canvas, "Sponsor", "Sponsored · " + game.Name, AdOverlay.Style(world, 36, AdOverlay.StripText), rect =>
        {
            rect.Anchor = new Vector2(1, 1);
            rect.AnchoredPosition = new Vector2(-350, -80);
            rect.SizeDelta = new Vector2(640, 70);
        });
    }

    static Vector2 PosterSize => new(1250f * CreativePainter.PosterWidth / CreativePainter.PosterHeight, 1250);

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
