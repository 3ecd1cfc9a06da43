using System.Globalization;
using Nuzzleby.Desktop;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Timing;

namespace Nuzzleby.Playtest;

/// <summary>
/// The real game on the manual clock with a seed, in a data folder of its own, with its log collected so a run
/// fails on any error it logged.
/// </summary>
public sealed class Session : IDisposable
{
    readonly List<LogEntry> errors = [];
    readonly bool ownsFolder;

    public Session(int seed, string? dataFolder = null)
    {
        // The scripted players read the game's English words, so the device they play on speaks English whatever
        // the machine's language; numbers and dates still follow the machine's own culture.
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("en-US");
        ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), $"nuzzleby-playtest-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Log = new EngineLog();
        Log.AddSink(entry =>
        {
            if (entry.Level == LogLevel.Error) errors.Add(entry);
            if (entry.Level != LogLevel.Info) EngineLog.Console(entry);
        });
        Clock = new ManualClock();
        World = DesktopGame.CreateWorld(Clock, seed, DataFolder, Log);
    }

    public World World { get; }

    public ManualClock Clock { get; }

    public EngineLog Log { get; }

    public string DataFolder { get; }

    public IReadOnlyList<LogEntry> Errors => errors;

    /// <summary>0 when nothing went wrong; otherwise says what did and returns 1.</summary>
    public int Check(string? failure)
    {
        if (failure is not null) Console.Error.WriteLine($"failed: {failure}");
        foreach (var error in errors) Console.Error.WriteLine($"logged error: {error.Message}");
        return failure is null && errors.Count == 0 ? 0 : 1;
    }

    public void Dispose()
    {
        World.Shutdown();
        if (!ownsFolder) return;
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
