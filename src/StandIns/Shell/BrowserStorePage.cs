namespace Nuzzleby.StandIns.Shell;

/// <summary>
/// The store's review flow on a computer: it opens the game's store page in the browser. Only http and https
/// addresses are opened.
/// </summary>
public sealed class BrowserStorePage(Func<string, bool> openUrl)
{
    /// <summary>The review session is the page to open.</summary>
    public object? RequestReviewFlow(string storePage) => IsWebAddress(storePage) ? storePage : null;

    public bool LaunchReviewFlow(object reviewInfo) => reviewInfo is string page && Open(page);

    public bool Open(string url) => IsWebAddress(url) && openUrl(url);

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
