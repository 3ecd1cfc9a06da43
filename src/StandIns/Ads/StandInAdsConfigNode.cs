using Sandrake.Config;

namespace Nuzzleby.StandIns.Ads;

/// <summary>The "desktop_ads" node: how the desktop's stand-in ad network fills, how long its ads run and what they earn.</summary>
public sealed class StandInAdsConfigNode : ConfigNode
{
    public const string NodeKey = "desktop_ads";

    /// <summary>The share of loads that fill, 0 to 1.</summary>
    public float interstitialFillRate = 1;
    public float rewardedFillRate = 1;
    public float bannerFillRate = 1;

    /// <summary>Seconds of real time a load takes.</summary>
    public float loadSeconds = 1;

    /// <summary>Seconds before an interstitial offers its close button.</summary>
    public float interstitialCloseAfterSeconds = 3;

    /// <summary>Seconds a rewarded "video" runs before it grants the reward.</summary>
    public float rewardedVideoSeconds = 5;

    /// <summary>USD each impression earns.</summary>
    public double interstitialRevenue = 0.012;
    public double rewardedRevenue = 0.02;
    public double bannerRevenue = 0.0008;

    public override string Key => NodeKey;

    public static StandInAdsConfigNode Current =>
        Core.Config?.GetPropertyTree(NodeKey) is null ? new StandInAdsConfigNode() : Core.Config.GetDeserializedPropertyTree<StandInAdsConfigNode>(NodeKey);
}
