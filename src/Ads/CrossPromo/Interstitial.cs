namespace Sandrake.CrossPromo;

/// <summary>A full-screen cross-promotion ad shown by the device's interstitial web view.</summary>
public sealed class Interstitial(CrossPromoService service, string localHostAssetUrl, string localContentAssetUrl, DisplayedAdInfo info)
    : WebViewAd(service, localHostAssetUrl, localContentAssetUrl, info)
{
    public override AdUnit Unit => AdUnit.Interstitial;

    public override void Show()
    {
        if (!CheckUsable()) return;
        var contents = LogShow("[CP] Show interstitial with id {0}.\nHost asset {1}\nContents:{2}");
        if (CrossPromoPlatform.Current.Interstitial is not { } view)
        {
            Log.Warning("[CP] There is no interstitial web view on this device.");
            OnAdExecuted(false);
            return;
        }
        view.ShowInterstitial(identifier, localHostAssetUrl, contents);
    }

    /// <summary>Raises <see cref="IAd.Hidden"/> and marks the ad destroyed; the web view stays until it closes itself.</summary>
    public override void Hide()
    {
        RaiseHidden();
        isDestroyed = true;
    }
}
