/*
 * Registers the game's content in one fresh world, then loads, runs and unloads each registered
 * scene in turn, so a scene starts with whatever the ones before it left in that world.
 */
using Nuzzleby.Engine;
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Timing;

namespace Nuzzleby.Content.Tests;

[Collection("scenes")]
public sealed class SceneTests
{
    internal static string AssetsFolder
    {
        get
        {
            // Climbs from the folder of the test binaries to the first one holding the solution
            // file, so the result does not depend on the working directory.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Nuzzleby.slnx"))) return Path.Combine(dir.FullName, "assets");
            throw new DirectoryNotFoundException("assets");
        }
    }

    [Fact]
    public void Every_scene_loads_and_plays_a_second_without_an_error()
    {
        var folder = Directory.CreateTempSubdirectory("nuzzleby-scenes-").FullName;
        var log = new EngineLog();
        var errors = new List<string>();
        log.AddSink(e =>
        {
            // Any level other than Info counts, and the messages are checked only after the last
            // scene has been unloaded.
            if (e.Level != LogLevel.Info) errors.Add(e.Message);
        });
        var world = new World(new WorldOptions(new ManualClock(), 1, folder, AssetsFolder) { Log = log });
        GameContent.Register(world);
        Assert.Contains(GameContent.FirstScene, world.Scenes.Names);
        // The names are copied, so the loop does not depend on the live collection.
        foreach (var name in world.Scenes.Names.ToArray())
        {
            var load = world.Scenes.LoadAsync(name);
            world.RunFrames(60);
            Assert.True(load.IsDone && load.Scene is not null, $"{name} did not load");
            Assert.NotEmpty(load.Scene!.Roots);
            var unload = world.Scenes.UnloadAsync(load.Scene);
            world.Frame();
            Assert.True(unload.IsDone);
        }
        Assert.Empty(errors);
        Directory.Delete(folder, recursive: true);
    }
}
