using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Nuzzleby.Engine.Storage;

/// <summary>A bundle that cannot be opened: cut short, damaged, of a format we don't read, or naming a path outside itself.</summary>
public sealed class AssetBundleException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>
/// An archive of assets built from a folder of the shipped assets: a zip holding the folder's files under their
/// paths in it, and "manifest.json" with the bundle's name, version, format and the digest of its content. A
/// bundle is read whole when opened, checked against its digest, and then serves its files from memory. Opened
/// bundles are kept by name until unloaded; a name is loaded once at a time.
/// </summary>
public sealed class AssetBundle
{
    public const string ManifestName = "manifest.json";

    /// <summary>The layout this code reads; a bundle written for another is refused.</summary>
    public const int Format = 1;

    // A bundle is held in memory whole; one that unpacks to more than this is refused rather than read.
    const long MaxUnpackedBytes = 256L << 20;

    static readonly Lock gate = new();
    static readonly List<AssetBundle> loaded = [];

    readonly Dictionary<string, byte[]> files;

    AssetBundle(string name, uint version, string contentHash, Dictionary<string, byte[]> files)
    {
        Name = name;
        Version = version;
        ContentHash = contentHash;
        this.files = files;
    }

    public string Name { get; }

    public uint Version { get; }

    /// <summary>SHA-256 over each path, a zero byte and the file's bytes, in ordinal path order, as lower-case hexadecimal.</summary>
    public string ContentHash { get; }

    public IEnumerable<string> AssetNames => files.Keys;

    /// <summary>The bundles loaded now, in the order they were loaded.</summary>
    public static IReadOnlyList<AssetBundle> AllLoaded
    {
        get
        {
            lock (gate) return [.. loaded];
        }
    }

    public bool Contains(string assetName) => files.ContainsKey(assetName);

    /// <summary>A file of the bundle by its path in it ("Nunito_900Black.ttf"), or null.</summary>
    public byte[]? ReadBytes(string assetName) => files.GetValueOrDefault(assetName);

    public string? ReadText(string assetName) => files.TryGetValue(assetName, out var bytes) ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>Opens a bundle file and keeps it loaded; null when a bundle of its name is loaded already.</summary>
    /// <exception cref="AssetBundleException">The file is not a whole, readable bundle.</exception>
    public static AssetBundle? Load(string path)
    {
        var bundle = Read(path);
        lock (gate)
        {
            if (loaded.Any(b => b.Name == bundle.Name)) return null;
            loaded.Add(bundle);
        }
        return bundle;
    }

    /// <summary>Starts opening a bundle file on a worker; the caller polls the load once a frame.</summary>
    public static AssetBundleLoad LoadAsync(string path) => new(Task.Run(() => Load(path)));

    public static AssetBundle? FindLoaded(string name)
    {
        lock (gate) return loaded.FirstOrDefault(b => b.Name == name);
    }

    public void Unload()
    {
        lock (gate) loaded.Remove(this);
    }

    /// <summary>Reads and checks a bundle file without keeping it loaded.</summary>
    /// <exception cref="AssetBundleException">The file is not a whole, readable bundle.</exception>
    public static AssetBundle Read(string path)
    {
        try
        {
            using var archive = ZipFile.OpenRead(path);
            var manifestEntry = archive.GetEntry(ManifestName) ?? throw new AssetBundleException($"{path} has no {ManifestName}.");
            var manifest = ReadManifest(ReadAll(manifestEntry));
            if (manifest.format != Format) throw new AssetBundleException($"{path} is a bundle of format {manifest.format}; this game reads format {Format}.");
            if (string.IsNullOrEmpty(manifest.name)) throw new AssetBundleException($"{path} names no bundle in its {ManifestName}.");
            if (archive.Entries.Sum(static e => e.Length) > MaxUnpackedBytes)
                throw new AssetBundleException($"{path} unpacks to more than {MaxUnpackedBytes >> 20} MB.");
            var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            foreach (var entry in archive.Entries)
            {
                if (entry.FullName == ManifestName || entry.FullName.EndsWith('/')) continue;
                if (!IsInside(entry.FullName)) throw new AssetBundleException($"{path} holds \"{entry.FullName}\", a path outside the bundle.");
                if (!files.TryAdd(entry.FullName, ReadAll(entry))) throw new AssetBundleException($"{path} holds \"{entry.FullName}\" twice.");
            }
            var hash = HashOf(files);
            if (hash != manifest.contentHash) throw new AssetBundleException($"{path} is damaged: its content does not match its digest.");
            return new AssetBundle(manifest.name, manifest.version, hash, files);
        }
        catch (Exception exception) when (exception is InvalidDataException or JsonException or IOException or UnauthorizedAccessException)
        {
            throw new AssetBundleException($"{path} is not a readable bundle: {exception.Message}", exception);
        }
    }

    /// <summary>The digest a bundle's manifest records for these files.</summary>
    public static string HashOf(IReadOnlyDictionary<string, byte[]> files)
    {
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var name in files.Keys.Order(StringComparer.Ordinal))
        {
            digest.AppendData(Encoding.UTF8.GetBytes(name + "\0"));
            digest.AppendData(files[name]);
        }
        return Convert.ToHexStringLower(digest.GetHashAndReset());
    }

    /// <summary>A relative path of forward-slash steps, none of them empty, "." or "..".</summary>
    static bool IsInside(string name) =>
        name.Length > 0 && !name.Contains('\\') && !name.Contains(':') &&
        name.Split('/').All(static step => step.Length > 0 && step != "." && step != "..");

    static byte[] ReadAll(ZipArchiveEntry entry)
    {
        using var stream = entry.Open();
        using var copy = new MemoryStream(entry.Length is > 0 and < int.MaxValue ? (int)entry.Length : 0);
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>The manifest's four values; read with the plain document reader, which costs a start far less than the serializer.</summary>
    static Manifest ReadManifest(byte[] text)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{ManifestName} is not an object.");
        string? Text(string key) => root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        int Number(string key) => root.TryGetProperty(key, out var value) && value.TryGetInt32(out var number) ? number : -1;
        var version = Number("version");
        return new Manifest(Text("name") ?? "", version < 0 ? 0 : (uint)version, Number("format"), Text("contentHash") ?? "");
    }

    readonly record struct Manifest(string name, uint version, int format, string contentHash);
}

/// <summary>A bundle being opened on a worker; <see cref="IsDone"/> turns true once it is open or refused.</summary>
public sealed class AssetBundleLoad(Task<AssetBundle?> task)
{
    public bool IsDone => task.IsCompleted;

    /// <summary>0 while opening, 1 once done: a bundle is read in one piece.</summary>
    public float Progress => task.IsCompleted ? 1 : 0;

    /// <summary>The open bundle; null while loading, when refused, or when its name was loaded already.</summary>
    public AssetBundle? Bundle => task.IsCompletedSuccessfully ? task.Result : null;

    /// <summary>Why the bundle was refused, or null.</summary>
    public string? Error => task.Exception?.InnerException?.Message;

    /// <summary>Gives the load up: a bundle it still opens is unloaded at once.</summary>
    public void Abandon() => task.ContinueWith(static t =>
    {
        if (t.IsCompletedSuccessfully) t.Result?.Unload();
    }, TaskScheduler.Default);
}
