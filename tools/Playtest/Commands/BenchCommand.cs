using System.Diagnostics;
using Nuzzleby.Content;
using Nuzzleby.Desktop.Platform;
using Nuzzleby.Desktop.Rendering;
using Nuzzleby.Engine;
using Nuzzleby.Playtest.Bench;

namespace Nuzzleby.Playtest.Commands;

/// <summary>
/// Prints the game's speed on this machine (start-up beside a bare window, frame times, allocations) and runs the
/// save's kill test.
/// </summary>
public sealed class BenchCommand : ICommand
{
    public bool Accepts(Arguments arguments, out string problem)
    {
        problem = "";
        return true;
    }

    public int Run(Arguments arguments)
    {
        using var display = VirtualDisplay.Ensure();
        var here = AppContext.BaseDirectory;
        var game = Path.Combine(here, "Nuzzleby");
        var self = Path.Combine(here, "Playtest");
        var data = Path.Combine(Path.GetTempPath(), $"nuzzleby-bench-{Environment.ProcessId}");
        var floor = StartTime.Median(() => StartTime.Measure(self, "bare-window"), 5);
        var start = StartTime.Median(() => StartTime.Measure(game, $"--data {data} --verbose"), 5);
        Console.WriteLine($"start to first drawn frame: game {start:F0} ms, bare window {floor:F0} ms ({start / floor:F2}x)");

        Windowed(GameContent.FirstScene, "first scene");
        Headless(GameContent.FirstScene, "first scene");
        Windowed(CrowdScene.Name, "crowd of 12 with effects", CrowdScene.Build);
        Headless(CrowdScene.Name, "crowd of 12 with effects", CrowdScene.Build);
        FrameworkBench.Run(Console.Out);
        StageBench.Run(Console.Out);
        DriveBench.Run(Console.Out);
        var reliability = ReliabilityCommand.Run(ReliabilityCommand.DefaultKills, seed: 1, Console.Out);
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
        }
        return reliability;
    }

    static void Windowed(string scene, string label, Action<Nuzzleby.Engine.Scenes.Scene>? build = null)
    {
        using var session = new Session(seed: 1);
        if (build is not null) session.World.Scenes.Register(scene, build);
        using var window = new Window("Nuzzleby bench", height: 960);
        using var renderer = new Renderer(window.Gl);
        var world = session.World;
        world.AddStep(FrameStep.Draw, () =>
        {
            var (width, height) = window.PixelSize;
            renderer.Render(world, width, height);
            window.Swap();
        });
        var load = world.Scenes.LoadAsync(scene);
        world.RunUntil(() => load.IsDone, 10);
        world.RunFrames(120);
        var times = new double[600];
        var watch = new Stopwatch();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < times.Length; i++)
        {
            watch.Restart();
            window.Pump(world);
            world.Frame();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)times.Length;
        Array.Sort(times);
        Console.WriteLine($"{label}, in the window: median {times[times.Length / 2]:F2} ms, p99 {times[(int)(times.Length * 0.99)]:F2} ms a frame, {allocated:F0} bytes allocated a frame, {renderer.LastDrawCalls} draw calls");
    }

    static void Headless(string scene, string label, Action<Nuzzleby.Engine.Scenes.Scene>? build = null)
    {
        using var session = new Session(seed: 1);
        if (build is not null) session.World.Scenes.Register(scene, build);
        var world = session.World;
        var load = world.Scenes.LoadAsync(scene);
        world.RunUntil(() => load.IsDone, 10);
        world.RunFrames(120);
        const int frames = 5000;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        world.RunFrames(frames);
        var seconds = watch.Elapsed.TotalSeconds;
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        Console.WriteLine($"{label}, headless: {frames / seconds:F0} frames a second ({frames / 60.0 / seconds:F0}x real time), {allocated:F0} bytes allocated a frame");
    }
}
