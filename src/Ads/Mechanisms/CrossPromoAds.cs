using Sandrake.CrossPromo;

namespace Nuzzleby.Ads.Mechanisms;

/// <summary>How the ad mechanisms take ads from the cross-promotion service.</summary>
internal static class CrossPromoAds
{
    /// <summary>The unit's next ad at its default placement; none when no service runs or no ad is ready.</summary>
    public static IAd? Get(AdUnit unit) => Core.GetService<CrossPromoService>()?.GetAd(unit);

    /// <summary>True when <paramref name="ad"/> is a rewarded cross-promotion ad.</summary>
    public static bool IsRewarded(IAd ad) => ad is Rewarded;

    /// <summary>Whether a rewarded cross-promotion ad granted its reward when it closed.</summary>
    public static bool GrantedReward(IAd ad) => ad is Rewarded { GrantReward: true };
}
