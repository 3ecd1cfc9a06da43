using Nuzzleby.Content.Levels;
using Nuzzleby.Playtest.Film;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Playtest.Commands;

/// <summary>
/// Plays levels by pointer as a player would: holds while the watchers look away. With --lose the first try kisses in
/// view, is caught, and the stage is tried again and won. --film DIR writes a frame every half second.
/// </summary>
public sealed class PlayCommand : ICommand
{
    public bool Accepts(Arguments arguments, out string problem)
    {
        problem = arguments.Words.Count != 1 ? "play takes a level number or 'all'" : "";
        if (problem.Length == 0 && arguments.Words[0] != "all" && (!int.TryParse(arguments.Words[0], out var n) || n < 1 || n > LevelList.Database.levelDatas.Count))
            problem = $"levels run from 1 to {LevelList.Database.levelDatas.Count}, or 'all'";
        if (problem.Length == 0) arguments.Int("--seed", out problem);
        return problem.Length == 0;
    }

    public int Run(Arguments arguments)
    {
        var seed = arguments.Int("--seed", out _) ?? 1;
        var lose = arguments.Has("--lose");
        var folder = arguments.Value("--film");
        var levels = LevelList.Database.levelDatas;
        var numbers = arguments.Words[0] == "all" ? Enumerable.Range(1, levels.Count) : [int.Parse(arguments.Words[0])];
        using var display = folder is null ? null : VirtualDisplay.Ensure();
        using var camera = folder is null ? null : new FilmCamera();
        using var session = new Session(seed);
        var failures = 0;
        foreach (var number in numbers)
        {
            var level = levels[number - 1];
            using var run = new StageRun(session.World, $"{number:D2}", camera, folder);
            var hands = StageRun.HandsFor(level);
            var line = $"level {number} {level.sceneName}:";
            if (lose)
            {
                var (first, firstTime) = run.Play(level, hands, careless: true, "lose");
                line += first == Outcome.Lost ? $" caught at {firstTime:F1} s, retried," : $" not caught ({first}),";
                if (first != Outcome.Lost) failures++;
            }
            var (outcome, seconds) = run.Play(level, hands, careless: false, "win");
            line += outcome == Outcome.Won ? $" won in {seconds:F1} s" : $" {outcome.ToString().ToLowerInvariant()} after {seconds:F1} s";
            if (outcome != Outcome.Won) failures++;
            Console.WriteLine(line);
        }
        Console.WriteLine(failures == 0 ? $"all {numbers.Count()} won" : $"{failures} did not go as planned");
        return session.Check(failures == 0 ? null : $"{failures} levels did not go as planned");
    }
}
