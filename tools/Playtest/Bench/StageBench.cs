using System.Diagnostics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Stages.Watchers;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Playtest.Bench;

/// <summary>
/// The busiest kiss stage (the most view cones, then the most meshes in its scene, then the first by name): its
/// frame time in the window while a scripted player kisses, and how fast a whole stage plays headless against real
/// time.
/// </summary>
public static class StageBench
{
    public static void Run(TextWriter output)
    {
        var (level, cones) = Busiest();
        output.WriteLine($"busiest kiss stage: {level.sceneName} ({cones} view cones)");
        Headless(level, output);
    }

    /// <summary>The busiest stage played in the window: its frame times, what a steady frame allocates, and the working set.</summary>
    public static void Window(TextWriter output)
    {
        var (level, _) = Busiest();
        output.WriteLine($"= stage.name {level.sceneName}");
        Windowed(level, output);
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        output.WriteLine($"= memory.working {Environment.WorkingSet / 1048576.0:F0}");
        output.WriteLine($"= memory.peak {self.PeakWorkingSet64 / 1048576.0:F0}");
    }

    static (LevelData Level, int Cones) Busiest()
    {
        using var session = new Session(seed: 1);
        var best = (Level: LevelList.Database.levelDatas[0], Cones: -1, Meshes: 0);
        foreach (var level in LevelList.Database.levelDatas.Where(l => l.levelType == LevelList.Kiss))
        {
            var load = session.World.Scenes.LoadAsync(level.sceneName);
            session.World.RunUntil(() => load.IsDone, 10);
            var cones = load.Scene!.FindComponents<FieldOfView>().Count;
            // The scene's own meshes, not the world's: those still count what the last stage left for a frame or two,
            // which made ties go either way from run to run.
            var meshes = load.Scene.FindComponents<MeshRenderer>().Count;
            if (cones > best.Cones || (cones == best.Cones && meshes > best.Meshes)) best = (level, cones, meshes);
            session.World.Scenes.UnloadAsync(load.Scene);
            session.World.Frame();
        }
        return (best.Level, best.Cones);
    }

    static void Windowed(LevelData level, TextWriter output)
    {
        var (times, draws, steady, bakes) = InWindow(level, "Nuzzleby stage bench");
        if (times.Count == 0) return;
        output.WriteLine($"= stage.median {times.Median:F1}");
        output.WriteLine($"= stage.p99 {times.P99:F1}");
        output.WriteLine($"= stage.frames {times.Count}");
        output.WriteLine($"= stage.draws {draws}");
        output.WriteLine($"= stage.bakes {bakes}");
        output.WriteLine($"= bytes.stage {steady}");
    }

    /// <summary>
    /// Twenty seconds of the level played to win in a window, which is enough to see the frame time settle: the
    /// frame times, the draw calls of the last frame, what its steady frames allocated, and how often the place's
    /// shadows were drawn.
    /// </summary>
    public static (Timings Times, int Draws, SteadyFrames Steady, int ShadowBakes) InWindow(LevelData level, string title)
    {
        using var bench = new BenchWindow(title);
        using var run = new StageRun(bench.World, "bench", null, null);
        run.Play(level, StageRun.PlayerFor(level), PlayerGoal.Win, "bench", limit: 20);
        return (bench.FrameTimes, bench.Renderer.LastDrawCalls, run.Steady, bench.Renderer.ShadowBakes);
    }

    /// <summary>The level played to win headless, against real time.</summary>
    public static void Headless(LevelData level, TextWriter output)
    {
        using var session = new Session(seed: 1);
        using var run = new StageRun(session.World, "bench", null, null);
        var watch = Stopwatch.StartNew();
        var (outcome, seconds) = run.Play(level, StageRun.PlayerFor(level), PlayerGoal.Win, "bench");
        var wall = watch.Elapsed.TotalSeconds;
        output.WriteLine($"  headless: {seconds:F1} s of play ({outcome}) in {wall:F2} s, {seconds / wall:F0}x real time, {run.Frames / wall:F0} frames a second");
    }
}
