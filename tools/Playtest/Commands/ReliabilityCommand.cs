using System.Diagnostics;
using Nuzzleby.Playtest.Reliability;

namespace Nuzzleby.Playtest.Commands;

/// <summary>
/// The save's kill test: the real game killed outright at random moments while it writes, in several lanes at
/// once; prints the kills, the writes seen and how many saves were found corrupt or older than a write seen.
/// </summary>
public sealed class ReliabilityCommand : ICommand
{
    public const int DefaultKills = 1000;

    // Games running side by side, each on data folders of its own.
    const int Lanes = 6;

    public bool Accepts(Arguments arguments, out string problem)
    {
        var kills = arguments.Int("--kills", out problem);
        if (problem.Length == 0 && kills is < 1) problem = "--kills takes a number above 0";
        return problem.Length == 0;
    }

    public int Run(Arguments arguments) => Run(arguments.Int("--kills", out _) ?? DefaultKills, arguments.Int("--seed", out _) ?? 1, Console.Out);

    public static int Run(int kills, int seed, TextWriter output)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Nuzzleby");
        var root = Path.Combine(Path.GetTempPath(), $"nuzzleby-kills-{Environment.ProcessId}");
        var watch = Stopwatch.StartNew();
        var lanes = Enumerable.Range(0, Lanes)
            .Select(lane => new KillTest(program, Path.Combine(root, $"lane-{lane}"), seed * 100 + lane))
            .ToArray();
        var share = Enumerable.Range(0, Lanes).Select(lane => kills / Lanes + (lane < kills % Lanes ? 1 : 0)).ToArray();
        var results = new KillFigures[Lanes];
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane => results[lane] = lanes[lane].Run(share[lane]));
        var total = new KillFigures();
        foreach (var result in results) total.Add(result);
        foreach (var fault in lanes.SelectMany(static l => l.Faults).Take(20)) output.WriteLine($"fault: {fault}");
        output.WriteLine($"save kill test: {total.Kills} kills in {watch.Elapsed.TotalSeconds:F0} s ({Lanes} games at once), " +
            $"{total.Writes} writes seen ({total.Consents} with a new consent, {total.RecordWrites} with a player record further on), {total.Clears} stage clears asked, {total.Reached} lives reached the meta scene; " +
            $"corrupt {total.Corrupt}, lost {total.Lost}");
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }
        return total.Corrupt == 0 && total.Lost == 0 ? 0 : 1;
    }
}
