using System.IO.Compression;
using System.Text;
using Nuzzleby.Engine.Storage;

namespace Nuzzleby.Framework.Tests.Assets;

/// <summary>Bundle files as the build writes them, and damaged ones.</summary>
static class TestBundles
{
    public static readonly Dictionary<string, byte[]> Files = new()
    {
        ["portraits/hero.png"] = Encoding.UTF8.GetBytes("not really a picture"),
        ["readme.txt"] = Encoding.UTF8.GetBytes("two files"),
    };

    /// <summary>The bytes of a bundle; <paramref name="hash"/> overrides the digest its manifest records.</summary>
    public static byte[] Bytes(string name = "places", uint version = 1, int format = AssetBundle.Format,
        IReadOnlyDictionary<string, byte[]>? files = null, string? hash = null)
    {
        files ??= Files;
        using var memory = new MemoryStream();
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            Write(archive, AssetBundle.ManifestName, Encoding.UTF8.GetBytes(
                $$"""{"name":"{{name}}","version":{{version}},"format":{{format}},"contentHash":"{{hash ?? AssetBundle.HashOf(files)}}"}"""));
            foreach (var (path, bytes) in files) Write(archive, path, bytes);
        }
        return memory.ToArray();
    }

    static void Write(ZipArchive archive, string path, byte[] bytes)
    {
        // Stored as they are, so a test can find and damage a file's bytes.
        using var stream = archive.CreateEntry(path, CompressionLevel.NoCompression).Open();
        stream.Write(bytes);
    }

    public static void UnloadAll()
    {
        foreach (var bundle in AssetBundle.AllLoaded) bundle.Unload();
    }
}
