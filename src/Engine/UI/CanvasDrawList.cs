using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Engine.UI;

/// <summary>One textured quad of the canvas, corners in canvas units: bottom left, bottom right, top right, top left.</summary>
public struct CanvasQuad
{
    public Texture Texture;
    public Vector2 P0, P1, P2, P3;

    /// <summary>Texture coordinates with v = 0 at the texture's top row, in the same corner order.</summary>
    public Vector2 T0, T1, T2, T3;

    public Colour Colour;

    /// <summary>The mask rectangle the quad is clipped to; the whole canvas when unmasked.</summary>
    public Rect Clip;
}

/// <summary>What the canvas draws this frame, back to front, filled in the layout step and read by the renderer.</summary>
public sealed class CanvasDrawList
{
    readonly List<CanvasQuad> quads = [];

    public IReadOnlyList<CanvasQuad> Quads => quads;

    internal Rect Clip { get; set; } = new(0, 0, Canvas.Width, Canvas.Height);

    internal void Clear() => quads.Clear();

    /// <summary>Adds a quad; <paramref name="uv"/> is a part of the texture with v = 0 at its bottom edge.</summary>
    public void Add(Texture texture, Rect local, Rect uv, Colour colour, Matrix4x4 matrix)
    {
        quads.Add(new CanvasQuad
        {
            Texture = texture,
            P0 = Transform(local.X, local.Y, matrix),
            P1 = Transform(local.XMax, local.Y, matrix),
            P2 = Transform(local.XMax, local.YMax, matrix),
            P3 = Transform(local.X, local.YMax, matrix),
            T0 = new Vector2(uv.X, 1 - uv.Y),
            T1 = new Vector2(uv.XMax, 1 - uv.Y),
            T2 = new Vector2(uv.XMax, 1 - uv.YMax),
            T3 = new Vector2(uv.X, 1 - uv.YMax),
            Colour = colour,
            Clip = Clip,
        });
    }

    static Vector2 Transform(float x, float y, Matrix4x4 m) =>
        new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);
}
