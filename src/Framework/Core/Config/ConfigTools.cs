/*
 * Turns the shipped configuration text into the shared Config and keeps a runtime patch on top of
 * it across starts. A load reads the text, parses it, merges a stored patch, caches the result and
 * then raises ConfigLoaded. ApplyPatch changes the cached configuration in place and, when
 * permanent, stores the patch, a counter-patch, the patch's id and the shipped configuration's
 * hash. The next load compares that hash with the build's own to decide whether the stored patch
 * is merged or discarded.
 */
using Sandrake.Engine;
using Sandrake.Serialization.Json;
using Sandrake.Utility;

namespace Sandrake.Config;

/// <summary>Loads the shipped configuration document, with any stored patch, and caches it.</summary>
public static class ConfigTools
{
    public const string ConfigResource = "Core/config.json";
    public const string LastPatchFile = "lastPatch.json";
    public const string LastCounterPatchFile = "lastCounterPatch.json";
    public const string LastPatchIdKey = "Core_LastPatchId";
    public const string PatchedConfigHashKey = "Core_PatchedConfigHash";

    static Config? cached;

    /// <summary>Raised when a configuration has been loaded afresh.</summary>
    public static event Action<Config>? ConfigLoaded;

    /// <summary>
    /// Set only when the text is read from the built-in resource, and true only if the build
    /// carries a hash and the text's MD5 equals it.
    /// </summary>
    public static bool IsHashValid { get; private set; }

    public static bool IsConfigFileUnchanged => IsHashValid;

    public static bool IsLoaded => cached is not null;

    /// <summary>
    /// The cached configuration, or a fresh load. Without an attached world there is nothing to read: an empty
    /// configuration is returned and nothing is cached.
    /// </summary>
    public static Config LoadConfig(bool forceReload = false)
    {
        if (cached is not null && !forceReload) return cached;
        if (Application.World is null) return new Config();
        return LoadConfig(LoadConfigText());
    }

    public static void ResetConfigCache() => cached = null;

    /// <summary>
    /// Reads again even when a configuration is cached and replaces the cached one; holders of the
    /// earlier Config keep their old object.
    /// </summary>
    public static Config LoadConfigFromFile() => LoadConfig(LoadConfigText());

    public static string? LoadConfigText(bool checkStreamingAssets = false)
    {
        // A copy in the streaming assets wins when asked for, and returns without updating
        // IsHashValid.
        if (checkStreamingAssets && FileUtility.FileExists(ConfigResource, TargetDirectory.StreamingAssets))
            return FileUtility.ReadTextFile(ConfigResource, TargetDirectory.StreamingAssets);
        // Resources are read by name without extension, so "Core/config.json" becomes
        // "Core/config".
        var resource = ConfigResource.EndsWith(".json", StringComparison.Ordinal) ? ConfigResource[..^".json".Length] : ConfigResource;
        var text = Application.World?.Resources.ReadText(resource);
        if (string.IsNullOrEmpty(text))
        {
            ConfigLog.Warning("Local config not found");
            return null;
        }
        IsHashValid = GetConfigHash() is { } expected && CryptographyUtility.MD5(text) == expected;
        return text;
    }

    /// <summary>Builds the configuration from <paramref name="configText"/>, merges a stored patch, and caches it.</summary>
    /// <exception cref="InvalidJsonFormatException">The text is malformed; the message names the position and key.</exception>
    public static Config LoadConfig(string? configText)
    {
        Config config;
        if (string.IsNullOrEmpty(configText)) config = new Config();
        else
        {
            try
            {
                config = new Config(Json.GetPropertyTreeFromJson(configText));
            }
            catch (InvalidJsonFormatException exception)
            {
                ConfigLog.Error($"Corrupted config file. Check config.json. {exception.Message} ({exception.Location})");
                // Thrown before the cache is assigned, so a configuration loaded earlier stays in
                // place.
                throw;
            }
        }
        // Merged before caching and before the event, so listeners already see patched values.
        MergeStoredPatch(config);
        cached = config;
        ConfigLoaded?.Invoke(config);
        return config;
    }

    static void MergeStoredPatch(Config config)
    {
        if (Application.World is not { } world || !FileUtility.FileExists(LastPatchFile, TargetDirectory.PersistentDataPath)) return;
        var preferences = world.Preferences;
        // An equal hash means the patch was stored against this same shipped configuration.
        // Otherwise the patch, its counter-patch and both preferences are cleared below, since the
        // old values in the counter-patch belong to another document.
        if (preferences.GetString(PatchedConfigHashKey) == GetConfigHash())
        {
            var text = FileUtility.ReadTextFile(LastPatchFile, TargetDirectory.PersistentDataPath);
            if (string.IsNullOrEmpty(text)) return;
            try
            {
                config.Update(Json.GetPropertyTreeFromJson(text));
            }
            catch (InvalidJsonFormatException exception)
            {
                // A broken patch does not stop the load; the shipped values are used without it.
                ConfigLog.Error($"The stored patch {LastPatchFile} is unreadable and was not applied: {exception.Message}");
            }
            return;
        }
        preferences.SetString(PatchedConfigHashKey, "");
        preferences.SetString(LastPatchIdKey, "");
        FileUtility.DeleteFile(LastPatchFile, TargetDirectory.PersistentDataPath);
        FileUtility.DeleteFile(LastCounterPatchFile, TargetDirectory.PersistentDataPath);
        preferences.Save();
    }

    /// <summary>The build-time digest of the shipped configuration, or none when the build did not generate one.</summary>
    public static string? GetConfigHash()
    {
        // Looked up by name, so a type or field that isn't found gives null. HashValue has to be a
        // public static string field to be read this way.
        var type = ReflectionUtility.GetType("Sandrake.Data.Config.ConfigHash");
        return type?.GetField("HashValue")?.GetValue(null) as string;
    }

    public static string GetChecksum(string data) => CryptographyUtility.MD5(data);

    /// <summary>A tree with exactly the keys of <paramref name="source"/>, valued from the first check, else the second, else null.</summary>
    public static PropertyTree ThreeWayMerge(PropertyTree source, PropertyTree? firstCheck, PropertyTree? secondCheck)
    {
        // For a source with keys a, b and c, a first check {a: 5} and a second {a: 1, b: 7}, the
        // result is {a: 5, b: 7, c: null}. The source's own values are not used, only its keys.
        var result = new PropertyTree(source.HasSequentialLayout);
        foreach (var key in source.Properties.Keys)
        {
            var value = firstCheck?.Properties.GetValueOrDefault(key) ?? secondCheck?.Properties.GetValueOrDefault(key);
            // Cloning keeps the result from sharing property objects with the checked trees, which
            // may be updated later.
            result.AddProperty(key, value is JsonProperty json ? json.Clone() : value is not null ? new JsonProperty(value.Value, true, JsonValueType.String) : Null());
        }
        foreach (var (key, subtree) in source.PropertyTrees)
        {
            var first = firstCheck?.PropertyTrees.GetValueOrDefault(key);
            var second = secondCheck?.PropertyTrees.GetValueOrDefault(key);
            // A subtree known to neither check becomes a single null, not an empty tree.
            if (first is null && second is null) result.AddProperty(key, Null());
            else result.AddPropertyTree(key, ThreeWayMerge(subtree, first, second));
        }
        return result;
    }

    static JsonProperty Null() => new("null", false, JsonValueType.Null);

    /// <summary>
    /// Applies a patch to the loaded configuration; with <paramref name="permanent"/> it is stored, with the
    /// counter-patch that undoes it, so that the next start merges it again.
    /// </summary>
    public static void ApplyPatch(string patchText, bool permanent)
    {
        if (Application.World is not { } world) return;
        var preferences = world.Preferences;
        // The loaded configuration already contains any stored patch, which is why the branches
        // below tell original values from patched ones.
        var config = LoadConfig();
        var id = CryptographyUtility.MD5(patchText);
        var lastId = preferences.GetString(LastPatchIdKey);
        // The id is the MD5 of the raw text, so the same values with different spacing count as a
        // new patch.
        if (lastId.Length > 0 && lastId == id && FileUtility.FileExists(LastPatchFile, TargetDirectory.PersistentDataPath))
        {
            Log.Info("New patch is identical to currently applied one");
            return;
        }
        PropertyTree patch;
        try
        {
            patch = Json.GetPropertyTreeFromJson(patchText);
        }
        catch (InvalidJsonFormatException exception)
        {
            Log.ErrorFormat("Unable to apply patch. Invalid json format. Details in exception:\n{0}", exception.Message);
            return;
        }
        try
        {
            // An earlier patch counts as in force only if its file exists and its hash matches the
            // current build's.
            var stored = FileUtility.FileExists(LastPatchFile, TargetDirectory.PersistentDataPath) &&
                         preferences.GetString(PatchedConfigHashKey) == GetConfigHash();
            if (stored)
            {
                var counterText = FileUtility.ReadTextFile(LastCounterPatchFile, TargetDirectory.PersistentDataPath);
                if (string.IsNullOrEmpty(counterText))
                {
                    Log.Error("Can't load last patch's counter-patch. To prevent data corruption, merge won't happen!");
                    // Without the counter-patch the earlier patch can't be undone, so nothing is
                    // changed or stored.
                    return;
                }
                var oldCounter = Json.GetPropertyTreeFromJson(counterText);
                // Old values are captured before the update. If x shipped as 1 and the earlier
                // patch made it 2, the old counter-patch supplies 1 for the new one, not the 2 now
                // in the configuration; keys the earlier patch didn't touch come from the
                // configuration.
                if (permanent) Store(world, ThreeWayMerge(patch, oldCounter, config), patchText, id);
                // Overlaying the new patch on the old counter-patch also reverts keys that only
                // the earlier patch set. With an old counter-patch {x: 1, y: 0} and a new patch
                // {x: 3}, the update is {x: 3, y: 0}.
                var merged = oldCounter.Clone();
                merged.Update(patch);
                config.Update(merged);
            }
            else
            {
                if (permanent) Store(world, ThreeWayMerge(patch, config, null), patchText, id);
                config.Update(patch);
            }
        }
        catch (IOException)
        {
            // Store runs before Update in both branches, so a failed write leaves the loaded
            // configuration as it was.
            Log.Error("Could not save patch on the disk because of I/O Exception");
        }
    }

    static void Store(Nuzzleby.Engine.World world, PropertyTree counterPatch, string patchText, string id)
    {
        // The four stored items belong together: MergeStoredPatch needs the patch and the hash,
        // and ApplyPatch also needs the counter-patch and the id.
        FileUtility.WriteTextFile(LastCounterPatchFile, Json.GetJsonFromPropertyTree(counterPatch), TargetDirectory.PersistentDataPath);
        FileUtility.WriteTextFile(LastPatchFile, patchText, TargetDirectory.PersistentDataPath);
        world.Preferences.SetString(LastPatchIdKey, id);
        world.Preferences.SetString(PatchedConfigHashKey, GetConfigHash() ?? "");
        world.Preferences.Save();
    }
}
