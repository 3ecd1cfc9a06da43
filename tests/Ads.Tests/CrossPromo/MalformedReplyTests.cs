/*
 * Serves the queue exchange replies it cannot use and creatives it cannot show, and checks that
 * each ends in a logged reason and no ad on screen. The tests set the shared server's Fault before
 * Start, then answer the advertising identifier, which releases the request, and wait for the
 * exchange to end. Server is static, so its request list spans tests and is read as a difference.
 * Disposing the fixture clears the fault, so the next test meets an undisturbed server.
 */
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.StandIns.CrossPromo;
using Sandrake.CrossPromo;

namespace Nuzzleby.Ads.Tests.CrossPromo;

public sealed class MalformedReplyTests
{
    /// <summary>
    /// Valid JSON whose one entry lacks "app_id" and has no asset, so it gets past parsing and is
    /// dropped entry by entry.
    /// </summary>
    const string Half = """{"app":"com.nuzzleby.game","ad_units":{"video":[{"app_name":"Half","assets":{}}]}}""";

    /// <summary>
    /// Columns are the case name, HTTP status, body, delay in seconds, number of requests expected
    /// and a text the log must contain. Replies with status 200, 204 or 400 that arrive in time end
    /// the exchange after one request; a 500 or a timeout is tried three times. The "banner":[]
    /// body appears twice because that single reply must log both the empty banner list and the
    /// absent square list.
    /// </summary>
    public static TheoryData<string, int, string, double, int, string> Replies => new()
    {
        { "not JSON", 200, """{"app": """, 0, 1, "[quolt] Exception during communication with server." },
        { "empty", 200, "", 0, 1, "[quolt] Queue response was successful, but the response body is null!" },
        { "no ad units", 200, """{"app":"com.nuzzleby.game"}""", 0, 1, "[quolt] Exception during communication with server." },
        { "empty banner list", 200, """{"app":"com.nuzzleby.game","ad_units":{"banner":[]}}""", 0, 1, "[quolt] Response for banners was successful, but the queue is empty!" },
        { "no square list", 200, """{"app":"com.nuzzleby.game","ad_units":{"banner":[]}}""", 0, 1, "[quolt] Response for embedded squares was successful, but the queue is empty!" },
        { "missing fields", 200, Half, 0, 1, "[quolt] Dropped an entry of the embedded squares list without \"app_id\" or creative." },
        { "no content", 204, "", 0, 1, "[quolt] queue request was successful, but no content is available for this app." },
        { "bad request", 400, """{"error":"no"}""", 0, 1, "[quolt] Bad Request. No retry attempts will be made.\nRequest sent:" },
        { "server error", 500, "oops", 0, 3, "[quolt] Could not fetch queue data after 3 failed attempts." },
        { "slow", 200, Half, 1.5, 3, "[quolt] Could not fetch queue data after 3 failed attempts." },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_that_cannot_be_used_is_logged_with_its_reason_and_fills_no_queue(string name, int status, string body, double delay, int requests, string message)
    {
        // Half a second is shorter than the slow row's 1.5 seconds, so each of its three attempts
        // times out; the other rows have no delay.
        using var test = new CrossPromoFixture(timeoutSeconds: 0.5f);
        CrossPromoFixture.Server.Fault = new QueueFault(status, body, TimeSpan.FromSeconds(delay));
        var before = CrossPromoFixture.Server.QueueRequests.Count;
        test.Start();
        test.AnswerAdvertisingId();
        test.FinishExchange();

        Assert.Equal(requests, CrossPromoFixture.Server.QueueRequests.Count - before);
        // A substring is enough because the text joins whole log lines, and the bad request
        // message runs on after "Request sent:".
        Assert.True(test.AllText.Contains(message, StringComparison.Ordinal), name + "\n" + test.AllText);
        // Units the reply never mentioned must be unavailable too, not just the one whose list was
        // bad.
        foreach (var unit in Enum.GetValues<AdUnit>())
        {
            Assert.False(test.Service.GetAdUnitController(unit).IsAvailable, $"{name}: {unit}");
            Assert.Null(test.Service.GetAd(unit));
        }
        // Failures log details of the exchange, yet the device's identifier must stay out of them.
        Assert.DoesNotContain(CrossPromoFixture.DeviceAdId, test.AllText);
    }

    [Fact]
    public void A_creative_that_fails_to_download_or_is_no_picture_is_never_shown()
    {
        using var test = new CrossPromoFixture();
        var server = CrossPromoFixture.Server.BaseUrl;
        // Three dollar signs make {{{server}}} the interpolation, so the JSON's own double closing
        // braces stay literal. The first creative is a page the server does deliver but which is
        // no picture; the second cannot be downloaded.
        CrossPromoFixture.Server.Fault = new QueueFault(200, $$$"""
            {"app":"com.nuzzleby.game","ad_units":{"video":[
              {"app_id":"com.nuzzleby.broken","app_name":"Broken","click_url":"{{{server}}}click/puddlehop","impression_url":"","app_type":"game","assets":{"video":"{{{server}}}pages/banner.html"}},
              {"app_id":"com.nuzzleby.missing","app_name":"Missing","click_url":"{{{server}}}click/mochistack","impression_url":"","app_type":"game","assets":{"video":"{{{server}}}creatives/nothing/square.gif"}}
            ]}}
            """);
        test.Start();
        test.AnswerAdvertisingId();
        test.FinishExchange();
        // The reply's "video" list is what fills the embedded square's queue.
        var squares = ((AdUnitControllerBase)test.Service.GetAdUnitController(AdUnit.EmbeddedSquare)).PlacementQueues["default"];
        // The prefetch takes one ad at a time; looking for an ad to show asks for the next.
        for (var i = 0; i < 4; i++)
        {
            test.InFrame(() => squares.QueueNextAdForDownload());
            // Waiting for the running download to end lets the next round ask for the following
            // ad; four rounds are more than the two ads need.
            test.Pump(() => test.Service.AssetsDownloadManager.ActiveDownloads == 0);
        }

        Assert.Contains(test.Messages(LogLevel.Error), m => m.StartsWith("[CP] Downloaded asset " + server + "pages/banner.html is not a whole picture", StringComparison.Ordinal));
        Assert.Contains("[CP] Could not download asset " + server + "creatives/nothing/square.gif", test.Messages(LogLevel.Error));
        Assert.False(test.Service.IsAdAvailable(AdUnit.EmbeddedSquare));
        Assert.Null(test.Service.GetAd<EmbeddedSquare>());
    }

    [Fact]
    public void After_a_creative_fails_the_square_moves_on_to_the_next_ad()
    {
        using var test = new CrossPromoFixture();
        var server = CrossPromoFixture.Server.BaseUrl;
        // The failing ad stands first on purpose: only by moving past it can the queue reach Mochi
        // Stack.
        CrossPromoFixture.Server.Fault = new QueueFault(200, $$$"""
            {"app":"com.nuzzleby.game","ad_units":{"video":[
              {"app_id":"com.nuzzleby.missing","app_name":"Missing","click_url":"{{{server}}}click/puddlehop","impression_url":"","app_type":"game","assets":{"video":"{{{server}}}creatives/nothing/square.gif"}},
              {"app_id":"com.nuzzleby.mochistack","app_name":"Mochi Stack","click_url":"{{{server}}}click/mochistack","impression_url":"","app_type":"game","assets":{"video":"{{{server}}}creatives/mochistack/square.gif"}}
            ]}}
            """);
        test.Start();
        test.AnswerAdvertisingId();
        test.FinishExchange();

        // Nobody asks for an ad: the prewarm alone must get past the one that failed.
        Assert.True(test.Pump(() => test.Service.IsAdAvailable(AdUnit.EmbeddedSquare), 20), test.AllText);
        // Proves the first ad was tried and failed, rather than passed over untried.
        Assert.Contains("[CP] Could not download asset " + server + "creatives/nothing/square.gif", test.Messages(LogLevel.Error));
        Assert.Equal("Mochi Stack", test.Service.GetAd<EmbeddedSquare>()?.CurrentlyDisplayedAdInfo.promotedAppName);
    }
}
