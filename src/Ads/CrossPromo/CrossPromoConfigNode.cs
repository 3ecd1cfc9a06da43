using Sandrake.Config;

namespace Sandrake.CrossPromo;

/// <summary>The "CrossPromo" node: the waterfall source, the unit settings and the download limit.</summary>
public sealed class CrossPromoConfigNode : ConfigNode
{
    public const string NodeKey = "CrossPromo";

    /// <summary>Full name of the class created as waterfall source.</summary>
    public string waterfallsSource = "";
    public EmbeddedSquareAdUnitConfiguration? embeddedSquareConfiguration = new();
    public BannerAdUnitConfiguration bannerConfiguration = new();
    public InterstitialConfiguration interstitialConfiguration = new();
    public RewardedConfiguration rewardedConfiguration = new();

    /// <summary>A table for another platform; nothing here reads it.</summary>
    public string iosSchemaTranslationUrl = "https://crosspromo.ferrowin.example/schemes.json";

    /// <summary>Creative downloads running at once.</summary>
    public int maximumConcurrentDownloads = 3;

    public override string Key => NodeKey;
}
