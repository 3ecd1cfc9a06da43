namespace Nuzzleby.Ads.Platform;

/// <summary>
/// The vendors' SDKs and the device services the ad layer calls, supplied by the program that hosts it (the
/// desktop supplies stand-ins). A missing one leaves the feature that needs it unavailable.
/// </summary>
public sealed class AdsPlatform
{
    public static AdsPlatform Current { get; set; } = new();

    public IMediationNetwork? Mediation { get; init; }

    public IAdQualityMonitor? AdQuality { get; init; }

    public IAttributionSdk? Attribution { get; init; }

    public ISocialNetworkSdk? SocialNetwork { get; init; }

    public IAdsDevice? Device { get; init; }

    /// <summary>Sends the ad layer's HTTP requests: impression uploads and the connectivity probe.</summary>
    public HttpClient Http { get; init; } = new() { Timeout = TimeSpan.FromSeconds(30) };
}
