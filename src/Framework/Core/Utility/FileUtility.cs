/*
 * Resolves paths against a root chosen by TargetDirectory and reads, writes, moves and deletes
 * files and folders there. File and folder calls get their path from GetGlobalPathToFile; reads
 * add the fallback of FindFile, and writes go through Write, which creates missing folders. Calls
 * that would change the streaming assets log an error and return without touching the disk. The
 * class keeps no state, but its roots come from Application, whose CacheRuntimeValues must run
 * before paths under the world's folders are used.
 */
using System.Text;
using System.Text.RegularExpressions;
using Sandrake.Engine;

namespace Sandrake.Utility;

/// <summary>
/// File access under the framework's fixed roots. The shipped assets (streaming assets) are read-only at run time.
/// </summary>
public static partial class FileUtility
{
    /// <summary>
    /// The absolute path of <paramref name="relativeFilePath"/> under <paramref name="targetDirectory"/>. A relative
    /// path that would leave its root (through "..") is refused, since parts of such paths come from servers.
    /// </summary>
    public static string GetGlobalPathToFile(string relativeFilePath, TargetDirectory targetDirectory)
    {
        var root = targetDirectory switch
        {
            TargetDirectory.Global => null,
            TargetDirectory.DataPath => Application.DataPath,
            TargetDirectory.PersistentDataPath => Application.PersistentDataPath,
            TargetDirectory.Cache => Application.TemporaryCachePath,
            TargetDirectory.StreamingAssets => Application.StreamingAssetsPath,
            _ => throw new ArgumentOutOfRangeException(nameof(targetDirectory)),
        };
        // Global paths are returned as given, without the check below, and so may be absolute or
        // relative to the working directory.
        if (root is null) return relativeFilePath;
        var fullRoot = Path.GetFullPath(root);
        // Path.Combine drops the root when its second part is rooted, so leading separators are
        // cut first: "/a.txt" lands under the root. GetFullPath then resolves any ".." so that the
        // check sees the final path.
        var full = Path.GetFullPath(Path.Combine(fullRoot, relativeFilePath.TrimStart('/', '\\')));
        // The closing separator keeps sibling folders out: with root /data/save, "../save2/x"
        // resolves to /data/save2/x, which starts with /data/save but not with /data/save/, and
        // throws. The root itself passes, so an empty path names the root folder.
        var inside = fullRoot.EndsWith(Path.DirectorySeparatorChar) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        if (full != fullRoot && !full.StartsWith(inside, StringComparison.Ordinal))
            throw new ArgumentException($"The path '{relativeFilePath}' leaves the folder {targetDirectory}.", nameof(relativeFilePath));
        return full;
    }

    // The file name of an installed package, which the installer may have renamed to "base".
    [GeneratedRegex(@"(?<=\/)([A-Za-z0-9_\.]*)(?=\.apk)")]
    private static partial Regex PackageFileName();

    public static bool FileExists(string path, TargetDirectory targetDirectory = TargetDirectory.Global) =>
        FindFile(path, targetDirectory) is not null;

    /// <summary>
    /// Null means the file was not found; a file that exists but cannot be read throws.
    /// </summary>
    public static string? ReadTextFile(string path, TargetDirectory targetDirectory = TargetDirectory.Global) =>
        FindFile(path, targetDirectory) is { } full ? File.ReadAllText(full, Encoding.UTF8) : null;

    public static byte[]? ReadBinaryFile(string path, TargetDirectory targetDirectory = TargetDirectory.Global) =>
        FindFile(path, targetDirectory) is { } full ? File.ReadAllBytes(full) : null;

    /// <summary>
    /// The existing file at the path, or null. A shipped asset is looked for at the path and then inside the package
    /// under its installed name "base".
    /// </summary>
    static string? FindFile(string path, TargetDirectory targetDirectory)
    {
        var full = GetGlobalPathToFile(path, targetDirectory);
        if (File.Exists(full)) return full;
        if (targetDirectory != TargetDirectory.StreamingAssets) return null;
        // For example, /app/game.apk/a.txt is tried as /app/base.apk/a.txt. A path without such a
        // name comes back unchanged and is not probed a second time.
        var installed = PackageFileName().Replace(full, "base");
        return installed != full && File.Exists(installed) ? installed : null;
    }

    public static void WriteTextFile(string path, string text, TargetDirectory targetDirectory = TargetDirectory.Global) =>
        Write(path, targetDirectory, full => File.WriteAllText(full, text, new UTF8Encoding(false)));

    public static void WriteBinaryFile(string path, byte[] data, TargetDirectory targetDirectory = TargetDirectory.Global) =>
        Write(path, targetDirectory, full => File.WriteAllBytes(full, data));

    /// <summary>
    /// The root is resolved and the file written on a pool thread; a failure that Write does not
    /// catch surfaces through the returned task.
    /// </summary>
    public static Task WriteTextFileAsync(string path, string text, TargetDirectory targetDirectory = TargetDirectory.Global) =>
        Task.Run(() => WriteTextFile(path, text, targetDirectory));

    /// <summary>
    /// The array is not copied here, so it must stay unchanged until the task ends.
    /// </summary>
    public static Task WriteBinaryFileAsync(string path, byte[] data, TargetDirectory targetDirectory = TargetDirectory.Global) =>
        Task.Run(() => WriteBinaryFile(path, data, targetDirectory));

    static void Write(string path, TargetDirectory targetDirectory, Action<string> write)
    {
        if (targetDirectory == TargetDirectory.StreamingAssets)
        {
            Log.Error("You can't write to Streaming assets in runtime!");
            return;
        }
        // Resolved outside the try, so a path that leaves its root throws to the caller instead of
        // being logged.
        var full = GetGlobalPathToFile(path, targetDirectory);
        try
        {
            // A bare file name has an empty folder part, which Directory.CreateDirectory would
            // reject.
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            write(full);
        }
        catch (UnauthorizedAccessException exception)
        {
            // Only denied access is swallowed; other I/O errors, such as a full disk, reach the
            // caller.
            Log.ErrorFormat("Unauthorized access exception while writing file {0}.\n{1}", full, exception);
        }
    }

    public static void DeleteFile(string path, TargetDirectory targetDirectory = TargetDirectory.Global)
    {
        if (RefuseStreamingAssets(targetDirectory)) return;
        var full = GetGlobalPathToFile(path, targetDirectory);
        if (File.Exists(full)) File.Delete(full);
    }

    /// <summary>
    /// An occupied destination logs an error and leaves both files alone. A missing source makes
    /// File.Move throw, after the destination folder has been created.
    /// </summary>
    public static void MoveFile(string from, string to, TargetDirectory targetDirectory = TargetDirectory.Global)
    {
        if (RefuseStreamingAssets(targetDirectory)) return;
        var source = GetGlobalPathToFile(from, targetDirectory);
        var destination = GetGlobalPathToFile(to, targetDirectory);
        if (File.Exists(destination))
        {
            Log.Error("Cannot move file to the occupied path.");
            return;
        }
        if (Path.GetDirectoryName(destination) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
        File.Move(source, destination);
    }

    public static void CreateDirectory(string path, TargetDirectory targetDirectory = TargetDirectory.Global)
    {
        if (RefuseStreamingAssets(targetDirectory)) return;
        Directory.CreateDirectory(GetGlobalPathToFile(path, targetDirectory));
    }

    public static void DeleteDirectory(string path, TargetDirectory targetDirectory = TargetDirectory.Global)
    {
        if (RefuseStreamingAssets(targetDirectory)) return;
        var full = GetGlobalPathToFile(path, targetDirectory);
        if (Directory.Exists(full)) Directory.Delete(full, recursive: true);
    }

    public static bool DirectoryExists(string path, TargetDirectory targetDirectory = TargetDirectory.Global) =>
        Directory.Exists(GetGlobalPathToFile(path, targetDirectory));

    static bool RefuseStreamingAssets(TargetDirectory targetDirectory)
    {
        if (targetDirectory != TargetDirectory.StreamingAssets) return false;
        Log.Error("You can't modify Streaming Assets in runtime!");
        return true;
    }

    /// <summary>Joins parts with "/" without doubling the separator.</summary>
    public static string CombinePath(params string[] paths)
    {
        var builder = new StringBuilder();
        foreach (var part in paths)
        {
            if (string.IsNullOrEmpty(part)) continue;
            if (builder.Length > 0 && builder[^1] != '/') builder.Append('/');
            // Only the first part keeps its leading slash: "/a/", "/b", "" and "c" give "/a/b/c".
            builder.Append(builder.Length > 0 ? part.TrimStart('/') : part);
        }
        return builder.ToString();
    }

    public static string FixPathFileProtocol(string filePath) => filePath.Contains("://") ? filePath : "file://" + filePath;
}
