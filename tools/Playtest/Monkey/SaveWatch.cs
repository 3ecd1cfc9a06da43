using System.Text.Json;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Storage;
using Nuzzleby.Game.Shell.Save;

namespace Nuzzleby.Playtest.Monkey;

/// <summary>
/// Checks the save across quits and restarts: the preferences file on disk reads back whole and holds what the
/// game held when it quit, the player record reads, and the next level to play never goes back.
/// </summary>
public sealed class SaveWatch(string folder)
{
    string? quitWith;
    int furthestLevel;

    /// <summary>After a clean quit: what is on disk must be what the world held. Returns the fault, or null.</summary>
    public string? AfterQuit(World world)
    {
        quitWith = world.Preferences.GetString(PlayerData.SAVEKEY);
        var path = Path.Combine(folder, Preferences.FileName);
        if (!File.Exists(path)) return null;
        string? onDisk;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var strings = document.RootElement.GetProperty("strings");
            onDisk = strings.TryGetProperty(PlayerData.SAVEKEY, out var text) ? text.GetString() : "";
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return $"{path} does not read back after a quit: {exception.Message}";
        }
        if (onDisk != quitWith) return $"the player record on disk is {Quote(onDisk)}, but the game quit with {Quote(quitWith)}";
        return Check(onDisk ?? "");
    }

    /// <summary>After a restart: the new world must have read what the last one left. Returns the fault, or null.</summary>
    public string? AfterStart(World world)
    {
        var read = world.Preferences.GetString(PlayerData.SAVEKEY);
        if (quitWith is not null && read != quitWith) return $"the restarted game read the player record {Quote(read)}, but {Quote(quitWith)} was saved";
        return null;
    }

    /// <summary>While playing: the record the game holds reads and has not gone back. Returns the fault, or null.</summary>
    public string? Now(World world) => Check(world.Preferences.GetString(PlayerData.SAVEKEY));

    string? Check(string text)
    {
        if (text.Length == 0) return null;
        int level;
        try
        {
            using var record = JsonDocument.Parse(text);
            level = record.RootElement.GetProperty("levelToPlay").GetInt32();
            record.RootElement.GetProperty("coin").GetInt32();
            record.RootElement.GetProperty("progress").GetProperty("step").GetInt32();
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return $"the player record {Quote(text)} is corrupt: {exception.Message}";
        }
        if (level < furthestLevel) return $"the next level went back from {furthestLevel} to {level}";
        furthestLevel = level;
        return null;
    }

    static string Quote(string? text) => text is null ? "nothing" : $"'{text}'";
}
