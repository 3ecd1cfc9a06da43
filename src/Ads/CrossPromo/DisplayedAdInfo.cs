namespace Sandrake.CrossPromo;

/// <summary>The identity of one shown ad, copied when passed.</summary>
/// <param name="creationId">The creative's identifier; the server connector puts the creative's URL there.</param>
/// <param name="promotedAppId">Store package identifier of the promoted game.</param>
/// <param name="promotedMediaType">The server's app type text.</param>
public readonly record struct DisplayedAdInfo(
    string placementIdentifier,
    string creationId,
    string promotedAppId,
    string promotedAppName,
    string clickTrackingUrl,
    string impressionTrackingUrl,
    string promotedMediaType);

/// <summary>What the ad filter is asked about one ad.</summary>
public readonly record struct AdFilterArgs(string bundleId, string numericId, string advertisingIdentifier, string idfv, string name);

/// <summary>One ad of a placement list as the waterfall source delivers it.</summary>
public sealed class WaterfallEntry
{
    /// <summary>Promoted app identifier.</summary>
    public string internalId = "";
    public string targetPlacement = "default";

    /// <summary>Web page or other host asset; may be empty.</summary>
    public string hostAssetUrl = "";

    /// <summary>Asset kind to URL; the key "video" holds the creative.</summary>
    public Dictionary<string, string> contentAssetsUrl = [];
    public string impressionUrl = "";
    public string clickUrl = "";
    public string displayName = "";
    public string creationId = "";
    public string mediaType = "";
}
