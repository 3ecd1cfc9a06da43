using System.Diagnostics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Playtest.Road;

namespace Nuzzleby.Playtest.Bench;

/// <summary>
/// How fast the whole game plays headless against real time: every level from a first start, won through the
/// shipped screens by pointer, as <c>play all</c> plays it.
/// </summary>
public static class RoadBench
{
    public static void Run(TextWriter output)
    {
        using var session = new Session(seed: 1);
        var road = new GameRoad(session.World);
        var watch = Stopwatch.StartNew();
        if (!road.Start(out var problem)) throw new InvalidOperationException(problem);
        var levels = LevelList.Database.levelDatas;
        var won = 0;
        for (var number = 1; number <= levels.Count; number++)
        {
            var result = road.Play(number, levels[number - 1], lose: false);
            if (result.AsClaimed) won++;
            if (result.Stuck)
            {
                output.WriteLine($"  road stuck: {result.Line}");
                break;
            }
        }
        var wall = watch.Elapsed.TotalSeconds;
        var game = session.World.Time.UnscaledTime;
        output.WriteLine($"= road.levels {won}/{levels.Count}");
        output.WriteLine($"= road.game {game:F0}");
        output.WriteLine($"= road.wall {wall:F1}");
    }
}
