/*
 * Drives the device's banner web view for one ad. Show hands over the identifier, host page and
 * contents; the outcome comes back later through BannerController, which looks the banner up by
 * that identifier.
 */
namespace Sandrake.CrossPromo;

/// <summary>A cross-promotion banner shown by the device's banner web view.</summary>
public sealed class Banner(CrossPromoService service, string localHostAssetUrl, string localContentAssetUrl, DisplayedAdInfo info)
    : WebViewAd(service, localHostAssetUrl, localContentAssetUrl, info)
{
    public override AdUnit Unit => AdUnit.Banner;

    public override void Show()
    {
        if (!CheckUsable()) return;
        var contents = LogShow("[CP] Show banner with id {0}.\nHost asset {1}\nContents:{2}");
        if (CrossPromoPlatform.Current.Banner is not { } view)
        {
            Log.Warning("[CP] There is no banner web view on this device.");
            // No view means no event will come back, so the failure is reported here.
            OnAdExecuted(false);
            return;
        }
        view.ShowBanner(identifier, localHostAssetUrl, contents);
    }

    public override void Hide()
    {
        Log.Info("[CP] Hide banner");
        CrossPromoPlatform.Current.Banner?.HideBanner();
        // BannerController only logs a native "hidden" event, so hiding is announced here.
        RaiseHidden();
    }

    public override void Destroy()
    {
        base.Destroy();
        CrossPromoPlatform.Current.Banner?.UnloadBanner();
    }

    /// <summary>Marks the banner destroyed without telling the web view.</summary>
    public void DestroyInternal() => isDestroyed = true;
}
