using Nuzzleby.Engine.Storage;
using SkiaSharp;

namespace Nuzzleby.Engine.Text;

/// <summary>A typeface loaded from a font file shipped in the assets.</summary>
public sealed class Font(string name, SKTypeface typeface)
{
    public string Name { get; } = name;

    public SKTypeface Typeface { get; } = typeface;

    /// <summary>A face to use for characters this one lacks, such as Arabic for a Latin face.</summary>
    public Font? Fallback { get; set; }

    readonly SKFont probe = new(typeface) { Subpixel = true };

    public bool HasGlyph(int codepoint)
    {
        lock (probe) return probe.GetGlyph(codepoint) != 0;
    }

    /// <summary>The face that draws <paramref name="text"/>: the fallback when this one lacks a character the fallback has.</summary>
    public Font FaceFor(string text)
    {
        if (Fallback is null) return this;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value > 32 && !HasGlyph(rune.Value) && Fallback.HasGlyph(rune.Value)) return Fallback;
        return this;
    }

    /// <summary>How far the pen moves past the character drawn at <paramref name="size"/>, in canvas units.</summary>
    public float Advance(int codepoint, float size)
    {
        lock (probe)
        {
            probe.Size = size;
            ReadOnlySpan<ushort> glyph = [probe.GetGlyph(codepoint)];
            return probe.GetGlyphWidths(glyph, null)[0];
        }
    }

    /// <summary>The height of the character's ink drawn at <paramref name="size"/>; 0 for a blank.</summary>
    public float GlyphHeight(int codepoint, float size)
    {
        lock (probe)
        {
            probe.Size = size;
            ReadOnlySpan<ushort> glyph = [probe.GetGlyph(codepoint)];
            Span<float> width = stackalloc float[1];
            Span<SKRect> bounds = stackalloc SKRect[1];
            probe.GetGlyphWidths(glyph, width, bounds, null);
            return bounds[0].Height;
        }
    }

    /// <summary>The distance between baselines of single-spaced lines at <paramref name="size"/>.</summary>
    public float LineHeight(float size)
    {
        lock (probe)
        {
            probe.Size = size;
            var metrics = probe.Metrics;
            return metrics.Descent - metrics.Ascent + metrics.Leading;
        }
    }

    public override string ToString() => Name;
}

/// <summary>
/// The fonts of the game, by name. Skia sees no system fonts here: every face comes from a file in the assets
/// folder "fonts", named after the file without its extension ("Nunito_900Black"). The folder's "fallbacks.txt"
/// names, a line each as "Face = Fallback", the face that draws what a face lacks (Arabic for a Latin face).
/// </summary>
public static class Fonts
{
    public const string BundleName = "fonts";

    static readonly Dictionary<string, Font> loaded = [];
    static readonly Lock gate = new();

    /// <summary>Starts opening the shipped fonts bundle on a worker, so the first text does not wait for it.</summary>
    public static void Prepare(string assetsRoot) => Task.Run(() => Shipped(assetsRoot));

    public static Font Get(string name, string assetsRoot)
    {
        lock (gate)
        {
            if (loaded.TryGetValue(name, out var font)) return font;
            var typeface = Shipped(assetsRoot)?.ReadBytes(name + ".ttf") is { } bytes ? SKTypeface.FromData(SKData.CreateCopy(bytes)) : null;
            var path = Path.Combine(assetsRoot, "fonts", name + ".ttf");
            typeface ??= File.Exists(path) ? SKTypeface.FromFile(path) : null;
            font = new Font(name, typeface ?? SKTypeface.Default);
            loaded[name] = font;
            if (Fallbacks(assetsRoot).TryGetValue(name, out var fallback) && fallback != name) font.Fallback = Get(fallback, assetsRoot);
            return font;
        }
    }

    static Dictionary<string, string>? fallbacks;

    /// <summary>
    /// The fonts bundle the program ships in place of loose files ("Bundles/fonts.bundle"), opened on first use;
    /// null where there is none, as in a test's own assets folder, which keeps loose faces in "fonts".
    /// </summary>
    static AssetBundle? Shipped(string assetsRoot)
    {
        if (AssetBundle.FindLoaded(BundleName) is { } open) return open;
        var path = Path.Combine(assetsRoot, "Bundles", BundleName + ".bundle");
        if (!File.Exists(path)) return null;
        try
        {
            return AssetBundle.Load(path) ?? AssetBundle.FindLoaded(BundleName);
        }
        catch (AssetBundleException)
        {
            // A damaged bundle leaves the text in the default face, as a missing font file does.
            return null;
        }
    }

    static Dictionary<string, string> Fallbacks(string assetsRoot)
    {
        if (fallbacks is not null) return fallbacks;
        fallbacks = [];
        var path = Path.Combine(assetsRoot, "fonts", "fallbacks.txt");
        var text = Shipped(assetsRoot)?.ReadText("fallbacks.txt") ?? (File.Exists(path) ? File.ReadAllText(path) : null);
        if (text is null) return fallbacks;
        foreach (var line in text.Split('\n'))
        {
            var parts = line.Split('=', 2, StringSplitOptions.TrimEntries);
            if (parts.Length == 2 && parts[0].Length > 0 && !parts[0].StartsWith('#')) fallbacks[parts[0]] = parts[1];
        }
        return fallbacks;
    }
}
