using System.Numerics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Input;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Content.Tests;

/// <summary>
/// The action stages (doll, driving, both posing kinds, running, love letter) against a careless world: unloaded at
/// any moment they leave nothing running, and fingers and keys hammered through the intro and the end clear once.
/// </summary>
[Collection("scenes")]
public sealed class ActionStageLifetimeTests
{
    static readonly LevelData[] Levels =
    [
        DollLevels.Levels[1], DriveLevels.Levels[0], PoseLevels.Levels[0], PoseLevels.Levels[3], RunningLevels.Levels[0], LetterLevels.Levels[0],
    ];

    static readonly IStagePlayer[] Players = [new DollPlayer(), new DrivePlayer(), new PosePlayer(), new RunningPlayer(), new LetterPlayer()];

    // Frames of play before the unload: -1 is before the player's first touch, in the intro; int.MaxValue is just after the end.
    static readonly int[] Moments = [-1, 20, 240, 700, int.MaxValue];

    public static TheoryData<string, int> Unloads()
    {
        var data = new TheoryData<string, int>();
        foreach (var level in Levels)
            foreach (var moment in Moments) data.Add(level.sceneName, moment);
        return data;
    }

    /// <summary>No tween, routine, playing sound or physics body of the stage outlives it, whenever it goes.</summary>
    [Theory]
    [MemberData(nameof(Unloads))]
    public void A_stage_unloaded_at_any_moment_leaves_nothing_running(string sceneName, int moment)
    {
        using var run = new StageRun();
        var world = run.World;
        var before = Running(world);
        var level = Levels.Single(l => l.sceneName == sceneName);
        run.Load(level);
        if (moment == int.MaxValue) run.Play(PlayerFor(level), PlayerGoal.Win);
        else if (moment >= 0)
        {
            var player = PlayerFor(level);
            player.Begin(world, PlayerGoal.Win);
            for (var i = 0; i < moment && run.Complete + run.Failed == 0; i++)
            {
                player.Step(world);
                world.Frame();
            }
        }
        // Whatever the finger was doing, it lets go as the stage goes.
        if (world.Pointer.IsHeld(0)) world.Pointer.Release(0, world.Pointer.Position);
        world.Scenes.UnloadAsync(run.Scene);
        // Half a second: the run's own instruction stripe, which a stage starts, has slid off by then; every delay
        // and motion of the stages themselves is longer.
        world.RunFrames(30);
        Assert.Equal(before, Running(world));
    }

    /// <summary>Three fingers and the stages' keys, pressed every frame through the intro and after the end, change nothing: one clear.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Fingers_and_keys_hammered_through_the_intro_and_the_end_clear_the_stage_once(string sceneName)
    {
        using var run = new StageRun();
        var world = run.World;
        var level = Levels.Single(l => l.sceneName == sceneName);
        run.Load(level);
        // Through the intro and the move into play, until the stage plays.
        for (var frame = 0; frame < 240 && !Playing(run); frame++) Hammer(world, frame, SkipKeys);
        for (var frame = 0; frame < 10; frame++) Hammer(world, frame, SkipKeys);
        Lift(world);
        var frames = run.Play(PlayerFor(level), PlayerGoal.Win);
        // Through the end sequence and whatever follows it.
        for (var frame = 0; frame < 240; frame++) Hammer(world, frame, AllKeys);
        Lift(world);
        world.RunFrames(120);
        TestContext.Current.SendDiagnosticMessage($"{sceneName}: ended after {frames} frames of play");
        Assert.Equal((1, 0), (run.Complete, run.Failed));
    }

    public static TheoryData<string> Names() => [.. Levels.Select(l => l.sceneName)];

    static IStagePlayer PlayerFor(LevelData level) => Players.Single(p => p.Plays(level.levelType));

    static bool Playing(StageRun run) => run.Scene.FindComponent<LevelController>()?.Machine?.CurrentState?.GetType().Name == "Playing";

    static (int Tweens, int Routines, int Sounds, int Bodies) Running(World world) =>
        (world.Tweens.Count, world.Routines.Count, world.Audio.PlayingCount, world.Physics.BodyCount);

    // The doll's keys: A moves its song on, the digits set its speed (which would make the play itself harder).
    static readonly Key[] SkipKeys = [Key.A, Key.Space], AllKeys = [Key.A, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Space];

    /// <summary>Each frame three fingers come down or lift at scattered places, and one of <paramref name="keys"/> changes.</summary>
    static void Hammer(World world, int frame, Key[] keys)
    {
        for (var finger = 0; finger < 3; finger++)
        {
            var at = new Vector2(120 + (frame * 137 + finger * 331) % 840, 300 + (frame * 211 + finger * 173) % 1300);
            if (world.Pointer.IsHeld(finger)) world.Pointer.Release(finger, at);
            else world.Pointer.Press(finger, at);
        }
        world.Keyboard.Report(keys[frame % keys.Length], down: frame / keys.Length % 2 == 0);
        world.Frame();
    }

    static void Lift(World world)
    {
        for (var finger = 0; finger < 3; finger++)
            if (world.Pointer.IsHeld(finger)) world.Pointer.Release(finger, world.Pointer.Position);
        foreach (var key in AllKeys) world.Keyboard.Report(key, down: false);
        world.Frame();
    }
}
