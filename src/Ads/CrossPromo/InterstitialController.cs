/*
 * Creates interstitials and brings web view events back to the ad they concern. Events come in by
 * two paths: the proxy component linked in Initialize, and the static HandleAdEvent, which finds
 * the live controller through a static field. Both end in Executed, Clicked or Hidden, which look
 * the ad up by id and only log a warning when it is gone. Neither path delivers anything before
 * Initialize or after Deinitialize.
 */
using Sandrake.Native;

namespace Sandrake.CrossPromo;

/// <summary>Hands out interstitials and routes the interstitial web view's events to them.</summary>
public sealed class InterstitialController : WebViewControllerBase<Interstitial>
{
    public const string ProxyName = "core_CrossPromo_Interstitials";

    /// <summary>
    /// Static because HandleAdEvent has no instance to work on; the controller initialized last
    /// receives its events.
    /// </summary>
    static InterstitialController? controller;
    InterstitialCommunication? communication;

    public override AdUnit SupportedAdUnit => AdUnit.Interstitial;

    protected override Interstitial Create(CrossPromoService service, AdData ad, DisplayedAdInfo info) =>
        new(service, ad.localHostAssetUrl, ad.localContentAssetUrl, info);

    public override void Initialize()
    {
        controller = this;
        communication = AddProxy<InterstitialCommunication>(ProxyName);
        communication?.Link(this);
    }

    public override void Deinitialize()
    {
        controller = null;
        // Unlinked before the proxy is removed, so a message that still reaches the component is
        // not passed to a stopped controller.
        communication?.Link(null);
        communication = null;
        NativeProxyUtility.RemoveNativeProxy<InterstitialCommunication>(ProxyName);
    }

    /// <summary>An interstitial event from native code: "shown", "click" or "hidden".</summary>
    public static void HandleAdEvent(string adId, string eventId, string data)
    {
        if (controller is not { } live)
        {
            Log.Error("[CP] Interstitial event received, but the controller is not set!");
            return;
        }
        switch (eventId)
        {
            case "shown":
                // Only "shown" reads the data, as the success flag: data that parses to false
                // reports a failed show, as OnAdFailedToShow does on the other path.
                live.Executed(adId, AdEventData.ParseBool(data));
                break;
            case "click":
                live.Clicked(adId);
                break;
            case "hidden":
                live.Hidden(adId);
                break;
            default:
                Log.Error($"[CP] Unrecognized ad event {eventId} for interstitial with id {adId} and data: {data}");
                break;
        }
    }

    public static void OnAndroidAdEventReceived(string adId, string eventId, string data) => HandleAdEvent(adId, eventId, data);

    internal void Executed(string id, bool success)
    {
        if (Find(id) is { } ad) ad.OnAdExecuted(success);
        else Log.Warning("Received an 'executed' event for interstitial which is no longer available.");
    }

    internal void Clicked(string id)
    {
        if (Find(id) is { } ad) ad.Click();
        else Log.Warning("Received a 'clicked' event for interstitial which is no longer available.");
    }

    internal void Hidden(string id)
    {
        // Remove here, where the other two use Find: Hide raises the ad's Hidden event and marks
        // it destroyed, so it must not be found again.
        if (Remove(id) is { } ad)
        {
            ad.Hide();
            ad.Destroy();
        }
        else Log.Warning("Received a 'hidden' event for interstitial which is no longer available.");
    }
}
