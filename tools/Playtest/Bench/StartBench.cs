namespace Nuzzleby.Playtest.Bench;

/// <summary>Start-up, each figure the median of a few starts in milliseconds from launching the program.</summary>
public sealed record StartFigures(double Bare, double FirstDrawn, double Notice, double Ready, double Home);

/// <summary>
/// Times the game's starts from outside: to its first drawn frame, and to the first frame where a screen takes a
/// tap, on a first start (the privacy notice, accepted at once, then the first stage's ready screen) and on a later
/// start (home), beside a bare window with a cleared GL context started from the same program.
/// </summary>
public static class StartBench
{
    const string Mark = "takes a tap: ";

    public static StartFigures Run(int runs)
    {
        var here = AppContext.BaseDirectory;
        var game = Path.Combine(here, "Nuzzleby");
        var self = Path.Combine(here, "Playtest");
        var root = Directory.CreateTempSubdirectory("nuzzleby-start-").FullName;
        try
        {
            var bare = StartTime.Median(() => StartTime.Measure(self, "bare-window"), runs);
            var drawn = StartTime.Median(() => StartTime.Measure(game, $"--data {Path.Combine(root, "drawn")} --verbose"), runs);
            var firsts = Enumerable.Range(0, runs).Select(i => Start(self, Path.Combine(root, $"first{i}"), "ready")).ToList();
            // Each first start leaves a played-once save behind, so the next start of that folder goes home.
            var later = Enumerable.Range(0, runs).Select(i => Start(self, Path.Combine(root, $"first{i % runs}"), "home")["home"]);
            return new StartFigures(bare, drawn, StartTime.Median(firsts.Select(static f => f["notice"])),
                StartTime.Median(firsts.Select(static f => f["ready"])), StartTime.Median(later));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    static Dictionary<string, double> Start(string self, string folder, string last) =>
        StartTime.Marks(self, $"start-game {folder}", static line =>
        {
            var at = line.IndexOf(Mark, StringComparison.Ordinal);
            return at < 0 ? null : line[(at + Mark.Length)..].Split(' ')[0];
        }, last);
}
