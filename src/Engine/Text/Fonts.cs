using SkiaSharp;

namespace Nuzzleby.Engine.Text;

/// <summary>A typeface loaded from a font file shipped in the assets.</summary>
public sealed class Font(string name, SKTypeface typeface)
{
    public string Name { get; } = name;

    public SKTypeface Typeface { get; } = typeface;

    /// <summary>A face to use for characters this one lacks, such as Arabic for a Latin face.</summary>
    public Font? Fallback { get; set; }

    readonly SKFont probe = new(typeface);

    public bool HasGlyph(int codepoint)
    {
        lock (probe) return probe.GetGlyph(codepoint) != 0;
    }

    public override string ToString() => Name;
}

/// <summary>
/// The fonts of the game, by name. Skia sees no system fonts here: every face comes from a file in the assets
/// folder "fonts", named after the file without its extension ("Nunito_900Black").
/// </summary>
public static class Fonts
{
    static readonly Dictionary<string, Font> loaded = [];
    static readonly Lock gate = new();

    public static Font Get(string name, string assetsRoot)
    {
        lock (gate)
        {
            if (loaded.TryGetValue(name, out var font)) return font;
            var path = Path.Combine(assetsRoot, "fonts", name + ".ttf");
            var typeface = File.Exists(path) ? SKTypeface.FromFile(path) : null;
            font = new Font(name, typeface ?? SKTypeface.Default);
            loaded[name] = font;
            return font;
        }
    }
}
