using System.Numerics;

namespace Nuzzleby.Engine.Graphics;

/// <summary>Edges in pixels that a sliced image keeps unstretched: left, bottom, right, top.</summary>
public readonly record struct Border(float Left, float Bottom, float Right, float Top)
{
    public static Border All(float size) => new(size, size, size, size);

    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}

/// <summary>A picture for the canvas: a texture, optionally with borders for nine-slice stretching.</summary>
public sealed class Sprite(string name, Texture texture, Border border = default, float unitsPerPixel = 1)
{
    public string Name { get; } = name;

    public Texture Texture { get; } = texture;

    public Border Border { get; } = border;

    /// <summary>Canvas units a pixel of the texture covers at the borders of a sliced image.</summary>
    public float UnitsPerPixel { get; } = unitsPerPixel;

    public Vector2 Size => new(Texture.Width * UnitsPerPixel, Texture.Height * UnitsPerPixel);

    public override string ToString() => Name;
}
