using System.Numerics;
using Nuzzleby.Content;
using Nuzzleby.Engine;

namespace Nuzzleby.Playtest.Commands;

/// <summary>
/// Random taps, drags, holds and several fingers at once over the game, with focus losses and quits and restarts
/// on one data folder; fails on any logged error.
/// </summary>
public sealed class MonkeyCommand : ICommand
{
    public bool Accepts(Arguments arguments, out string problem)
    {
        var frames = arguments.Int("--frames", out problem);
        if (problem.Length == 0) arguments.Int("--seed", out problem);
        if (problem.Length == 0 && frames is null) problem = "monkey needs --frames N";
        return problem.Length == 0;
    }

    public int Run(Arguments arguments)
    {
        var frames = arguments.Int("--frames", out _)!.Value;
        var seed = arguments.Int("--seed", out _) ?? 1;
        var random = new Random(seed);
        var folder = Path.Combine(Path.GetTempPath(), $"nuzzleby-monkey-{Environment.ProcessId}-{seed}");
        var restarts = 0;
        var errors = 0;
        var session = Start(seed, folder);
        for (var frame = 0; frame < frames; frame++)
        {
            Poke(session.World, random);
            session.World.Frame();
            if (random.Next(5000) == 0)
            {
                errors += session.Errors.Count;
                session.World.Quit();
                session = Start(seed + ++restarts, folder);
            }
        }
        errors += session.Errors.Count;
        session.World.Quit();
        Console.WriteLine($"monkey: {frames} frames, {restarts} restarts, {errors} errors");
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
        return session.Check(errors == 0 ? null : $"{errors} errors were logged");
    }

    static Session Start(int seed, string folder)
    {
        var session = new Session(seed, folder);
        session.World.Scenes.LoadAsync(GameContent.FirstScene);
        return session;
    }

    static readonly HashSet<int> held = [];

    static void Poke(World world, Random random)
    {
        Vector2 Anywhere() => new(random.NextSingle() * 1080, random.NextSingle() * 1920);
        switch (random.Next(40))
        {
            case 0 or 1:
                var finger = random.Next(3);
                if (held.Add(finger)) world.Pointer.Press(finger, Anywhere());
                break;
            case 2 or 3:
                foreach (var id in held) world.Pointer.Release(id, Anywhere());
                held.Clear();
                break;
            case 4:
                // A tap within one frame.
                world.Pointer.Press(5, Anywhere());
                world.Pointer.Release(5, Anywhere());
                break;
            case 5:
                world.SetFocus(random.Next(2) == 0);
                break;
            case 6:
                world.SetPaused(random.Next(2) == 0);
                break;
            default:
                foreach (var id in held) world.Pointer.Move(id, Anywhere());
                break;
        }
    }
}
