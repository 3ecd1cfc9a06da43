using Nuzzleby.Engine.Graphics;
using SkiaSharp;

namespace Nuzzleby.Content.Screens.Kit;

/// <summary>
/// Every picture of the kit is painted once, on first use, and handed out again by its key; with a folder given,
/// what was painted is kept there for the next run.
/// </summary>
static class ArtCache
{
    static readonly Dictionary<string, object> made = [];
    static readonly Lock gate = new();
    static PaintedArtCache? disk;

    /// <summary>Keeps the painted kit in a folder between runs of this build.</summary>
    public static void KeepIn(string folder) =>
        disk = new PaintedArtCache(folder, typeof(ArtCache).Assembly.ManifestModule.ModuleVersionId.ToString("N"));

    static Texture Paint(string key, int width, int height, Action<SKCanvas> paint)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var store = disk;
        return store is null
            ? Texture.Paint(key, width, height, paint)
            : Texture.Later(key, width, height, () => store.Get(key, width, height, () => Texture.PaintPixels(width, height, paint)));
    }

    public static T Get<T>(string key, Func<T> make) where T : class
    {
        lock (gate)
        {
            if (made.TryGetValue(key, out var found)) return (T)found;
            var value = make();
            made[key] = value;
            return value;
        }
    }

    /// <summary>A plate painted on a texture of the body's size plus its overhang; the body's corners stay unstretched.</summary>
    public static Plate Plate(string key, float width, float height, Border overhang, Border corners, Action<SKCanvas, SKRect> paint) =>
        Get(key, () =>
        {
            var w = (int)MathF.Ceiling(width + overhang.Left + overhang.Right);
            var h = (int)MathF.Ceiling(height + overhang.Top + overhang.Bottom);
            var body = new SKRect(overhang.Left, overhang.Top, overhang.Left + width, overhang.Top + height);
            var texture = Paint(key, w, h, canvas => paint(canvas, body));
            var border = new Border(overhang.Left + corners.Left, overhang.Bottom + corners.Bottom,
                overhang.Right + corners.Right, overhang.Top + corners.Top);
            return new Plate(new Sprite(key, texture, border), overhang);
        });

    public static Sprite Sprite(string key, int width, int height, Action<SKCanvas> paint, Border border = default) =>
        Get(key, () => new Sprite(key, Paint(key, width, height, paint), border));
}
