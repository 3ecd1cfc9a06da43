using Nuzzleby.Content.Levels;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Playtest.Bench;

/// <summary>
/// The busiest drive (the road works: the most traffic and things on the kerb): its frame time in the window while
/// the scripted driver plays it, and how fast a whole drive plays headless against real time.
/// </summary>
public static class DriveBench
{
    static LevelData Busiest => DriveLevels.Levels[^1];

    public static void Run(TextWriter output)
    {
        output.WriteLine($"busiest drive: {Busiest.sceneName}");
        StageBench.Headless(Busiest, output);
    }

    /// <summary>The busiest drive played in the window: its frame times and draw calls, as the bench's table shows them.</summary>
    public static void Window(TextWriter output)
    {
        output.WriteLine($"= drive.name {Busiest.sceneName}");
        var (times, draws, _, bakes) = StageBench.InWindow(Busiest, "Nuzzleby drive bench");
        if (times.Count == 0) return;
        output.WriteLine($"= drive.median {times.Median:F1}");
        output.WriteLine($"= drive.p99 {times.P99:F1}");
        output.WriteLine($"= drive.draws {draws}");
        output.WriteLine($"= drive.bakes {bakes}");
    }
}
