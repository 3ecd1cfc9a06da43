namespace Nuzzleby.Ads.Analytics;

/// <summary>The kinds of ad the analytics tracker reports; the lower-case names are the analytics values.</summary>
public enum AdType
{
    interstitial = 0,
    rewarded = 1,
    banner = 2,
}
