using Nuzzleby.Content;
using Nuzzleby.Content.Levels;
using Nuzzleby.Playtest;
using Nuzzleby.Playtest.Bench;
using Nuzzleby.Playtest.Players;
using Nuzzleby.Playtest.Road;

namespace Nuzzleby.Desktop.Tests;

/// <summary>
/// Steady frames of the real game allocate nothing: garbage made every frame turns into collections that stall
/// the frame. Work the game does once in a while (a picture that finished downloading, a label's words seen for
/// the first time) may allocate in a few frames, never in most.
/// </summary>
[Collection(OneGameAtATime.Name)]
public sealed class SteadyFrameTests
{
    static void AssertSteady(SteadyFrames steady)
    {
        Assert.True(steady.Frames > 200, $"only {steady.Frames} frames counted");
        Assert.True(steady.Allocating <= steady.Frames / 4, $"most frames allocate: {steady}");
        Assert.True(steady.BytesPerFrame < 1024, $"frames allocate a lot: {steady}");
    }

    [Fact]
    public void The_boot_with_the_privacy_notice_up_allocates_nothing_a_frame()
    {
        using var session = new Session(seed: 1);
        var world = session.World;
        var words = new ScreenWords(world);
        world.Scenes.LoadAsync(GameContent.FirstScene);
        Assert.True(world.RunUntil(() => words.Shows("Accept & Continue"), 600), "no privacy notice");
        world.RunFrames(120);
        AssertSteady(SteadyFrames.Measure(world, 300));
        Assert.True(words.Shows("Accept & Continue"), "the notice went away by itself");
    }

    [Fact]
    public void A_kiss_stage_being_played_allocates_nothing_a_frame()
    {
        using var session = new Session(seed: 1);
        using var run = new StageRun(session.World, "steady", null, null);
        var level = LevelList.Database.levelDatas.First(static l => l.levelType == LevelList.Kiss);
        var player = StageRun.PlayerFor(level);
        // The first try draws the gauge's percentages; the second shows them again, as every later try does.
        Assert.Equal(Outcome.Won, run.Play(level, player, PlayerGoal.Win, "first").Outcome);
        Assert.Equal(Outcome.Won, run.Play(level, player, PlayerGoal.Win, "second").Outcome);
        AssertSteady(run.Steady);
    }
}
