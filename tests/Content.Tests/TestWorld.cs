/*
 * Gives a test its own World and gathers the error messages from its log in a list. The log gets
 * its sink before the World is built with it, so errors during construction count as well. Tests
 * read Errors as they go, or leave the verdict to Dispose.
 */
using Nuzzleby.Engine;
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Timing;

namespace Nuzzleby.Content.Tests;

/// <summary>A world on the manual clock in a fresh temporary folder; any logged error fails the test on dispose.</summary>
public sealed class TestWorld : IDisposable
{
    readonly List<string> errors = [];

    public TestWorld(int seed = 7, bool errorsExpected = false)
    {
        Folder = Path.Combine(Path.GetTempPath(), $"nuzzleby-test-{Guid.NewGuid():N}");
        ErrorsExpected = errorsExpected;
        var log = new EngineLog();
        log.AddSink(entry =>
        {
            if (entry.Level == LogLevel.Error) errors.Add(entry.Message);
        });
        World = new World(new WorldOptions(new ManualClock(), seed, Folder, AssetsFolder) { Log = log });
    }

    /// <summary>
    /// Climbs from the test binaries to the first folder holding both Nuzzleby.slnx and assets.
    /// Asking for the solution file keeps an assets folder lower down, such as one in the build
    /// output, from being taken.
    /// </summary>
    public static string AssetsFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets");
                if (File.Exists(Path.Combine(dir.FullName, "Nuzzleby.slnx")) && Directory.Exists(candidate)) return candidate;
            }
            throw new DirectoryNotFoundException("assets folder not found above the test binaries");
        }
    }

    public World World { get; }

    public string Folder { get; }

    public bool ErrorsExpected { get; }

    public IReadOnlyList<string> Errors => errors;

    /// <summary>Builds a scene and runs the frame that loads it.</summary>
    public Engine.Scenes.Scene Load(string name, Action<Engine.Scenes.Scene> build)
    {
        World.Scenes.Register(name, build);
        World.Scenes.LoadAsync(name);
        World.Frame();
        return World.Scenes.Get(name)!;
    }

    public void Dispose()
    {
        try
        {
            // The folder goes before the errors are judged, so a failing test cleans up too. One
            // that is already gone or still in use raises an IOException, which must not fail the
            // test.
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
        if (!ErrorsExpected) Assert.Empty(errors);
    }
}
