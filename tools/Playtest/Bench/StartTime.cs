using System.Diagnostics;

namespace Nuzzleby.Playtest.Bench;

/// <summary>Wall time from starting a program to its saying "first frame drawn".</summary>
public static class StartTime
{
    public static double Measure(string program, string arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        process.OutputDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        double elapsed = -1;
        while (process.StandardError.ReadLine() is { } line)
        {
            if (!line.Contains("first frame drawn", StringComparison.Ordinal)) continue;
            elapsed = watch.Elapsed.TotalMilliseconds;
            break;
        }
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit(5000);
        if (elapsed < 0) throw new InvalidOperationException($"{program} never drew a frame");
        return elapsed;
    }

    public static double Median(Func<double> sample, int count)
    {
        var samples = Enumerable.Range(0, count).Select(_ => sample()).OrderBy(static v => v).ToArray();
        return samples[samples.Length / 2];
    }
}
