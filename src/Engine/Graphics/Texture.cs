using SkiaSharp;

namespace Nuzzleby.Engine.Graphics;

/// <summary>
/// Pixels in memory, straight-alpha RGBA, row 0 at the top. The renderer uploads a texture once and again
/// whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[] rgba)
    {
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public string Name { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public byte[] Rgba { get; private set; }

    public int Version { get; private set; }

    /// <summary>Smooth sampling for pictures; point sampling keeps pixel art crisp.</summary>
    public bool Smooth { get; init; } = true;

    public void Replace(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
        Version++;
    }

    /// <summary>Copies a Skia bitmap, whatever its format, into a texture.</summary>
    public static Texture FromBitmap(string name, SKBitmap bitmap)
    {
        var texture = new Texture(name, 0, 0, []);
        texture.Replace(bitmap);
        return texture;
    }

    /// <summary>A texture decoded from PNG, JPEG, GIF or WebP data; null when the data is no image.</summary>
    public static Texture? Decode(string name, byte[] data)
    {
        using var bitmap = SKBitmap.Decode(data);
        return bitmap is null ? null : FromBitmap(name, bitmap);
    }

    public void Replace(SKBitmap bitmap) => Replace(bitmap.Width, bitmap.Height, ReadRgba(bitmap));

    /// <summary>A bitmap's pixels as straight-alpha RGBA, the texture's layout.</summary>
    public static byte[] ReadRgba(SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        using var pixmap = bitmap.PeekPixels();
        unsafe
        {
            fixed (byte* destination = pixels)
                pixmap.ReadPixels(info, (nint)destination, info.RowBytes);
        }
        return pixels;
    }

    /// <summary>Draws with Skia onto a new texture of the given size.</summary>
    public static Texture Paint(string name, int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }
        return FromBitmap(name, bitmap);
    }

    public static readonly Texture White = new("white", 1, 1, [255, 255, 255, 255]);

    public override string ToString() => $"{Name} {Width}x{Height}";
}
