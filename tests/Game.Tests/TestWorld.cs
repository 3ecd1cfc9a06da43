using Nuzzleby.Engine;
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Timing;

namespace Nuzzleby.Game.Tests;

/// <summary>A world on a manual clock in a fresh temporary folder, whose log errors tests can check.</summary>
public sealed class TestWorld : IDisposable
{
    readonly string folder;
    readonly bool ownsFolder;

    /// <summary>A world in a new folder, or in <paramref name="dataFolder"/> as a later run on the same device.</summary>
    public TestWorld(int seed = 1, string? dataFolder = null, bool shippedAssets = false)
    {
        ownsFolder = dataFolder is null;
        folder = dataFolder ?? Directory.CreateTempSubdirectory("nuzzleby-game-").FullName;
        Log.AddSink(entry =>
        {
            if (entry.Level == LogLevel.Error) Errors.Add(entry.Message);
            if (entry.Level == LogLevel.Warning) Warnings.Add(entry.Message);
        });
        World = new World(new WorldOptions(new ManualClock(), seed, folder, shippedAssets ? AssetsFolder : folder) { Log = Log });
    }

    public EngineLog Log { get; } = new();

    public string DataFolder => folder;

    /// <summary>The repository's shipped assets: the fonts the screens are drawn with.</summary>
    public static string AssetsFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Nuzzleby.slnx"))) return Path.Combine(dir.FullName, "assets");
            throw new DirectoryNotFoundException("assets");
        }
    }

    public List<string> Errors { get; } = [];

    public List<string> Warnings { get; } = [];

    public World World { get; }

    /// <summary>Builds a scene and runs the frame that loads it.</summary>
    public Engine.Scenes.Scene Load(string name, Action<Engine.Scenes.Scene> build)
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
        foreach (var scene in World.Scenes.Loaded.ToArray()) World.Scenes.UnloadAsync(scene);
        foreach (var root in World.Persistent.Roots.ToArray()) root.Destroy();
        World.Frame();
    }

    public void Dispose()
    {
        Unload();
        if (!ownsFolder) return;
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }
}
