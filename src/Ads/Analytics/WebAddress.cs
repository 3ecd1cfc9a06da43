namespace Nuzzleby.Ads.Analytics;

/// <summary>The layer sends requests only to absolute http or https addresses.</summary>
public static class WebAddress
{
    public static bool TryParse(string text, out Uri uri)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out var parsed) && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps))
        {
            uri = parsed;
            return true;
        }
        uri = null!;
        return false;
    }
}
