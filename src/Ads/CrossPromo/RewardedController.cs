/*
 * Receives the rewarded web view's events through a static entry point and applies them to the ad
 * with the same identifier. Initialize must have run, because HandleAdEvent reaches the activeAds
 * table only through the static controller field. An ad joins the table when GetAdForPlacement
 * calls Create and leaves it on "hidden".
 */
namespace Sandrake.CrossPromo;

/// <summary>Hands out rewarded ads and routes the rewarded web view's events to them, on the caller's thread.</summary>
public sealed class RewardedController : WebViewControllerBase<Rewarded>
{
    /// <summary>
    /// Shared by the whole process: the instance whose Initialize ran last gets the events.
    /// </summary>
    static RewardedController? controller;

    public override AdUnit SupportedAdUnit => AdUnit.Rewarded;

    protected override Rewarded Create(CrossPromoService service, AdData ad, DisplayedAdInfo info) =>
        new(service, ad.localHostAssetUrl, ad.localContentAssetUrl, info);

    public override void Initialize() => controller = this;

    public override void Deinitialize() => controller = null;

    /// <summary>A rewarded event from native code: "shown", "click" or "hidden" (data: whether the reward was granted).</summary>
    public static void HandleAdEvent(string adId, string eventId, string data)
    {
        if (controller is not { } live)
        {
            Log.Error("[CP] Rewarded event received, but the controller is not set!");
            return;
        }
        switch (eventId)
        {
            case "shown":
                // Find leaves the ad registered, because its click and hidden events are still to
                // come.
                if (live.Find(adId) is { } shown) shown.OnAdExecuted(AdEventData.ParseBool(data));
                else Log.Warning("Received an 'executed' event for rewarded which is no longer available.");
                break;
            case "click":
                if (live.Find(adId) is { } clicked) clicked.Click();
                else Log.Warning("Received a 'clicked' event for rewarded which is no longer available.");
                break;
            case "hidden":
                // Remove makes the first hidden event the last one for this ad: a repeat finds
                // nothing and logs a warning instead of raising the result twice.
                if (live.Remove(adId) is { } hidden) hidden.HideWithResult(AdEventData.ParseBool(data));
                else Log.Warning("Received a 'hidden' event for rewarded which is no longer available.");
                break;
            default:
                Log.Error($"[CP] Unrecognized ad event {eventId} for rewarded with id {adId} and data: {data}");
                break;
        }
    }

    public static void OnAndroidAdEventReceived(string adId, string eventId, string data) => HandleAdEvent(adId, eventId, data);
}
