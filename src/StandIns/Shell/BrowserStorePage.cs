namespace Nuzzleby.StandIns.Shell;

/// <summary>
/// The store on a computer: its review dialog is the game's own rating popup, and its pages open in the browser.
/// Only http and https addresses are opened.
/// </summary>
public sealed class BrowserStorePage(Func<string, bool> openUrl, Func<bool> showReviewDialog)
{
    /// <summary>The review session is the page a good rating leads to; none when that is no web address.</summary>
    public object? RequestReviewFlow(string storePage) => IsWebAddress(storePage) ? storePage : null;

    /// <summary>Shows the review dialog; what the player does there is the dialog's business.</summary>
    public bool LaunchReviewFlow(object reviewInfo) => reviewInfo is string && showReviewDialog();

    public bool Open(string url) => IsWebAddress(url) && openUrl(url);

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
