/*
 * Plays the path drawing levels through StageTry: a drawn way round the pots has to clear each
 * one, and a stroke through a pot has to leave the stage open.
 */
using Nuzzleby.Content.Levels;
using Nuzzleby.Game.Stages.Movers;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Content.Tests.Stages;

[Collection("Stages")]
public sealed class DrawPathPlayTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_scripted_player_draws_a_way_round_the_pots_and_clears_each_stage(int level)
    {
        using var test = new TestWorld();
        GameContent.Register(test.World);
        Assert.True(StageTry.Play(test.World, DrawPathLevels.Levels[level], new DrawPathPlayer(), PlayerGoal.Win, 60 * 40));
    }

    [Fact]
    public void A_straight_stroke_through_a_pot_makes_the_climber_fall_and_the_stage_waits()
    {
        using var test = new TestWorld();
        GameContent.Register(test.World);
        // Null is neither a clear nor a loss: the 900 frames ran out with the stage still waiting.
        Assert.Null(StageTry.Play(test.World, DrawPathLevels.Levels[0], new DrawPathPlayer(), PlayerGoal.Lose, 60 * 15));
        var climber = test.World.Scenes.ActiveScene.FindComponent<PathFollower>()!;
        Assert.False(climber.IsFollowing);
        // A body that is not kinematic is moved by the physics, which is what lets the climber
        // fall.
        Assert.False(climber.rigidbody!.IsKinematic);
    }
}
