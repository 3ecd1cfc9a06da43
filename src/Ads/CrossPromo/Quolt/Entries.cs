/*
 * Maps the server's four element types to one entry shape, so that the rest of the system need not
 * know the reply's format. Each unit's method picks the host page and the creative address, and
 * Build fills in the fields they have in common.
 */
namespace Sandrake.CrossPromo.Quolt;

/// <summary>Turns the elements of the server's unit lists into waterfall entries.</summary>
static class Entries
{
    /// <summary>Banners wider than this take the large creative.</summary>
    const float LargeBannerWidth = 700;

    public static WaterfallEntry Banner(BannerQueueResponseElement element, QuoltConfigNode node)
    {
        var assets = element.assets ?? new BannerAssetCollection();
        // The comparison is strict: a width of 728 takes the iPad creative, while exactly 700
        // still takes the standard one.
        var creative = BannerController.GetSupportedBannerSize().Width > LargeBannerWidth ? assets.ipadBannerUrl : assets.standardBannerUrl;
        return Build(element.appId, element.appName, element.clickUrl, element.impressionUrl, element.mediaType, QuoltEndpoint.ResolveHosted(node, node.bannerHtmlContainer), creative);
    }

    /// <summary>
    /// The host is empty because a square plays its file straight into a texture;
    /// EmbeddedSquareController accordingly asks for its ads with requireHost: false.
    /// </summary>
    public static WaterfallEntry Square(EmbeddedSquareQueueResponseElement element) =>
        Build(element.appId, element.appName, element.clickUrl, element.impressionUrl, element.mediaType, "", element.assets?.videoUrl);

    public static WaterfallEntry Interstitial(InterstitialQueueResponseElement element) =>
        Build(element.appId, element.appName, element.clickUrl, element.impressionUrl, element.mediaType, element.assets?.htmlUrl, element.assets?.videoUrl);

    public static WaterfallEntry Rewarded(RewardedQueueResponseElement element) =>
        Build(element.appId, element.appName, element.clickUrl, element.impressionUrl, element.mediaType, element.assets?.htmlUrl, element.assets?.videoUrl);

    /// <summary>
    /// A null from the reply becomes an empty string, so an entry built here holds no null text.
    /// The creative address is used twice, as the "video" content (for banners too) and as
    /// creationId, so two elements with the same creative share a creationId.
    /// </summary>
    static WaterfallEntry Build(string? appId, string? appName, string? clickUrl, string? impressionUrl, string? mediaType, string? host, string? creative) => new()
    {
        internalId = appId ?? "",
        targetPlacement = "default",
        hostAssetUrl = host ?? "",
        contentAssetsUrl = new Dictionary<string, string> { ["video"] = creative ?? "" },
        impressionUrl = impressionUrl ?? "",
        clickUrl = clickUrl ?? "",
        displayName = appName ?? "",
        creationId = creative ?? "",
        mediaType = mediaType ?? "",
    };
}
