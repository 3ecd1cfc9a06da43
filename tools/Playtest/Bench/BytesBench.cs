using Nuzzleby.Content.Levels;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Playtest.Bench;

/// <summary>
/// What a steady frame of each named stage allocates while its scripted player plays it to win, headless and in the
/// window (where the renderer's frame counts too), so a stage that makes garbage every frame can be found.
/// </summary>
public static class BytesBench
{
    public static void Run(IEnumerable<string> scenes, TextWriter output)
    {
        foreach (var scene in scenes)
        {
            var level = LevelList.AllLevels.FirstOrDefault(l => l.sceneName == scene);
            if (level is null)
            {
                output.WriteLine($"{scene}: no level plays it");
                continue;
            }
            output.WriteLine($"{scene}: headless {Headless(level)}, window {StageBench.InWindow(level, "Nuzzleby bytes bench").Steady}");
        }
    }

    static SteadyFrames Headless(LevelData level)
    {
        using var session = new Session(seed: 1);
        using var run = new StageRun(session.World, "bytes", null, null);
        run.Play(level, StageRun.PlayerFor(level), PlayerGoal.Win, "bytes", limit: 20);
        return run.Steady;
    }
}
