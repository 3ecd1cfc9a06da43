/*
 * Fetches ad lists for up to four ad units from the server and passes them to the units'
 * controllers. Initialize must come first: it loads the config and settles consent, which leads to
 * QueryServiceForAds either directly or by way of the device's identifier callback.
 * QueryServiceForAds builds one payload from the fields and starts QueryForAdUnitsQueue, which
 * posts it with retries and gives a good reply to Process. Process filters the lists through
 * Collect and then calls the controllers. Deinitialize sets node and getAdController to null, and
 * both are checked for that before use.
 */
using System.Net;
using Sandrake.Native;
using Sandrake.Privacy;
using Sandrake.Serialization.Json;
using Sandrake.Utility;

namespace Sandrake.CrossPromo.Quolt;

/// <summary>
/// The cross-promotion service's waterfall source: once per start it posts the app's identity to the server's
/// queue endpoint, honouring the advertising-identifier consent, and hands each unit's ad list to its controller.
/// </summary>
public sealed class QuoltWaterfallSource : IWaterfallsSource
{
    /// <summary>
    /// Counts posts, not waits: three failed posts have only two pauses of RetrySeconds between
    /// them, 6 seconds in all besides the requests' own time.
    /// </summary>
    const int Attempts = 3;
    const float RetrySeconds = 3;

    Func<AdUnit, IAdUnitController>? getAdController;
    QuoltConfigNode? node;
    IConsentService? consent;
    string idfa = QuoltIdentifiers.Zero;
    string? idfv;
    string appId = "";
    HttpClient? client;

    /// <summary>The exchange started last, for those who wait on it.</summary>
    public Task? Exchange { get; private set; }

    public void Initialize(Func<AdUnit, IAdUnitController> controllerLookup)
    {
        getAdController = controllerLookup;
        node = Core.Config?.GetDeserializedPropertyTree<QuoltConfigNode>(QuoltConfigNode.NodeKey) ?? new QuoltConfigNode();
        client ??= QuoltEndpoint.CreateClient(node);
        appId = QuoltEndpoint.ApplicationIdentifier;
        idfv = null;
        Log.Info("Initializing quolt waterfall source");
        consent = Core.GetService<IConsentService>();
        if (consent is null)
        {
            Log.Warning("[quolt] Consent Service implementation is not available in project. App might be liable for using IDFA w/o consent.");
            AskForIdentifier();
            return;
        }
        Act(consent.GetConsentStatus(ConsentType.AdvertisingIdentifier));
    }

    void Act(ConsentStatus status)
    {
        switch (status)
        {
            // Nothing is posted while the status is Unknown; the handler comes back to Act once an
            // answer arrives.
            case ConsentStatus.Unknown:
                consent!.ConsentStatusChanged += OnConsentStatusChanged;
                break;
            case ConsentStatus.Granted:
                AskForIdentifier();
                break;
            // Any status other than Unknown and Granted still gets ads, but the field is reset
            // first so that an identifier from an earlier grant is not posted.
            default:
                idfa = QuoltIdentifiers.Zero;
                QueryServiceForAds();
                break;
        }
    }

    void OnConsentStatusChanged(ConsentType type, ConsentStatus status)
    {
        if (type != ConsentType.AdvertisingIdentifier || consent is null) return;
        // Unsubscribing comes before Act because Act subscribes again if the status is still
        // Unknown; the other order would remove that new subscription.
        consent.ConsentStatusChanged -= OnConsentStatusChanged;
        Act(status);
    }

    void AskForIdentifier()
    {
        var provider = DevicePlatform.Current.AdvertisingId;
        // A missing provider or a false return is taken to mean that no callback will come, so the
        // query starts now with the idfa already held. On true the query waits for OnIdentifier.
        if (provider is null || !provider.RequestAdvertisingId(OnIdentifier)) QueryServiceForAds();
    }

    void OnIdentifier(string id, bool trackingEnabled, string error)
    {
        Log.InfoFormat("[quolt] Received idfa from Engine. {0} {1} {2}", Redact.Identifier(id), trackingEnabled, error);
        // The device may answer on its own thread; the exchange and the controllers belong to the main thread.
        ThreadUtility.ExecuteOnMainThread(() =>
        {
            idfa = string.IsNullOrEmpty(id) ? QuoltIdentifiers.Zero : id;
            QueryServiceForAds();
        });
    }

    public void QueryServiceForAds()
    {
        if (node is null) return;
        if (string.IsNullOrEmpty(appId))
        {
            Log.Warning("[quolt] App Id is not set in Quolt Config Node. Won't query service for ads.");
            return;
        }
        if (!node.queryForBanners && !node.queryForEmbeddedSquare && !node.queryForInterstitials && !node.queryForRewarded)
        {
            Log.Warning("[quolt] There's no ad unit for which 'Use' is marked as 'true' in the Quolt Config Node. Won't query service for ads.");
            return;
        }
        // The values are copied here, so the attempts of one exchange send the same identity even
        // if the fields change meanwhile.
        var payload = new QueuePayload
        {
            idfa = idfa,
            idfv = idfv,
            appId = appId,
            regionCode = QuoltEndpoint.RegionCode,
            deviceLanguage = QuoltEndpoint.Language,
        };
        if (node.queryForBanners) payload.adUnits.Add("banner");
        if (node.queryForEmbeddedSquare) payload.adUnits.Add("video");
        if (node.queryForInterstitials) payload.adUnits.Add("interstitial");
        if (node.queryForRewarded) payload.adUnits.Add("rewarded");
        // The task is stored, not awaited. It catches its own exceptions, so whoever awaits
        // Exchange learns that it ended but not whether it succeeded.
        Exchange = QueryForAdUnitsQueue(node, payload);
    }

    /// <summary>
    /// The config comes in as a parameter, so Deinitialize can set node to null during a request
    /// without disturbing it.
    /// </summary>
    async Task QueryForAdUnitsQueue(QuoltConfigNode config, QueuePayload payload)
    {
        // An exception that the inner catch does not take, such as Process rejecting a reply, ends
        // the exchange with a logged error and no further attempt.
        try
        {
            var url = QuoltEndpoint.Resolve(config, QuoltEndpoint.QueuePath);
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                Log.InfoFormat("Querying {0} on attempt {1} of {2}", url, attempt, Attempts);
                HttpResponseMessage? response = null;
                try
                {
                    // HttpClient reports its timeout as TaskCanceledException, so a timeout is
                    // handled below like a failed connection and leads to a retry.
                    response = await client!.PostAsync(url, new JsonHttpContent(payload));
                }
                catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
                {
                    Log.InfoFormat("[quolt] No answer from the server: {0}", exception.Message);
                }
                using (response)
                {
                    // 400 is final, because a retry would only send the same payload again; other
                    // failure codes, such as 503, fall through to the retry.
                    if (response?.StatusCode == HttpStatusCode.BadRequest)
                    {
                        var reply = await response.Content.ReadAsStringAsync();
                        // The identifier in the sent body is masked: the log is no place for it.
                        Log.Error("[quolt] Bad Request. No retry attempts will be made.\nRequest sent:" + Redacted(payload) + "\nResponse received:" + reply);
                        return;
                    }
                    if (response is { IsSuccessStatusCode: true })
                    {
                        if (response.StatusCode == HttpStatusCode.NoContent)
                        {
                            Log.Info("[quolt] queue request was successful, but no content is available for this app.");
                            return;
                        }
                        Process(config, await response.Content.ReadAsStringAsync());
                        return;
                    }
                    var status = response is null ? "0" : response.StatusCode.ToString();
                    Log.WarningFormat("[quolt] Could not fetch data from server on attempt {0} of {1}. Http return code: {2}. Waiting {3} seconds to retry.", attempt, Attempts, status, RetrySeconds);
                }
                if (attempt == Attempts)
                {
                    Log.ErrorFormat("[quolt] Could not fetch queue data after {0} failed attempts.", Attempts);
                    return;
                }
                await RealtimeDelay.Wait(RetrySeconds);
            }
        }
        catch (Exception exception)
        {
            Log.ErrorFormat("[quolt] Exception during communication with server.\n{0}", exception.Message);
        }
    }

    static string Redacted(QueuePayload payload)
    {
        // The round trip through JSON makes a separate copy, so masking it leaves the payload that
        // was sent unchanged.
        var copy = Json.DeserializeFromString<QueuePayload>(Json.SerializeToString(payload))!;
        copy.idfa = Redact.Identifier(copy.idfa);
        return Json.SerializeToString(copy);
    }

    /// <summary>
    /// Reads the whole reply before any controller hears of it, so a reply that breaks half way changes nothing.
    /// </summary>
    void Process(QuoltConfigNode config, string body)
    {
        var response = string.IsNullOrWhiteSpace(body) ? null : Json.DeserializeFromString<QueueResponse>(body);
        if (response is null)
        {
            Log.Warning("[quolt] Queue response was successful, but the response body is null!");
            return;
        }
        if (response.appId != appId)
            Log.WarningFormat("[quolt] Queue response has a different app id than queried!. Queried: `{0}` Got: `{1}`", appId, response.appId);
        // The throw is caught in QueryForAdUnitsQueue, so a reply without the units is not
        // requested again and no controller is called.
        var units = response.queueAdUnits ?? throw new InvalidDataException("The reply has no \"ad_units\".");
        var lists = new List<(AdUnit Unit, List<WaterfallEntry> Entries)>();
        if (config.queryForBanners) Collect(lists, AdUnit.Banner, "banners", "[quolt] Response for banners was successful, but the queue is empty!", units.banners, e => Entries.Banner(e, config));
        if (config.queryForEmbeddedSquare) Collect(lists, AdUnit.EmbeddedSquare, "embedded squares", "[quolt] Response for embedded squares was successful, but the queue is empty!", units.embeddedSquares, Entries.Square);
        if (config.queryForInterstitials) Collect(lists, AdUnit.Interstitial, "interstitials", "[quolt] Response for interstitials was successful, but the queue is empty!", units.interstitials, Entries.Interstitial);
        if (config.queryForRewarded) Collect(lists, AdUnit.Rewarded, "rewarded", "[quolt] Response for rewarded was successful, but the queue is empty!", units.rewarded, Entries.Rewarded);
        foreach (var (unit, entries) in lists)
        {
            IAdUnitController? controller = null;
            try
            {
                // An ArgumentOutOfRangeException from the lookup counts as no controller for this
                // unit, and the loop goes on with the next one. After Deinitialize the lookup is
                // null and ends the same way.
                controller = getAdController?.Invoke(unit);
            }
            catch (ArgumentOutOfRangeException)
            {
            }
            if (controller is null)
            {
                Log.Error("[quolt] Could not communicate with Ad Controller to set waterfalls data");
                continue;
            }
            controller.SetWaterfallsData(entries);
        }
    }

    /// <summary>
    /// Turns one unit's elements into entries; a null list counts as an empty one. Of three
    /// elements, one null and one without an internalId, a single entry remains. If none remains,
    /// the unit is not added to lists, so Process does not call its controller at all rather than
    /// handing it an empty list.
    /// </summary>
    static void Collect<T>(List<(AdUnit, List<WaterfallEntry>)> lists, AdUnit unit, string name, string emptyWarning, List<T>? elements, Func<T, WaterfallEntry> build)
        where T : class
    {
        var entries = new List<WaterfallEntry>();
        foreach (var element in elements ?? [])
        {
            if (element is null) continue;
            var entry = build(element);
            // An ad without the promoted game or its creative could only be shown half.
            if (string.IsNullOrEmpty(entry.internalId) || string.IsNullOrEmpty(entry.contentAssetsUrl["video"]))
            {
                Log.WarningFormat("[quolt] Dropped an entry of the {0} list without \"app_id\" or creative.", name);
                continue;
            }
            entries.Add(entry);
        }
        if (entries.Count == 0)
        {
            Log.Warning(emptyWarning);
            return;
        }
        lists.Add((unit, entries));
    }

    /// <summary>
    /// Stops new queries but does not cancel a running exchange: that one still reads its reply,
    /// then finds no lookup and logs an error for each collected list.
    /// </summary>
    public void Deinitialize()
    {
        getAdController = null;
        node = null;
    }

    public Task<IAdSignature> GetSkAdNetworkSignatureAsync(string promotedAppId, AdUnit adUnit, ushort fidelityType) =>
        Task.FromResult<IAdSignature>(new SignResponse());
}
