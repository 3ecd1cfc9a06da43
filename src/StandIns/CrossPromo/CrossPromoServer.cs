/*
 * Serves made-up cross-promotion ads over local HTTP and remembers what the game asked for and
 * reported. The constructor registers the files, opens the listener and starts Serve, which hands
 * each request to its own Answer task. Answer picks the handler by method and path: Queue builds a
 * reply whose addresses lead back to this server, and Click, Event and Hit record what comes of
 * them. Those tasks run side by side, so the recorded lists are touched only under the gate.
 * Dispose stops the listener, which ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Sandrake.CrossPromo.Quolt;
using Sandrake.Serialization.Json;

namespace Nuzzleby.StandIns.CrossPromo;

/// <summary>A reply the queue endpoint gives in place of the catalogue, to try the game against a misbehaving server.</summary>
public sealed record QueueFault(int Status, string Body, TimeSpan Delay = default, string ContentType = "application/json");

/// <summary>
/// The publisher's cross-promotion server in miniature, on 127.0.0.1 with a free port: the queue and event
/// endpoints, the click and impression tracking addresses, the creatives and the host pages of its catalogue.
/// </summary>
public sealed class CrossPromoServer : IDisposable
{
    readonly HttpListener listener;
    readonly CreativePainter painter;
    /// <summary>
    /// Filled in the constructor before Serve starts and only read afterwards, so lookups need no
    /// lock.
    /// </summary>
    readonly Dictionary<string, Lazy<byte[]>> files = [];
    readonly Lock gate = new();
    readonly List<string> queueRequests = [];
    readonly List<EventPayload> events = [];
    readonly List<string> hits = [];

    /// <param name="preferredPort">
    /// The port to listen on when it is free, else any. A game passes the port it used last, so its creatives keep
    /// their addresses between runs and the asset cache finds them again instead of storing each run's anew.
    /// </param>
    public CrossPromoServer(string assetsRoot, int preferredPort = 0)
    {
        painter = new CreativePainter(assetsRoot);
        foreach (var game in Catalogue.Games)
        {
            // Only the recipe is stored here; the painting waits for the first request for the
            // path, which keeps construction quick.
            Add($"/creatives/{game.Slug}/square.gif", () => painter.Square(game));
            Add($"/creatives/{game.Slug}/banner.png", () => painter.Banner(game, 640, 100));
            Add($"/creatives/{game.Slug}/banner_ipad.png", () => painter.Banner(game, 1456, 180));
            Add($"/creatives/{game.Slug}/poster.png", () => painter.Poster(game));
        }
        foreach (var kind in new[] { "banner", "interstitial", "rewarded" })
            Add($"/pages/{kind}.html", () => Encoding.UTF8.GetBytes(HostPage(kind)));
        (listener, Port) = Listen(preferredPort);
        BaseUrl = $"http://127.0.0.1:{Port}/";
        // Comes last because the loop uses the listener and the files as soon as it runs.
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    static (HttpListener, int) Listen(int preferredPort)
    {
        // Zero, the default, and numbers outside the port range go straight to a free port.
        if (preferredPort is > 0 and <= IPEndPoint.MaxPort)
        {
            var preferred = new HttpListener();
            preferred.Prefixes.Add($"http://127.0.0.1:{preferredPort}/");
            try
            {
                // Throws when the port cannot be had, for example because another listener holds
                // it; the method then falls through to a free one.
                preferred.Start();
                return (preferred, preferredPort);
            }
            catch (HttpListenerException)
            {
                preferred.Close();
            }
        }
        var port = FreePort();
        var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        // Nothing is caught here, so a failure to start reaches whoever constructs the server.
        listener.Start();
        return (listener, port);
    }

    /// <summary>The server's base address, ending with a slash.</summary>
    public string BaseUrl { get; }

    /// <summary>When set, the queue endpoint answers with it instead of the catalogue.</summary>
    public QueueFault? Fault { get; set; }

    public IReadOnlyList<string> QueueRequests
    {
        get
        {
            // Returns a copy made under the lock, so a caller can walk it while requests still
            // arrive. It does not grow afterwards; read the property again for later ones.
            lock (gate) return [.. queueRequests];
        }
    }

    public IReadOnlyList<EventPayload> Events
    {
        get
        {
            lock (gate) return [.. events];
        }
    }

    /// <summary>The click and impression tracking addresses fetched, as paths with their queries.</summary>
    public IReadOnlyList<string> TrackingHits
    {
        get
        {
            lock (gate) return [.. hits];
        }
    }

    /// <summary>
    /// In this mode simultaneous requests for one path share a single painting, and the bytes are
    /// kept for later ones. An exception from the recipe is kept too and thrown again on each
    /// request.
    /// </summary>
    void Add(string path, Func<byte[]> make) => files[path] = new Lazy<byte[]>(make, LazyThreadSafetyMode.ExecutionAndPublication);

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping or closing the listener makes the pending wait throw, which is the
                // normal way out of the loop.
                return;
            }
            // Not awaited, so a reply held back by a fault's delay does not keep other requests
            // waiting.
            _ = Task.Run(() => Answer(context));
        }
    }

    async Task Answer(HttpListenerContext context)
    {
        var request = context.Request;
        var response = context.Response;
        try
        {
            // Leaves out the query, so "/click/puddlehop?unit=banner" still matches its route and
            // yields the slug "puddlehop".
            var path = request.Url!.AbsolutePath;
            if (request.HttpMethod == "POST" && path == "/" + QuoltEndpoint.QueuePath) await Queue(request, response);
            else if (request.HttpMethod == "POST" && path == "/" + QuoltEndpoint.EventPath) Event(request, response);
            else if (request.HttpMethod == "GET" && path.StartsWith("/click/", StringComparison.Ordinal)) Click(request, response, path["/click/".Length..]);
            else if (request.HttpMethod == "GET" && path.StartsWith("/impressions/", StringComparison.Ordinal))
            {
                Hit(request);
                response.StatusCode = 204;
            }
            else if (request.HttpMethod == "GET" && files.TryGetValue(path, out var file)) Send(response, 200, file.Value, ContentTypeOf(path));
            else Send(response, 404, "{\"error\":\"not found\"}");
        }
        catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException or IOException)
        {
        }
        finally
        {
            try
            {
                // Sends off the reply on every path, including the bare 204 and 302 ones that
                // write no body. It can throw when the client has already gone.
                response.Close();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
            }
        }
    }

    async Task Queue(HttpListenerRequest request, HttpListenerResponse response)
    {
        var body = Read(request);
        // Recorded before the fault and the checks, so QueueRequests also holds bodies that were
        // refused or could not be parsed.
        lock (gate) queueRequests.Add(body);
        // Taken into a local once, so changing Fault during the delay does not alter a reply
        // already under way.
        if (Fault is { } fault)
        {
            if (fault.Delay > TimeSpan.Zero) await Task.Delay(fault.Delay);
            Send(response, fault.Status, fault.Body, fault.ContentType);
            return;
        }
        QueuePayload? payload;
        try
        {
            payload = Json.DeserializeFromString<QueuePayload>(body);
        }
        catch (InvalidJsonFormatException)
        {
            // Text that is not valid JSON joins the missing-field case below and gets the same
            // 400.
            payload = null;
        }
        if (payload is null || string.IsNullOrEmpty(payload.appId) || payload.adUnits is null)
        {
            Send(response, 400, "{\"error\":\"The request needs \\\"app_id\\\" and \\\"ad_units\\\".\"}");
            return;
        }
        Send(response, 200, Json.SerializeToString(Reply(payload)));
    }

    QueueResponse Reply(QueuePayload payload)
    {
        // The asking game is never offered an ad for itself. At least one other must remain, since
        // Rotated divides by the count. With games A, B and C, Rotated(1) gives B, C, A.
        var games = Catalogue.Games.Where(g => g.PackageId != payload.appId).ToList();
        var units = new QueueAdUnits();
        // Each unit starts its round at another game, so the banner and the square rarely show the same one.
        List<PromotedGame> Rotated(int by) => [.. games.Skip(by % games.Count), .. games.Take(by % games.Count)];
        // The reply carries elements only for the units the request names; names not listed here
        // are ignored.
        if (payload.adUnits.Contains("banner"))
            units.banners = [.. Rotated(1).Select(g => Element<BannerQueueResponseElement, BannerAssetCollection>(g, "banner",
                new() { standardBannerUrl = Url($"creatives/{g.Slug}/banner.png"), ipadBannerUrl = Url($"creatives/{g.Slug}/banner_ipad.png") }))];
        // The request's "video" unit is answered in embeddedSquares, and its videoUrl leads to an
        // animated GIF.
        if (payload.adUnits.Contains("video"))
            units.embeddedSquares = [.. Rotated(0).Select(g => Element<EmbeddedSquareQueueResponseElement, EmbeddedSquareAssetCollection>(g, "video",
                new() { videoUrl = Url($"creatives/{g.Slug}/square.gif") }))];
        // Here videoUrl holds the poster PNG, and htmlUrl a host page shared by all the games.
        if (payload.adUnits.Contains("interstitial"))
            units.interstitials = [.. Rotated(2).Select(g => Element<InterstitialQueueResponseElement, InterstitialAssetCollection>(g, "interstitial",
                new() { htmlUrl = Url("pages/interstitial.html"), videoUrl = Url($"creatives/{g.Slug}/poster.png") }))];
        if (payload.adUnits.Contains("rewarded"))
            units.rewarded = [.. Rotated(3).Select(g => Element<RewardedQueueResponseElement, RewardedAssetCollection>(g, "rewarded",
                new() { htmlUrl = Url("pages/rewarded.html"), videoUrl = Url($"creatives/{g.Slug}/poster.png") }))];
        return new QueueResponse { appId = payload.appId, queueAdUnits = units };
    }

    /// <summary>
    /// Fills the fields common to the units; the caller supplies the assets. The unit travels in
    /// the query, so a tracking hit shows which kind of ad it came from. An empty impressionUrl
    /// marks a game whose impressions are counted from display events.
    /// </summary>
    T Element<T, TAssets>(PromotedGame game, string unit, TAssets assets) where T : QueueResponseElement<TAssets>, new() where TAssets : class => new()
    {
        appId = game.PackageId,
        appName = game.Name,
        clickUrl = Url($"click/{game.Slug}?unit={unit}"),
        impressionUrl = game.CountsOwnImpressions ? Url($"impressions/{game.Slug}?unit={unit}") : "",
        mediaType = Catalogue.AppType,
        assets = assets,
    };

    void Event(HttpListenerRequest request, HttpListenerResponse response)
    {
        EventPayload? payload;
        try
        {
            payload = Json.DeserializeFromString<EventPayload>(Read(request));
        }
        catch (InvalidJsonFormatException)
        {
            payload = null;
        }
        // Only display events that name the promoted game are kept; anything else gets a 400 and
        // leaves Events unchanged.
        if (payload is null || payload.eventType != "display" || string.IsNullOrEmpty(payload.promotedAppId))
        {
            Send(response, 400, "{\"error\":\"not a display event\"}");
            return;
        }
        lock (gate) events.Add(payload);
        response.StatusCode = 204;
    }

    void Click(HttpListenerRequest request, HttpListenerResponse response, string slug)
    {
        // Comes before the lookup, so a click on an unknown game is recorded as well as answered
        // with 404.
        Hit(request);
        if (Catalogue.Find(slug) is not { } game)
        {
            Send(response, 404, "{\"error\":\"unknown game\"}");
            return;
        }
        // Redirects to the game's store page, as a tracking address does after counting the click.
        response.StatusCode = 302;
        response.RedirectLocation = game.StoreUrl;
    }

    void Hit(HttpListenerRequest request)
    {
        lock (gate) hits.Add(request.Url!.PathAndQuery);
    }

    string Url(string path) => BaseUrl + path;

    /// <summary>
    /// Reads the request stream to its end, so call it once per request and keep the text.
    /// </summary>
    static string Read(HttpListenerRequest request)
    {
        using var reader = new StreamReader(request.InputStream, request.ContentEncoding ?? Encoding.UTF8);
        return reader.ReadToEnd();
    }

    static void Send(HttpListenerResponse response, int status, string body, string contentType = "application/json") =>
        Send(response, status, Encoding.UTF8.GetBytes(body), contentType);

    static void Send(HttpListenerResponse response, int status, byte[] body, string contentType)
    {
        // Status, type and length must be set before the write, because the first body bytes send
        // the headers. The length counts encoded bytes, not characters.
        response.StatusCode = status;
        response.ContentType = contentType;
        response.ContentLength64 = body.Length;
        response.OutputStream.Write(body);
    }

    static string ContentTypeOf(string path) => Path.GetExtension(path) switch
    {
        ".gif" => "image/gif",
        ".png" => "image/png",
        ".html" => "text/html",
        _ => "application/octet-stream",
    };

    /// <summary>The page a web view would show: the creative under its placeholder, and a way to close.</summary>
    static string HostPage(string kind) => $$"""
        <!doctype html>
        <html><head><meta name="viewport" content="width=device-width, initial-scale=1"><title>{{kind}}</title>
        <style>html,body{margin:0;height:100%;background:#222}img{width:100%;height:100%;object-fit:contain}</style></head>
        <body><img src="$asset_path_0$" alt=""></body></html>
        """;

    static int FreePort()
    {
        // Port 0 lets the system choose. The number is read while the socket is open, and leaving
        // the method releases it for the HTTP listener.
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        // Ends the wait in Serve. The lists stay readable after this, but the addresses already
        // handed out stop answering.
        listener.Stop();
        listener.Close();
    }
}
