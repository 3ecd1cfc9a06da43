using Nuzzleby.Engine.Diagnostics;
using Sandrake.CrossPromo;
using Sandrake.CrossPromo.Quolt;

namespace Nuzzleby.Ads.Tests.CrossPromo;

public sealed class QueueRequestTests
{
    /// <summary>
    /// When tracking is refused the request is still sent, with QuoltIdentifiers.Zero in place of
    /// the device's identifier.
    /// </summary>
    [Theory]
    [InlineData(true, CrossPromoFixture.DeviceAdId)]
    [InlineData(false, QuoltIdentifiers.Zero)]
    public void The_queue_request_waits_for_the_identifier_consent_and_sends_the_identifier_only_when_allowed(bool tracking, string expectedIdfa)
    {
        using var test = new CrossPromoFixture();
        var before = CrossPromoFixture.Server.QueueRequests.Count;
        test.Start();
        test.World.RunFrames(30);
        // While the device has not said whether tracking is allowed, nothing is sent.
        Assert.Equal(before, CrossPromoFixture.Server.QueueRequests.Count);

        test.AnswerAdvertisingId(tracking);
        test.FinishExchange();

        // Skipping the earlier requests leaves this test's own, and Single also fails if the
        // exchange sent more than one.
        var body = CrossPromoFixture.Json(Assert.Single(CrossPromoFixture.Server.QueueRequests.Skip(before)));
        Assert.Equal(expectedIdfa, body.GetProperty("idfa").GetString());
        // The property must be present with a JSON null; GetProperty would throw if it were left
        // out.
        Assert.Equal(System.Text.Json.JsonValueKind.Null, body.GetProperty("idfv").ValueKind);
        Assert.Equal(CrossPromoFixture.AppId, body.GetProperty("app_id").GetString());
        Assert.Equal(2, body.GetProperty("device_language").GetString()!.Length);
        // The comparison is ordered, so rearranging the units in the request fails here. Embedded
        // squares travel under the name "video".
        Assert.Equal(["banner", "video", "interstitial", "rewarded"], body.GetProperty("ad_units").EnumerateArray().Select(e => e.GetString()));
        Assert.DoesNotContain(CrossPromoFixture.DeviceAdId, test.AllText);
        Assert.True(!test.Messages(LogLevel.Error).Any(), test.AllText);
    }

    [Fact]
    public void A_reply_becomes_one_queue_per_unit_in_the_servers_order()
    {
        using var test = new CrossPromoFixture();
        test.Start();
        test.AnswerAdvertisingId();
        test.FinishExchange();

        var squares = ((AdUnitControllerBase)test.Service.GetAdUnitController(AdUnit.EmbeddedSquare)).PlacementQueues;
        // The whole reply for a unit lands in one placement, whose key and PlacementId are both
        // "default".
        var queue = Assert.Single(squares).Value;
        Assert.Equal("default", queue.PlacementId);
        // Compares element by element, so a missing, extra or reordered game fails.
        Assert.Equal(StandIns.CrossPromo.Catalogue.Games.Select(g => g.PackageId), queue.Ads.Select(a => a.internalIdentifier));
        Assert.EndsWith("/creatives/puddlehop/square.gif", queue.Ads[0].remoteContentAssetUrl);

        var banners = ((AdUnitControllerBase)test.Service.GetAdUnitController(AdUnit.Banner)).PlacementQueues["default"];
        // Banners start their round at the second game and are hosted by the stand-in's banner page.
        Assert.Equal("com.nuzzleby.mochistack", banners.Ads[0].internalIdentifier);
        Assert.StartsWith(CrossPromoFixture.Server.BaseUrl + "pages/banner.html", banners.Ads[0].remoteHostAssetUrl);
        Assert.EndsWith("banner.png", banners.Ads[0].remoteContentAssetUrl);
        // Availability here follows from having a filled queue; it is checked before waiting for a
        // creative to finish downloading.
        foreach (var unit in Enum.GetValues<AdUnit>()) Assert.True(test.Service.GetAdUnitController(unit).IsAvailable, unit.ToString());

        // The prefetch asks again for the first square while it is still downloading, so only that one comes ahead;
        // the next is fetched when the first is shown.
        Assert.True(test.Pump(() => queue.Ads[0].IsReady), test.AllText);
        Assert.True(test.Service.IsAdAvailable(AdUnit.EmbeddedSquare));
        Assert.False(test.Service.IsAdAvailable(AdUnit.EmbeddedSquare, ""));
        Assert.Equal("", queue.Ads[1].localContentAssetUrl);
    }
}
