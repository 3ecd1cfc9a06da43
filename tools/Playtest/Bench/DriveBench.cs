using System.Diagnostics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Desktop.Platform;
using Nuzzleby.Desktop.Rendering;
using Nuzzleby.Engine;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Playtest.Bench;

/// <summary>
/// The busiest drive (the road works: the most traffic and things on the kerb): its frame time in the window while
/// the scripted driver plays it, and how fast a whole drive plays headless against real time.
/// </summary>
public static class DriveBench
{
    public static void Run(TextWriter output)
    {
        var level = DriveLevels.Levels[^1];
        output.WriteLine($"busiest drive: {level.sceneName}");
        Windowed(level, output);
        Headless(level, output);
    }

    static void Windowed(LevelData level, TextWriter output)
    {
        using var session = new Session(seed: 1);
        using var window = new Window("Nuzzleby drive bench", height: 960);
        using var renderer = new Renderer(window.Gl);
        var world = session.World;
        world.AddStep(FrameStep.Draw, () =>
        {
            var (width, height) = window.PixelSize;
            renderer.Render(world, width, height);
            window.Swap();
        });
        var times = new List<double>();
        var watch = new Stopwatch();
        world.AddStep(FrameStep.EndOfFrame, () =>
        {
            if (watch.IsRunning) times.Add(watch.Elapsed.TotalMilliseconds);
            watch.Restart();
        });
        StageTry.Play(world, level, new DrivePlayer(), PlayerGoal.Win, maxFrames: 60 * 20);
        times.Sort();
        if (times.Count == 0) return;
        output.WriteLine($"  in the window: median {times[times.Count / 2]:F2} ms, p99 {times[(int)(times.Count * 0.99)]:F2} ms a frame over {times.Count} frames, {renderer.LastDrawCalls} draw calls");
    }

    static void Headless(LevelData level, TextWriter output)
    {
        using var session = new Session(seed: 1);
        var frames = 0;
        var start = session.World.Time.Time;
        var watch = Stopwatch.StartNew();
        var result = StageTry.Play(session.World, level, new DrivePlayer(), PlayerGoal.Win, everyFrame: _ => frames++);
        var wall = watch.Elapsed.TotalSeconds;
        var seconds = session.World.Time.Time - start;
        var outcome = result == true ? "won" : result == false ? "lost" : "timed out";
        output.WriteLine($"  headless: {seconds:F1} s of play ({outcome}) in {wall:F2} s, {seconds / wall:F0}x real time, {frames / wall:F0} frames a second");
    }
}
