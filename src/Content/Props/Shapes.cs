using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Content.Props;

/// <summary>Short forms of the mesh builder's shapes in a colour, as props and places are written with them.</summary>
static class Shapes
{
    public static void Block(this MeshBuilder b, Colour colour, Vector3 center, Vector3 size, float bevel = 0.04f)
    {
        b.Colour = colour;
        b.RoundedBox(center, size, bevel);
    }

    public static void Post(this MeshBuilder b, Colour colour, Vector3 bottom, float radius, float height, int sides = 8)
    {
        b.Colour = colour;
        b.Cylinder(bottom, radius, radius, height, sides);
    }

    public static void Ball(this MeshBuilder b, Colour colour, Vector3 center, float radius, int rings = 5, int segments = 8)
    {
        b.Colour = colour;
        b.Sphere(center, new Vector3(radius), rings, segments);
    }

    public static void Blob(this MeshBuilder b, Colour colour, Vector3 center, Vector3 radii)
    {
        b.Colour = colour;
        b.Sphere(center, radii, 5, 8);
    }

    /// <summary>A cylinder lying along x, centred on <paramref name="center"/>: wheels, rolls, bars.</summary>
    public static void Roll(this MeshBuilder b, Colour colour, Vector3 center, float radius, float length, int sides = 10)
    {
        var turn = Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(center + new Vector3(length / 2, 0, 0));
        b.With(turn, colour, () => b.Cylinder(Vector3.Zero, radius, radius, length, sides));
    }

    /// <summary>Four legs under a top of the given footprint.</summary>
    public static void Legs(this MeshBuilder b, Colour colour, Vector2 footprint, float height, float radius = 0.035f)
    {
        var h = footprint / 2 - new Vector2(radius * 1.5f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-h.X, -h.Y), (h.X, -h.Y), (h.X, h.Y), (-h.X, h.Y)])
            b.Post(colour, new Vector3(x, 0, z), radius, height, 6);
    }

    /// <summary>A cone standing on <paramref name="bottom"/>.</summary>
    public static void Cone(this MeshBuilder b, Colour colour, Vector3 bottom, float radius, float height, int sides = 8)
    {
        b.Colour = colour;
        b.Cylinder(bottom, radius, 0, height, sides);
    }
}
