using System.Net;

namespace Sandrake.CrossPromo;

/// <summary>
/// Follows the click-tracking address one step: a redirect to the store's web page opens the store app on the
/// game's page, any other answer opens where it leads.
/// </summary>
public sealed class RedirectAndOpenStoreClickTarget : IClickTarget
{
    /// <summary>The host name of the store's web site.</summary>
    public const string StoreHost = "apps.store.example";

    /// <summary>The store app's address of a game page, followed by the web page's query.</summary>
    public const string StoreAppPage = "market://details";

    HttpClient? client;

    public int Priority => 80;

    public void Initialize() => client = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false }) { Timeout = TimeSpan.FromSeconds(10) };

    public void Deinitialize()
    {
        client?.Dispose();
        client = null;
    }

    public async Task<bool> ExecuteClick(AdUnit adUnit, DisplayedAdInfo info)
    {
        try
        {
            if (client is null || !WebAddress.IsWeb(info.clickTrackingUrl, out var clickUrl)) return false;
            using var response = await client.GetAsync(clickUrl);
            var target = clickUrl;
            if (response.StatusCode == HttpStatusCode.Found)
            {
                // A Location that is not an absolute web address is refused rather than followed.
                if (!WebAddress.IsWeb(response.Headers.Location?.OriginalString, out target)) return false;
            }
            var opener = CrossPromoPlatform.Current.UrlOpener;
            if (opener is null) return false;
            if (target.Host.Contains(StoreHost, StringComparison.OrdinalIgnoreCase) && opener.OpenUrl(StoreAppPage + target.Query)) return true;
            // Without a store app the store's web page is the next best thing.
            return opener.OpenUrl(target.AbsoluteUri);
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException)
        {
            return false;
        }
    }
}
