using System.Globalization;
using Sandrake.Metadata;
using Sandrake.Native;

namespace Sandrake.CrossPromo.Quolt;

/// <summary>The server's endpoint addresses and the device facts the requests carry.</summary>
public static class QuoltEndpoint
{
    public const string QueuePath = "api/queue";
    public const string EventPath = "api/event";

    /// <summary>
    /// The configured server with its path replaced; while the configuration keeps the publisher's default address,
    /// a server the program runs itself takes its place.
    /// </summary>
    /// <exception cref="UriFormatException">The configured address is no absolute address.</exception>
    public static Uri Resolve(QuoltConfigNode node, string path)
    {
        var server = node.serviceUrl;
        if (node.UsesDefaultServer && CrossPromoPlatform.Current.LocalServer is { } local) server = local();
        if (string.IsNullOrEmpty(server)) server = QuoltConfigNode.DefaultServiceUrl;
        return new UriBuilder(new Uri(server, UriKind.Absolute)) { Path = path }.Uri;
    }

    /// <summary>An address on the publisher's default server, moved to the program's own server when that one is used.</summary>
    public static string ResolveHosted(QuoltConfigNode node, string url)
    {
        if (!node.UsesDefaultServer || CrossPromoPlatform.Current.LocalServer is not { } local) return url;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Host != new Uri(QuoltConfigNode.DefaultServiceUrl).Host) return url;
        return new Uri(new Uri(local()), uri.PathAndQuery).AbsoluteUri;
    }

    /// <summary>The application's package identifier.</summary>
    public static string ApplicationIdentifier => DevicePlatform.Current.ApplicationIdentifier;

    /// <summary>Two-letter code of the device region, as the region mechanism reads it, else of the system region.</summary>
    public static string RegionCode
    {
        get
        {
            var region = DeviceRegionMechanism.ToTwoLetter(DevicePlatform.Current.CountryCode?.GetIsoCountry());
            return string.IsNullOrEmpty(region) ? SystemLocaleProvider.RegionInfo.TwoLetterISORegionName : region;
        }
    }

    public static string Language => SystemLocaleProvider.CultureInfo.TwoLetterISOLanguageName.ToLower(CultureInfo.InvariantCulture);

    public static HttpClient CreateClient(QuoltConfigNode node) =>
        new() { Timeout = TimeSpan.FromSeconds(node.requestTimeoutSeconds > 0 ? node.requestTimeoutSeconds : 15) };
}
