/*
 * Reports shown ads to the cross-promotion server. Initialize gathers the application id, the
 * configuration and the consent service, and asks for the advertising identifier if that is
 * allowed; the identifier arrives later through a callback. ExecuteImpression then decides from
 * the ad and the current consent whether to send and which identifier to use, and SendRequest
 * posts the event and logs any failure. Impressions may run on a worker while consent or the
 * service's state changes, so shared fields are copied to locals before use.
 */
using Sandrake.Native;
using Sandrake.Privacy;
using Sandrake.Serialization.Json;
using Sandrake.Utility;

namespace Sandrake.CrossPromo.Quolt;

/// <summary>
/// Counts impressions of ads without an impression address of their own by posting a "display" event to the
/// server; nothing is sent while analytics is refused, and the identifier only while tracking is allowed.
/// </summary>
public sealed class QuoltImpressionTarget : IImpressionTarget
{
    readonly HttpClient client = QuoltEndpoint.CreateClient(new QuoltConfigNode());
    IConsentService? consent;
    // Held from the start, so that configuration patches reach it: requests are made on a worker, where the
    // configuration document is not to be read.
    QuoltConfigNode node = new();
    /// <summary>
    /// Volatile because the callback in AskForIdentifier writes it while an impression on a worker
    /// may be reading it.
    /// </summary>
    volatile string idfa = QuoltIdentifiers.Zero;
    string? idfv;
    string appId = "";

    /// <summary>
    /// Targets are tried by falling priority, so any with a priority of zero or more gets the
    /// impression before this one.
    /// </summary>
    public int Priority => -10;

    public void Initialize()
    {
        appId = QuoltEndpoint.ApplicationIdentifier;
        idfv = null;
        node = Core.Config?.GetDeserializedPropertyTree<QuoltConfigNode>(QuoltConfigNode.NodeKey) ?? new QuoltConfigNode();
        consent = Core.GetService<IConsentService>();
        if (consent is null)
        {
            Log.Warning("[quolt] Consent Service implementation is not available in project. App might be liable for using IDFA w/o consent.");
            AskForIdentifier();
            return;
        }
        // The status already in force is handled here and later changes by the subscription, so
        // the identifier is requested whether consent came before or after the start.
        OnAdvertisingConsent(consent.GetConsentStatus(ConsentType.AdvertisingIdentifier));
        consent.ConsentStatusChanged += OnConsentStatusChanged;
    }

    public void Deinitialize()
    {
        if (consent is not null) consent.ConsentStatusChanged -= OnConsentStatusChanged;
        consent = null;
    }

    void OnConsentStatusChanged(ConsentType type, ConsentStatus status)
    {
        if (type == ConsentType.AdvertisingIdentifier) OnAdvertisingConsent(status);
    }

    void OnAdvertisingConsent(ConsentStatus status)
    {
        switch (status)
        {
            case ConsentStatus.Granted:
                AskForIdentifier();
                break;
            // Nothing is cleared on refusal: ExecuteImpression checks the status again at each
            // impression, so withdrawn consent takes effect from the next one.
            case ConsentStatus.Unknown:
            case ConsentStatus.Denied:
                break;
            default:
                Exceptions.Throw(new ArgumentOutOfRangeException(nameof(status), status, null));
                break;
        }
    }

    /// <summary>
    /// A null id is stored as empty, which ExecuteImpression replaces with the zero identifier, as
    /// it does when no answer has come yet.
    /// </summary>
    void AskForIdentifier() => DevicePlatform.Current.AdvertisingId?.RequestAdvertisingId((id, _, _) => idfa = id ?? "");

    public async Task<bool> ExecuteImpression(AdUnit adUnit, DisplayedAdInfo info)
    {
        // An ad with its own impression address is not counted here; returning false tells the
        // service that this target did not handle it.
        if (!string.IsNullOrEmpty(info.impressionTrackingUrl)) return false;
        var sent = idfa;
        // Read once: impressions run on a worker, and the service may stop meanwhile.
        var consent = this.consent;
        if (consent is not null)
        {
            // The two checks treat Unknown differently: for analytics only Denied stops the event,
            // whereas the identifier needs Granted. With both Unknown, the event goes out with the
            // zero identifier.
            if (consent.GetConsentStatus(ConsentType.Analytics) == ConsentStatus.Denied) return false;
            if (consent.GetConsentStatus(ConsentType.AdvertisingIdentifier) != ConsentStatus.Granted) sent = QuoltIdentifiers.Zero;
        }
        var payload = new EventPayload
        {
            idfa = string.IsNullOrEmpty(sent) ? QuoltIdentifiers.Zero : sent,
            idfv = idfv,
            appId = appId,
            adUnitType = PlacementName(adUnit),
            promotedAppName = info.promotedAppName,
            promotedAppId = info.promotedAppId,
            promotedAppType = info.promotedMediaType,
            clickTrackingUrl = info.clickTrackingUrl,
            assetUrl = info.creationId,
        };
        await SendRequest(payload);
        // SendRequest catches its own failures, so true means that this target took the impression
        // on, not that the server recorded it.
        return true;
    }

    /// <summary>The unit's name on the wire: the square is the "default" placement.</summary>
    public static string PlacementName(AdUnit adUnit) => adUnit switch
    {
        AdUnit.EmbeddedSquare => "default",
        AdUnit.Banner => "banner",
        AdUnit.Interstitial => "interstitial",
        AdUnit.Rewarded => "rewarded",
        _ => throw new ArgumentOutOfRangeException(nameof(adUnit), adUnit, null),
    };

    /// <summary>
    /// Makes one attempt without a retry. The address is resolved inside the try, so a malformed
    /// configured address is logged as an error instead of failing the impression. Connection
    /// failures and timeouts, which HttpClient reports as TaskCanceledException, are expected on a
    /// device and only warn.
    /// </summary>
    async Task SendRequest(EventPayload payload)
    {
        try
        {
            var url = QuoltEndpoint.Resolve(node, QuoltEndpoint.EventPath);
            using var response = await client.PostAsync(url, new JsonHttpContent(payload));
            if (response.IsSuccessStatusCode) return;
            var body = await response.Content.ReadAsStringAsync();
            Log.ErrorFormat("[quolt] Impression event failed server-side.\nHttp code:{0}\nMessage:\n{1}", response.StatusCode, body);
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            Log.WarningFormat("[quolt] Failed to send impression event.\nException:{0}\nMessage:\n{1}", exception.Source, exception.Message);
        }
        catch (Exception exception)
        {
            Log.ErrorFormat("[quolt] Impression event failed client-side.\nException:{0}\nMessage:\n{1}", exception.GetType(), exception.Message);
        }
    }
}
