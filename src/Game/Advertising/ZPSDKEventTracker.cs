/*
 * Turns game events from the broadcaster into analytics events. Initialize subscribes the
 * handlers, which build their parameters and pass them to Send. The start handler keeps the last
 * level and its attempt number in static fields, and the end handler reports that same attempt
 * number.
 */
using System.Globalization;
using LevelEvents;
using LevelEvents.SDK;
using Sandrake.Firebase;
using Tivaro.Kv;

namespace Nuzzleby.Game.Advertising;

/// <summary>Reports level starts, ends and unlocks and rewarded-ad exposures from the event bus as analytics events.</summary>
public static class ZPSDKEventTracker
{
    // Numbered events exist for the first levels only: starts up to 20, ends and unlocks up to 40.
    const int NumberedStarts = 20;
    const int NumberedEnds = 40;

    /// <summary>
    /// Holds no level yet, so the first start of level 0 or above counts as attempt 1.
    /// </summary>
    static int lastStartedLevelId = -1;
    static int attempt;

    public static void Initialize()
    {
        EventBroadcaster.Subscribe<StartPlaying>(OnStartPlaying);
        EventBroadcaster.Subscribe<LevelEnd>(OnLevelEnd);
        EventBroadcaster.Subscribe<RewardedVideoExposed>(OnRewardedVideoExposed);
    }

    static void OnStartPlaying(StartPlaying e)
    {
        // Counts consecutive starts of one level: starting 5, 5, 6, 5 gives attempts 1, 2, 1, 1.
        attempt = e.levelId == lastStartedLevelId ? attempt + 1 : 1;
        Send("level_start", new() { ["level_id"] = Text(e.levelId), ["attempt"] = Text(attempt) });
        lastStartedLevelId = e.levelId;
        if (e.levelId <= NumberedStarts) Send(Numbered(e.levelId, "start"), null);
    }

    static void OnLevelEnd(LevelEnd e)
    {
        var won = e.result == LevelEnd.Result.win;
        // The integer division rounds result_range to a multiple of ten, so 47 becomes 4 and then
        // 40.
        Send("level_end", new()
        {
            ["result"] = won ? "win" : "lost",
            ["attempt"] = Text(attempt),
            ["level_id"] = Text(e.levelId),
            ["new_highscore"] = "no",
            ["ads_watched_to_continue"] = Text(e.adsWatchedToContinue),
            ["result_range"] = Text(e.resultRange / 10 * 10),
            ["distance"] = e.distance,
        });
        if (won) Send("level_unlocked", new() { ["level_id"] = Text(e.levelId + 1) });
        // The limit applies to the level that ended: winning 40 sends level_40_end and
        // level_41_unlocked, while winning 41 sends neither numbered event.
        if (e.levelId > NumberedEnds) return;
        Send(Numbered(e.levelId, "end"), null);
        if (won) Send(Numbered(e.levelId + 1, "unlocked"), null);
    }

    static void OnRewardedVideoExposed(RewardedVideoExposed e) => Send("rv_exposed", new() { ["placement"] = e.placement });

    /// <summary>
    /// Pads to at least two digits, so level 7 gives level_07_start.
    /// </summary>
    static string Numbered(int levelId, string what) => string.Format(CultureInfo.InvariantCulture, "level_{0:00}_{1}", levelId, what);

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    static void Send(string name, Dictionary<string, object?>? parameters)
    {
        // Without an analytics service the event is dropped, not queued, though attempts are still
        // counted.
        if (Core.GetService<IFirebaseService>() is not { } analytics) return;
        if (parameters is null) analytics.LogEvent(name);
        else analytics.LogEvent(name, parameters);
    }
}
