using System.Diagnostics;
using Nuzzleby.Content;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Timing;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Playtest.Bench;

/// <summary>Physics cost of the busiest body-guard stage: the two ragdolls and three thrown objects in flight.</summary>
public static class BodyguardBench
{
    /// <summary>Plays the beach stage up to the leap, then times each frame's physics while everything flies.</summary>
    public static (double MicrosecondsPerStep, double BytesPerStep) Measure(string assetsFolder, int frames = 120)
    {
        var folder = Directory.CreateTempSubdirectory("nuzzleby-bench-").FullName;
        try
        {
            var world = new World(new WorldOptions(new ManualClock(), 1, folder, assetsFolder));
            GameContent.Register(world);
            StageTry.Prepare(world);
            var player = new BodyguardPlayer();
            var level = BodyguardLevels.Levels[2];
            Game.Shell.Boot.GameContext.SetupLevel(level);
            var load = world.Scenes.LoadAsync(level.sceneName);
            world.RunUntil(() => load.IsDone, 10);
            world.Scenes.ActiveScene = load.Scene!;
            player.Begin(world, PlayerGoal.Win);
            for (var i = 0; i < 600 && world.Time.TimeScale == 1; i++)
            {
                if (i % 30 == 0)
                {
                    world.Pointer.Press(0, new(540, 960));
                    world.Pointer.Release(0, new(540, 960));
                }
                world.Frame();
            }
            // Aim and leap, then measure while the ragdoll and the throws are in the air.
            for (var i = 0; i < 200 && load.Scene!.FindComponent<Game.Stages.Bodyguard.BodyGuardInputSystem>()!.Enabled; i++)
            {
                player.Step(world);
                world.Frame();
            }
            var steps = 0;
            var watch = new Stopwatch();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                var fixedStep = world.Time.FixedDeltaTime;
                watch.Start();
                world.Frame();
                watch.Stop();
                steps += Math.Max(1, (int)MathF.Round(world.Time.DeltaTime / fixedStep));
            }
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            return (watch.Elapsed.TotalMicroseconds / steps, (double)bytes / steps);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
