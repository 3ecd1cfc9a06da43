/*
 * Measures the game in stages and gathers the results under string keys. Start times come first.
 * Then each part runs as a child program that Part waits for before the next begins, so parts do
 * not compete with one another for the processor. A part hands its figures back as "= name value"
 * lines, which are merged into one dictionary that Table reads by key. A full run goes on to the
 * finer benches inside this process, with Windowed and Headless playing the same crowd scene with
 * and without a window.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection.PortableExecutable;
using Nuzzleby.Content;
using Nuzzleby.Engine;
using Nuzzleby.Playtest.Bench;

namespace Nuzzleby.Playtest.Commands;

/// <summary>
/// Prints the game's speed on this machine: a table of the figures that matter to a player (start-up beside a
/// bare window, the busiest stage's frame times in the window, the whole campaign headless, bytes a steady frame
/// allocates, the working set), each measured in a process of its own, then the finer benches and the save's kill test.
/// With --quick it prints the table alone, in a few minutes, for a reviewer or a build server.
/// </summary>
public sealed class BenchCommand : ICommand
{
    /// <summary>
    /// Odd, so that a median has as many samples below it as above: StartTime.Median takes index 5
    /// / 2 = 2 of five sorted times.
    /// </summary>
    const int Starts = 5;

    public bool Accepts(Arguments arguments, out string problem)
    {
        problem = "";
        return true;
    }

    /// <summary>
    /// With --quick the result is 0 whatever the figures say; a full run returns the result of the
    /// kill test.
    /// </summary>
    public int Run(Arguments arguments)
    {
        using var display = VirtualDisplay.Ensure();
        var start = StartBench.Run(Starts);
        var figures = Part("stage");
        foreach (var (key, value) in Part("drive")) figures[key] = value;
        var folder = Directory.CreateTempSubdirectory("nuzzleby-screens-").FullName;
        try
        {
            // Both runs get the same folder, so the second starts from whatever the first left
            // there. A key that both write keeps the second run's value.
            foreach (var (key, value) in Part($"screens {folder}")) figures[key] = value;
            foreach (var (key, value) in Part($"screens {folder}")) figures[key] = value;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        foreach (var (key, value) in Part("campaign", echo: false)) figures[key] = value;
        Table(start, figures);
        if (arguments.Has("--quick")) return 0;

        Console.WriteLine();
        Windowed(CrowdScene.Name, "crowd of 12 with effects", CrowdScene.Build);
        Headless(CrowdScene.Name, "crowd of 12 with effects", CrowdScene.Build);
        FrameworkBench.Run(Console.Out);
        StageBench.Run(Console.Out);
        DriveBench.Run(Console.Out);
        BodyguardBench.Run(Console.Out);
        return ReliabilityCommand.Run(ReliabilityCommand.DefaultKills, seed: 1, Console.Out);
    }

    /// <summary>
    /// A figure that no part wrote shows as "?" or NaN in its row, so the rest of the table still
    /// prints. The aims are text to read beside the figures and are not compared with them here.
    /// </summary>
    static void Table(StartFigures start, Dictionary<string, string> f)
    {
        string Get(string key) => f.GetValueOrDefault(key, "?");
        // Only a whole value that parses counts as a number, read with a point for decimals
        // whatever the machine's culture. "40, failed" gives NaN, which is why the cleared count
        // is printed through Get.
        double Number(string key) => double.TryParse(Get(key), CultureInfo.InvariantCulture, out var v) ? v : double.NaN;
        // The factor is against the bare window's time: 300 ms beside a floor of 150 ms prints as
        // "300 ms (2.0x)".
        string Times(double ms) => $"{ms:F0} ms ({ms / start.Bare:F1}x)";
        var gameSeconds = Number("campaign.game");
        var wall = Number("campaign.wall");
        var rows = new (string Figure, string Game, string Aim)[]
        {
            ("bare window, first frame (floor)", $"{start.Bare:F0} ms", ""),
            ("first start: privacy notice takes a tap", Times(start.Notice), ""),
            ("first start: first ready screen takes a tap", Times(start.Ready), "within 2x of the bare window"),
            ("later start: home takes a tap", Times(start.Home), "within 2x of the bare window"),
            ("start to first drawn frame", Times(start.FirstDrawn), ""),
            ($"busiest stage {Get("stage.name")} in the window", $"median {Get("stage.median")} ms, p99 {Get("stage.p99")} ms, {Get("stage.draws")} draws, shadows drawn {Get("stage.bakes")}x", "p99 under 16.7 ms"),
            ($"busiest drive {Get("drive.name")} in the window", $"median {Get("drive.median")} ms, p99 {Get("drive.p99")} ms, {Get("drive.draws")} draws, shadows drawn {Get("drive.bakes")}x", "p99 under 16.7 ms"),
            ("whole campaign headless", $"{gameSeconds:F0} s of game in {wall:F1} s: {gameSeconds / wall:F0}x, {Get("campaign.cleared")} cleared", "200x real time or more"),
            ("bytes a steady frame: notice", Get("bytes.notice"), "0"),
            ("bytes a steady frame: first ready screen", Get("bytes.ready"), "0"),
            ("bytes a steady frame: home", Get("bytes.home"), "0"),
            ("bytes a steady frame: busiest stage, window", Get("bytes.stage"), "0"),
            ("memory: working set playing that stage", $"{Get("memory.working")} MB, peak {Get("memory.peak")} MB", "under 300 MB"),
            ("memory: peak of the whole campaign headless", $"{Get("memory.headless")} MB", "under 300 MB"),
        };
        var width = rows.Max(static r => r.Figure.Length);
        var middle = rows.Max(static r => r.Game.Length);
        Console.WriteLine($"{"figure".PadRight(width)}  {"game".PadRight(middle)}  aim");
        foreach (var (figure, game, aim) in rows) Console.WriteLine($"{figure.PadRight(width)}  {game.PadRight(middle)}  {aim}".TrimEnd());
        Console.WriteLine($"({Environment.ProcessorCount} cores, shared; starts are medians of {Starts}; software GL; {Build()})");
    }

    /// <summary>Whether the game's code was compiled ahead, as it ships, or is compiled as it runs, as a plain build leaves it.</summary>
    static string Build()
    {
        using var file = File.OpenRead(typeof(World).Assembly.Location);
        using var pe = new PEReader(file);
        // An assembly compiled ahead carries a native header, whose directory entry has a size
        // above zero; plain IL leaves it at zero. A missing CLR header compares as false and so
        // counts as compiled while running.
        return pe.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0 ? "code compiled ahead, as shipped" : "code compiled as it runs: publish with -r for the shipped figures";
    }

    /// <summary>
    /// Runs a part of the bench in a new process and gathers the figures it writes; its other lines are shown unless
    /// <paramref name="echo"/> is off (the campaign's second program writes its levels to the shared console).
    /// </summary>
    static Dictionary<string, string> Part(string words, bool echo = true)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Playtest"), $"bench-part {words}")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the bench could not start a part");
        var figures = new Dictionary<string, string>();
        // Reading to the end of the output before waiting matters: a child blocked on a full pipe
        // would never exit.
        while (process.StandardOutput.ReadLine() is { } line)
        {
            // Splitting at the first space only keeps spaces in the value: "= campaign.cleared 40,
            // failed" gives the key "campaign.cleared" and the value "40, failed". A "= " line
            // without a second word is treated as ordinary output.
            if (line.StartsWith("= ", StringComparison.Ordinal) && line[2..].Split(' ', 2) is [var key, var value]) figures[key] = value;
            else if (echo) Console.WriteLine(line);
        }
        process.WaitForExit();
        // A failed part does not stop the bench; the figures it wrote before failing are still
        // returned.
        if (process.ExitCode != 0) Console.Error.WriteLine($"bench part '{words}' failed ({process.ExitCode})");
        return figures;
    }

    static void Windowed(string scene, string label, Action<Nuzzleby.Engine.Scenes.Scene>? build = null)
    {
        using var bench = new BenchWindow("Nuzzleby bench");
        var world = bench.World;
        if (build is not null) world.Scenes.Register(scene, build);
        var load = world.Scenes.LoadAsync(scene);
        world.RunUntil(() => load.IsDone, 10);
        world.RunFrames(120);
        // Called after the load and the 120 settling frames, so that the times reported come from
        // the 600 frames below.
        bench.ForgetFrameTimes();
        var steady = new SteadyFrames();
        for (var i = 0; i < 600; i++)
        {
            // The pump stays outside the counted frame, so what it allocates on this thread is not
            // charged to the world.
            bench.Window.Pump(world);
            steady.Frame(world);
        }
        var times = bench.FrameTimes;
        Console.WriteLine($"{label}, in the window: median {times.Median:F2} ms, p99 {times.P99:F2} ms a frame, {steady} allocated a frame, {bench.Renderer.LastDrawCalls} draw calls");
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
        var watch = Stopwatch.StartNew();
        var bytes = SteadyFrames.Measure(world, frames);
        var seconds = watch.Elapsed.TotalSeconds;
        // Real time counts 60 frames to a second: 5000 frames are 83.3 s of game, so a run of 0.5
        // s prints 10000 frames a second and 167x.
        Console.WriteLine($"{label}, headless: {frames / seconds:F0} frames a second ({frames / 60.0 / seconds:F0}x real time), {bytes} allocated a frame");
    }
}
