/*
 * Drives the whole shell through MetaRun, from start to home, stage, clear, failure and retry, by
 * broadcasting the events that the screens send and running frames until the state machine
 * settles. Results are read from the machine's state, the current screen, the recorded events and
 * the saved level and coins. EventBroadcaster, GameContext and PlayerData are reached statically,
 * so the tests share one xUnit collection, which keeps them from running in parallel.
 */
using LevelEvents;
using LevelEvents.SDK;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Save;
using Nuzzleby.Game.Shell.Ui;
using Tivaro.Kv;

namespace Nuzzleby.Game.Tests.Shell;

[Collection("shell")]
public sealed class GameRoadTests
{
    /// <summary>
    /// Records state changes and stage events in one list, so a test can assert their order
    /// relative to each other. It is made after MetaRun has started, which keeps the start's own
    /// events out of the list. Dispose must unsubscribe, because the static broadcaster would
    /// otherwise go on calling a finished test's handlers.
    /// </summary>
    sealed class Trace : IDisposable
    {
        public readonly List<string> Lines = [];

        public Trace(MetaRun run)
        {
            run.Machine.OnStateChanged += (_, to) => Lines.Add(to.GetType().Name);
            EventBroadcaster.Subscribe<StageLoaded>(Loaded);
            EventBroadcaster.Subscribe<StartPlaying>(Started);
            EventBroadcaster.Subscribe<LevelEnd>(Ended);
            EventBroadcaster.Subscribe<StageComplete>(Completed);
        }

        void Loaded(StageLoaded e) => Lines.Add($"StageLoaded {e.stageData.stageNumber}");

        void Started(StartPlaying e) => Lines.Add($"StartPlaying {e.levelId}");

        void Ended(LevelEnd e) => Lines.Add($"LevelEnd {e.result}");

        void Completed(StageComplete e) => Lines.Add($"StageComplete {e.expGain}");

        public void Dispose()
        {
            EventBroadcaster.Unsubscribe<StageLoaded>(Loaded);
            EventBroadcaster.Unsubscribe<StartPlaying>(Started);
            EventBroadcaster.Unsubscribe<LevelEnd>(Ended);
            EventBroadcaster.Unsubscribe<StageComplete>(Completed);
        }
    }

    [Fact]
    public void The_first_session_lands_before_the_stage_and_a_later_one_at_home()
    {
        string folder;
        using (var first = new TestWorld(shippedAssets: true))
        {
            folder = first.DataFolder;
            var run = new MetaRun(first);
            Assert.Equal("BeforeStage", run.State);
            Assert.True(GameContext.IsFirstSession);
            Assert.True(run.Frame.IsCurrentScreen("stage_ready"));
            Assert.NotNull(run.Stage);
            Assert.Null(run.Scene.Find("Initial Screen"));
            // The first world is shut down before the second opens the same folder, so the second
            // starts from what the first left on disk. The folder is gone once both worlds have
            // been disposed at the end of the block.
            first.Unload();

            using var later = new TestWorld(dataFolder: folder, shippedAssets: true);
            var again = new MetaRun(later);
            Assert.Equal("Home", again.State);
            Assert.False(GameContext.IsFirstSession);
            Assert.True(again.Frame.IsCurrentScreen("home"));
            Assert.Null(again.Stage);

            // Play leaves home once the stage has loaded; "go_home" from anywhere comes back.
            EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.CLOSE_HOME));
            Assert.True(again.RunUntil(() => again.State == "BeforeStage", 10));
            EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.OPEN_HOME));
            // Waiting for the stage to be null as well shows that going home also unloads it.
            Assert.True(again.RunUntil(() => again.State == "Home" && again.Stage is null, 10));
            Assert.Empty(later.Errors);
        }
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_clear_runs_through_the_machine_in_order_and_rewards_advance_and_save()
    {
        using var test = new TestWorld(shippedAssets: true);
        var run = new MetaRun(test);
        using var trace = new Trace(run);
        PlayerData.Instance.coin = 40;

        EventBroadcaster.Broadcast(new TapToStart());
        // The second tap must be ignored: one StartPlaying is recorded and the stage counts one
        // tap.
        EventBroadcaster.Broadcast(new TapToStart());
        test.World.RunFrames(2);
        Assert.Equal(1, run.Stage!.Taps);
        run.Stage.Clear();
        Assert.True(run.RunUntil(() => run.State == "AfterStage", 5));
        Assert.Equal(["StartPlaying 1", "PlayingStage", "LevelEnd win", "StageComplete 20", "AfterStage"], trace.Lines);
        Assert.True(run.Frame.IsCurrentScreen("stage_complete"));
        // The saved level counts from 0, so clearing the first stage stores 1, while the events
        // call that stage 1 and the next one 2. The coins are 40 + 100 = 140.
        Assert.Equal((1, 140), MetaRun.Saved(test));

        // Another grant from a rewarded button counts from the balance before it, and is saved too.
        EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.MORE_MONEY));
        var counter = run.Scene.FindComponent<CoinPanel>()!.counterText;
        Assert.Equal((140, 240), (counter.ViewingNumber, counter.TargetNumber));
        // The grant reaches the disk with the next frame, not within the broadcast.
        test.World.Frame();
        Assert.Equal((1, 240), MetaRun.Saved(test));

        trace.Lines.Clear();
        EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.GO_NEXT_STAGE));
        // A double press must load one stage, so a single "StageLoaded 2" is expected below.
        EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.GO_NEXT_STAGE));
        Assert.True(run.RunUntil(() => run.State == "BeforeStage", 5));
        Assert.Equal(["StageLoaded 2", "BeforeStage"], trace.Lines);
        Assert.Equal("Stub1", test.World.Scenes.ActiveScene.Name);
        Assert.Equal(2, GameContext.Stage);
        Assert.Empty(test.Errors);
    }

    [Fact]
    public void A_vip_clear_keeps_the_level_and_a_failure_waits_for_the_retry()
    {
        using var test = new TestWorld(shippedAssets: true);
        var run = new MetaRun(test);
        var loader = run.Scene.FindComponent<LevelLoader>()!;
        EventBroadcaster.Broadcast(new TapToStart());
        test.World.RunFrames(2);

        run.Stage!.Fail();
        test.World.RunFrames(3);
        // A failure does not leave PlayingStage; just the screen changes, and the machine moves on
        // when the retry is asked for.
        Assert.Equal("PlayingStage", run.State);
        Assert.True(run.Frame.IsCurrentScreen("stage_failed"));
        EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.RESTART_CURRENT_STAGE));
        EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.RESTART_CURRENT_STAGE));
        // Taken before any frame runs, so the wait below can tell the reloaded stage from the
        // failed one. The state alone would not prove that a new stage object exists.
        var failedStage = run.Stage;
        Assert.True(run.RunUntil(() => run.State == "BeforeStage" && run.Stage is { } fresh && fresh != failedStage, 5));
        Assert.Single(test.World.Scenes.Loaded, s => s.Name == "Stub0");

        // The flag is raised by hand before the VIP stage starts and is expected to be down again
        // by AfterStage.
        GameContext.IsVIPLevel = true;
        loader.StartStage(StageData.VIP(MetaRun.Levels.levelDatas[1]));
        // Loaded at the end of this frame, waiting in the next, at its intro in the one after.
        test.World.RunFrames(3);
        EventBroadcaster.Broadcast(new TapToStart());
        test.World.RunFrames(2);
        run.Stage!.Clear();
        Assert.True(run.RunUntil(() => run.State == "AfterStage", 5));
        Assert.False(GameContext.IsVIPLevel);
        // The clear pays its 100 coins, but the level to play stays at 0.
        Assert.Equal((0, 100), MetaRun.Saved(test));
        Assert.Empty(test.Errors);
    }

    /// <summary>
    /// A clear of this stage reports 20 exp in the test above, so 40 grows to 60 and stays on its
    /// level, while 90 grows to 110 and levels the partner up.
    /// </summary>
    [Theory]
    [InlineData(40, false)]
    [InlineData(90, true)]
    public void An_engaged_player_is_paid_once_per_clear_whether_the_steps_bar_shows_or_the_partner_levels_up(int exp, bool levelsUp)
    {
        using var test = new TestWorld(shippedAssets: true);
        // Both preferences are written before MetaRun is built, so that the shell finds the
        // engaged player and the partner's exp when it starts.
        test.World.Preferences.SetInt(UserEngagedChecker.USER_ENGAGED_KEY, 1);
        test.World.Preferences.SetString(YearbookManager.KEY, $"{{\"selected\":0,\"entries\":[{{\"id\":0,\"level\":1,\"exp\":{exp},\"unlocked\":true}}]}}");
        var run = new MetaRun(test);
        EventBroadcaster.Broadcast(new TapToStart());
        test.World.RunFrames(2);
        run.Stage!.Clear();
        Assert.True(run.RunUntil(() => run.State == "AfterStage", 5));
        // Engaged, the coins wait for the steps bar.
        Assert.Equal(0, PlayerData.Instance.coin);

        if (!levelsUp)
        {
            // The steps bar's coins and step are on disk before the player presses on.
            EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.SHOW_PROGRESS_REPORT));
            test.World.Frame();
            Assert.Equal((1, 100), MetaRun.Saved(test));
            Assert.Equal(1, MetaRun.SavedStep(test));
        }
        EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.GO_NEXT_STAGE));
        // Pressing on may lead straight to the next stage or to the VIP screen first, and either
        // one ends the wait.
        Assert.True(run.RunUntil(() => run.State == "BeforeStage" || run.Frame.IsCurrentScreen("vip"), 10));
        // Still 100 and not 200: in the steps bar case the report has already paid, and pressing
        // on must not pay again.
        Assert.Equal(100, PlayerData.Instance.coin);
        // A level-up takes the place of the steps bar, so the step stays at 0; otherwise it moves
        // to 1.
        Assert.Equal(levelsUp ? new PlayerData.Progress(0, 0) : new PlayerData.Progress(0, 1), PlayerData.Instance.progress);
        test.World.Frame();
        Assert.Equal((1, 100), MetaRun.Saved(test));
    }
}
