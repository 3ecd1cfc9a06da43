using System.Text.Json;
using System.Text.Json.Nodes;
using Nuzzleby.Engine.Diagnostics;

namespace Nuzzleby.Engine.Storage;

/// <summary>The data folder can't be used; the message names it.</summary>
public sealed class DataFolderException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>
/// Saved key-value preferences: ints, floats and texts in one file in the data folder. Changes are written from
/// the end of the frame they were made in, off the frame so it never waits on the disk, or at once on
/// <see cref="Save"/>: a new file first, then swapped in, keeping the previous one as a backup, so a kill
/// mid-write never loses the save. Safe to use from any thread.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    readonly Dictionary<string, int> ints = [];
    readonly Dictionary<string, float> floats = [];
    readonly Dictionary<string, string> strings = [];
    readonly EngineLog log;
    readonly Lock gate = new();
    readonly SavedFile file;

    public Preferences(string folder, EngineLog log)
    {
        this.log = log;
        Folder = folder;
        Files.EnsureWritable(folder);
        file = new SavedFile(FilePath, Serialize, exception => log.Error($"Could not save preferences in {Folder}: {exception.Message}"));
        Load();
    }

    public string Folder { get; }

    public string FilePath => Path.Combine(Folder, FileName);

    public bool IsDirty => file.IsDirty;

    /// <summary>The file the preferences are written to, for the world to save with its others.</summary>
    public SavedFile Saved => file;

    public bool HasKey(string key)
    {
        lock (gate) return ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);
    }

    public int GetInt(string key, int fallback = 0)
    {
        lock (gate) return ints.TryGetValue(key, out var value) ? value : fallback;
    }

    public float GetFloat(string key, float fallback = 0)
    {
        lock (gate) return floats.TryGetValue(key, out var value) ? value : fallback;
    }

    public string GetString(string key, string fallback = "")
    {
        lock (gate) return strings.TryGetValue(key, out var value) ? value : fallback;
    }

    public void SetInt(string key, int value)
    {
        lock (gate)
        {
            Forget(key);
            ints[key] = value;
            file.Changed();
        }
    }

    public void SetFloat(string key, float value)
    {
        lock (gate)
        {
            Forget(key);
            floats[key] = value;
            file.Changed();
        }
    }

    public void SetString(string key, string value)
    {
        lock (gate)
        {
            Forget(key);
            strings[key] = value;
            file.Changed();
        }
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            if (ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key)) file.Changed();
            Forget(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            ints.Clear();
            floats.Clear();
            strings.Clear();
            file.Changed();
        }
    }

    void Forget(string key)
    {
        ints.Remove(key);
        floats.Remove(key);
        strings.Remove(key);
    }

    /// <summary>Starts writing the preferences off the calling thread if anything changed since the last write; returns at once.</summary>
    public void StartSave() => file.StartSave();

    /// <summary>Writes what changed and waits until every write asked for is on disk; false when one failed.</summary>
    public bool Save() => file.Save();

    string Serialize()
    {
        lock (gate)
        {
            return new JsonObject
            {
                ["ints"] = ToObject(ints, static v => JsonValue.Create(v)),
                ["floats"] = ToObject(floats, static v => JsonValue.Create(v)),
                ["strings"] = ToObject(strings, static v => JsonValue.Create(v)),
            }.ToJsonString();
        }
    }

    static JsonObject ToObject<T>(Dictionary<string, T> values, Func<T, JsonNode?> make)
    {
        var node = new JsonObject();
        foreach (var (key, value) in values.OrderBy(static p => p.Key, StringComparer.Ordinal)) node[key] = make(value);
        return node;
    }

    void Load()
    {
        SavedFile.WaitForWrite(FilePath);
        foreach (var candidate in new[] { FilePath, Files.BackupOf(FilePath) })
        {
            if (!File.Exists(candidate)) continue;
            try
            {
                Read(File.ReadAllText(candidate));
                if (candidate != FilePath) log.Warning($"Preferences restored from the backup {candidate}.");
                return;
            }
            catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException or IOException)
            {
                var aside = Files.MoveAside(candidate);
                log.Error($"Preferences file {candidate} is unreadable ({exception.Message}); kept as {aside}, using defaults.");
                ints.Clear();
                floats.Clear();
                strings.Clear();
            }
        }
    }

    void Read(string text)
    {
        var root = JsonNode.Parse(text) as JsonObject ?? throw new FormatException("not a JSON object");
        foreach (var (key, value) in root["ints"]?.AsObject() ?? []) ints[key] = value!.GetValue<int>();
        foreach (var (key, value) in root["floats"]?.AsObject() ?? []) floats[key] = value!.GetValue<float>();
        foreach (var (key, value) in root["strings"]?.AsObject() ?? []) strings[key] = value!.GetValue<string>();
    }
}
