using Nuzzleby.Ads.Platform;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Routines;
using Sandrake;
using Sandrake.Utility;

namespace Nuzzleby.StandIns.Ads;

/// <summary>
/// The desktop's attribution: an install identifier kept in the preferences, and organic conversion data
/// delivered a moment after the start. Revenue reports go to the log, without identifiers.
/// </summary>
public sealed class StandInAttribution(World world) : IAttributionSdk
{
    const string DeviceIdKey = "standin_attribution_id";

    /// <summary>Real seconds between the start and the conversion data.</summary>
    public float ConversionDelay { get; set; } = 1.5f;

    /// <summary>The conversion data the stand-in delivers, as the SDK's JSON text; none delivers nothing.</summary>
    public string? ConversionData { get; set; } = """{"af_status":"Organic","is_first_launch":true}""";

    IAttributionListener? listener;

    public IReadOnlyDictionary<string, string>? AdditionalData { get; private set; }

    public string? CustomerUserId { get; private set; }

    public void InitSdk(string devKey, IAttributionListener listener) => this.listener = listener;

    public void SetCustomerUserId(string userId)
    {
        CustomerUserId = userId;
        Log.InfoFormat("Stand-in attribution: customer user id {0}", Redact.Identifier(userId));
    }

    public void StartSdk()
    {
        if (ConversionData is not { } data) return;
        world.Routines.Start(Deliver(data), world.Persistent.Add("StandInAttribution"));
    }

    System.Collections.Generic.IEnumerator<object?> Deliver(string data)
    {
        yield return Wait.Realtime(ConversionDelay);
        listener?.OnConversionDataSuccess(data);
    }

    public void StartAdRevenue() { }

    public void SetAdditionalData(IReadOnlyDictionary<string, string> data) => AdditionalData = data;

    public string GetDeviceId()
    {
        var id = world.Preferences.GetString(DeviceIdKey);
        if (id.Length > 0) return id;
        id = Guid.NewGuid().ToString("N");
        world.Preferences.SetString(DeviceIdKey, id);
        return id;
    }

    public void LogAdRevenue(string adNetwork, string mediationNetwork, double revenue, string currency, IReadOnlyDictionary<string, string> parameters) =>
        Log.InfoFormat("Stand-in attribution: ad revenue {0} {1} from {2} through {3}", revenue, currency, adNetwork, mediationNetwork);

    public void AttributeAndOpenStore(string appId, string campaign, IReadOnlyDictionary<string, string> parameters) { }

    public void SetUninstallToken(string token) { }
}
