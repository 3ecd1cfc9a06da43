namespace Nuzzleby.Engine.Storage;

/// <summary>File writes that survive a kill at any moment.</summary>
public static class Files
{
    public static string BackupOf(string path) => path + ".bak";

    /// <summary>
    /// Writes a new file beside the target, flushes it to disk, then swaps it in; the old content stays as the
    /// backup. At every moment either the target or its backup holds a whole, good copy.
    /// </summary>
    public static void WriteSafely(string path, string text)
    {
        var temporary = path + ".new";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(text);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(path)) File.Replace(temporary, path, BackupOf(path), ignoreMetadataErrors: true);
        else File.Move(temporary, path);
    }

    /// <summary>Renames a bad file out of the way, never overwriting an earlier one; returns its new name.</summary>
    public static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        var aside = $"{path}.bad-{stamp}";
        for (var n = 1; File.Exists(aside); n++) aside = $"{path}.bad-{stamp}-{n}";
        File.Move(path, aside);
        return aside;
    }

    /// <summary>Makes sure the folder exists and takes files, or says plainly which folder won't.</summary>
    public static void EnsureWritable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new DataFolderException($"The data folder {folder} can't be written to: {exception.Message}", exception);
        }
    }
}
