using System.Text.Json;
using System.Text.Json.Nodes;
using Nuzzleby.Engine;

namespace Nuzzleby.Game.Shell.Save;

/// <summary>
/// The player's saved record: the next level, the coins and the makeover progress, kept as compact JSON under
/// "player_data". One record for the run, loaded on first use.
/// </summary>
public sealed class PlayerData
{
    public const string SAVEKEY = "player_data";

    static PlayerData? instance;
    static World? loadedIn;

    public int levelToPlay;
    public int coin;
    public Progress progress;

    /// <summary>The makeover level and the step within it.</summary>
    public record struct Progress(int level, int step)
    {
        /// <summary>Steps in a level: 3, 4 and 5 for the first three, 6 from then on.</summary>
        public readonly int StepMax => level switch
        {
            0 => 3,
            1 => 4,
            2 => 5,
            _ => 6,
        };

        public readonly int LevelInOrder => level;
    }

    /// <summary>The record of the running world, loaded on first use (a new world, as in a new run, reads its own).</summary>
    public static PlayerData Instance => instance is not null && loadedIn == World.Current ? instance : Load();

    public int Stage => levelToPlay + 1;

    static World World => World.Current ?? throw new InvalidOperationException("no world is running");

    /// <summary>Reads the record from the preferences, replacing any loaded one; missing keys read as 0.</summary>
    public static PlayerData Load()
    {
        if (instance is not null && loadedIn == World) World.Log.Error("PlayerData instance already loaded!");
        loadedIn = World;
        instance = Parse(World.Preferences.GetString(SAVEKEY), World);
        return instance;
    }

    static PlayerData Parse(string text, World world)
    {
        var data = new PlayerData();
        if (text.Length == 0) return data;
        try
        {
            if (JsonNode.Parse(text) is not JsonObject root) throw new JsonException("not an object");
            // The index only grows from 0: a damaged negative one would read as a VIP stage number and never advance.
            data.levelToPlay = Math.Max(0, Read(root, "levelToPlay"));
            data.coin = Read(root, "coin");
            if (root["progress"] is JsonObject progress) data.progress = new Progress(Read(progress, "level"), Read(progress, "step"));
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            // A record the game can't read starts the player afresh; its text is kept aside, not overwritten.
            world.Preferences.SetString(SAVEKEY + "_unreadable", text);
            world.Log.Error($"The saved player record is unreadable ({exception.Message}); kept as {SAVEKEY}_unreadable, starting afresh.");
            data = new PlayerData();
        }
        return data;
    }

    static int Read(JsonObject node, string key) => node[key] is JsonValue value && value.TryGetValue<int>(out var number) ? number : 0;

    public void Save()
    {
        var text = $"{{\"levelToPlay\":{levelToPlay},\"coin\":{coin},\"progress\":{{\"level\":{progress.level},\"step\":{progress.step}}}}}";
        World.Preferences.SetString(SAVEKEY, text);
    }
}
