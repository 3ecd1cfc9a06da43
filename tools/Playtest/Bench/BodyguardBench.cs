using System.Diagnostics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Stages.Bodyguard;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Playtest.Bench;

/// <summary>
/// Physics of the busiest body-guard stage (the beach: two ragdolls and three thrown objects): the time and the
/// bytes allocated by each physics step alone, contacts included, from the leap until the stage reports its end.
/// </summary>
public static class BodyguardBench
{
    public static void Run(TextWriter output)
    {
        var level = BodyguardLevels.Levels[^1];
        // The first play warms the code paths up; the second is measured.
        Measure(level);
        var (steps, bytes, outcome) = Measure(level);
        if (steps.Count == 0)
        {
            output.WriteLine($"body guard physics: {level.sceneName} never leapt");
            return;
        }
        var times = new Timings(steps);
        output.WriteLine($"body guard physics, {level.sceneName} ({outcome}): median {times.Median:F0} µs, mean {times.Mean:F0} µs, " +
            $"p99 {times.P99:F0} µs a step over {times.Count} steps, {bytes / (double)times.Count:F1} bytes allocated a step");
    }

    static (List<double> Times, long Bytes, string Outcome) Measure(LevelData level)
    {
        using var session = new Session(seed: 1);
        var world = session.World;
        var times = new List<double>(20000);
        var watch = new Stopwatch();
        long bytes = 0, before = 0;
        var leapt = false;
        // The last hook before the physics step starts the clock and the one after it stops it.
        world.AddStep(FrameStep.FixedUpdate, () =>
        {
            if (!leapt) return;
            before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
        });
        world.AddStep(FrameStep.Physics, () =>
        {
            if (!leapt) return;
            watch.Stop();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            times.Add(watch.Elapsed.TotalMicroseconds);
        });
        var result = StageTry.Play(world, level, new BodyguardPlayer(), PlayerGoal.Win, maxFrames: 60 * 30, everyFrame: _ =>
        {
            if (leapt || world.Scenes.ActiveScene?.FindComponent<BodyGuardInputSystem>(includeInactive: true) is not { PlayerThrow: not null, Enabled: false }) return;
            leapt = true;
        });
        return (times, bytes, result == true ? "won" : result == false ? "lost" : "timed out");
    }
}
