/*
 * Defines the JSON bodies exchanged with the cross-promotion server as plain public fields. The
 * string in each attribute is the key on the wire: a field can be renamed freely, but changing its
 * string changes the protocol. QuoltImpressionTarget fills an EventPayload for each impression it
 * sends, while SignResponse presents a reply's fields through IAdSignature.
 */
using Sandrake.Serialization.Json;

namespace Sandrake.CrossPromo.Quolt;

/// <summary>The identity every request carries.</summary>
public abstract class PayloadBase
{
    /// <summary>
    /// Starts as the identifier for untracked users, so a payload whose sender sets nothing here
    /// does not identify the device.
    /// </summary>
    [SerializeToJsonAs("tracking_idfa")] public string idfa = QuoltIdentifiers.Zero;
    [SerializeToJsonAs("tracking_idfv")] public string? idfv;
    [SerializeToJsonAs("app_id")] public string appId = "";
}

/// <summary>The queue request: who asks, from where, for which units.</summary>
public sealed class QueuePayload
{
    /// <summary>
    /// The keys here are plain "idfa" and "idfv", while PayloadBase writes "tracking_idfa" and
    /// "tracking_idfv"; deriving this class from PayloadBase would therefore change the request.
    /// </summary>
    [SerializeToJsonAs("idfa")] public string idfa = QuoltIdentifiers.Zero;
    [SerializeToJsonAs("idfv")] public string? idfv;
    [SerializeToJsonAs("app_id")] public string appId = "";
    [SerializeToJsonAs("device_region")] public string regionCode = "";
    [SerializeToJsonAs("device_language")] public string deviceLanguage = "";
    [SerializeToJsonAs("ad_units")] public List<string> adUnits = [];
}

/// <summary>An event about a shown ad; this system sends "display".</summary>
public sealed class EventPayload : PayloadBase
{
    [SerializeToJsonAs("event_type")] public string eventType = "display";
    /// <summary>
    /// Takes the result of QuoltImpressionTarget.PlacementName, so an embedded square is sent as
    /// "default", not under its unit name.
    /// </summary>
    [SerializeToJsonAs("placement_name")] public string adUnitType = "";
    [SerializeToJsonAs("promoted_app_name")] public string promotedAppName = "";
    [SerializeToJsonAs("promoted_app_id")] public string promotedAppId = "";
    [SerializeToJsonAs("promoted_app_type")] public string promotedAppType = "";
    [SerializeToJsonAs("url")] public string clickTrackingUrl = "";
    /// <summary>
    /// QuoltImpressionTarget fills this from the ad's creationId, for which Entries.Build uses the
    /// creative's address.
    /// </summary>
    [SerializeToJsonAs("asset")] public string assetUrl = "";
}

/// <summary>A request to sign an impression; defined for a signing exchange this system never performs.</summary>
public sealed class SignRequest
{
    [SerializeToJsonAs("promoted_app_id")] public string promotedAppId = "";
    [SerializeToJsonAs("source_app_id")] public string promotingAppId = "";
    [SerializeToJsonAs("ad_unit")] public string adUnit = "";
    [SerializeToJsonAs("api_version")] public string apiVersion = "2.1";
    [SerializeToJsonAs("fidelity_type")] public ushort fidelityType;
}

/// <summary>A signed impression.</summary>
public sealed class SignResponse : IAdSignature
{
    /// <summary>
    /// The reply's keys are "promoted_app" and "source_app", without the "_id" ending that
    /// SignRequest uses for the same two values.
    /// </summary>
    [SerializeToJsonAs("promoted_app")] public string promotedAppId = "";
    [SerializeToJsonAs("source_app")] public string promotingAppId = "";
    [SerializeToJsonAs("nonce")] public string nonce = "";
    [SerializeToJsonAs("signature")] public string signature = "";
    [SerializeToJsonAs("campaign_id")] public ushort campaignId;
    [SerializeToJsonAs("timestamp")] public long timestamp;

    /// <summary>
    /// The attributes sit on the fields, so the JSON goes into those; this property and the ones
    /// below only expose them to users of IAdSignature.
    /// </summary>
    public string Signature => signature;

    public string Nonce => nonce;

    public long Timestamp => timestamp;

    public ushort CampaignId => campaignId;

    public string PromotedAppId => promotedAppId;

    public string PromotingAppId => promotingAppId;
}

/// <summary>The advertising identifier sent when the user has not allowed tracking.</summary>
public static class QuoltIdentifiers
{
    public const string Zero = "00000000-0000-0000-0000-000000000000";
}
