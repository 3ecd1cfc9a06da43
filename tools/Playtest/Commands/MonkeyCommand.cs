/*
 * Plays the game with seeded random input and counts what goes wrong. Each pass of Run's loop lets
 * Hands act, steps one frame, and every LookFrames frames asks SaveWatch and ScreenWatch for
 * trouble. Start opens a session and Quit closes it; the two alternate, sharing the current folder
 * and save watch, so a restart tests whether the save survives. Faults from the log, the watches
 * and thrown exceptions all end in one tally, which decides the exit code.
 */
using Nuzzleby.Content;
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Playtest.Monkey;

namespace Nuzzleby.Playtest.Commands;

/// <summary>
/// Random hands over the whole game (taps, drags, holds, several fingers, resizes, focus losses, pauses) with
/// quits and restarts on one data folder. Fails on any logged error, exception, stuck screen or corrupt save.
/// </summary>
public sealed class MonkeyCommand : ICommand
{
    // About one restart in three thousand frames (fifty seconds of play): some fifteen in a long run.
    const int RestartOdds = 3000;

    // Frames between looks at the screen and the save.
    const int LookFrames = 30;

    // Faults of one kind printed in full; the rest are counted.
    const int PrintedFaults = 5;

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
        // Hands, restarts and new players all draw from this one generator, so an added or dropped
        // draw changes everything after it for the same seed.
        var random = new Random(seed);
        var root = Path.Combine(Path.GetTempPath(), $"nuzzleby-monkey-{Environment.ProcessId}-{seed}");
        var players = 1;
        var folder = Path.Combine(root, "player-1");
        var hands = new Hands(random);
        var watch = new ScreenWatch();
        var save = new SaveWatch(folder);
        var faults = new Dictionary<string, int>();
        var frame = 0;
        var restarts = 0;

        void Fault(string kind, string line)
        {
            // Every fault counts towards the total: the sixth of a kind raises its count to 6 but
            // prints nothing.
            var count = faults[kind] = faults.GetValueOrDefault(kind) + 1;
            if (count <= PrintedFaults) Console.WriteLine($"fault ({kind}) at frame {frame}: {line}");
        }

        Session Start()
        {
            // Half the restarts go on with the same save; the others hand the game to another player.
            if (restarts > 0 && random.Next(2) == 0)
            {
                folder = Path.Combine(root, $"player-{++players}");
                NewPlayer.Write(folder, random);
                // The old watch was made for the previous player's folder, so a new folder needs a
                // new watch.
                save = new SaveWatch(folder);
            }
            // The session's seed changes with each restart but stays repeatable: seed 2 after 3
            // restarts gives 2003.
            var session = new Session(seed * 1000 + restarts, folder);
            // The sink goes in before the first scene is loaded, so errors logged while it loads
            // are counted too.
            session.Log.AddSink(entry =>
            {
                if (entry.Level == LogLevel.Error) Fault(entry.Message.Contains("Exception", StringComparison.Ordinal) ? "exception" : "error", FirstLine(entry.Message));
                else if (entry.Level == LogLevel.Warning && entry.Message.StartsWith("Preferences", StringComparison.Ordinal)) Fault("corrupt save", entry.Message);
            });
            if (save.AfterStart(session.World) is { } lost) Fault("corrupt save", lost);
            session.World.Scenes.LoadAsync(GameContent.FirstScene);
            watch.Restart(session.World);
            return session;
        }

        void Quit(Session session)
        {
            // Fingers are lifted while the world still lives, and the next frame lets the game see
            // the releases before it quits.
            hands.LiftAll(session.World);
            session.World.Frame();
            session.World.Quit();
            session.Dispose();
            hands.Forget();
            // This must run before Start, which may replace save with another player's watch.
            if (save.AfterQuit(session.World) is { } corrupt) Fault("corrupt save", corrupt);
        }

        var current = Start();
        // Fault reads this same variable, so trouble in the first Start is reported at frame 0,
        // and in the closing Quit at one past the last frame.
        for (frame = 1; frame <= frames; frame++)
        {
            var world = current.World;
            try
            {
                hands.Step(world);
                world.Frame();
            }
            catch (Exception exception)
            {
                // A thrown exception is only counted; the run goes on in the same world.
                Fault("exception", $"{exception.GetType().Name} out of the frame: {exception.Message}");
            }
            if (frame % LookFrames == 0)
            {
                if (save.Now(world) is { } corrupt) Fault("corrupt save", corrupt);
                if (watch.Look(world, hands.TakeArrived()) is { } stuck)
                {
                    Fault("stuck", $"nothing changed for {ScreenWatch.StuckSeconds:F0} s of touching: {stuck}");
                    Quit(current);
                    restarts++;
                    current = Start();
                    // Skips the restart roll below, so a stuck screen can't cause two restarts in
                    // one frame.
                    continue;
                }
            }
            if (random.Next(RestartOdds) == 0)
            {
                Quit(current);
                restarts++;
                current = Start();
            }
        }
        // The last session is quit like the others, so its save is checked as well.
        Quit(current);
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }

        Console.WriteLine($"monkey: seed {seed}, {frames} frames, {restarts} quits and restarts, {players} players");
        Console.WriteLine($"hands: {hands.Counts}");
        Console.WriteLine($"screens seen: {watch.Screens.Count} ({string.Join(", ", watch.Screens.Order(StringComparer.Ordinal))})");
        var total = faults.Values.Sum();
        Console.WriteLine(total == 0 ? "faults: none" : "faults: " + string.Join(", ", faults.Select(static f => $"{f.Value} {f.Key}")));
        return total == 0 ? 0 : 1;
    }

    static string FirstLine(string message) => message.Split('\n')[0];
}
