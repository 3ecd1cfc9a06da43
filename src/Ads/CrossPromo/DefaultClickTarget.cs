namespace Sandrake.CrossPromo;

/// <summary>The last resort of a click: opens the click-tracking address itself.</summary>
public sealed class DefaultClickTarget : IClickTarget
{
    public int Priority => -1000;

    public void Initialize() { }

    public void Deinitialize() { }

    public Task<bool> ExecuteClick(AdUnit adUnit, DisplayedAdInfo info)
    {
        if (!WebAddress.IsWeb(info.clickTrackingUrl, out var url) || CrossPromoPlatform.Current.UrlOpener is not { } opener) return Task.FromResult(false);
        return Task.FromResult(opener.OpenUrl(url.AbsoluteUri));
    }
}
