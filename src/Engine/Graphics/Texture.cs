using SkiaSharp;

namespace Nuzzleby.Engine.Graphics;

/// <summary>
/// Pixels in memory, straight-alpha RGBA, row 0 at the top. The renderer uploads a texture once and again
/// whenever <see cref="Version"/> changes. A painted texture knows its size at once but paints its pixels only
/// when something first reads them, so art that is never drawn (every picture of a headless run, the screens a
/// session never opens) costs nothing.
/// </summary>
public sealed class Texture
{
    readonly Lock _gate = new();
    Func<byte[]>? _painter;
    byte[] _rgba;

    public Texture(string name, int width, int height, byte[] rgba)
    {
        Name = name;
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    Texture(string name, int width, int height, Func<byte[]> painter)
        : this(name, width, height, Array.Empty<byte>()) => _painter = painter;

    public string Name { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public byte[] Rgba
    {
        get
        {
            if (_painter is null) return _rgba;
            lock (_gate)
            {
                if (_painter is { } painter)
                {
                    _rgba = painter();
                    _painter = null;
                }
                return _rgba;
            }
        }
    }

    /// <summary>Whether the pixels are there yet: false for a painted texture nothing has read.</summary>
    public bool IsPainted => _painter is null;

    public int Version { get; private set; }

    /// <summary>Smooth sampling for pictures; point sampling keeps pixel art crisp.</summary>
    public bool Smooth { get; init; } = true;

    public void Replace(int width, int height, byte[] rgba)
    {
        lock (_gate)
        {
            _painter = null;
            Width = width;
            Height = height;
            _rgba = rgba;
            Version++;
        }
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

    /// <summary>
    /// A texture of the given size that Skia paints on first read of its pixels. The painting must depend only on
    /// what it captured, which must not change meanwhile.
    /// </summary>
    public static Texture Paint(string name, int width, int height, Action<SKCanvas> paint)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        return new(name, width, height, () => PaintPixels(width, height, paint));
    }

    /// <summary>A texture of the given size whose pixels <paramref name="pixels"/> makes on first read.</summary>
    public static Texture Later(string name, int width, int height, Func<byte[]> pixels) => new(name, width, height, pixels);

    /// <summary>Paints with Skia into straight-alpha RGBA pixels of the given size.</summary>
    public static byte[] PaintPixels(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }
        return ReadRgba(bitmap);
    }

    public static readonly Texture White = new("white", 1, 1, [255, 255, 255, 255]);

    public override string ToString() => $"{Name} {Width}x{Height}";
}
