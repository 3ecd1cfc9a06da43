using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Timing;

namespace Nuzzleby.Engine.Tests.Animation;

/// <summary>A world on a manual clock whose log is kept for the test to read.</summary>
sealed class TestWorld
{
    public readonly List<LogEntry> Log = [];
    public readonly World World;

    public TestWorld()
    {
        var folder = Path.Combine(Path.GetTempPath(), "nuzzleby-tests", Guid.NewGuid().ToString("N"));
        var log = new EngineLog();
        log.AddSink(Log.Add);
        World = new World(new WorldOptions(new ManualClock(), 1, folder, folder) { Log = log });
    }

    public IEnumerable<string> Errors => Log.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);
}
