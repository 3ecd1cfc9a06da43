using Sandrake.Serialization.Json;

namespace Sandrake.CrossPromo;

/// <summary>
/// What the banner, interstitial and rewarded ads share: the device shows them in a web view from their local
/// host page and creative, and reports back by the ad's identifier.
/// </summary>
public abstract class WebViewAd : IAd
{
    public const string DisposedMessage = "This ad is disposed and should no longer be used. Request new ad through the service.";

    /// <summary>The key under which the host page finds the creative's local path.</summary>
    public const string AssetPathKey = "$asset_path_0$";

    readonly CrossPromoService service;
    protected bool isDestroyed;
    bool impressionTracked;

    protected WebViewAd(CrossPromoService service, string localHostAssetUrl, string localContentAssetUrl, DisplayedAdInfo info)
    {
        this.service = service;
        this.localHostAssetUrl = localHostAssetUrl;
        this.localContentAssetUrl = localContentAssetUrl;
        currentlyDisplayedAdInfo = info;
    }

    public readonly string identifier = Guid.NewGuid().ToString();
    public readonly string localHostAssetUrl;
    public readonly string localContentAssetUrl;
    public readonly DisplayedAdInfo currentlyDisplayedAdInfo;

    // Field-like events add and remove handlers atomically, so they are safe from any thread.
    public event Action? Shown;

    public event Action? Hidden;

    public event Action? ShowFailed;

    public event Action? Clicked;

    public abstract AdUnit Unit { get; }

    public bool IsDestroyed => isDestroyed;

    public bool ImpressionTracked => impressionTracked;

    /// <summary>The contents handed to the web view: the creative's local path under <see cref="AssetPathKey"/>.</summary>
    public string ContentsJson => Json.SerializeToString(new Dictionary<string, string> { [AssetPathKey] = localContentAssetUrl });

    public abstract void Show();

    public abstract void Hide();

    public virtual void Destroy() => isDestroyed = true;

    /// <summary>Refuses use of a destroyed ad; true when the ad may be used.</summary>
    protected bool CheckUsable()
    {
        if (!isDestroyed) return true;
        Exceptions.Throw(new InvalidOperationException(DisposedMessage));
        return false;
    }

    /// <summary>
    /// Logs a show with the identifier, host page and contents (the format's arguments 0, 1 and 2), and gives back
    /// the contents for the web view.
    /// </summary>
    protected string LogShow(string format)
    {
        var contents = ContentsJson;
        Log.InfoFormat(format, identifier, localHostAssetUrl, contents);
        return contents;
    }

    public void Click() => _ = ClickAsync();

    async Task ClickAsync()
    {
        try
        {
            await service.ExecuteClickAsync(Unit, currentlyDisplayedAdInfo);
            Clicked?.Invoke();
        }
        catch (Exception exception)
        {
            Log.ErrorFormat("[CP] Exception during click.\n{0}", exception);
        }
    }

    /// <summary>Counts the impression once per ad object, which also moves the placement's queue on.</summary>
    public void Impress()
    {
        if (impressionTracked) return;
        impressionTracked = true;
        service.ExecuteImpression(Unit, currentlyDisplayedAdInfo);
    }

    /// <summary>The native side's answer to a show: success counts the impression and raises <see cref="Shown"/>.</summary>
    public void OnAdExecuted(bool success)
    {
        if (success)
        {
            Impress();
            Shown?.Invoke();
        }
        else ShowFailed?.Invoke();
    }

    protected void RaiseHidden() => Hidden?.Invoke();

    protected void RaiseShowFailed() => ShowFailed?.Invoke();
}
