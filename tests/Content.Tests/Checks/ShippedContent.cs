using System.Text.Json;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Timing;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Tests.Checks;

/// <summary>
/// Everything the game ships, loaded once: every registered scene built and run for half a second with the
/// texts asked of the string table recorded, the data their components hold, and what the compiled code names.
/// </summary>
public sealed class ShippedContent : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("nuzzleby-content-").FullName;

    public ShippedContent()
    {
        Table = JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(SceneTests.AssetsFolder, "Localization", "Strings", "english.json")))!;
        Texts.Use(key =>
        {
            lock (Asked) Asked.Add(key);
            return Table.GetValueOrDefault(key);
        });
        var log = new EngineLog();
        log.AddSink(e =>
        {
            if (e.Level != LogLevel.Info) Problems.Add(e.Message);
        });
        var world = new World(new WorldOptions(new ManualClock(), 1, folder, SceneTests.AssetsFolder) { Log = log });
        GameContent.Register(world);
        foreach (var name in world.Scenes.Names.ToArray())
        {
            var load = world.Scenes.LoadAsync(name);
            world.RunFrames(30);
            if (load.Scene is null) continue;
            SceneData.Collect(load.Scene, Held);
            foreach (var root in load.Scene.Roots)
                foreach (var person in root.GetComponentsInChildren<Content.Cast.Person>(includeInactive: true))
                    foreach (var skin in person.Wardrobe.skinsEquipped.Values)
                        Worn.Add((person.Type, skin.id));
            world.Scenes.UnloadAsync(load.Scene);
            world.Frame();
        }
        Code = new CompiledCode(typeof(GameContent).Assembly, typeof(Texts).Assembly, typeof(Core).Assembly);
    }

    /// <summary>The English string table, the one every other language matches key for key.</summary>
    public Dictionary<string, string> Table { get; }

    /// <summary>The keys asked of the string table while the scenes loaded and ran.</summary>
    public HashSet<string> Asked { get; } = [];

    /// <summary>The texts the scenes' components hold, with the member holding each.</summary>
    public List<(string Member, string Value)> Held { get; } = [];

    /// <summary>The wardrobe items that the people of the scenes wear.</summary>
    public HashSet<(Game.Shell.Progression.CharacterType Type, int Id)> Worn { get; } = [];

    /// <summary>Warnings and errors logged on the way.</summary>
    public List<string> Problems { get; } = [];

    public CompiledCode Code { get; }

    public HashSet<string> HeldValues => field ??= Held.Select(h => h.Value).ToHashSet();

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
