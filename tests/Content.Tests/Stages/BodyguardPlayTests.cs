using Nuzzleby.Content.Levels;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Content.Tests.Stages;

[Collection("Stages")]
public sealed class BodyguardPlayTests
{
    [Theory]
    [InlineData(0, PlayerGoal.Win, true)]
    [InlineData(1, PlayerGoal.Win, true)]
    [InlineData(2, PlayerGoal.Win, true)]
    [InlineData(0, PlayerGoal.Lose, false)]
    [InlineData(2, PlayerGoal.Lose, false)]
    public void The_scripted_player_wins_each_stage_by_pointer_and_loses_it_by_a_weak_leap(int level, PlayerGoal goal, bool cleared)
    {
        using var test = new TestWorld();
        GameContent.Register(test.World);
        Assert.Equal(cleared, StageTry.Play(test.World, BodyguardLevels.Levels[level], new BodyguardPlayer(), goal));
        // Slow motion always ends with the stage.
        Assert.Equal(1, test.World.Time.TimeScale);
    }

    [Fact]
    public void The_ragdoll_lands_in_the_same_place_twice_on_one_seed()
    {
        var ends = new List<string>();
        for (var run = 0; run < 2; run++)
        {
            using var test = new TestWorld(seed: 3);
            GameContent.Register(test.World);
            var result = StageTry.Play(test.World, BodyguardLevels.Levels[1], new BodyguardPlayer(), PlayerGoal.Win);
            var hips = test.World.Scenes.ActiveScene.Find("Level")!.Children.First(c => c.Name == "Player").GetComponentInChildren<Rigidbody>()!;
            ends.Add($"{result} {hips.Node.Position.X:R} {hips.Node.Position.Y:R} {hips.Node.Position.Z:R} {test.World.Time.FrameCount}");
        }
        Assert.Equal(ends[0], ends[1]);
    }

    [Fact]
    public void A_stage_unloaded_in_slow_motion_gives_normal_time_back_and_leaves_no_body()
    {
        using var test = new TestWorld();
        GameContent.Register(test.World);
        StageTry.Prepare(test.World);
        var before = test.World.Physics.BodyCount;
        var load = test.World.Scenes.LoadAsync(BodyguardLevels.Park);
        test.World.RunUntil(() => load.IsDone, 10);
        test.World.Scenes.ActiveScene = load.Scene!;
        for (var i = 0; i < 300 && test.World.Time.TimeScale == 1; i++)
        {
            if (i % 30 == 0)
            {
                test.World.Pointer.Press(0, new(540, 960));
                test.World.Pointer.Release(0, new(540, 960));
            }
            test.World.Frame();
        }
        Assert.True(test.World.Time.TimeScale < 1);
        test.World.Scenes.UnloadAsync(load.Scene!);
        test.World.RunFrames(2);
        Assert.Equal(1, test.World.Time.TimeScale);
        Assert.Equal(0.02f, test.World.Time.FixedDeltaTime);
        Assert.Equal(before, test.World.Physics.BodyCount);
    }
}
