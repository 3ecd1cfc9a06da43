using System.Numerics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Playtest.Players;
using Valentine;

namespace Nuzzleby.Content.Tests;

/// <summary>
/// Scenes and stage rules keep static state (the bus, the run's flags): tests that load them run one at a time.
/// </summary>
[CollectionDefinition("scenes", DisableParallelization = true)]
public sealed class ScenesCollection;

[Collection("scenes")]
public sealed class PuzzlePlayerTests
{
    public static TheoryData<string, PlayerGoal> Runs() => StageAlone.WinAndLose(PackingLevels.Levels.Concat(SelectPresentLevels.Levels));

    /// <summary>Neither stage can be lost: a careless player (a blocked drop, a blind pick) still ends on a clear.</summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void A_scripted_player_clears_every_level_by_pointer_alone(string sceneName, PlayerGoal goal)
    {
        using var test = new TestWorld();
        var level = PackingLevels.Levels.Concat(SelectPresentLevels.Levels).Single(l => l.sceneName == sceneName);
        IStagePlayer player = new IStagePlayer[] { new PackingPlayer(), new SelectPresentPlayer() }.Single(p => p.Plays(level.levelType));
        using var stage = new StageAlone(test, level);
        var frames = stage.Play(player, goal, 60 * 90);
        stage.World.RunFrames(5);
        Assert.Equal(1, stage.Completions);
        Assert.Equal(0, stage.Failures);
        TestContext.Current.SendDiagnosticMessage($"{sceneName} {goal}: cleared after {frames} frames ({frames / 60f:F1} s)");
    }

    [Fact]
    public void The_chosen_present_shows_what_is_inside_after_the_lens_has_moved_on()
    {
        using var test = new TestWorld();
        using var stage = new StageAlone(test, SelectPresentLevels.Levels[0]);
        // The player scans every present, the last one last, then picks the first.
        stage.Play(new SelectPresentPlayer(), PlayerGoal.Win, 60 * 90);
        Assert.Equal(1, stage.Completions);
        var opened = Assert.Single(stage.Scene.FindComponent<XrayEmittor>()!.targets, t => t.Content.Layer == Layers.Default);
        Assert.NotEqual(stage.Scene.FindComponent<XrayEmittor>()!.targets[^1], opened);
        Assert.All(opened.Content.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.Enabled, r.Node.Name));
    }
}

/// <summary>A present picked up where the finger is off the box's floor.</summary>
[Collection("scenes")]
public sealed class PackingDragTests
{
    sealed class PickUp : IStagePlayer
    {
        public PackingObject? Held;
        public Vector3 Start;
        int frame;

        public bool Plays(LevelType levelType) => true;

        public bool CanLose => false;

        public void Begin(Engine.World world, PlayerGoal goal) => frame = 0;

        public void Step(Engine.World world)
        {
            frame++;
            var camera = world.Graphics.ActiveCamera!;
            if (frame == 15) world.Pointer.Press(0, new Vector2(540, 1400));
            if (frame == 16) world.Pointer.Release(0, new Vector2(540, 1400));
            if (frame != 60) return;
            Held = world.Scenes.ActiveScene.FindComponents<PackingObject>(includeInactive: false)[0];
            Start = Held.Node.Position;
            var at = camera.WorldToCanvas(Start);
            world.Pointer.Press(0, new Vector2(at.X, at.Y));
        }
    }

    [Fact]
    public void A_present_held_before_the_finger_finds_the_floor_stays_where_it_was_picked_up()
    {
        using var test = new TestWorld();
        using var stage = new StageAlone(test, PackingLevels.Levels[0]);
        var player = new PickUp();
        stage.Play(player, PlayerGoal.Win, 90);
        Assert.NotNull(player.Held);
        // It rises to float above the finger, but doesn't go anywhere else.
        var moved = player.Held.Node.Position - player.Start;
        Assert.InRange(new Vector2(moved.X, moved.Z).Length(), 0, 0.5f);
    }
}
