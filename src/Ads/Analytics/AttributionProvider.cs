using System.Text.Json;
using Ferrowin.Zephlow;
using Nuzzleby.Ads.Platform;
using Nuzzleby.Engine.Scenes;
using Sandrake;
using Sandrake.Firebase;
using Sandrake.Privacy;

namespace Nuzzleby.Ads.Analytics;

/// <summary>
/// Connects the game to the attribution SDK: starts it, sends the layer's version information, turns the
/// install's conversion data into analytics user properties and the stored ad source, and tells the facade when
/// conversion data has arrived or has been given up on.
/// </summary>
public sealed class AttributionProvider : Component, IAttributionListener
{
    public const string AdSourceKey = "ZPSDK_ad_source";

    /// <summary>Conversion data not handled this many real seconds after the start counts as a failure.</summary>
    public const float ConversionDataTimeout = 10;

    IAttributionSdk? sdk;

    /// <summary>Raised after every conversion-data success, failure or time-out.</summary>
    public event Action? ReceivedConversionData;

    public bool HasConversionData { get; private set; }

    public Dictionary<string, object?>? ConversionData { get; private set; }

    public void Initialize(string appId, string devKey)
    {
        Utils.Log.Info("START ATTRIBUTION INITIALIZE ");
        sdk = AdsPlatform.Current.Attribution;
        sdk?.InitSdk(devKey, this);
        // The user id goes to attribution only when the user allows analytics.
        if (Core.GetService<IFirebaseService>() is { AppInstanceId: { Length: > 0 } userId } &&
            Core.GetService<IConsentService>()?.GetConsentStatus(ConsentType.Analytics) == ConsentStatus.Granted)
            sdk?.SetCustomerUserId(userId);
        sdk?.StartSdk();
        sdk?.StartAdRevenue();
        Later.AfterRealtime(this, ConversionDataTimeout, () =>
        {
            if (!HasConversionData) OnConversionDataFail("timeout");
        });
        if (Core.IsInitialized) SendAdditionalData();
        Core.InitializationSucceeded += SendAdditionalData;
        Utils.Log.Info("END ATTRIBUTION INITIALIZE ");
    }

    /// <summary>The attribution SDK's identifier of this install; the empty text without an SDK.</summary>
    public static string DeviceId => AdsPlatform.Current.Attribution?.GetDeviceId() ?? "";

    public void OnConversionDataSuccess(string conversionData)
    {
        try
        {
            var data = ToMap(conversionData);
            ConversionData = data;
            if (Text(data, "af_status") is { Length: > 0 } status)
            {
                var source = status == "Non-organic" && Text(data, "media_source") is { Length: > 0 } media ? media : "organic";
                SetUserProperty("ad_network", source);
                World.Preferences.SetString(AdSourceKey, source);
            }
            if (Text(data, "campaign") is { Length: > 0 } campaign) SetUserProperty("campaign", campaign);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Utils.Log.Warning("AttributionProvider :: onConversionDataSuccess :: " + exception.Message);
        }
        HasConversionData = true;
        Later.Raise(ReceivedConversionData, nameof(ReceivedConversionData));
    }

    public void OnConversionDataFail(string error)
    {
        SetUserProperty("ad_network", "unknown");
        HasConversionData = true;
        Later.Raise(ReceivedConversionData, nameof(ReceivedConversionData));
    }

    public void OnAppOpenAttribution(string attributionData) => Utils.Log.Info("onAppOpenAttribution: " + attributionData);

    public void OnAppOpenAttributionFailure(string error) => Utils.Log.Info("onAppOpenAttributionFailure: " + error);

    public void OnInviteLinkGenerated(string link) => Utils.Log.Info("onInviteLinkGenerated: " + link);

    public void OnInviteLinkGeneratedFailure(string error) => Utils.Log.Info("onInviteLinkGeneratedFailure: " + error);

    public void OnOpenStoreLinkGenerated(string link) => Utils.Log.Info("onOpenStoreLinkGenerated: " + link);

    public void AttributeAndOpenStore(string appId, string campaign, IReadOnlyDictionary<string, string> parameters) =>
        sdk?.AttributeAndOpenStore(appId, campaign, parameters);

    public void SetUninstallToken(string token) => sdk?.SetUninstallToken(token);

    /// <summary>The layer's version information: its own version, and those of the modules it carries.</summary>
    public static Dictionary<string, string> AdditionalData() => new()
    {
        ["zpsdk"] = ZPSDKVersion.Version + " " + (ZPSDK.mediationProvider == typeof(MediationProvider) ? "MED" : "ALT"),
        // This build carries no in-app purchase module: three empty versions.
        ["iap"] = ",,",
        ["cp"] = ZPCoreModules.VersionOf(ZPCoreModules.CrossPromo) + "," + ZPCoreModules.VersionOf(ZPCoreModules.CrossPromoConnector),
        ["ads"] = "",
        ["med"] = ZPCoreModules.VersionOf(ZPCoreModules.MediationPlugin),
    };

    void SendAdditionalData()
    {
        try
        {
            sdk?.SetAdditionalData(AdditionalData());
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.ErrorFormat("AttributionProvider :: SendAdditionalData Problem with " + "Error while sending attribution additional metadata.\n{0}\n{1}", exception.Message, exception.StackTrace);
        }
    }

    static void SetUserProperty(string name, string value) => Core.GetService<IFirebaseService>()?.SetUserPropertyString(name, value);

    static string? Text(Dictionary<string, object?> data, string key) => data.TryGetValue(key, out var value) ? value?.ToString() : null;

    /// <summary>The SDK's conversion text as a map; nested values keep their JSON text.</summary>
    static Dictionary<string, object?> ToMap(string text)
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidOperationException("conversion data is not a JSON object");
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var property in document.RootElement.EnumerateObject())
            map[property.Name] = property.Value.ValueKind switch
            {
                JsonValueKind.String => property.Value.GetString(),
                JsonValueKind.Null => null,
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                // A number no double holds (1e400) keeps its text: reading it as a double fails or gives infinity.
                JsonValueKind.Number => property.Value.TryGetDouble(out var number) && double.IsFinite(number) ? number : property.Value.GetRawText(),
                _ => property.Value.GetRawText(),
            };
        return map;
    }

    protected override void OnDestroy() => Core.InitializationSucceeded -= SendAdditionalData;
}
