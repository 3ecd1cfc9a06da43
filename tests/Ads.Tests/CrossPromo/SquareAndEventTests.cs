using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Graphics;
using Sandrake.CrossPromo;
using Sandrake.Privacy;

namespace Nuzzleby.Ads.Tests.CrossPromo;

public sealed class SquareAndEventTests
{
    static AdQueue Squares(CrossPromoFixture test) =>
        ((AdUnitControllerBase)test.Service.GetAdUnitController(AdUnit.EmbeddedSquare)).PlacementQueues["default"];

    /// <summary>
    /// The caller owns the returned fixture and must dispose it, since the framework and platform
    /// it sets up are static.
    /// </summary>
    static CrossPromoFixture Started(ConsentStatus analytics)
    {
        var test = new CrossPromoFixture(analytics);
        test.Start();
        test.AnswerAdvertisingId();
        test.FinishExchange();
        // The exchange only fills the queue; the creative downloads afterwards, and GetAd needs it
        // ready.
        Assert.True(test.Pump(() => Squares(test).Ads[0].IsReady), test.AllText);
        return test;
    }

    [Fact]
    public void The_square_plays_into_its_texture_and_moves_on_posting_display_events_only_for_ads_without_their_own_address()
    {
        using var test = Started(ConsentStatus.Granted);
        var events = CrossPromoFixture.Server.Events.Count;
        var hits = CrossPromoFixture.Server.TrackingHits.Count;
        var square = test.Service.GetAd<EmbeddedSquare>()!;
        Assert.Equal("com.nuzzleby.puddlehop", square.CurrentlyDisplayedAdInfo.promotedAppId);
        // The size is deliberately not the picture's: Show has to resize the caller's texture to
        // 256 by 256, as checked below. Four bytes per pixel give the array's length.
        var texture = new Texture("square", 512, 512, new byte[512 * 512 * 4]);
        var host = test.World.Persistent.Add("Panel");
        var hidden = 0;
        test.InFrame(() => square.Show(texture, host, _ => hidden++));

        Assert.Equal((256, 256), (texture.Width, texture.Height));
        // Reads each pixel's four bytes as one integer and counts the different values over all
        // 65,536 pixels; a blank or plain texture would give one.
        var colours = Enumerable.Range(0, 256 * 256).Select(i => BitConverter.ToInt32(texture.Rgba, i * 4)).Distinct().Count();
        Assert.True(colours > 8, "the first frame is a drawing, not a blank");
        // Puddle Hop counts its own impressions: its address is fetched and no event is posted.
        Assert.True(test.Pump(() => CrossPromoFixture.Server.TrackingHits.Count > hits));
        Assert.Contains("/impressions/puddlehop?unit=video", CrossPromoFixture.Server.TrackingHits.Skip(hits));
        // Recording the impression moved the queue from ad 0 to ad 1, which is the one to fetch
        // next.
        Assert.Equal(1, Squares(test).CurrentAdIndex);

        // Showing it fetched the next square; when the loop ends the square moves on to it.
        Assert.True(test.Pump(() => Squares(test).Ads[1].IsReady));
        Assert.True(test.Pump(() => square.CurrentlyDisplayedAdInfo.promotedAppId == "com.nuzzleby.mochistack"), test.AllText);
        Assert.True(test.Pump(() => CrossPromoFixture.Server.Events.Count > events));
        // Skipping the earlier events leaves exactly one, so Puddle Hop's impression, counted at
        // its own address, added none.
        var posted = Assert.Single(CrossPromoFixture.Server.Events.Skip(events));
        Assert.Equal(("display", "default", "com.nuzzleby.mochistack", "Mochi Stack", "game"),
            (posted.eventType, posted.adUnitType, posted.promotedAppId, posted.promotedAppName, posted.promotedAppType));
        Assert.Equal((CrossPromoFixture.DeviceAdId, CrossPromoFixture.AppId), (posted.idfa, posted.appId));
        Assert.EndsWith("/creatives/mochistack/square.gif", posted.assetUrl);
        Assert.EndsWith("/click/mochistack?unit=video", posted.clickTrackingUrl);
        // Moving from one ad to the next must not count as hiding the square; only Hide below runs
        // the callback.
        Assert.Equal(0, hidden);

        square.Hide();
        Assert.Equal(1, hidden);
        // Null results both when the player component is gone and when it is still found but
        // already destroyed, so either passes.
        Assert.Null(host.GetComponent<PicturePlayer>() is { IsDestroyed: false } player ? player : null);
        Assert.False(test.Messages(LogLevel.Error).Any(), test.AllText);
    }

    [Fact]
    public void With_analytics_refused_no_display_event_is_sent()
    {
        using var test = Started(ConsentStatus.Denied);
        var events = CrossPromoFixture.Server.Events.Count;
        var second = Squares(test).Ads[1];
        // Mochi Stack has no impression address of its own; only the server's event would count it.
        test.InFrame(() => test.Service.ExecuteImpression(AdUnit.EmbeddedSquare, new DisplayedAdInfo("default", second.creationId, second.internalIdentifier, second.name, second.clickUrl, "", second.mediaType)));

        // The warning marks the end of the attempt; checking the event count before it could pass
        // merely because nothing had been sent yet.
        Assert.True(test.Pump(() => test.Messages(LogLevel.Warning).Contains("[cp] Could not find suitable target for impression!")));
        Assert.Equal(events, CrossPromoFixture.Server.Events.Count);
        // The queue moves on even though the impression had nowhere to go, so refusing analytics
        // does not hold the same ad in place.
        Assert.Equal(1, Squares(test).CurrentAdIndex);
    }

    [Fact]
    public void A_click_follows_the_tracking_redirect_to_the_store_and_opens_only_web_addresses()
    {
        using var test = Started(ConsentStatus.Granted);
        var hits = CrossPromoFixture.Server.TrackingHits.Count;
        var square = test.Service.GetAd<EmbeddedSquare>()!;
        var clicked = 0;
        square.Clicked += () => clicked++;
        // Both clicks fall in the same frame, before the first one's redirect can be followed, and
        // the second must be ignored: Clicked fires once and the server sees one hit.
        test.InFrame(() =>
        {
            square.Show(new Texture("square", 1, 1, new byte[4]), test.World.Persistent.Add("Panel"), _ => { });
            square.Click();
            square.Click();
        });
        Assert.Equal(1, clicked);

        // The redirect is fetched over the network, so both addresses turn up only some frames
        // later.
        Assert.True(test.Pump(() => test.Opener.Asked.Count == 2), string.Join("\n", test.Opener.Asked));
        // The store app's address is tried first; the desktop refuses it, so the store's web page opens.
        Assert.Equal(["market://details?id=com.nuzzleby.puddlehop", "https://apps.store.example/details?id=com.nuzzleby.puddlehop"], test.Opener.Asked);
        Assert.Single(CrossPromoFixture.Server.TrackingHits.Skip(hits), h => h.StartsWith("/click/puddlehop", StringComparison.Ordinal));

        // Emptied so that the check below sees only what the next click asks for.
        test.Opener.Asked.Clear();
        var hostile = new DisplayedAdInfo("default", "", "x", "x", "javascript:alert(1)", "", "game");
        Task? chain = null;
        // The task is kept and polled because its continuations need frames to run, and Pump
        // supplies them.
        test.InFrame(() => chain = test.Service.ExecuteClickAsync(AdUnit.EmbeddedSquare, hostile));
        Assert.True(test.Pump(() => chain!.IsCompleted));
        // The opener was not even asked, so the address was turned down before reaching it and not
        // by its own refusal.
        Assert.Empty(test.Opener.Asked);
        Assert.Contains("[cp] Could not find suitable target for invoking click!", test.Messages(LogLevel.Warning));
    }
}
