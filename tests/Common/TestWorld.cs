using Nuzzleby.Engine;
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Timing;
using Xunit;

namespace Nuzzleby.Testing;

/// <summary>
/// A world on the manual clock in a fresh temporary folder, or in a given one as a later run on the same device,
/// with its log kept. Unless errors are expected, an error in the log fails the test when the world is disposed.
/// </summary>
public sealed class TestWorld : IDisposable
{
    readonly bool ownsFolder;
    Scene? scene;

    public TestWorld(int seed = 7, string? dataFolder = null, bool shippedAssets = true, bool errorsExpected = false)
    {
        ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("nuzzleby-test-").FullName;
        ErrorsExpected = errorsExpected;
        Log.AddSink(entry =>
        {
            lock (Lines) Lines.Add(entry);
        });
        World = new World(new WorldOptions(new ManualClock(), seed, DataFolder, shippedAssets ? AssetsFolder : DataFolder) { Log = Log });
    }

    /// <summary>The repository's shipped assets: fonts, string tables, configuration.</summary>
    public static string AssetsFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Nuzzleby.slnx"))) return Path.Combine(dir.FullName, "assets");
            throw new DirectoryNotFoundException("assets folder not found above the test binaries");
        }
    }

    public World World { get; }

    public EngineLog Log { get; } = new();

    public string DataFolder { get; }

    public bool ErrorsExpected { get; }

    /// <summary>Every line the log received, in order.</summary>
    public List<LogEntry> Lines { get; } = [];

    public IReadOnlyList<string> Errors => Messages(LogLevel.Error);

    public IReadOnlyList<string> Warnings => Messages(LogLevel.Warning);

    /// <summary>The errors logged so far, taken out of the log so that the check at dispose passes over them.</summary>
    public IReadOnlyList<string> TakeErrors()
    {
        var taken = Errors;
        lock (Lines) Lines.RemoveAll(static l => l.Level == LogLevel.Error);
        return taken;
    }

    /// <summary>An empty live scene to build in, loaded the first time it is asked for.</summary>
    public Scene Scene => scene ??= Load("test", static _ => { });

    /// <summary>Builds a scene and runs the frame that loads it.</summary>
    public Scene Load(string name, Action<Scene> build)
    {
        World.Scenes.Register(name, build);
        World.Scenes.LoadAsync(name);
        World.Frame();
        return World.Scenes.Get(name)!;
    }

    /// <summary>
    /// Unloads every scene and the persistent objects, so their components leave the event bus and the shell's
    /// statics as a run's end would, before the next test's world starts.
    /// </summary>
    public void Unload()
    {
        foreach (var loaded in World.Scenes.Loaded.ToArray()) World.Scenes.UnloadAsync(loaded);
        foreach (var root in World.Persistent.Roots.ToArray()) root.Destroy();
        World.Frame();
    }

    public void Dispose()
    {
        Unload();
        World.Preferences.Save();
        if (ownsFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
        if (!ErrorsExpected) Assert.Empty(Errors);
    }

    List<string> Messages(LogLevel level)
    {
        lock (Lines) return [.. Lines.Where(l => l.Level == level).Select(static l => l.Message)];
    }
}
