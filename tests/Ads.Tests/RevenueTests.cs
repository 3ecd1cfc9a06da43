/*
 * Checks how AdImpressionTracker totals ad revenue, reports the floors it passes and uploads
 * impressions to a collector. Tracker sets up the component in a started AdsWorld, and each test
 * feeds it through TrackImpression. The upload tests answer from a loopback HttpListener or from a
 * handler that never touches the network, and run frames until PendingImpressions is back at 0.
 * Requests arrive on worker threads, so the loopback test guards its shared lists with a lock.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Ferrowin.Zephlow;
using Nuzzleby.Ads.Analytics;

namespace Nuzzleby.Ads.Tests;

public sealed class RevenueTests
{
    static AdImpressionTracker Tracker(AdsWorld ads)
    {
        ZPSDK.StartZPSDK();
        ads.World.RunFrames(3);
        // The tracker sits on an object of its own, added after ZPSDK has started, so impressions
        // reach it only from the test.
        var tracker = ads.World.Persistent.Add("Tracker").AddComponent<AdImpressionTracker>();
        tracker.Initialize();
        return tracker;
    }

    /// <summary>
    /// Shared by the tests as the payload. Its revenue entry stays 0.1 whatever a test passes; the
    /// total follows the separate revenue argument.
    /// </summary>
    static readonly Dictionary<string, object?> Impression = new() { ["ad_unit"] = "interstitial", ["revenue"] = 0.1 };

    /// <summary>
    /// Analytics floors must be exceeded while social floors need only be reached, so exactly 0.1
    /// reports the social one alone. In the last row 0.3 and 0.45 add up to 0.75: the second
    /// impression reports only floors the first had not, and nothing is reported above 0.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.1 }, new string[0], new[] { "ad_revenue_0_10_usd" })]
    [InlineData(new[] { 0.35 }, new[] { "ad_revenue_over_0_1", "ad_revenue_over_0_2", "ad_revenue_over_0_3" }, new[] { "ad_revenue_0_10_usd", "ad_revenue_0_20_usd", "ad_revenue_0_30_usd" })]
    [InlineData(new[] { 0.3, 0.45 }, new[] { "ad_revenue_over_0_1", "ad_revenue_over_0_2", "ad_revenue_over_0_3", "ad_revenue_over_0_4", "ad_revenue_over_0_5" }, new[] { "ad_revenue_0_10_usd", "ad_revenue_0_20_usd", "ad_revenue_0_30_usd", "ad_revenue_0_40_usd", "ad_revenue_0_50_usd" })]
    public void Revenue_floors_are_reported_once_each(double[] revenues, string[] analytics, string[] social)
    {
        using var ads = new AdsWorld(remote: new() { ["SOCIAL_TRACKING_IMPRESSION"] = "FALSE" });
        var tracker = Tracker(ads);
        foreach (var revenue in revenues) tracker.TrackImpression(Impression, MediationProvider.AdMediationName, revenue);
        Assert.Equal(analytics, ads.Analytics.Names.Where(static n => n.StartsWith("ad_revenue_over_", StringComparison.Ordinal)));
        Assert.Equal(social, ((StandIns.Ads.StandInSocialNetwork)ads.Platform.SocialNetwork!).AppEvents);
        Assert.Equal(revenues.Sum(), tracker.LifetimeRevenue, 9);
    }

    [Fact]
    public void Uploads_retry_failures_with_growing_waits_and_drop_unreadable_replies()
    {
        using var listener = new HttpListener();
        var port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        // Replies are used in this order: the 500 makes the first impression go again, the
        // unreadable 200 answers that second try, and the last one accepts the second impression.
        var replies = new Queue<(int Status, string Body)>([(500, ""), (200, "not json"), (200, """{"status":"ok"}""")]);
        var bodies = new List<string>();
        _ = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    context = await listener.GetContextAsync();
                }
                catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
                {
                    // Stopping or disposing the listener makes the pending wait throw, which is
                    // how this loop ends.
                    return;
                }
                using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
                var body = await reader.ReadToEndAsync(TestContext.Current.CancellationToken);
                (int Status, string Body) reply;
                // Recording the request and taking its reply under one lock keeps request n paired
                // with reply n, and lets the test thread read the count.
                lock (bodies)
                {
                    bodies.Add(context.Request.Url!.AbsolutePath + " " + body);
                    // Once the script runs out every request is accepted, so a surplus upload
                    // shows up as a wrong count instead of another retry.
                    reply = replies.Count > 0 ? replies.Dequeue() : (200, """{"status":"ok"}""");
                }
                context.Response.StatusCode = reply.Status;
                var bytes = Encoding.UTF8.GetBytes(reply.Body);
                await context.Response.OutputStream.WriteAsync(bytes, TestContext.Current.CancellationToken);
                context.Response.Close();
            }
        }, TestContext.Current.CancellationToken);
        var uploads = new InFrameUploads();
        using var ads = new AdsWorld(plist: new() { [AdImpressionTracker.CollectorUrlKey] = $"http://127.0.0.1:{port}" }, http: new HttpClient(uploads));
        // The world needs the HTTP client when it is built, and the clock needs the world, so the
        // clock can only be connected afterwards.
        uploads.Clock = () => ads.World.Time.Time;
        var tracker = Tracker(ads);
        int Requests()
        {
            lock (bodies) return bodies.Count;
        }

        ads.OnMainThread(() => tracker.TrackImpression(Impression, MediationProvider.AdMediationName, 0.01));
        // The two requests are the one answered with 500 and its retry.
        Assert.True(ads.Settles(() => Requests() == 2));
        // The first failure waits 1 s of game time before the same impression goes again, not the next failure's 8 s.
        // The requests leave from a worker, so each arrives a few frames after the frame that sent it.
        Assert.InRange(uploads.Sent[1] - uploads.Sent[0], 1f, 8f);
        // The retry got a 200 whose body is not JSON; the impression leaves the queue all the
        // same.
        Assert.True(ads.Settles(() => tracker.PendingImpressions == 0));
        Assert.Contains(ads.Lines, static l => l.Message.StartsWith("AdImpressionTracker :: SendingImpressionData :: Can't Deserialize server response", StringComparison.Ordinal));

        ads.OnMainThread(() => tracker.TrackImpression(Impression, MediationProvider.AdMediationName, 0.01));
        // Three requests in all prove that the impression with the unreadable reply was not sent
        // again; a resend would have made four.
        Assert.True(ads.Settles(() => tracker.PendingImpressions == 0 && Requests() == 3));
        listener.Stop();
        lock (bodies)
        {
            Assert.All(bodies, static b => Assert.StartsWith("/send-data/mediation/v1 ", b, StringComparison.Ordinal));
            // Each record is the path, a space and the body, so the JSON starts after the first
            // space. Index 2 is the second impression.
            var sent = JsonNode.Parse(bodies[2][(bodies[2].IndexOf(' ') + 1)..])!.AsObject();
            // The payload held only ad_unit and revenue, so these three fields were added on the
            // way out.
            Assert.Equal("Mediation", (string?)sent["ad_mediation"]);
            Assert.Equal("v1", (string?)sent["server_version"]);
            Assert.NotNull(sent["request_timestamp"]);
        }
    }

    [Fact]
    public void A_reply_that_fails_in_an_unexpected_way_is_retried_and_later_impressions_still_go()
    {
        var transport = new OddCharsetOnce();
        // The handler answers by itself, so nothing needs to listen at this address.
        using var ads = new AdsWorld(plist: new() { [AdImpressionTracker.CollectorUrlKey] = "http://127.0.0.1:9" }, http: new HttpClient(transport));
        var tracker = Tracker(ads);

        ads.OnMainThread(() => tracker.TrackImpression(Impression, MediationProvider.AdMediationName, 0.01));
        Assert.True(ads.Settles(() => tracker.PendingImpressions == 0), "the upload stopped at the unreadable reply");
        // One request met the unknown character set and the other is its retry, which shows that
        // this failure is retried, unlike a body that is not JSON.
        Assert.Equal(2, transport.Requests);
        ads.OnMainThread(() => tracker.TrackImpression(Impression, MediationProvider.AdMediationName, 0.01));
        Assert.True(ads.Settles(() => tracker.PendingImpressions == 0 && transport.Requests == 3), "a later impression was never sent");
    }

    /// <summary>Answers 200 every time; the first reply names a character set no decoder knows.</summary>
    sealed class OddCharsetOnce : HttpMessageHandler
    {
        /// <summary>
        /// A field and not a property, because Interlocked.Increment needs a reference to it.
        /// </summary>
        public int Requests;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var content = new ByteArrayContent(Encoding.UTF8.GetBytes("""{"status":"ok"}"""));
            // The increment returns 1 for the first request alone. Reading that reply as a string
            // throws, because .NET cannot find an encoding of that name.
            content.Headers.TryAddWithoutValidation("Content-Type", Interlocked.Increment(ref Requests) == 1 ? "application/json; charset=no-such-set" : "application/json");
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = content });
        }
    }

    /// <summary>
    /// The game's upload transport over loopback, answering inside the call that sends: it waits there for the
    /// whole reply, so the game time between two uploads is the game's own waiting and the worker's hand-off,
    /// however long the loopback takes on a busy machine. It notes in game time when each request left.
    /// </summary>
    sealed class InFrameUploads() : DelegatingHandler(new SocketsHttpHandler())
    {
        public Func<float> Clock { get; set; } = static () => 0;

        /// <summary>Written by the sending worker, one request at a time, before the game sees its answer.</summary>
        public List<float> Sent { get; } = [];

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Noted before sending, so the entry is the time of departure and excludes the wait
            // for the reply.
            lock (Sent) Sent.Add(Clock());
            // The synchronous Send blocks this worker until the reply is there, so the task
            // returned below is already complete.
            var response = Send(request, cancellationToken);
            using var received = response.Content;
            // The network content is disposed when this method returns, so the body is copied into
            // memory first.
            var body = new MemoryStream();
            received.ReadAsStream(cancellationToken).CopyTo(body);
            response.Content = new ByteArrayContent(body.ToArray());
            // The new content starts without the reply's content headers, such as its type, so
            // they are carried over.
            foreach (var (name, values) in received.Headers) response.Content.Headers.TryAddWithoutValidation(name, values);
            return Task.FromResult(response);
        }
    }

    static int FreePort()
    {
        // Port 0 lets the system pick an unused port. The probe stops before the number is
        // returned, because the HttpListener has to bind it next.
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
