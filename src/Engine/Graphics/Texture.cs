using SkiaSharp;

namespace Nuzzleby.Engine.Graphics;

/// <summary>
/// Pixels in memory, straight-alpha RGBA, row 0 at the top. The renderer uploads a texture once and again
/// whenever <see cref="Version"/> changes. A painted texture knows its size at once but paints its pixels only
/// when something first reads them, so art that is never drawn (every picture of a headless run, the screens a
/// session never opens) costs nothing; and once uploaded it keeps no copy of them, painting them again if they are
/// ever read (or uploaded) again.
/// </summary>
public sealed class Texture
{
    readonly Lock _gate = new();

    // How the pixels are made again; null for a texture given its pixels, whose only copy is its own.
    Func<byte[]>? _painter;

    // Null while a painted texture holds no pixels: before the first read, and after an upload took them.
    byte[]? _rgba;

    public Texture(string name, int width, int height, byte[] rgba)
    {
        Name = name;
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    Texture(string name, int width, int height, Func<byte[]> painter)
    {
        Name = name;
        Width = width;
        Height = height;
        _painter = painter;
    }

    public string Name { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public byte[] Rgba
    {
        get
        {
            lock (_gate) return _rgba ??= _painter!();
        }
    }

    /// <summary>Whether the pixels are held: false for a painted texture nothing has read, or whose pixels were uploaded.</summary>
    public bool IsPainted => _rgba is not null;

    /// <summary>
    /// The pixels for one upload. A painted texture lets go of them, since it can paint them again; when they were
    /// painted for this call and nobody else has seen them, <paramref name="owned"/> says the caller may change
    /// them. A texture given its pixels keeps them (they are its only copy) and hands out its own.
    /// </summary>
    public byte[] TakeRgba(out bool owned)
    {
        lock (_gate)
        {
            if (_painter is not { } painter)
            {
                owned = false;
                return _rgba!;
            }
            owned = _rgba is null;
            var pixels = _rgba ?? painter();
            _rgba = null;
            return pixels;
        }
    }

    public int Version { get; private set; }

    /// <summary>Smooth sampling for pictures; point sampling keeps pixel art crisp.</summary>
    public bool Smooth { get; init; } = true;

    public void Replace(int width, int height, byte[] rgba)
    {
        lock (_gate)
        {
            // Pixels given outright are the texture's own from now on: nothing could paint them again.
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
