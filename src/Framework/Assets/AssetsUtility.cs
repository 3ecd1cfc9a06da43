namespace Sandrake.Assets;

/// <summary>Where cache entries live, relative to the persistent data folder.</summary>
public static class AssetsUtility
{
    public const string AssetBundlesFolder = "AssetBundles";
    public const string TemporaryFolder = "Temp";

    /// <summary>"AssetBundles/resource" or "AssetBundles/resource/variant".</summary>
    public static string GetEntryPath(string resourceIdentifier, string? variantIdentifier)
    {
        var joined = string.IsNullOrEmpty(variantIdentifier) ? resourceIdentifier : resourceIdentifier + "/" + variantIdentifier;
        return InsideBundles(AssetBundlesFolder + "/" + joined.TrimStart('/', '\\'));
    }

    /// <summary>The path the old cache layout used: the server path below "AssetBundles".</summary>
    public static string GetOldLayoutEntryPath(string serverRelativePath) =>
        InsideBundles(AssetBundlesFolder + "/" + (serverRelativePath ?? "").TrimStart('/', '\\'));

    /// <summary>
    /// Identifiers and server paths come from configuration patches and servers: a ".." step that would take an
    /// entry out of "AssetBundles" (onto the configuration patch or another folder's files) is refused.
    /// </summary>
    static string InsideBundles(string entryPath)
    {
        var depth = 0;
        foreach (var part in entryPath.Split('/', '\\', StringSplitOptions.RemoveEmptyEntries))
        {
            depth += part switch { ".." => -1, "." => 0, _ => 1 };
            if (depth < 1) throw new ArgumentException($"The cache path \"{entryPath}\" leaves the {AssetBundlesFolder} folder.", nameof(entryPath));
        }
        return entryPath;
    }

    /// <summary>"Temp/" + the URL's file name without extension + "_" + the absolute value of the URL's hash.</summary>
    public static string GetTemporaryEntryPath(string url)
    {
        var name = Path.GetFileNameWithoutExtension(url) ?? "";
        var hash = GetHash(url);
        // int.MinValue has no positive counterpart and stays as it is.
        var magnitude = hash == int.MinValue ? hash : Math.Abs(hash);
        return TemporaryFolder + Path.DirectorySeparatorChar + SafeFileName(name) + "_" + magnitude;
    }

    /// <summary>The URL's name is only ever a file name inside the cache folder: separators and refused characters become "_".</summary>
    static string SafeFileName(string name)
    {
        var invalid = Path.GetInvalidFileNameChars();
        return new string(name.Select(c => c is '/' or '\\' || invalid.Contains(c) ? '_' : c).ToArray());
    }

    /// <summary>A string hash that stays the same between runs and platforms: two interleaved ×33 XOR accumulators.</summary>
    public static int GetHash(string text)
    {
        uint first = 5381, second = 5381;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\0') break;
            if (i % 2 == 0) first = (first * 33) ^ c;
            else second = (second * 33) ^ c;
        }
        return unchecked((int)(first + second * 1566083941u));
    }
}
