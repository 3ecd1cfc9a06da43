using Nuzzleby.Engine;
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Timing;

// The framework is static: every test shares one collection, so none run side by side.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]

namespace Nuzzleby.Framework.Tests;

/// <summary>A world in a fresh temporary data folder with its own assets folder, and the lines its log received.</summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld(string? config = null, int seed = 1)
    {
        Root = Path.Combine(Path.GetTempPath(), "nuzzleby-framework-tests", Guid.NewGuid().ToString("N"));
        DataFolder = Path.Combine(Root, "data");
        AssetsFolder = Path.Combine(Root, "assets");
        Directory.CreateDirectory(Path.Combine(AssetsFolder, "Core"));
        if (config is not null) File.WriteAllText(Path.Combine(AssetsFolder, "Core", "config.json"), config);
        World = Make(seed);
    }

    public string Root { get; }

    public string DataFolder { get; }

    public string AssetsFolder { get; }

    public World World { get; private set; }

    public List<LogEntry> Lines { get; } = [];

    public IEnumerable<string> Errors => Lines.Where(static l => l.Level == LogLevel.Error).Select(static l => l.Message);

    public IEnumerable<string> Warnings => Lines.Where(static l => l.Level == LogLevel.Warning).Select(static l => l.Message);

    World Make(int seed)
    {
        var log = new EngineLog();
        log.AddSink(entry =>
        {
            lock (Lines) Lines.Add(entry);
        });
        var world = new World(new WorldOptions(new ManualClock(), seed, DataFolder, AssetsFolder) { Log = log });
        Sandrake.Engine.Application.CacheRuntimeValues(world);
        return world;
    }

    /// <summary>A new world over the same folders, as the next run of the program sees them.</summary>
    public World Restart()
    {
        World.Preferences.Save();
        Lines.Clear();
        World = Make(1);
        return World;
    }

    /// <summary>Stops the framework the way the program can, so the next test starts it afresh.</summary>
    public void Dispose()
    {
        if (Core.IsInitialized) Core.ShutDown(clearServiceInstances: true);
        Core.Config = null;
        Sandrake.Config.ConfigTools.ResetConfigCache();
        World.Preferences.Save();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException) { }
    }
}
