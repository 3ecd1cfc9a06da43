using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ferrowin.Zephlow;
using Nuzzleby.Ads.Platform;
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;
using Sandrake.Firebase;
using Sandrake.Privacy;

namespace Nuzzleby.Ads.Analytics;

/// <summary>
/// Receives every paid ad impression: adds its revenue to the player's lifetime ad revenue, reports revenue
/// thresholds once each to analytics and to the social network, and uploads each impression to the publisher's
/// collector, one at a time and with retries. Impressions not yet uploaded survive restarts.
/// </summary>
public sealed class AdImpressionTracker : Component
{
    public const string ServerVersion = "v1";
    public const int MaxFbEventFloor = 6;
    public const string LifetimeRevenueKey = "ZP_LIFETIME_REVENUE";
    public const string ImpressionListKey = "MP_IMP_LIST";

    /// <summary>The property-list key of the collector's base address.</summary>
    public const string CollectorUrlKey = "ImpressionCollectorUrl";

    public const string UploadPath = "/send-data/mediation/";

    static readonly double[] revenueFloors = [0.1, 0.2, 0.3, 0.4, 0.5, 1, 2];
    static readonly double[] fbImpressionFloors = [0, 0.1, 0.2, 0.3, 0.4, 0.5, 0.6, 0.7, 0.8, 0.9, 1.0];

    double lifetimeRevenue;
    int actualFloor;
    int actualFbFloor;
    // Each impression's request body without its send time, written when the impression happens.
    readonly List<string> impressionList = [];
    string collectorText = "";
    Uri? collector;
    bool impressionSending;
    float failCount;
    bool collectorMissingLogged;

    public double LifetimeRevenue => lifetimeRevenue;

    public int PendingImpressions => impressionList.Count;

    public void Initialize()
    {
        var preferences = World.Preferences;
        lifetimeRevenue = double.TryParse(preferences.GetString(LifetimeRevenueKey), NumberStyles.Float, CultureInfo.InvariantCulture, out var stored) ? stored : 0;
        actualFbFloor = 0;
        while (actualFbFloor + 1 < fbImpressionFloors.Length && fbImpressionFloors[actualFbFloor + 1] <= lifetimeRevenue) actualFbFloor++;
        LoadImpressions();
        StartSending();
    }

    void LoadImpressions()
    {
        var text = World.Preferences.GetString(ImpressionListKey);
        if (text.Length == 0) return;
        try
        {
            if (JsonNode.Parse(text) is not JsonArray array) throw new JsonException("the text is not a JSON array");
            foreach (var item in array)
            {
                if (item is not JsonObject impression) continue;
                // The send time is added to each attempt's body; one kept from an earlier run is not the next one's.
                impression.Remove(RequestTimeKey);
                impressionList.Add(impression.ToJsonString());
            }
        }
        catch (JsonException exception)
        {
            Utils.Log.Error("AdImpressionTracker :: DeserializeImpressions :: Can't Deserialize impression list :: " + exception.Message);
            impressionList.Clear();
        }
    }

    public void TrackImpression(IReadOnlyDictionary<string, object?>? impression, string mediationName, double? revenue)
    {
        if (impression is null) return;
        if (revenue is { } value) lifetimeRevenue += value;
        ConversionReporter.Instance?.UpdateRevenue(lifetimeRevenue);
        ReportAnalyticsFloors();
        ReportSocialFloors();
        World.Preferences.SetString(LifetimeRevenueKey, lifetimeRevenue.ToString(CultureInfo.InvariantCulture));
        if (Collector() is null)
        {
            World.Preferences.Save();
            return;
        }
        impressionList.Add(Record(impression, mediationName).ToJsonString());
        StoreImpressions();
        World.Preferences.Save();
        StartSending();
    }

    void ReportAnalyticsFloors()
    {
        var analytics = Core.GetService<IFirebaseService>();
        while (actualFloor < revenueFloors.Length && lifetimeRevenue > revenueFloors[actualFloor])
        {
            var floor = revenueFloors[actualFloor];
            actualFloor++;
            analytics?.LogEventOnce("ad_revenue_over_" + floor.ToString(CultureInfo.InvariantCulture).Replace(".", "_"));
        }
    }

    void ReportSocialFloors()
    {
        if (Core.GetService<IFirebaseRemoteConfigService>() is not { IsRemoteConfigLoaded: true }) return;
        var social = AdsPlatform.Current.SocialNetwork;
        var purchases = ZPSDK.GetParameter("SOCIAL_TRACKING_IMPRESSION").ToUpperInvariant() == "TRUE";
        for (var index = actualFbFloor + 1; index < fbImpressionFloors.Length && lifetimeRevenue >= fbImpressionFloors[index]; index++)
        {
            actualFbFloor = index;
            if (index < MaxFbEventFloor) social?.LogAppEvent("ad_revenue_0_" + index + "0_usd");
            if (purchases && social is { IsInitialized: true }) social.LogPurchase(0.1, "USD");
        }
    }

    JsonObject Record(IReadOnlyDictionary<string, object?> impression, string mediationName)
    {
        var record = new JsonObject();
        foreach (var (key, value) in impression) record[key] = ToNode(value);
        record["ad_mediation"] = mediationName;
        record["app_id"] = ZPSDK.GetAppId();
        // The install's identifier is sent only when the user allows analytics.
        var allowed = Core.GetService<IConsentService>()?.GetConsentStatus(ConsentType.Analytics) == ConsentStatus.Granted;
        record["attribution_id"] = allowed ? AttributionProvider.DeviceId : "";
        record["server_version"] = ServerVersion;
        record["event_timestamp"] = UnixSeconds();
        return record;
    }

    static JsonNode? ToNode(object? value) => value switch
    {
        null => null,
        string or bool or int or long or float or double or decimal => JsonValue.Create(value),
        _ => JsonValue.Create(Convert.ToString(value, CultureInfo.InvariantCulture)),
    };

    long UnixSeconds() => new DateTimeOffset(World.Time.UtcNow, TimeSpan.Zero).ToUnixTimeSeconds();

    const string RequestTimeKey = "request_timestamp";

    void StoreImpressions()
    {
        if (impressionList.Count == 0) World.Preferences.DeleteKey(ImpressionListKey);
        else World.Preferences.SetString(ImpressionListKey, "[" + string.Join(",", impressionList) + "]");
    }

    /// <summary>The collector's upload address, made again only when its setting changes.</summary>
    Uri? Collector()
    {
        var text = ZPSDK.GetLocalParameter(CollectorUrlKey);
        if (text == collectorText) return collector;
        collectorText = text;
        collector = WebAddress.TryParse(text.TrimEnd('/'), out var baseAddress) ? new Uri(baseAddress.AbsoluteUri.TrimEnd('/') + UploadPath + ServerVersion) : null;
        return collector;
    }

    void StartSending()
    {
        if (impressionSending || impressionList.Count == 0) return;
        if (Collector() is null)
        {
            if (!collectorMissingLogged)
                Utils.Log.Warning("AdImpressionTracker :: no http(s) collector address is configured; impressions are not uploaded.");
            collectorMissingLogged = true;
            return;
        }
        StartRoutine(SendImpressions());
    }

    IEnumerator<object?> SendImpressions()
    {
        impressionSending = true;
        try
        {
            while (impressionList.Count > 0 && Collector() is { } collector)
                foreach (var step in SendFirst(collector)) yield return step;
        }
        finally
        {
            // Cleared however the loop ends, so that the next impression starts it again.
            impressionSending = false;
        }
    }

    /// <summary>One attempt at the oldest impression: sent and dropped, or failed and waited for.</summary>
    IEnumerable<object?> SendFirst(Uri collector)
    {
        var impression = impressionList[0];
        var sentAt = UnixSeconds();
        // The body is finished and sent on a worker; the frame only waits for the answer.
        var upload = Task.Run(() => Upload(collector, WithSendTime(impression, sentAt)));
        yield return upload;
        var (delivered, reply) = upload.Result;
        if (!delivered)
        {
            failCount++;
            // 1, 8, 27, 64, ... seconds after the first, second, third and fourth failure in a row.
            yield return Wait.Seconds(failCount * failCount * failCount);
            yield break;
        }
        failCount = 0;
        ReadReply(reply);
        impressionList.RemoveAt(0);
        StoreImpressions();
    }

    /// <summary>The stored body with the time of this attempt added as its last field.</summary>
    static string WithSendTime(string impression, long seconds)
    {
        var time = JsonSerializer.Serialize(seconds.ToString(CultureInfo.InvariantCulture));
        var head = impression[..impression.LastIndexOf('}')].TrimEnd();
        var separator = head.EndsWith('{') ? "" : ",";
        return $"{head}{separator}\"{RequestTimeKey}\":{time}}}";
    }

    /// <summary>Posts one impression; delivered is false for a transport failure or an answer other than 200.</summary>
    static async Task<(bool Delivered, string Reply)> Upload(Uri collector, string json)
    {
        try
        {
            using var content = new StringContent(json, Encoding.UTF8, "application/json");
            using var response = await AdsPlatform.Current.Http.PostAsync(collector, content);
            if ((int)response.StatusCode != 200) return (false, "");
            return (true, await response.Content.ReadAsStringAsync());
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or IOException)
        {
            return (false, "");
        }
        catch (Exception exception)
        {
            // Any other failure (a reply in a character set nobody knows, say) ends this attempt the same way.
            Utils.Log.Warning("AdImpressionTracker :: SendingImpressionData :: " + exception.Message);
            return (false, "");
        }
    }

    static void ReadReply(string reply)
    {
        string? status;
        string message;
        try
        {
            using var document = JsonDocument.Parse(reply);
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty("status", out var field))
                throw new JsonException("the reply is not a JSON object with a status");
            status = field.ValueKind == JsonValueKind.String ? field.GetString() : field.GetRawText();
            message = document.RootElement.TryGetProperty("message", out var text) ? text.ToString() : "";
        }
        catch (JsonException exception)
        {
            Utils.Log.Error("AdImpressionTracker :: SendingImpressionData :: Can't Deserialize server response :: " + exception.Message);
            return;
        }
        if (status == "ok") Utils.Log.Info("AdImpressionTracker :: SendingImpressionData :: OK");
        else Utils.Log.Error("AdImpressionTracker :: SendingImpressionData :: Server Error :: " + message);
    }
}
