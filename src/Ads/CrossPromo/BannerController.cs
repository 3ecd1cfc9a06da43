/*
 * Creates banners from ad data and delivers web view events to the banner with the reported
 * identifier. Events come in by two routes, the BannerCommunication proxy and the static
 * HandleAdEvent, and both end in the same internal methods. Initialize opens both routes and
 * Deinitialize closes them.
 */
using Sandrake.Native;

namespace Sandrake.CrossPromo;

/// <summary>Hands out banners and routes the banner web view's events to them.</summary>
public sealed class BannerController : WebViewControllerBase<Banner>
{
    public const string ProxyName = "core_CrossPromo_banners";

    /// <summary>
    /// The static entry points have no instance to work on, so they reach the running controller
    /// through this field; it is null outside the start and the stop.
    /// </summary>
    static BannerController? controller;
    static (float Width, float Height) supportedBannerSize;
    BannerCommunication? communication;

    public override AdUnit SupportedAdUnit => AdUnit.Banner;

    /// <summary>The banner size the device supports; 320 x 50 while none was set.</summary>
    public static (float Width, float Height) GetSupportedBannerSize()
    {
        if (supportedBannerSize.Width == 0 && supportedBannerSize.Height == 0) supportedBannerSize = (320, 50);
        return supportedBannerSize;
    }

    protected override Banner Create(CrossPromoService service, AdData ad, DisplayedAdInfo info) =>
        new(service, ad.localHostAssetUrl, ad.localContentAssetUrl, info);

    public override void Initialize()
    {
        controller = this;
        GetSupportedBannerSize();
        communication = AddProxy<BannerCommunication>(ProxyName);
        communication?.Link(this);
    }

    public override void Deinitialize()
    {
        controller = null;
        // Unlinked before the proxy is removed, so a message that still arrives reaches no
        // controller.
        communication?.Link(null);
        communication = null;
        NativeProxyUtility.RemoveNativeProxy<BannerCommunication>(ProxyName);
    }

    /// <summary>A banner event from native code: "shown", "click", "override", "unloaded" or "hidden".</summary>
    public static void HandleAdEvent(string adId, string eventId, string data)
    {
        if (controller is not { } live)
        {
            Log.Error("[CP] Banner event received, but the controller is not set!");
            return;
        }
        switch (eventId)
        {
            case "shown":
                // The data text carries the outcome, so a "shown" event can also report a failed
                // show; the proxy route uses two separate messages for this.
                live.Executed(adId, AdEventData.ParseBool(data));
                break;
            case "click":
                live.Clicked(adId);
                break;
            case "override":
                live.Overridden(adId);
                break;
            case "unloaded":
                live.Unloaded(adId);
                break;
            case "hidden":
                Log.Info("[CP] Banner hidden.");
                break;
            default:
                Log.Error($"[CP] Unrecognized ad event {eventId} for banner with id {adId} and data: {data}");
                break;
        }
    }

    public static void OnAndroidAdEventReceived(string adId, string eventId, string data) => HandleAdEvent(adId, eventId, data);

    internal void Executed(string id, bool success) => Find(id)?.OnAdExecuted(success);

    internal void Clicked(string id) => Find(id)?.Click();

    internal void Overridden(string id)
    {
        if (Find(id) is not { } banner) return;
        Log.Warning("[CP] You've shown another banner w/o properly destroying previous banner.");
        // Only the flag is set. Destroy would also call UnloadBanner, which takes no identifier
        // and would act on the view that now shows the newer banner.
        banner.DestroyInternal();
    }

    internal void Unloaded(string id) => Remove(id);
}
