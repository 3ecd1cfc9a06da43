namespace Sandrake.CrossPromo;

/// <summary>A full-screen cross-promotion ad that grants a reward when watched, shown by the device's rewarded web view.</summary>
public sealed class Rewarded(CrossPromoService service, string localHostAssetUrl, string localContentAssetUrl, DisplayedAdInfo info)
    : WebViewAd(service, localHostAssetUrl, localContentAssetUrl, info)
{
    public override AdUnit Unit => AdUnit.Rewarded;

    /// <summary>Whether the player earned the reward, known once the ad has closed.</summary>
    public bool GrantReward { get; private set; }

    /// <summary>Raised when the ad closes, with whether the reward was granted; <see cref="IAd.Hidden"/> follows.</summary>
    public event Action<bool>? HiddenWithResult;

    public override void Show()
    {
        if (!CheckUsable()) return;
        var contents = LogShow("[CP] Show rewarded with id {0}.\nHost asset {1}\nContents:{2}");
        if (CrossPromoPlatform.Current.Rewarded is not { } view)
        {
            Log.Warning("[CP] There is no rewarded web view on this device.");
            OnAdExecuted(false);
            return;
        }
        view.ShowRewarded(identifier, localHostAssetUrl, contents, new RewardedAndroidListner());
    }

    public override void Hide() => HideWithResult(false);

    public void HideWithResult(bool grant)
    {
        isDestroyed = true;
        GrantReward = grant;
        HiddenWithResult?.Invoke(grant);
        RaiseHidden();
    }
}
