/*
 * Runs a scene for a set number of frames and saves PNGs of it, in one of two ways. Without
 * --play, Run loads the scene itself and steps the world frame by frame, saving as it goes. With
 * --play it hands over to Play, which finds the scene's level and leaves loading, stepping and
 * filming to StageCommand.Film. Both paths share one session and one camera, and both take their
 * exit code from Session.Check.
 */
using Nuzzleby.Playtest.Film;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Playtest.Commands;

/// <summary>
/// Loads one scene on the manual clock and films it every second and at the end. With --play win or --play lose the
/// stage's scripted player plays it meanwhile, and a frame is filmed every half second.
/// </summary>
public sealed class FilmCommand : ICommand
{
    public bool Accepts(Arguments arguments, out string problem)
    {
        problem = arguments.Words.Count != 1 ? "film takes one scene name" : arguments.Value("--film") is null ? "film needs --film DIR" : "";
        // Int overwrites problem, so each check runs only while problem is still empty; otherwise
        // a later success would wipe an earlier reason.
        if (problem.Length == 0) arguments.Int("--frames", out problem);
        if (problem.Length == 0) arguments.Int("--seed", out problem);
        if (problem.Length == 0 && arguments.Value("--play") is { } play && play is not ("win" or "lose")) problem = "--play takes win or lose";
        return problem.Length == 0;
    }

    public int Run(Arguments arguments)
    {
        var name = arguments.Words[0];
        var folder = arguments.Value("--film")!;
        var frames = arguments.Int("--frames", out _) ?? 60;
        using var display = VirtualDisplay.Ensure();
        using var session = new Session(arguments.Int("--seed", out _) ?? 1);
        if (!session.World.Scenes.Exists(name))
        {
            Console.Error.WriteLine($"no scene named '{name}'; scenes: {string.Join(", ", session.World.Scenes.Names)}");
            return 1;
        }
        using var camera = new FilmCamera();
        camera.Serve(session.World);
        if (arguments.Value("--play") is { } play) return Play(session, camera, name, folder, frames, play == "win" ? PlayerGoal.Win : PlayerGoal.Lose);
        var load = session.World.Scenes.LoadAsync(name);
        session.World.RunUntil(() => load.IsDone, 10);
        var written = 0;
        for (var frame = 1; frame <= frames; frame++)
        {
            session.World.Frame();
            // With 90 frames this saves 0060 and 0090; with 120 the last frame is also a full
            // second and is saved once.
            if (frame % 60 != 0 && frame != frames) continue;
            var path = Path.Combine(folder, $"{name}-{frame:D4}.png");
            camera.Save(session.World, path);
            Console.WriteLine(path);
            written++;
        }
        return session.Check(written > 0 ? null : "nothing was filmed");
    }

    static int Play(Session session, FilmCamera camera, string name, string folder, int frames, PlayerGoal goal)
    {
        // StageCommand.Film takes the player for granted, so a level type without one has to be
        // turned away here.
        if (StageCommand.Level(name) is not { } level || StagePlayers.For(level.levelType) is null)
        {
            Console.Error.WriteLine($"no level with a scripted player plays '{name}'");
            return 1;
        }
        StageCommand.Film(session.World, camera, level, goal, folder, frames, $"{name}-{goal.ToString().ToLowerInvariant()}-");
        return session.Check(null);
    }
}
