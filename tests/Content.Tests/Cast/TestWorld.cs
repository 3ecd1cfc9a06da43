/*
 * Wires a log sink before the world is created, so its earliest messages are kept, then loads an
 * empty scene and runs one frame before fetching it.
 */
using Nuzzleby.Engine;
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Timing;

namespace Nuzzleby.Content.Tests.Cast;

/// <summary>A world on a manual clock with one live scene to build in, and its log kept.</summary>
sealed class TestWorld
{
    public readonly List<LogEntry> Log = [];
    public readonly World World;
    public readonly Scene Scene;

    public TestWorld()
    {
        // A fresh GUID keeps files of one world out of another's folder.
        var folder = Path.Combine(Path.GetTempPath(), "nuzzleby-tests", Guid.NewGuid().ToString("N"));
        var log = new EngineLog();
        log.AddSink(Log.Add);
        World = new World(new WorldOptions(new ManualClock(), 1, folder, folder) { Log = log });
        World.Scenes.Register("test", _ => { });
        World.Scenes.LoadAsync("test");
        World.Frame();
        Scene = World.Scenes.Get("test")!;
    }

    /// <summary>
    /// Filtered anew on each read, so it includes errors logged since the last.
    /// </summary>
    public IEnumerable<string> Errors => Log.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);
}
