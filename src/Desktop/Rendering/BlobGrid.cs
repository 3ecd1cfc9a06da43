using System.Numerics;
using Silk.NET.OpenGL;

namespace Nuzzleby.Desktop.Rendering;

/// <summary>
/// Which blob shadows can reach each part of the ground, so a pixel weighs only the few near it rather than every
/// blob in view. The ground under the blobs is cut into a square grid; each cell lists up to
/// <see cref="Slots"/> blobs whose disc may touch it, nearest first, in a small integer texture the mesh program
/// reads. A blob left out of a cell's list could only have darkened it, so a cell of many blobs keeps the nearest.
/// </summary>
sealed class BlobGrid : IDisposable
{
    public const int Cells = 32;

    // Two texels of four a cell.
    public const int Slots = 8;

    readonly GL gl;
    readonly byte[] lists = new byte[Cells * Cells * Slots];
    readonly byte[] filled = new byte[Cells * Cells];

    public BlobGrid(GL gl)
    {
        this.gl = gl;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        unsafe
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8ui, Cells * Slots / 4, Cells, 0, PixelFormat.RgbaInteger,
                PixelType.UnsignedByte, null);
        }
        // Integer textures are only complete with nearest sampling.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
    }

    public uint Texture { get; }

    /// <summary>The ground the grid covers: its corner's x and z, then cells per metre along x and z.</summary>
    public Vector4 Area { get; private set; }

    /// <summary>Blobs a cell could not list in the last grid, because nearer ones filled it.</summary>
    public int Dropped { get; private set; }

    /// <summary>
    /// Lists each blob (its ground centre's x and z and how far its disc reaches), in the order given, in every cell
    /// its disc's square touches.
    /// </summary>
    public void Fill(ReadOnlySpan<(Vector2 Centre, float Radius)> blobs)
    {
        Array.Clear(lists);
        Array.Clear(filled);
        Dropped = 0;
        if (blobs.IsEmpty) return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (centre, radius) in blobs)
        {
            min = Vector2.Min(min, centre - new Vector2(radius));
            max = Vector2.Max(max, centre + new Vector2(radius));
        }
        var scale = new Vector2(Cells) / Vector2.Max(max - min, new Vector2(0.01f));
        Area = new Vector4(min.X, min.Y, scale.X, scale.Y);
        for (var i = 0; i < blobs.Length; i++)
        {
            var (centre, radius) = blobs[i];
            var from = Cell(centre - new Vector2(radius), min, scale);
            var to = Cell(centre + new Vector2(radius), min, scale);
            for (var z = from.Y; z <= to.Y; z++)
                for (var x = from.X; x <= to.X; x++)
                {
                    var cell = z * Cells + x;
                    if (filled[cell] == Slots)
                    {
                        Dropped++;
                        continue;
                    }
                    // Numbered from one: a zero ends the list.
                    lists[cell * Slots + filled[cell]++] = (byte)(i + 1);
                }
        }
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        unsafe
        {
            fixed (byte* pointer = lists)
                gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, Cells * Slots / 4, Cells, PixelFormat.RgbaInteger, PixelType.UnsignedByte, pointer);
        }
    }

    static (int X, int Y) Cell(Vector2 at, Vector2 min, Vector2 scale)
    {
        var cell = (at - min) * scale;
        return (Math.Clamp((int)cell.X, 0, Cells - 1), Math.Clamp((int)cell.Y, 0, Cells - 1));
    }

    public void Dispose() => gl.DeleteTexture(Texture);
}
