/*
 * Plays the real meta scene, built by MetaRun over two stub stages, through whole passes of its
 * state machine. Input arrives as pointer presses or as broadcast events, and the results are read
 * from the current state, the widgets, the loaded scenes and the player record on disk. Time moves
 * only when a test runs frames, so each wait is a frame count or a bounded RunUntil. Preferences
 * that the scene should start from must be written before MetaRun is created.
 */
using System.Numerics;
using LevelEvents;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Save;
using Nuzzleby.Game.Shell.Ui;
using Tivaro.Kv;

namespace Nuzzleby.Game.Tests.Shell;

[Collection("shell")]
public sealed class MetaSceneTests
{
    [Fact]
    public void A_player_taps_play_clears_the_stage_and_goes_on_with_the_next_level_and_100_more_coins_saved()
    {
        using var test = new TestWorld(shippedAssets: true);
        test.World.Preferences.SetInt(GameFSM.PLAYED_ONCE_KEY, 1);
        // The starting point for the final check: level 0 and 50 coins must become level 1 and 150
        // coins.
        test.World.Preferences.SetString(PlayerData.SAVEKEY, "{\"levelToPlay\":0,\"coin\":50,\"progress\":{\"level\":0,\"step\":0}}");
        var run = new MetaRun(test);
        var stageUps = 0;
        void CountStageUp(StageUp e) => stageUps++;
        EventBroadcaster.Subscribe<StageUp>(CountStageUp);
        try
        {
            Assert.Equal("Home", run.State);
            var home = run.Scene.FindComponent<HomeUI>()!;
            Assert.Equal("Play stage 1", home.startText.Text);
            run.Tap(home.leaveHomeButton.Node);
            Assert.True(run.RunUntil(() => run.State == "BeforeStage" && run.Frame.IsCurrentScreen("stage_ready"), 10));

            // Two fingers on the ready screen in one frame start the stage once.
            run.Tap(new Vector2(540, 960), fingers: 2);
            Assert.True(run.RunUntil(() => run.State == "PlayingStage", 5));
            Assert.Equal(1, run.Stage!.Taps);
            Assert.True(run.Frame.IsCurrentScreen("stage_playing"));

            run.Stage.Clear();
            // With no advertisement to offer more love, the player goes on with "No thanks".
            // The clear screen is made when it first opens.
            Button? next = null;
            // The button is looked up anew each frame because its screen does not exist at first.
            // Being active is not enough, since it may still be growing; a scale above 0.99 means
            // that it has all but reached full size.
            Assert.True(run.RunUntil(() => (next = run.Scene.FindComponent<StageClearUI_YearbookReport>()?.noThanksButton) is { } button
                && button.Node.ActiveInHierarchy && button.Node.LocalScale.X > 0.99f, 400));
            Assert.Equal("AfterStage", run.State);
            // The report stands on an opaque dusk: nothing of the stage (a chat's lines) shows through.
            var dusk = run.Scene.FindComponent<StageClearUI>()!.backscreen;
            var veil = dusk.Node.Parent!.Find("Veil")!.GetComponent<Image>()!;
            // Two layers together cover 1 - (1 - a)(1 - b), which reaches 1 only if one of them is
            // opaque. Alphas of 0.8 and 0.9 would give 0.98 and fail at three decimals.
            Assert.Equal(1, 1 - (1 - dusk.Alpha) * (1 - veil.Alpha), 3);

            // Three presses on the same button must still advance the game by one stage, which the
            // StageUp count, the active scene and the saved level confirm.
            run.Tap(next!.Node, fingers: 2);
            run.Tap(next.Node);
            Assert.True(run.RunUntil(() => run.State == "BeforeStage", 10));
            Assert.Equal(1, stageUps);
            // The cleared stage has to be unloaded, not merely covered by the next one.
            Assert.Single(test.World.Scenes.Loaded, s => s.Name.StartsWith("Stub", StringComparison.Ordinal));
            Assert.Equal("Stub1", test.World.Scenes.ActiveScene.Name);
            // Read back from the preferences file, so the reward counts only if it was really
            // saved.
            Assert.Equal((1, 150), MetaRun.Saved(test));
            Assert.Empty(test.Errors);
        }
        finally
        {
            EventBroadcaster.Unsubscribe<StageUp>(CountStageUp);
        }
    }

    [Fact]
    public void The_input_guide_shows_after_seven_untouched_seconds_hides_at_a_touch_and_waits_while_held()
    {
        using var test = new TestWorld(shippedAssets: true);
        var run = new MetaRun(test);
        // Starts the stage by event, so this test needs no tap on the ready screen.
        EventBroadcaster.Broadcast(new TapToStart());
        Assert.True(run.RunUntil(() => run.State == "PlayingStage", 5));
        var playing = run.Scene.FindComponent<StagePlayingUI>()!;
        Assert.Equal("hold_to_kiss", MetaRun.Kiss.localizedGuideMessage);
        Assert.Equal("Hold to kiss", playing.guideText.Text);

        // Seven seconds are 420 frames on the manual clock.
        test.World.RunFrames(415);
        Assert.False(playing.IsShowingGuide);
        // 415 frames are five short of the limit; ten more reach 425 and pass it.
        test.World.RunFrames(10);
        Assert.True(playing.IsShowingGuide);

        test.World.Pointer.Press(0, new Vector2(540, 900));
        test.World.RunFrames(2);
        Assert.False(playing.IsShowingGuide);
        // 500 frames would be well past the limit, but time does not count towards the guide while
        // a finger is down.
        test.World.RunFrames(500);
        Assert.False(playing.IsShowingGuide);
        test.World.Pointer.Release(0, new Vector2(540, 900));
        // The count starts from zero at the release, so the full seven seconds must pass again.
        test.World.RunFrames(425);
        Assert.True(playing.IsShowingGuide);
        Assert.Empty(test.Errors);
    }

    [Fact]
    public void A_volley_of_coins_lands_one_by_one_on_the_counter_and_leaves_its_flights_idle()
    {
        using var test = new TestWorld(shippedAssets: true);
        var run = new MetaRun(test);
        var counter = UITransportDestination.Get("coin")!;
        var images = TransportableImageController.Instance!;
        var landed = 0;
        var calls = 0;
        counter.OnReceiveTransportable += _ => landed++;
        // The callback is expected once for each coin, not once for the volley, hence five calls
        // for five coins.
        CoinTransportController.Instance!.SendCoin(counter, 5, () => calls++);
        Assert.True(run.RunUntil(() => landed == 5, 120));
        Assert.Equal(5, calls);
        // Landing is not the end of a flight: these frames let the images and transporters return
        // to their pools and the counter settle back to scale 1.
        test.World.RunFrames(30);
        Assert.Equal(5, images.Pooled);
        Assert.Equal(5, UITransportController.Instance!.IdleTransporters);
        Assert.Equal(1f, counter.Node.LocalScale.X, 3);

        Assert.Null(UITransportDestination.Get("nowhere"));
        // An unknown id gives null and logs one error. Matching the whole list also proves that
        // the volley before it logged none.
        Assert.Equal(["No UITransportDestination id nowhere exists."], test.TakeErrors());
    }
}
