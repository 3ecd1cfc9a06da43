using System.Numerics;
using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Engine.Graphics;

/// <summary>
/// Builds low-poly meshes from shapes. Each shape goes in through the current <see cref="Transform"/> and
/// <see cref="Colour"/>; faces are flat-shaded (each triangle its own normal) unless <see cref="Smooth"/> is set.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Colour> colours = [];
    readonly List<int> indices = [];
    readonly List<Vector4> boneIndices = [];
    readonly List<Vector4> boneWeights = [];

    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Shares normals across a shape's faces for round things (heads, bodies).</summary>
    public bool Smooth { get; set; }

    /// <summary>The bone the next vertices follow, fully; -1 for none.</summary>
    public int Bone { get; set; } = -1;

    public int VertexCount => positions.Count;

    int AddVertex(Vector3 position, Vector3 normal)
    {
        positions.Add(Vector3.Transform(position, Transform));
        normals.Add(Vector3.Normalize(Vector3.TransformNormal(normal, Transform)));
        colours.Add(Colour);
        boneIndices.Add(new Vector4(Math.Max(0, Bone), 0, 0, 0));
        boneWeights.Add(new Vector4(1, 0, 0, 0));
        return positions.Count - 1;
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        // Clockwise seen from the front, as the left-handed world has it.
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        indices.Add(AddVertex(a, normal));
        indices.Add(AddVertex(b, normal));
        indices.Add(AddVertex(c, normal));
    }

    /// <summary>A quad a, b, c, d, clockwise seen from the front.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A box centred on <paramref name="center"/>.</summary>
    public void Box(Vector3 center, Vector3 size)
    {
        var h = size / 2;
        Span<Vector3> p =
        [
            center + new Vector3(-h.X, -h.Y, -h.Z), center + new Vector3(h.X, -h.Y, -h.Z),
            center + new Vector3(h.X, h.Y, -h.Z), center + new Vector3(-h.X, h.Y, -h.Z),
            center + new Vector3(-h.X, -h.Y, h.Z), center + new Vector3(h.X, -h.Y, h.Z),
            center + new Vector3(h.X, h.Y, h.Z), center + new Vector3(-h.X, h.Y, h.Z),
        ];
        Quad(p[0], p[3], p[2], p[1]); // back (-z)
        Quad(p[5], p[6], p[7], p[4]); // front (+z)
        Quad(p[4], p[7], p[3], p[0]); // left
        Quad(p[1], p[2], p[6], p[5]); // right
        Quad(p[3], p[7], p[6], p[2]); // top
        Quad(p[4], p[0], p[1], p[5]); // bottom
    }

    /// <summary>A flat rectangle facing up at height <paramref name="y"/>.</summary>
    public void Floor(Vector3 center, Vector2 size)
    {
        var h = size / 2;
        Quad(center + new Vector3(-h.X, 0, -h.Y), center + new Vector3(-h.X, 0, h.Y),
            center + new Vector3(h.X, 0, h.Y), center + new Vector3(h.X, 0, -h.Y));
    }

    /// <summary>An upright cylinder (or a cone, with different radii) standing on <paramref name="bottom"/>.</summary>
    public void Cylinder(Vector3 bottom, float radiusBottom, float radiusTop, float height, int sides = 10, bool caps = true)
    {
        var top = bottom + new Vector3(0, height, 0);
        for (var i = 0; i < sides; i++)
        {
            var a0 = i * MathF.Tau / sides;
            var a1 = (i + 1) * MathF.Tau / sides;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            var b0 = bottom + d0 * radiusBottom;
            var b1 = bottom + d1 * radiusBottom;
            var t0 = top + d0 * radiusTop;
            var t1 = top + d1 * radiusTop;
            if (Smooth)
            {
                var slope = (radiusBottom - radiusTop) / MathF.Max(height, 1e-4f);
                var n0 = Vector3.Normalize(d0 + new Vector3(0, slope, 0));
                var n1 = Vector3.Normalize(d1 + new Vector3(0, slope, 0));
                SmoothQuad(b0, n0, b1, n1, t1, n1, t0, n0);
            }
            else Quad(b0, b1, t1, t0);
            if (caps)
            {
                if (radiusTop > 0) Triangle(top, t0, t1);
                if (radiusBottom > 0) Triangle(bottom, b1, b0);
            }
        }
    }

    void SmoothQuad(Vector3 a, Vector3 na, Vector3 b, Vector3 nb, Vector3 c, Vector3 nc, Vector3 d, Vector3 nd)
    {
        var ia = AddVertex(a, na);
        var ib = AddVertex(b, nb);
        var ic = AddVertex(c, nc);
        var id = AddVertex(d, nd);
        indices.AddRange([ia, ib, ic, ia, ic, id]);
    }

    /// <summary>A low-poly ellipsoid: a sphere of <paramref name="radii"/> with the given rings and segments.</summary>
    public void Sphere(Vector3 center, Vector3 radii, int rings = 6, int segments = 10)
    {
        for (var r = 0; r < rings; r++)
        {
            var p0 = MathF.PI * r / rings;
            var p1 = MathF.PI * (r + 1) / rings;
            for (var s = 0; s < segments; s++)
            {
                var a0 = MathF.Tau * s / segments;
                var a1 = MathF.Tau * (s + 1) / segments;
                var n00 = Direction(p0, a0);
                var n01 = Direction(p0, a1);
                var n10 = Direction(p1, a0);
                var n11 = Direction(p1, a1);
                Vector3 P(Vector3 n) => center + n * radii;
                if (Smooth)
                {
                    Vector3 N(Vector3 n) => Vector3.Normalize(n / radii);
                    if (r > 0) SmoothTriangle(P(n00), N(n00), P(n11), N(n11), P(n01), N(n01));
                    if (r < rings - 1) SmoothTriangle(P(n00), N(n00), P(n10), N(n10), P(n11), N(n11));
                }
                else
                {
                    if (r > 0) Triangle(P(n00), P(n11), P(n01));
                    if (r < rings - 1) Triangle(P(n00), P(n10), P(n11));
                }
            }
        }
    }

    void SmoothTriangle(Vector3 a, Vector3 na, Vector3 b, Vector3 nb, Vector3 c, Vector3 nc)
    {
        indices.Add(AddVertex(a, na));
        indices.Add(AddVertex(b, nb));
        indices.Add(AddVertex(c, nc));
    }

    // From the top pole (polar 0) down; azimuth 0 faces +z.
    static Vector3 Direction(float polar, float azimuth) =>
        new(MathF.Sin(polar) * MathF.Sin(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(azimuth));

    /// <summary>A flat disc facing up, as a rug or a shadow blob.</summary>
    public void Disc(Vector3 center, float radius, int sides = 16)
    {
        for (var i = 0; i < sides; i++)
        {
            var a0 = i * MathF.Tau / sides;
            var a1 = (i + 1) * MathF.Tau / sides;
            Triangle(center, center + new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0)) * radius,
                center + new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1)) * radius);
        }
    }

    /// <summary>Runs <paramref name="shapes"/> with a transform and colour, then restores both.</summary>
    public void With(Matrix4x4 transform, Colour colour, Action shapes)
    {
        var (oldTransform, oldColour) = (Transform, Colour);
        Transform = transform * oldTransform;
        Colour = colour;
        shapes();
        (Transform, Colour) = (oldTransform, oldColour);
    }

    public Mesh Build(string name, bool skinned = false) => new(name, [.. positions], [.. normals], [.. colours], [.. indices])
    {
        BoneIndices = skinned ? [.. boneIndices] : null,
        BoneWeights = skinned ? [.. boneWeights] : null,
    };
}
