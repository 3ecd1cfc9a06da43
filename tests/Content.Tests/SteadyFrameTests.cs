using Nuzzleby.Content.Levels;
using Nuzzleby.Playtest.Bench;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Content.Tests;

/// <summary>Steady frames of a stage allocate nothing: garbage made every frame turns into collections that stall it.</summary>
[Collection("scenes")]
public sealed class SteadyFrameTests
{
    [Fact]
    public void A_kiss_stage_being_played_allocates_nothing_a_frame()
    {
        var level = LevelList.Database.levelDatas.First(static l => l.levelType == LevelList.Kiss);
        // The first game draws the gauge's percentages; a later one shows them again, as every later try does.
        for (var game = 0; game < 2; game++)
        {
            using var test = new TestWorld();
            using var stage = new StageAlone(test, level);
            var steady = new SteadyFrames();
            stage.Play(new KissPlayer(), PlayerGoal.Win, 60 * 60, steady);
            Assert.Equal(1, stage.Completions);
            if (game == 1) Assert.True(steady.IsSteady, $"frames of play allocate: {steady}");
        }
    }
}
