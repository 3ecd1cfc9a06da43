/*
 * Plays the bodyguard levels with a scripted player and checks how they end, that they repeat
 * exactly, and that they can be left midway. Each test builds a world and a StageAlone on top of
 * it; the stage loads the level's scene and counts clears and failures. The first two tests let
 * the stage drive the player through Play, while the unloading test steps player and world itself
 * so that it can stop at a chosen moment.
 */
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Game.Stages.Bodyguard;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Content.Tests.Stages;

[Collection("Stages")]
public sealed class BodyguardPlayTests
{
    [Theory]
    [InlineData(0, PlayerGoal.Win)]
    [InlineData(1, PlayerGoal.Win)]
    [InlineData(2, PlayerGoal.Win)]
    [InlineData(0, PlayerGoal.Lose)]
    [InlineData(2, PlayerGoal.Lose)]
    public void The_scripted_player_wins_each_stage_by_pointer_and_loses_it_by_a_weak_leap(int level, PlayerGoal goal)
    {
        using var test = new TestWorld();
        // Declared after the world, so it is disposed first and drops its event handlers while the
        // world still exists.
        using var stage = new StageAlone(test, BodyguardLevels.Levels[level]);
        stage.Play(new BodyguardPlayer(), goal, 60 * 60);
        // Whatever the finger does after the end, the stage ends once.
        for (var i = 0; i < 60; i++)
        {
            // Press and release fall between the same two frames, at heights rising from 420 to
            // 951.
            stage.World.Pointer.Press(0, new(540, 420 + i * 9));
            stage.World.Pointer.Release(0, new(540, 420 + i * 9));
            stage.World.Frame();
        }
        Assert.Equal(goal == PlayerGoal.Win ? (1, 0) : (0, 1), (stage.Completions, stage.Failures));
        // Slow motion always ends with the stage.
        Assert.Equal((1f, 0.02f), (stage.World.Time.TimeScale, stage.World.Time.FixedDeltaTime));
    }

    [Fact]
    public void The_ragdoll_lands_in_the_same_place_twice_on_one_seed()
    {
        var ends = new List<string>();
        for (var run = 0; run < 2; run++)
        {
            using var test = new TestWorld(seed: 3);
            using var stage = new StageAlone(test, BodyguardLevels.Levels[1]);
            var frames = stage.Play(new BodyguardPlayer(), PlayerGoal.Win, 60 * 60);
            var bodies = stage.Scene.Find("Level")!.Children.First(c => c.Name == "Player").GetComponentsInChildren<Rigidbody>();
            // The R format writes each float so that it reads back as the same value, so even the
            // smallest drift between the runs makes the strings differ.
            ends.Add($"{stage.Completions} {frames} " + string.Join(" ", bodies.Select(b => $"{b.Node.Position.X:R},{b.Node.Position.Y:R},{b.Node.Position.Z:R}")));
        }
        Assert.Equal(ends[0], ends[1]);
    }

    /// <summary>Moments of a won stage at which it may be left: its opening shot, the aim in slow motion, the leap in the air, the wait for the clear.</summary>
    public static TheoryData<string> Moments() => ["intro", "aiming", "flying", "decided"];

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_stage_unloaded_at_any_moment_leaves_no_body_tween_routine_or_sound_and_gives_normal_time_back(string moment)
    {
        using var test = new TestWorld();
        var world = test.World;
        // Counted before the stage is built, because its constructor already loads the scene and
        // runs a frame.
        var before = (Bodies: world.Physics.BodyCount, Tweens: world.Tweens.Count, Routines: world.Routines.Count, Sounds: world.Audio.PlayingCount);
        using var stage = new StageAlone(test, BodyguardLevels.Levels[2]);
        var input = stage.Scene.FindComponent<BodyGuardInputSystem>(includeInactive: true)!;
        var player = new BodyguardPlayer();
        player.Begin(world, PlayerGoal.Win);
        // Frame count at which the leap was first noticed, or -1 before it.
        var released = -1;
        // With the leap noticed at frame 100, "flying" is reached at frame 141. The default case
        // is "decided": the leap is over, time runs at normal speed again, and the stage has not
        // yet reported its end.
        Func<bool> reached = moment switch
        {
            "intro" => () => world.Time.FrameCount > 20,
            "aiming" => () => input.Enabled && world.Time.TimeScale < 1 && input.forceV.Y > input.limitValueMinZ,
            "flying" => () => released >= 0 && world.Time.FrameCount > released + 40,
            _ => () => world.Time.TimeScale == 1 && released >= 0,
        };
        for (var i = 0; i < 60 * 30 && !reached(); i++)
        {
            player.Step(world);
            world.Frame();
            // The leap shows as an input that has a PlayerThrow but is no longer enabled; only the
            // first such frame is kept.
            if (released < 0 && input.PlayerThrow is not null && !input.Enabled) released = world.Time.FrameCount;
        }
        Assert.True(reached(), $"never got to {moment}");
        // The stage must be left undecided; the same check after the unload shows that no late
        // clear or failure comes from a scene that is gone.
        Assert.Equal(0, stage.Completions + stage.Failures);

        world.Scenes.UnloadAsync(stage.Scene);
        // Long enough for any effect the last contact set off to end.
        world.RunFrames(180);
        Assert.Equal((1f, 0.02f), (world.Time.TimeScale, world.Time.FixedDeltaTime));
        Assert.Equal(before, (world.Physics.BodyCount, world.Tweens.Count, world.Routines.Count, world.Audio.PlayingCount));
        Assert.Equal(0, stage.Completions + stage.Failures);
    }
}
