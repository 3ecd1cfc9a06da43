using Sandrake.Serialization.Json;
using Sandrake.Utility;

namespace Sandrake.Assets;

/// <summary>
/// The file cache in the persistent data folder. An entry is a path without extension: its metadata file is the
/// path plus ".meta", its content file the path plus the extension the metadata records. Every path is checked to
/// stay inside the persistent data folder.
/// </summary>
public static class Cache
{
    public const string MetadataExtension = ".meta";

    /// <summary>The only extensions a content file is given, so metadata can't point an entry at another file.</summary>
    public static readonly string[] ContentExtensions = ["", ".mp4", ".html", ".png", ".gif", ".jpg"];

    static string Root => Path.GetFullPath(Sandrake.Engine.Application.PersistentDataPath);

    /// <summary>The absolute path of a path relative to the persistent data folder, refused when it would leave that folder.</summary>
    public static string GetAbsolutePath(string relativePath) => FileUtility.GetGlobalPathToFile(relativePath, TargetDirectory.PersistentDataPath);

    public static string GetMetadataPath(string entryPath) => entryPath + MetadataExtension;

    /// <summary>The content file of an entry: the entry path plus the extension its metadata records.</summary>
    public static string GetContentPath(string entryPath) => entryPath + (ReadMetadata(entryPath)?.fileExtension ?? "");

    public static bool Exists(string entryPath) =>
        File.Exists(GetAbsolutePath(GetMetadataPath(entryPath))) && File.Exists(GetAbsolutePath(GetContentPath(entryPath)));

    public static uint GetVersion(string entryPath)
    {
        if (!Exists(entryPath) || ReadMetadata(entryPath) is not { } metadata)
            throw new FileNotFoundException("File \"" + entryPath + "\" could not be found in cache.");
        return metadata.fileVersion;
    }

    public static bool IsUpToDate(string entryPath, uint requiredVersion)
    {
        if (!Exists(entryPath) || ReadMetadata(entryPath) is not { } metadata) return false;
        if (metadata.fileVersion < requiredVersion) return false;
        if (metadata.fileVersion > requiredVersion)
            Log.Warning($"Cached resource '{entryPath}' version is higher than required. It can cause unexpected error in future updates.");
        return true;
    }

    /// <summary>Whether the URL's temporary entry holds at least <paramref name="version"/>; gives its content file's relative path.</summary>
    public static bool IsTemporaryUpToDate(string url, uint version, out string contentPath)
    {
        var entry = AssetsUtility.GetTemporaryEntryPath(url);
        var metadata = ReadMetadata(entry);
        contentPath = entry + (metadata?.fileExtension ?? "");
        if (metadata is null || !File.Exists(GetAbsolutePath(contentPath))) return false;
        if (metadata.fileVersion < version) return false;
        if (metadata.fileVersion > version)
            Log.Warning($"Cached resource for URL '{url}' version is higher than required. It can cause unexpected error in future updates.");
        return true;
    }

    /// <summary>Moves an entry's content and metadata files, only when both exist.</summary>
    public static void Move(string fromEntryPath, string toEntryPath)
    {
        var content = GetContentPath(fromEntryPath);
        var extension = content[fromEntryPath.Length..];
        var fromContent = GetAbsolutePath(content);
        var fromMetadata = GetAbsolutePath(GetMetadataPath(fromEntryPath));
        if (!File.Exists(fromContent) || !File.Exists(fromMetadata)) return;
        var toContent = GetAbsolutePath(toEntryPath + extension);
        var toMetadata = GetAbsolutePath(GetMetadataPath(toEntryPath));
        Directory.CreateDirectory(Path.GetDirectoryName(toContent)!);
        File.Move(fromContent, toContent, overwrite: true);
        File.Move(fromMetadata, toMetadata, overwrite: true);
    }

    /// <summary>Deletes an entry's metadata and content files; with folder removal also its emptied folders up to the top cache folder.</summary>
    public static void Delete(string entryPath, bool removeEmptyFolders)
    {
        var content = GetAbsolutePath(GetContentPath(entryPath));
        var metadata = GetAbsolutePath(GetMetadataPath(entryPath));
        if (File.Exists(metadata)) File.Delete(metadata);
        if (File.Exists(content)) File.Delete(content);
        if (removeEmptyFolders) RemoveEmptyFolders(entryPath);
    }

    static void RemoveEmptyFolders(string entryPath)
    {
        var root = Root;
        var parts = entryPath.Split('/', '\\', StringSplitOptions.RemoveEmptyEntries);
        // From the entry's own folder up to and including the top folder ("Temp" or "AssetBundles").
        for (var depth = parts.Length - 1; depth >= 1; depth--)
        {
            var folder = GetAbsolutePath(string.Join('/', parts[..depth]));
            try
            {
                if (!Directory.Exists(folder)) continue;
                if (Directory.EnumerateFileSystemEntries(folder).Any()) return;
                Directory.Delete(folder);
            }
            catch (Exception exception) when (exception is UnauthorizedAccessException or DirectoryNotFoundException or IOException)
            {
                return;
            }
            if (folder == root) return;
        }
    }

    /// <summary>The entries below a folder: every non-empty metadata file names one.</summary>
    public static List<string> ListEntries(string folder)
    {
        var entries = new List<string>();
        var absolute = GetAbsolutePath(folder);
        if (!Directory.Exists(absolute)) return entries;
        var root = Root;
        foreach (var file in Directory.EnumerateFiles(absolute, "*" + MetadataExtension, SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (new FileInfo(file).Length == 0) continue;
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            entries.Add(relative[..^MetadataExtension.Length]);
        }
        return entries;
    }

    /// <summary>When the content file was last read; a missing file counts as never.</summary>
    public static DateTime GetLastAccessTimeUtc(string contentPath)
    {
        var absolute = GetAbsolutePath(contentPath);
        return File.Exists(absolute) ? File.GetLastAccessTimeUtc(absolute) : DateTime.MinValue;
    }

    /// <summary>
    /// Writes an entry's metadata file, given whole, beside its content: written under another name and moved in, so
    /// a reader on another thread never finds it half written. Safe off the main thread. Metadata without its content
    /// file would describe an entry that isn't there, so a missing content file is refused.
    /// </summary>
    public static void WriteMetadataFile(string absoluteMetadataPath, string absoluteContentPath, AssetMetadata metadata)
    {
        if (!File.Exists(absoluteContentPath))
            throw new FileNotFoundException($"Meta file cannot be created for non existing file: \"{absoluteContentPath}\".", absoluteContentPath);
        var temporary = absoluteMetadataPath + ".new";
        File.WriteAllText(temporary, Json.SerializeToString(metadata));
        File.Move(temporary, absoluteMetadataPath, overwrite: true);
    }

    /// <summary>The entry's metadata, or null when it has none or it can't be read (the error names the file).</summary>
    public static AssetMetadata? ReadMetadata(string entryPath)
    {
        var path = GetAbsolutePath(GetMetadataPath(entryPath));
        if (!File.Exists(path)) return null;
        try
        {
            var text = File.ReadAllText(path);
            if (text.Length == 0) return null;
            var metadata = Json.DeserializeFromString<AssetMetadata>(text);
            if (metadata is null) return null;
            metadata.fileExtension ??= "";
            if (Array.IndexOf(ContentExtensions, metadata.fileExtension) < 0)
            {
                Log.Error($"Cache metadata file {path} names the extension \"{metadata.fileExtension}\", which the cache never gives, so its entry counts as missing.");
                return null;
            }
            return metadata;
        }
        catch (InvalidJsonFormatException exception)
        {
            Log.Error($"Cache metadata file {path} is malformed at line {exception.Line}, column {exception.Column}, so its entry counts as missing: {exception.Message}");
            return null;
        }
        catch (Exception exception) when (exception is FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cache metadata file {path} is unreadable, so its entry counts as missing: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// Deletes configured entries nobody claims any more, temporary entries not read for longer than the
    /// retention, files that no entry names (the remains of downloads a crash cut off) and nothing else. A file
    /// it cannot remove is logged and left, so a damaged cache never stops the start.
    /// </summary>
    public static void CleanUp(IEnumerable<string> claimedEntryPaths, TimeSpan retention)
    {
        var claimed = new HashSet<string>(claimedEntryPaths.Select(static p => p.Replace('\\', '/')), StringComparer.Ordinal);
        foreach (var entry in Guarded(AssetsUtility.AssetBundlesFolder, () => ListEntries(AssetsUtility.AssetBundlesFolder)))
        {
            if (claimed.Contains(entry)) continue;
            Guarded(entry, () =>
            {
                var content = GetContentPath(entry);
                Delete(entry, removeEmptyFolders: true);
                Log.Info($"Removed undefined assets resource from the cache: {content}");
                return true;
            });
        }
        var now = DateTime.UtcNow;
        foreach (var entry in Guarded(AssetsUtility.TemporaryFolder, () => ListEntries(AssetsUtility.TemporaryFolder)))
        {
            Guarded(entry, () =>
            {
                var content = GetContentPath(entry);
                if (now - GetLastAccessTimeUtc(content) <= retention) return false;
                Delete(entry, removeEmptyFolders: false);
                Log.Info($"Removed unused assets temporary file from the cache: {content}");
                return true;
            });
        }
        foreach (var folder in new[] { AssetsUtility.AssetBundlesFolder, AssetsUtility.TemporaryFolder })
            Guarded(folder, () => RemoveUnnamedFiles(folder));
    }

    /// <summary>Deletes the files below a folder that are neither an entry's metadata nor its content file.</summary>
    static bool RemoveUnnamedFiles(string folder)
    {
        var absolute = GetAbsolutePath(folder);
        if (!Directory.Exists(absolute)) return false;
        var named = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in ListEntries(folder))
        {
            named.Add(Path.Combine(Root, GetMetadataPath(entry)));
            named.Add(Path.Combine(Root, entry + (Guarded(entry, () => ReadMetadata(entry) ?? new AssetMetadata()).fileExtension ?? "")));
        }
        foreach (var file in Directory.EnumerateFiles(absolute, "*", SearchOption.AllDirectories).ToList())
        {
            if (named.Contains(file.Replace('\\', '/'))) continue;
            Guarded(file, () =>
            {
                File.Delete(file);
                Log.Info($"Removed a file no cache entry names: {Path.GetRelativePath(Root, file)}");
                return true;
            });
        }
        return true;
    }

    static T Guarded<T>(string what, Func<T> step) where T : new()
    {
        try
        {
            return step();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"The cache clean-up could not handle {what} and left it: {exception.Message}");
            return new T();
        }
    }
}
