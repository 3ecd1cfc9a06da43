using System.Diagnostics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Playtest.Film;
using Nuzzleby.Playtest.Road;

namespace Nuzzleby.Playtest.Commands;

/// <summary>
/// Plays the real game from a first start, as a new player would: accepts the privacy notice, then plays the
/// levels in order up to LEVEL (a number or a scene name; or all of them) through the shipped screens by pointer alone. With --lose each
/// level is first lost and retried. --film DIR writes pictures of the screens on the way.
/// </summary>
public sealed class PlayCommand : ICommand
{
    public bool Accepts(Arguments arguments, out string problem)
    {
        problem = arguments.Words.Count != 1 ? "play takes a level number, a stage's scene name or 'all'" : "";
        if (problem.Length == 0 && Last(arguments.Words[0]) is null)
            problem = $"levels run from 1 to {LevelList.Database.levelDatas.Count}, or name a scene of the play order, or 'all'";
        if (problem.Length == 0) arguments.Int("--seed", out problem);
        return problem.Length == 0;
    }

    /// <summary>The number of the last level to play: all of them, the one numbered, or the one of that scene.</summary>
    static int? Last(string word)
    {
        var levels = LevelList.Database.levelDatas;
        if (word == "all") return levels.Count;
        if (int.TryParse(word, out var n)) return n >= 1 && n <= levels.Count ? n : null;
        for (var i = 0; i < levels.Count; i++)
            if (levels[i].sceneName == word) return i + 1;
        return null;
    }

    public int Run(Arguments arguments)
    {
        var seed = arguments.Int("--seed", out _) ?? 1;
        var lose = arguments.Has("--lose");
        var folder = arguments.Value("--film");
        var levels = LevelList.Database.levelDatas;
        var last = Last(arguments.Words[0])!.Value;
        using var display = folder is null ? null : VirtualDisplay.Ensure();
        using var camera = folder is null ? null : new FilmCamera();
        using var session = new Session(seed);
        camera?.Serve(session.World);
        var watch = Stopwatch.StartNew();
        var road = new GameRoad(session.World, camera, folder);
        if (!road.Start(out var problem)) return session.Check(problem);
        var failures = 0;
        for (var number = 1; number <= last; number++)
        {
            var result = road.Play(number, levels[number - 1], lose);
            Console.WriteLine(result.Line);
            if (result.AsClaimed) continue;
            failures++;
            // The game is no longer where the road expects it, so the levels after this one can't be played.
            if (result.Stuck) break;
        }
        var wall = watch.Elapsed.TotalSeconds;
        var verdict = failures == 0 ? $"all {last} {(lose ? "lost, retried and won" : "won")}" : $"{failures} did not go as claimed";
        Console.WriteLine($"{verdict}; {session.World.Time.UnscaledTime:F0} s of game in {wall:F1} s ({session.World.Time.UnscaledTime / wall:F0}x real time)");
        return session.Check(failures == 0 ? null : "a level did not go as claimed");
    }
}
