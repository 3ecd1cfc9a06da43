using Ferrowin.Zephlow;
using Nuzzleby.Ads.Analytics;
using Nuzzleby.Ads.Platform;
using Nuzzleby.StandIns.Ads;

namespace Nuzzleby.Ads.Tests;

public sealed class MediationTests
{
    static MediationProvider Adapter(AdsWorld ads) => ads.Sdk!.GetComponentInChildren<MediationProvider>()!;

    [Fact]
    public void Failed_interstitial_loads_retry_after_growing_waits_and_a_fill_resets_them()
    {
        using var ads = new AdsWorld();
        Core.Config!.GetPropertyTree(StandInAdsConfigNode.NodeKey)!.AddOrUpdateProperty("interstitialFillRate", "0");
        ads.StartAds();

        // The real seconds at which the network's loads start; after the fifth, the network reports a fill.
        var starts = new List<double>();
        var seen = 0;
        Assert.True(ads.Runs(() =>
        {
            var now = ads.Network.History.Count(static h => h == "interstitial load");
            for (; seen < now; seen++)
            {
                starts.Add(ads.World.Time.RealTime);
                if (starts.Count == 5) Adapter(ads).InterstitialReady();
            }
            return starts.Count >= 7;
        }, 60 * 60), "the loads stopped");

        // Each load takes the network a second; the adapter then waits 1.41 s, 2 s, 2.83 s, 4 s, and from 1.41 s
        // again once a fill came.
        double[] expected = [1 + 1.41, 1 + 2, 1 + 2.83, 1 + 4, 1 + 1.41, 1 + 2];
        var gaps = starts.Zip(starts.Skip(1), static (a, b) => b - a).ToArray();
        Assert.Equal(expected.Length, gaps.Length);
        // Give or take the frames it takes to notice, a sixtieth of a second each.
        for (var i = 0; i < gaps.Length; i++) Assert.InRange(gaps[i], expected[i] - 0.02, expected[i] + 0.07);
    }

    [Theory]
    [InlineData(true, 0.0, "success")]
    [InlineData(false, 0.5, "success")]
    [InlineData(false, 1.5, "cancel")]
    [InlineData(false, null, "cancel")]
    public void A_reward_that_comes_within_a_second_of_the_close_still_counts(bool rewardFirst, double? rewardAfterClose, string outcome)
    {
        using var ads = new AdsWorld();
        ads.StartAds();
        var adapter = Adapter(ads);
        var outcomes = new List<string>();
        void Success() => outcomes.Add("success");
        void Cancel() => outcomes.Add("cancel");
        adapter.VideoSuccessEvent += Success;
        adapter.VideoCanceledEvent += Cancel;

        // The network's callbacks as a real one sends them: the reward before the close, a moment after it, or never.
        if (rewardFirst) adapter.RewardedVideoRewarded("more_love");
        adapter.RewardedVideoClosed();
        var closed = ads.World.Time.RealTime;
        var rewarded = rewardFirst || rewardAfterClose is null;
        Assert.True(ads.Runs(() =>
        {
            if (!rewarded && ads.World.Time.RealTime - closed >= rewardAfterClose!.Value)
            {
                rewarded = true;
                adapter.RewardedVideoRewarded("more_love");
            }
            return ads.World.Time.RealTime - closed > 2;
        }));
        Assert.Equal([outcome], outcomes);
    }

    [Theory]
    [InlineData(null, null, true)]
    [InlineData("TRUE", null, false)]
    [InlineData(null, "TRUE", false)]
    [InlineData("true", null, true)]
    [InlineData("", "TRUE", false)]
    public void A_paid_impression_reaches_the_tracker_unless_the_settings_turn_it_off(string? remote, string? local, bool tracked)
    {
        const string key = "ZPSDK_DISABLE_SENDING_IMPRESSION_DATA_IS";
        using var ads = new AdsWorld(
            plist: local is null ? null : new() { [key] = local },
            remote: remote is null ? null : new() { [key] = remote });
        ads.StartAds();
        var tracker = ads.Sdk!.GetComponentInChildren<AdImpressionTracker>()!;

        Adapter(ads).ImpressionDataReady(new ImpressionData(0.25, "network", "interstitial", "instance", new Dictionary<string, object?> { ["revenue"] = 0.25 }));

        Assert.Equal(tracked ? 0.25 : 0, tracker.LifetimeRevenue, 9);
        // Only the tracker is turned off; the analytics event goes out either way.
        Assert.Contains("ad_impression", ads.Analytics.Names);
    }
}
