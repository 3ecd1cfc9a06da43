/*
 * Models the server's queue reply, from the outer object through one list per ad unit down to each
 * ad's asset addresses. The elements share a generic base and differ only in their asset class,
 * which holds the creative keys of that unit. Entries turns these objects into waterfall entries,
 * so a field added here has no effect there until Entries copies it.
 */
using Sandrake.Serialization.Json;

namespace Sandrake.CrossPromo.Quolt;

/// <summary>The queue reply: one ad list per unit, in showing order.</summary>
public sealed class QueueResponse
{
    [SerializeToJsonAs("app")] public string appId = "";
    [SerializeToJsonAs("ad_units")] public QueueAdUnits? queueAdUnits;
}

/// <summary>
/// A unit missing from the reply leaves its list null, which is not the same as an empty list; code
/// that walks the lists must allow for both.
/// </summary>
public sealed class QueueAdUnits
{
    [SerializeToJsonAs("banner")] public List<BannerQueueResponseElement>? banners;
    [SerializeToJsonAs("interstitial")] public List<InterstitialQueueResponseElement>? interstitials;
    [SerializeToJsonAs("rewarded")] public List<RewardedQueueResponseElement>? rewarded;
    /// <summary>
    /// Squares arrive under the key "video", although impression events name the same unit
    /// "default".
    /// </summary>
    [SerializeToJsonAs("video")] public List<EmbeddedSquareQueueResponseElement>? embeddedSquares;
}

/// <summary>What every element of a unit's list holds.</summary>
public abstract class QueueResponseElement<TAssets> where TAssets : class
{
    [SerializeToJsonAs("app_id")] public string appId = "";
    [SerializeToJsonAs("app_name")] public string appName = "";
    [SerializeToJsonAs("click_url")] public string clickUrl = "";

    /// <summary>Empty when the server counts impressions through its event endpoint.</summary>
    [SerializeToJsonAs("impression_url")] public string impressionUrl = "";
    /// <summary>
    /// The wire calls this the app type; it travels on as the entry's mediaType, and impression
    /// events have a "promoted_app_type" key for the promoted media type.
    /// </summary>
    [SerializeToJsonAs("app_type")] public string mediaType = "";
    /// <summary>
    /// Null when the server sends no assets. Entries allows for that, and the resulting entry has
    /// an empty creative address.
    /// </summary>
    [SerializeToJsonAs("assets")] public TAssets? assets;
}

public sealed class BannerQueueResponseElement : QueueResponseElement<BannerAssetCollection>;

public sealed class EmbeddedSquareQueueResponseElement : QueueResponseElement<EmbeddedSquareAssetCollection>;

public sealed class InterstitialQueueResponseElement : QueueResponseElement<InterstitialAssetCollection>;

public sealed class RewardedQueueResponseElement : QueueResponseElement<RewardedAssetCollection>;

public sealed class BannerAssetCollection
{
    [SerializeToJsonAs("standard")] public string standardBannerUrl = "";
    /// <summary>
    /// Chosen by the supported banner width, when it is above 700, and not by the device model.
    /// </summary>
    [SerializeToJsonAs("ipad")] public string ipadBannerUrl = "";
}

public sealed class EmbeddedSquareAssetCollection
{
    [SerializeToJsonAs("video")] public string videoUrl = "";
}

public sealed class InterstitialAssetCollection
{
    /// <summary>
    /// The page that becomes the entry's host asset; the video below becomes its content.
    /// </summary>
    [SerializeToJsonAs("html")] public string htmlUrl = "";
    [SerializeToJsonAs("video")] public string videoUrl = "";
}

public sealed class RewardedAssetCollection
{
    [SerializeToJsonAs("html")] public string htmlUrl = "";
    [SerializeToJsonAs("video")] public string videoUrl = "";
}
