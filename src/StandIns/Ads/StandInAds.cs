/*
 * Assembles the desktop's ads platform around one world; a caller's HttpClient is used as it is,
 * otherwise each call makes a new one that times out after 30 seconds.
 */
using Nuzzleby.Ads.Platform;
using Nuzzleby.Engine;

namespace Nuzzleby.StandIns.Ads;

/// <summary>The desktop's ad SDKs: <c>AdsPlatform.Current = StandInAds.Create(world)</c> before the SDK starts.</summary>
public static class StandInAds
{
    public static AdsPlatform Create(World world, HttpClient? http = null) => new()
    {
        Mediation = new StandInMediationNetwork(world),
        Attribution = new StandInAttribution(world),
        SocialNetwork = new StandInSocialNetwork(world),
        Device = new StandInAdsDevice(),
        Http = http ?? new HttpClient { Timeout = TimeSpan.FromSeconds(30) },
    };
}
