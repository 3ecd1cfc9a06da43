/*
 * Shows cross-promotion creatives as nodes on one lazily made canvas and reports what happens to
 * them. Each show method builds its nodes, lets a shared helper start the creative, and announces
 * either failure or, once the click handlers are attached, success. Banner and interstitial events
 * go to a receiver looked up by name, rewarded events to the listener passed in with the call.
 * Only the banner is remembered between calls, as it can be hidden, replaced or unloaded later; a
 * full-screen view lives until its close button destroys it.
 */
using System.Numerics;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Sandrake.CrossPromo;
using Sandrake.Native;
using Sandrake.Serialization.Json;
using SkiaSharp;

namespace Nuzzleby.StandIns.CrossPromo;

/// <summary>
/// The desktop's ad web views, drawn on a canvas of their own over the game: the banner along the bottom, the
/// interstitial and the rewarded ad over the whole screen with a close button. They show the creative itself; the
/// host page is a phone's way of laying it out.
/// </summary>
public sealed class WindowWebViews(World world) : IWebViewBanner, IWebViewInterstitial, IWebViewRewarded
{
    /// <summary>How long a rewarded ad must stay open before closing it grants the reward, in seconds.</summary>
    public const float RewardSeconds = 5;

    const int SortOrder = 900;
    static readonly Vector2 BannerSize = new(960, 150);

    Node? canvas;
    Node? banner;
    string bannerId = "";

    Node Canvas()
    {
        // Made on first use, and again if the node has been destroyed in the meantime.
        if (canvas is { IsDestroyed: false }) return canvas;
        canvas = world.Persistent.Add("CrossPromoWebViews");
        canvas.AddComponent(new Canvas { SortOrder = SortOrder });
        return canvas;
    }

    public void ShowBanner(string id, string hostPagePath, string contentsJson)
    {
        // Must run before bannerId changes, since the message carries the old id. A hidden banner
        // still counts as replaced; showing the same id again rebuilds it without this message.
        if (banner is { IsDestroyed: false } && bannerId != id) Send<BannerCommunication>(BannerController.ProxyName, c => c.OnBannerOverriden(bannerId));
        banner?.Destroy();
        bannerId = id;
        banner = Canvas().AddChild("Banner");
        var rect = banner.AddComponent<UIRect>();
        rect.Anchor = new Vector2(0.5f, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = BannerSize;
        if (!Play(banner, contentsJson, out var button))
        {
            Send<BannerCommunication>(BannerController.ProxyName, c => c.OnBannerFailedToShow(id));
            return;
        }
        // The handler captures the id parameter rather than the field, so a click reports the
        // banner it was made for.
        button.Clicked += () => Send<BannerCommunication>(BannerController.ProxyName, c => c.OnBannerClicked(id));
        Send<BannerCommunication>(BannerController.ProxyName, c => c.OnBannerShown(id));
    }

    /// <summary>
    /// Only deactivates the node: the banner and its id stay, so a later unload or replacement is
    /// still reported.
    /// </summary>
    public void HideBanner() => banner?.SetActive(false);

    public void UnloadBanner()
    {
        // With no live banner there is nothing to unload, and no message is sent.
        if (banner is not { IsDestroyed: false }) return;
        banner.Destroy();
        banner = null;
        var id = bannerId;
        Send<BannerCommunication>(BannerController.ProxyName, c => c.OnBannerUnloaded(id));
    }

    public void ShowInterstitial(string id, string hostPagePath, string contentsJson)
    {
        var view = FullScreen("Interstitial", contentsJson, out var creative, out var close);
        if (view is null)
        {
            Send<InterstitialCommunication>(InterstitialController.ProxyName, c => c.OnAdFailedToShow(id));
            return;
        }
        creative!.Clicked += () => Send<InterstitialCommunication>(InterstitialController.ProxyName, c => c.OnAdClicked(id));
        close!.Clicked += () =>
        {
            // Destroyed before the message goes out, so a receiver that shows another ad at once
            // does not find this view still open.
            view.Destroy();
            Send<InterstitialCommunication>(InterstitialController.ProxyName, c => c.OnAdHidden(id));
        };
        Send<InterstitialCommunication>(InterstitialController.ProxyName, c => c.OnAdShown(id));
    }

    public void ShowRewarded(string id, string hostPagePath, string contentsJson, IWebViewAdEventListener listener)
    {
        var view = FullScreen("Rewarded", contentsJson, out var creative, out var close);
        if (view is null)
        {
            listener.OnAdEventReceived(id, "shown", "false");
            return;
        }
        var opened = world.Time.RealTime;
        creative!.Clicked += () => listener.OnAdEventReceived(id, "click", "");
        close!.Clicked += () =>
        {
            view.Destroy();
            // The close button works from the start, but closing early forfeits the reward: opened
            // at 100 s, closing at 104 s reports "false" and at 105 s "true".
            var granted = world.Time.RealTime - opened >= RewardSeconds;
            listener.OnAdEventReceived(id, "hidden", granted ? "true" : "false");
        };
        listener.OnAdEventReceived(id, "shown", "true");
    }

    /// <summary>
    /// Returns null when the creative cannot be played, after removing the half-built view; close
    /// is then null too. With a view returned, both buttons are set, which the callers'
    /// null-forgiving operators rely on.
    /// </summary>
    Node? FullScreen(string name, string contentsJson, out Button? creative, out Button? close)
    {
        var view = Canvas().AddChild(name);
        view.AddComponent<UIRect>().Stretch();
        view.AddComponent(new Image { Colour = new Colour(0, 0, 0, 0.85f) });
        var picture = view.AddChild("Creative");
        picture.AddComponent<UIRect>().Stretch(40, 160, 40, 160);
        if (!Play(picture, contentsJson, out creative))
        {
            view.Destroy();
            close = null;
            return null;
        }
        var closing = view.AddChild("Close");
        var rect = closing.AddComponent<UIRect>();
        rect.Anchor = new Vector2(1, 1);
        rect.Pivot = new Vector2(1, 1);
        rect.AnchoredPosition = new Vector2(-30, -30);
        rect.SizeDelta = new Vector2(110, 110);
        closing.AddComponent(new Image { Sprite = new Sprite("close", CloseTexture.Value) });
        close = closing.AddComponent<Button>();
        return view;
    }

    /// <summary>Plays the creative named in the contents into an image on the node; false when it cannot be played.</summary>
    static bool Play(Node node, string contentsJson, out Button button)
    {
        var path = "";
        try
        {
            // Unreadable JSON, a null document and a missing key all end as an empty path, so the
            // player decides the outcome in each case instead of an exception reaching the caller.
            path = Json.DeserializeFromString<Dictionary<string, string>>(contentsJson)?.GetValueOrDefault(WebViewAd.AssetPathKey) ?? "";
        }
        catch (InvalidJsonFormatException)
        {
        }
        // A single transparent pixel, so nothing is visible until the player supplies a picture.
        // Player and image share this texture object, which is how the creative reaches the
        // screen.
        var texture = new Texture("creative", 1, 1, [0, 0, 0, 0]);
        var player = node.AddComponent(new PicturePlayer { TargetTexture = texture, IsLooping = true });
        player.Url = path;
        node.AddComponent(new Image { Sprite = new Sprite("creative", texture), PreserveAspect = true });
        button = node.AddComponent<Button>();
        button.PressScale = 0.98f;
        // Read straight after the address is set, so only a creative that is already playing by
        // then counts as shown.
        return player.IsPlaying;
    }

    static void Send<T>(string name, Action<T> message) where T : Component
    {
        // Without a receiver registered under the name, the message is dropped silently.
        if (NativeProxyUtility.GetNativeProxy<T>(name) is { } receiver) message(receiver);
    }

    /// <summary>
    /// Painted once on first use and shared by all close buttons; its 110 × 110 pixels match the
    /// size given to the button's node.
    /// </summary>
    static readonly Lazy<Texture> CloseTexture = new(() => Texture.Paint("close", 110, 110, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(230) };
        canvas.DrawCircle(55, 55, 50, paint);
        paint.Color = new SKColor(0x3A, 0x2E, 0x39);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 10;
        paint.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(35, 35, 75, 75, paint);
        canvas.DrawLine(75, 35, 35, 75, paint);
    }));
}
