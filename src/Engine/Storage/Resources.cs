namespace Nuzzleby.Engine.Storage;

/// <summary>Files shipped with the game, found by a path without its extension, as "Core/config".</summary>
public sealed class Resources(string root)
{
    static readonly string[] Extensions = ["", ".json", ".txt", ".plist", ".csv"];

    public string Root { get; } = root;

    public string? Find(string path)
    {
        foreach (var extension in Extensions)
        {
            var full = Path.Combine(Root, path + extension);
            if (File.Exists(full)) return full;
        }
        return null;
    }

    public bool Exists(string path) => Find(path) is not null;

    public string? ReadText(string path) => Find(path) is { } full ? File.ReadAllText(full) : null;

    public byte[]? ReadBytes(string path) => Find(path) is { } full ? File.ReadAllBytes(full) : null;

    /// <summary>The shipped assets folder beside the program.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets");
}
