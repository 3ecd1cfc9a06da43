using System.Text.Json;
using Nuzzleby.Engine.Storage;
using Nuzzleby.Game.Shell.Save;
using Sandrake.Privacy;

namespace Nuzzleby.Playtest.Reliability;

/// <summary>What a save on disk says, as far as the kill test follows it: whether it reads, and how far it got.</summary>
public readonly record struct SaveOnDisk(bool Reads, int Level, int Coins, bool Consented, string Problem)
{
    /// <summary>Whether this save holds at least what <paramref name="earlier"/> held.</summary>
    public bool Keeps(SaveOnDisk earlier) => Level >= earlier.Level && Coins >= earlier.Coins && (Consented || !earlier.Consented);

    public override string ToString() => Reads ? $"level {Level}, {Coins} coins, {(Consented ? "consent given" : "no consent yet")}" : Problem;

    public static string PathIn(string folder) => Path.Combine(folder, Preferences.FileName);

    /// <summary>Reads the preferences file of a data folder; null when there is none yet.</summary>
    public static SaveOnDisk? Read(string folder)
    {
        string text;
        try
        {
            text = File.ReadAllText(PathIn(folder));
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        return Parse(text);
    }

    public static SaveOnDisk Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            var consented = root.GetProperty("ints").TryGetProperty(ConsentTypes.PreferencePrefix + ConsentType.PrivacyPolicy, out _);
            root.GetProperty("floats");
            var strings = root.GetProperty("strings");
            if (!strings.TryGetProperty(PlayerData.SAVEKEY, out var record)) return new(true, 0, 0, consented, "");
            using var player = JsonDocument.Parse(record.GetString()!);
            var level = player.RootElement.GetProperty("levelToPlay").GetInt32();
            var coins = player.RootElement.GetProperty("coin").GetInt32();
            return new(true, level, coins, consented, "");
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return new(false, 0, 0, false, $"unreadable ({exception.Message}): {text[..Math.Min(text.Length, 200)]}");
        }
    }
}
