using Nuzzleby.Content.Levels;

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
        var (times, draws, _) = StageBench.InWindow(level, "Nuzzleby drive bench");
        if (times.Count > 0)
            output.WriteLine($"  in the window: median {times.Median:F2} ms, p99 {times.P99:F2} ms a frame over {times.Count} frames, {draws} draw calls");
        StageBench.Headless(level, output);
    }
}
