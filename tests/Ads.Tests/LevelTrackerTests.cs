/*
 * Checks the analytics events that level starts and ends produce. A test broadcasts StartPlaying
 * or LevelEnd through EventBroadcaster, then reads names and parameters from ads.Analytics.
 * Tracked has to come first, because it starts the ads and initializes ZPSDKEventTracker.
 */
using LevelEvents;
using LevelEvents.SDK;
using Nuzzleby.Game.Advertising;
using Tivaro.Kv;

namespace Nuzzleby.Ads.Tests;

public sealed class LevelTrackerTests
{
    static AdsWorld Tracked()
    {
        var ads = new AdsWorld();
        ads.StartAds();
        ZPSDKEventTracker.Initialize();
        // Drops whatever starting up logged, since the tests compare whole event lists and index
        // Events[0].
        ads.Analytics.Events.Clear();
        return ads;
    }

    [Fact]
    public void The_same_level_started_again_counts_its_attempts_and_another_level_starts_over()
    {
        using var ads = Tracked();
        // Attempts count consecutive starts of one level: 9, 9, 9 gives 1, 2, 3, level 10 gives 1,
        // and the return to 9 gives 1 again, not 4.
        foreach (var level in new[] { 9, 9, 9, 10, 9 }) EventBroadcaster.Broadcast(new StartPlaying(level, null));
        var starts = ads.Analytics.Events.Where(static e => e.Name == "level_start").ToList();
        Assert.Equal(["9", "9", "9", "10", "9"], starts.Select(static e => e.Parameters["level_id"]));
        Assert.Equal(["1", "2", "3", "1", "1"], starts.Select(static e => e.Parameters["attempt"]));

        // The end reports the attempt of the latest start, here 1, and rounds the range of 57 down
        // to "50".
        EventBroadcaster.Broadcast(new LevelEnd { result = LevelEnd.Result.lost, levelId = 9, resultRange = 57, distance = 12 });
        var end = ads.Analytics.Events.Single(static e => e.Name == "level_end").Parameters;
        Assert.Equal(("lost", "1", "9", "no", "0", "50"), ((string?)end["result"], (string?)end["attempt"], (string?)end["level_id"], (string?)end["new_highscore"], (string?)end["ads_watched_to_continue"], (string?)end["result_range"]));
        Assert.Equal(12L, Convert.ToInt64(end["distance"], System.Globalization.CultureInfo.InvariantCulture));
        // The conversion above would also accept the text "12", so this separately requires a
        // distance that is not a string.
        Assert.IsNotType<string>(end["distance"]);
    }

    [Theory]
    [InlineData(3, "level_03_start")]
    [InlineData(20, "level_20_start")]
    [InlineData(21, null)]
    public void The_first_twenty_levels_have_numbered_starts(int level, string? numbered)
    {
        using var ads = Tracked();
        EventBroadcaster.Broadcast(new StartPlaying(level, null));
        // Level numbers are padded to two digits, and level 21 sends the general event alone.
        Assert.Equal(numbered is null ? ["level_start"] : ["level_start", numbered], ads.Analytics.Names);
    }

    [Theory]
    [InlineData(40, LevelEnd.Result.win, new[] { "level_end", "level_unlocked", "level_40_end", "level_41_unlocked" })]
    [InlineData(41, LevelEnd.Result.win, new[] { "level_end", "level_unlocked" })]
    [InlineData(7, LevelEnd.Result.lost, new[] { "level_end", "level_07_end" })]
    public void Ends_unlock_the_next_level_only_when_won_and_are_numbered_up_to_forty(int level, LevelEnd.Result result, string[] events)
    {
        using var ads = Tracked();
        // A negative range is reported as "0". Winning level 40 still numbers the unlock of 41,
        // whereas winning 41 numbers neither event.
        EventBroadcaster.Broadcast(new LevelEnd { result = result, levelId = level, resultRange = -7 });
        Assert.Equal(events, ads.Analytics.Names);
        Assert.Equal("0", ads.Analytics.Events[0].Parameters["result_range"]);
        // Events[1] is level_unlocked on a win, and it names the level after the one just won.
        if (result == LevelEnd.Result.win) Assert.Equal((level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), ads.Analytics.Events[1].Parameters["level_id"]);
    }
}
