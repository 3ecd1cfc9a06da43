using Nuzzleby.Content.Levels;
using Nuzzleby.Engine;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Playtest.Film;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Playtest.Commands;

/// <summary>
/// Plays one stage scene on its own with the scripted player of its level type, out to win (or with --lose, to lose),
/// and films it every half second and at its end.
/// </summary>
public sealed class StageCommand : ICommand
{
    public bool Accepts(Arguments arguments, out string problem)
    {
        problem = arguments.Words.Count != 1 ? "stage takes one scene name" : arguments.Value("--film") is null ? "stage needs --film DIR" : "";
        if (problem.Length == 0 && Level(arguments.Words[0]) is null) problem = $"no level plays the scene '{arguments.Words[0]}'";
        if (problem.Length == 0) arguments.Int("--frames", out problem);
        return problem.Length == 0;
    }

    /// <summary>The level of every family that plays the scene, whether or not the play order reaches it.</summary>
    public static LevelData? Level(string sceneName) => LevelList.AllLevels.FirstOrDefault(l => l.sceneName == sceneName);

    public int Run(Arguments arguments)
    {
        var level = Level(arguments.Words[0])!;
        var goal = arguments.Has("--lose") ? PlayerGoal.Lose : PlayerGoal.Win;
        using var display = VirtualDisplay.Ensure();
        using var session = new Session(1);
        using var camera = new FilmCamera();
        camera.Serve(session.World);
        if (StagePlayers.For(level.levelType) is null)
        {
            Console.Error.WriteLine($"no scripted player plays {level.levelType}");
            return 1;
        }
        var result = Film(session.World, camera, level, goal, arguments.Value("--film")!, arguments.Int("--frames", out _) ?? 60 * 90, $"{level.sceneName}-");
        return session.Check(result is null ? "the stage did not end" : null);
    }

    /// <summary>
    /// Plays the level with the scripted player of its type, filming every half second and once more a second after
    /// the end; true when it cleared, false when it was lost, null when it did not end in time.
    /// </summary>
    public static bool? Film(World world, FilmCamera camera, LevelData level, PlayerGoal goal, string folder, int frames, string prefix)
    {
        var player = StagePlayers.For(level.levelType)!;
        var result = StageTry.Play(world, level, player, goal, frames, frame =>
        {
            if (frame % 30 == 0) camera.Save(world, Path.Combine(folder, $"{prefix}{frame:D4}.png"));
        });
        world.RunFrames(60);
        camera.Save(world, Path.Combine(folder, $"{prefix}end.png"));
        Console.WriteLine($"{level.sceneName} {goal.ToString().ToLowerInvariant()}: {(result is true ? "cleared" : result is false ? "lost" : "did not end")} after {world.Time.Time:F1} s");
        return result;
    }
}
