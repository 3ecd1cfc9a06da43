/*
 * Checks when ConditionedZPSDKInterstitial lets an interstitial through, judged by game time,
 * request count, first session, review mode and granted videos. Most tests configure an AdsWorld,
 * call Start and then make requests through Request, which runs frames until each one has ended.
 * GameContext and the ZPSDK events are static, so a test that raises a flag or subscribes a
 * handler undoes it in a finally block.
 */
using Ferrowin.Zephlow;
using Nuzzleby.Game.Advertising;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Ads.Tests;

public sealed class PacingTests
{
    const string Placement = "in_level_end";

    /// <summary>
    /// Sets a pace of 30 seconds and two requests; the dependency decides whether both must be met
    /// ("AND") or one is enough ("OR"). Granted videos leave this pace alone.
    /// </summary>
    static AdsWorld Paced(string dependency, string firstSessionHoldBack = "0") => new(remote: new()
    {
        ["INTERSTITIAL_AD_TIME_INTERVAL"] = "30",
        ["INTERSTITIAL_AD_FREQUENCY_INTERVAL"] = "2",
        ["INTERSTITIAL_AD_INTERVAL_DEPENDENCY"] = dependency,
        ["SHOW_FIRST_INT_AT_PLACEMENT"] = firstSessionHoldBack,
        ["RV_RESET_INT_QUEUE"] = "FALSE",
    });

    /// <summary>One request as the stage-clear flow makes it: true when an interstitial showed and was closed.</summary>
    static bool Request(AdsWorld ads)
    {
        // Waiting for a fill first means that a false result comes from the pacing and not from a
        // network with nothing to show.
        Assert.True(ads.Runs(() => ads.Network.IsInterstitialReady(), 600), "no interstitial filled");
        var shows = ads.Network.History.Count(static h => h.StartsWith("interstitial show", StringComparison.Ordinal));
        var request = ads.OnMainThread(() => ConditionedZPSDKInterstitial.ShowAsync(Placement));
        ads.World.Frame();
        // Comparing counts keeps interstitials shown earlier in the same test from passing for
        // this one.
        var shown = ads.Network.History.Count(static h => h.StartsWith("interstitial show", StringComparison.Ordinal)) > shows;
        // Only a shown interstitial has to be closed before its request can end; a refused one
        // must complete by itself.
        if (shown) ads.Press("Close");
        Assert.True(ads.Runs(() => request.IsCompleted, 10), "the request did not end");
        return shown;
    }

    static void Start(AdsWorld ads, bool firstSession = false)
    {
        // Written on every start, so the flag never carries over from an earlier test.
        GameContext.IsFirstSession = firstSession;
        ads.StartAds();
        ConditionedZPSDKInterstitial.Initialize();
    }

    [Theory]
    [InlineData("AND", new[] { true, false, false, false })]
    [InlineData("OR", new[] { true, false, false, true })]
    public void Requests_before_the_time_interval_show_only_when_the_count_alone_suffices(string dependency, bool[] expected)
    {
        using var ads = Paced(dependency);
        Start(ads);
        // The first request shows and sets the count to two, and the next two are refused while
        // using it up. The fourth meets the count but not the 30 seconds, which is enough for "OR"
        // and not for "AND".
        Assert.Equal(expected, expected.Select(_ => Request(ads)).ToArray());
    }

    [Fact]
    public void With_both_conditions_an_interstitial_needs_thirty_seconds_and_two_requests()
    {
        using var ads = Paced("AND");
        Start(ads);
        Assert.True(Request(ads));
        var shownAt = ads.World.Time.Time;
        Assert.False(Request(ads));
        Assert.False(Request(ads));
        // The two refusals have used up the count, so from here only the time holds the next
        // interstitial back.
        Assert.Equal(0, ConditionedZPSDKInterstitial.FrequencyCounter);
        // Game time runs on a sixtieth of a second a frame: wait until just before and just after 30 s.
        ads.World.RunFrames((int)((30 - (ads.World.Time.Time - shownAt)) * 60) - 2);
        // If 1 s had passed since the reading, the wait would be 29 * 60 - 2 = 1738 frames, ending
        // about two frames short of 30 s. The four frames that follow cross the mark.
        Assert.False(ConditionedZPSDKInterstitial.CanShowInterstitial());
        ads.World.RunFrames(4);
        Assert.True(ConditionedZPSDKInterstitial.CanShowInterstitial());
        Assert.True(Request(ads));
    }

    [Fact]
    public void After_a_failed_remote_load_the_property_list_paces_the_interstitials()
    {
        // The property list ships 30 s, two requests and both conditions; the code's own fallbacks would let every
        // second request show.
        using var ads = new AdsWorld();
        // Set before Start, so that a fetch made while starting already fails.
        ads.Remote.FailFetches = true;
        Start(ads);
        // The refused fourth request tells the two sources apart: its count is met, but the
        // property list also asks for the 30 seconds.
        Assert.Equal([true, false, false, false], new[] { Request(ads), Request(ads), Request(ads), Request(ads) });
    }

    [Fact]
    public void A_granted_video_restarts_the_pacing()
    {
        using var ads = new AdsWorld(remote: new() { ["RV_RESET_INT_QUEUE"] = "TRUE", ["INTERSTITIAL_AD_INTERVAL_DEPENDENCY"] = "AND" });
        Start(ads);
        Assert.True(Request(ads));
        Assert.False(Request(ads));
        Assert.False(Request(ads));
        // At sixty frames a second this is 31 s, just past the interval. With the count used up as
        // well, a later refusal can only come from the video.
        ads.World.RunFrames(31 * 60);
        Assert.True(ConditionedZPSDKInterstitial.CanShowInterstitial());

        Assert.True(ads.Runs(() => ZPSDK.IsRewardedReady("more_love", withCrossPromo: false), 600), "no rewarded video loaded");
        var granted = 0;
        void Count() => granted++;
        ZPSDK.VideoSuccessEvent += Count;
        try
        {
            ads.OnMainThread(() => ZPSDK.ShowRewarded("more_love"));
            ads.Press("Close", maxFrames: 1200);
            Assert.True(ads.Settles(() => granted == 1), "the video granted nothing");
        }
        finally
        {
            ZPSDK.VideoSuccessEvent -= Count;
        }
        // The reward restarts both conditions: the time runs from zero and the counter is back at
        // two.
        Assert.False(ConditionedZPSDKInterstitial.CanShowInterstitial());
        Assert.Equal(2, ConditionedZPSDKInterstitial.FrequencyCounter);
    }

    [Fact]
    public void The_first_session_lets_the_first_requests_pass()
    {
        using var ads = Paced("AND", firstSessionHoldBack: "3");
        Start(ads, firstSession: true);
        try
        {
            // A hold-back of 3 refuses three requests, and the fourth shows as the first
            // interstitial of the session.
            Assert.Equal([false, false, false, true], new[] { Request(ads), Request(ads), Request(ads), Request(ads) });
        }
        finally
        {
            GameContext.IsFirstSession = false;
        }
    }

    [Fact]
    public void Review_mode_never_shows_and_each_request_counts_down()
    {
        using var ads = Paced("OR");
        Start(ads);
        GameContext.IsReviewMode = true;
        try
        {
            Assert.False(Request(ads));
            Assert.False(Request(ads));
            // Refused requests keep lowering the counter below zero, so two of them take it from 0
            // to -2.
            Assert.Equal(-2, ConditionedZPSDKInterstitial.FrequencyCounter);
        }
        finally
        {
            GameContext.IsReviewMode = false;
        }
    }

    [Fact]
    public void A_show_that_finds_nothing_ends_with_a_failure_event_at_the_end_of_the_frame()
    {
        using var ads = new AdsWorld(plist: new() { ["QuoltInterstitialInterval"] = "-1" });
        ZPSDK.StartZPSDK();
        var failed = 0;
        void Count() => failed++;
        ZPSDK.InterstitialFailEvent += Count;
        try
        {
            ZPSDK.ShowInterstitial(Placement);
            // The failure is not raised inside ShowInterstitial: nothing has arrived when the call
            // returns, and the one event comes with the next frame.
            Assert.Equal(0, failed);
            ads.World.Frame();
            Assert.Equal(1, failed);
        }
        finally
        {
            ZPSDK.InterstitialFailEvent -= Count;
        }
    }
}
