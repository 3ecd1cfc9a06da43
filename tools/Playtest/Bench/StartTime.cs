using System.Diagnostics;

namespace Nuzzleby.Playtest.Bench;

/// <summary>Wall time from starting a program to the lines it writes to standard error.</summary>
public static class StartTime
{
    /// <summary>Milliseconds to the first line that contains <paramref name="words"/>.</summary>
    public static double Measure(string program, string arguments, string words = "first frame drawn") =>
        Marks(program, arguments, line => line.Contains(words, StringComparison.Ordinal) ? words : null, words)[words];

    /// <summary>
    /// Milliseconds to each line that <paramref name="mark"/> names, until the one named <paramref name="last"/>;
    /// the program is ended there.
    /// </summary>
    public static Dictionary<string, double> Marks(string program, string arguments, Func<string, string?> mark, string last)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        var marks = new Dictionary<string, double>();
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        process.OutputDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        while (process.StandardError.ReadLine() is { } line)
        {
            if (mark(line) is not { } name) continue;
            marks.TryAdd(name, watch.Elapsed.TotalMilliseconds);
            if (name == last) break;
        }
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit(5000);
        if (!marks.ContainsKey(last)) throw new InvalidOperationException($"{program} {arguments} never said '{last}'");
        return marks;
    }

    public static double Median(Func<double> sample, int count) => Median(Enumerable.Range(0, count).Select(_ => sample()));

    public static double Median(IEnumerable<double> samples)
    {
        var sorted = samples.OrderBy(static v => v).ToArray();
        return sorted[sorted.Length / 2];
    }
}
