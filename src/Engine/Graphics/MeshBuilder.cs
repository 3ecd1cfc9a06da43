using System.Numerics;
using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Engine.Graphics;

/// <summary>
/// Builds low-poly meshes from shapes. Each shape goes in through the current <see cref="Transform"/> and
/// <see cref="Colour"/>; faces are flat-shaded (each triangle its own normal) unless <see cref="Smooth"/> is set.
/// Corners that land on the same place with the same colour and bones are one vertex, shared by every triangle
/// that meets there: the renderer's cost is its vertices, and a flat face takes its normal from the screen.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// What a mesh is gathered in. Each thread keeps the lists of the last mesh it built and hands them to the next
    /// builder, so building people in play (a far copy, a new face in the crowd) does not grow them from nothing again.
    /// </summary>
    sealed class Lists
    {
        [ThreadStatic] static Lists? spare;

        public readonly Dictionary<VertexKey, int> Welded = [];
        public readonly List<Vector3> Positions = [];
        public readonly List<Vector3> Normals = [];
        public readonly List<Colour> Colours = [];
        public readonly List<int> Indices = [];
        public readonly List<Vector4> BoneIndices = [];
        public readonly List<Vector4> BoneWeights = [];

        public static Lists Take()
        {
            var lists = spare ?? new Lists();
            spare = null;
            return lists;
        }

        public static void Give(Lists lists)
        {
            lists.Clear();
            spare = lists;
        }

        public void Clear()
        {
            Welded.Clear();
            Positions.Clear();
            Normals.Clear();
            Colours.Clear();
            Indices.Clear();
            BoneIndices.Clear();
            BoneWeights.Clear();
        }
    }

    Lists? lists;

    Lists Store => lists ??= Lists.Take();

    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Shares normals across a shape's faces for round things (heads, bodies).</summary>
    public bool Smooth { get; set; }

    /// <summary>The bone the next vertices follow, fully; -1 for none.</summary>
    public int Bone { get; set; } = -1;

    /// <summary>When set, picks each vertex's bones from where it lands, in place of <see cref="Bone"/>: for bends at joints.</summary>
    public Func<Vector3, SkinWeights>? Skinning { get; set; }

    /// <summary>
    /// When set, bends space for the next shapes (a swell on a chest, a bulge on a belly) without a seam: each
    /// vertex moves through it before <see cref="Transform"/>, and its normal turns with the bend.
    /// </summary>
    public Func<Vector3, Vector3>? Warp { get; set; }

    /// <summary>
    /// How finely round shapes are cut, 1 as written; a mesh seen from far is built again at a lower detail,
    /// each shape keeping at least a few sides.
    /// </summary>
    public float Detail { get; set; } = 1;

    public int VertexCount => Store.Positions.Count;

    int Cut(int count, int least) => Detail >= 1 ? count : Math.Max(least, (int)MathF.Round(count * Detail));

    /// <summary>A vertex with <paramref name="normal"/>, or with none for a flat face (the renderer takes the face's own).</summary>
    int AddVertex(Vector3 position, Vector3 normal, bool flat)
    {
        if (Warp is { } warp) (position, normal) = Bend(warp, position, normal);
        var placed = Vector3.Transform(position, Transform);
        var turned = flat ? Vector3.Zero : Vector3.Normalize(Vector3.TransformNormal(normal, Transform));
        var skin = Skinning?.Invoke(placed) ?? SkinWeights.One(Math.Max(0, Bone));
        var key = new VertexKey(Snap(placed, 1e5f), Snap(turned, 1e4f), Colour, skin);
        var store = Store;
        if (store.Welded.TryGetValue(key, out var index)) return index;
        store.Positions.Add(placed);
        store.Normals.Add(turned);
        store.Colours.Add(Colour);
        store.BoneIndices.Add(skin.Indices);
        store.BoneWeights.Add(skin.Weights);
        store.Welded[key] = store.Positions.Count - 1;
        return store.Positions.Count - 1;
    }

    // Within ten micrometres is one place: a ring's last corner, a full turn round, lands a rounding error off its first.
    static (int, int, int) Snap(Vector3 v, float scale) => ((int)MathF.Round(v.X * scale), (int)MathF.Round(v.Y * scale), (int)MathF.Round(v.Z * scale));

    readonly record struct VertexKey((int, int, int) Position, (int, int, int) Normal, Colour Colour, SkinWeights Skin);

    /// <summary>A point through the warp, and its normal through the warp's inverse transpose, measured a millimetre around.</summary>
    static (Vector3, Vector3) Bend(Func<Vector3, Vector3> warp, Vector3 position, Vector3 normal)
    {
        const float h = 1e-3f;
        var moved = warp(position);
        var dx = (warp(position + new Vector3(h, 0, 0)) - moved) / h;
        var dy = (warp(position + new Vector3(0, h, 0)) - moved) / h;
        var dz = (warp(position + new Vector3(0, 0, h)) - moved) / h;
        var jacobian = new Matrix4x4(dx.X, dx.Y, dx.Z, 0, dy.X, dy.Y, dy.Z, 0, dz.X, dz.Y, dz.Z, 0, 0, 0, 0, 1);
        if (!Matrix4x4.Invert(jacobian, out var inverse)) return (moved, normal);
        // Row vectors: the normal goes through the inverse's transpose, i.e. inverse times n as a column.
        var bent = new Vector3(
            inverse.M11 * normal.X + inverse.M12 * normal.Y + inverse.M13 * normal.Z,
            inverse.M21 * normal.X + inverse.M22 * normal.Y + inverse.M23 * normal.Z,
            inverse.M31 * normal.X + inverse.M32 * normal.Y + inverse.M33 * normal.Z);
        return (moved, bent.LengthSquared() > 1e-12f ? Vector3.Normalize(bent) : normal);
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        // Clockwise seen from the front, as the left-handed world has it.
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var ia = AddVertex(a, normal, flat: true);
        var ib = AddVertex(b, normal, flat: true);
        var ic = AddVertex(c, normal, flat: true);
        // A sliver that welding closed up draws nothing.
        if (ia == ib || ib == ic || ia == ic) return;
        var triangle = Store.Indices;
        triangle.Add(ia);
        triangle.Add(ib);
        triangle.Add(ic);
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
        sides = Cut(sides, 5);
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
        var ia = AddVertex(a, na, flat: false);
        var ib = AddVertex(b, nb, flat: false);
        var ic = AddVertex(c, nc, flat: false);
        var id = AddVertex(d, nd, flat: false);
        var quad = Store.Indices;
        quad.Add(ia);
        quad.Add(ib);
        quad.Add(ic);
        quad.Add(ia);
        quad.Add(ic);
        quad.Add(id);
    }

    /// <summary>A low-poly ellipsoid: a sphere of <paramref name="radii"/> with the given rings and segments.</summary>
    public void Sphere(Vector3 center, Vector3 radii, int rings = 6, int segments = 10)
    {
        rings = Cut(rings, 3);
        segments = Cut(segments, 5);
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
        Store.Indices.Add(AddVertex(a, na, flat: false));
        Store.Indices.Add(AddVertex(b, nb, flat: false));
        Store.Indices.Add(AddVertex(c, nc, flat: false));
    }

    // From the top pole (polar 0) down; azimuth 0 faces +z.
    static Vector3 Direction(float polar, float azimuth) =>
        new(MathF.Sin(polar) * MathF.Sin(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(azimuth));

    /// <summary>
    /// A round solid turned about the line from <paramref name="from"/> to <paramref name="to"/>: each profile
    /// point is (fraction along the line, radius). <paramref name="squash"/> scales the cross-section sideways (x)
    /// and front to back (y), for bodies wider than deep. Ends with radius 0 close the shape.
    /// </summary>
    public void Lathe(Vector3 from, Vector3 to, ReadOnlySpan<Vector2> points, int sides = 10, Vector2? squash = null)
    {
        var profile = points.ToArray();
        sides = Cut(sides, 5);
        var axis = to - from;
        var length = axis.Length();
        if (length < 1e-6f || profile.Length < 2) return;
        var d = axis / length;
        var front = Vector3.UnitZ - d * Vector3.Dot(d, Vector3.UnitZ);
        if (front.LengthSquared() < 1e-4f) front = -Vector3.UnitY - d * Vector3.Dot(d, -Vector3.UnitY);
        front = Vector3.Normalize(front);
        var side = Vector3.Normalize(Vector3.Cross(d, front));
        var s = squash ?? Vector2.One;
        Vector3 Ring(int p, float angle) =>
            from + d * (profile[p].X * length) + (side * (MathF.Sin(angle) * s.X) + front * (MathF.Cos(angle) * s.Y)) * profile[p].Y;
        Vector3 Normal(int p, float angle)
        {
            var previous = profile[Math.Max(0, p - 1)];
            var next = profile[Math.Min(profile.Length - 1, p + 1)];
            var slope = (next.Y - previous.Y) / MathF.Max((next.X - previous.X) * length, 1e-5f);
            var radial = side * (MathF.Sin(angle) / s.X) + front * (MathF.Cos(angle) / s.Y);
            // A closed end points along the axis.
            if (profile[p].Y < 1e-5f) return p == 0 ? -d : d;
            return Vector3.Normalize(Vector3.Normalize(radial) - d * slope);
        }
        for (var p = 0; p < profile.Length - 1; p++)
        {
            for (var i = 0; i < sides; i++)
            {
                var a0 = i * MathF.Tau / sides;
                var a1 = (i + 1) * MathF.Tau / sides;
                var b0 = Ring(p, a0);
                var b1 = Ring(p, a1);
                var t0 = Ring(p + 1, a0);
                var t1 = Ring(p + 1, a1);
                if (Smooth)
                {
                    if (profile[p].Y > 1e-5f) SmoothTriangle(b0, Normal(p, a0), b1, Normal(p, a1), t1, Normal(p + 1, a1));
                    if (profile[p + 1].Y > 1e-5f) SmoothTriangle(b0, Normal(p, a0), t1, Normal(p + 1, a1), t0, Normal(p + 1, a0));
                }
                else
                {
                    if (profile[p].Y > 1e-5f) Triangle(b0, b1, t1);
                    if (profile[p + 1].Y > 1e-5f) Triangle(b0, t1, t0);
                }
            }
        }
    }

    /// <summary>A rounded rod from <paramref name="from"/> to <paramref name="to"/>, its ends half-spheres, tapering between the radii.</summary>
    public void Capsule(Vector3 from, Vector3 to, float radiusFrom, float radiusTo, int sides = 10, Vector2? squash = null)
    {
        var length = Vector3.Distance(from, to);
        if (length < 1e-6f) return;
        var d = (to - from) / length;
        const int cap = 3;
        Span<Vector2> profile = stackalloc Vector2[cap * 2 + 2];
        var total = length + radiusFrom + radiusTo;
        var start = from - d * radiusFrom;
        for (var i = 0; i <= cap; i++)
        {
            var angle = MathF.PI / 2 * i / cap;
            profile[i] = new((radiusFrom - MathF.Cos(angle) * radiusFrom) / total, MathF.Sin(angle) * radiusFrom);
            profile[cap * 2 + 1 - i] = new((total - radiusTo + MathF.Cos(angle) * radiusTo) / total, MathF.Sin(angle) * radiusTo);
        }
        Lathe(start, to + d * radiusTo, profile, sides, squash);
    }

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

    /// <summary>A box with its edges and corners cut at 45 degrees by <paramref name="bevel"/>: the soft low-poly block.</summary>
    public void RoundedBox(Vector3 center, Vector3 size, float bevel)
    {
        var h = size / 2;
        var r = Math.Clamp(bevel, 0, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.95f);
        // The point of corner (sx, sy, sz) that lies on the face across axis a.
        Vector3 On(int a, float sx, float sy, float sz)
        {
            var p = new Vector3(sx * (h.X - r), sy * (h.Y - r), sz * (h.Z - r));
            if (a == 0) p.X = sx * h.X;
            else if (a == 1) p.Y = sy * h.Y;
            else p.Z = sz * h.Z;
            return center + p;
        }
        Vector3 Corner(int a, float s, float u, float v) => a switch
        {
            0 => new Vector3(s, u, v),
            1 => new Vector3(u, s, v),
            _ => new Vector3(u, v, s),
        };
        for (var a = 0; a < 3; a++)
            for (var s = -1; s <= 1; s += 2)
            {
                var c0 = Corner(a, s, -1, -1);
                var c1 = Corner(a, s, 1, -1);
                var c2 = Corner(a, s, 1, 1);
                var c3 = Corner(a, s, -1, 1);
                OutwardQuad(center, On(a, c0.X, c0.Y, c0.Z), On(a, c1.X, c1.Y, c1.Z), On(a, c2.X, c2.Y, c2.Z), On(a, c3.X, c3.Y, c3.Z));
            }
        if (r <= 0) return;
        for (var a = 0; a < 3; a++)
        {
            var b = (a + 1) % 3;
            var along = 3 - a - b;
            for (var sa = -1; sa <= 1; sa += 2)
                for (var sb = -1; sb <= 1; sb += 2)
                {
                    Vector3 C(float k)
                    {
                        var c = Vector3.Zero;
                        c = Set(c, a, sa);
                        c = Set(c, b, sb);
                        return Set(c, along, k);
                    }
                    var lo = C(-1);
                    var hi = C(1);
                    OutwardQuad(center, On(a, lo.X, lo.Y, lo.Z), On(a, hi.X, hi.Y, hi.Z), On(b, hi.X, hi.Y, hi.Z), On(b, lo.X, lo.Y, lo.Z));
                }
        }
        for (var x = -1; x <= 1; x += 2)
            for (var y = -1; y <= 1; y += 2)
                for (var z = -1; z <= 1; z += 2)
                    OutwardTriangle(center, On(0, x, y, z), On(1, x, y, z), On(2, x, y, z));
    }

    static Vector3 Set(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };

    /// <summary>A triangle wound to face away from <paramref name="inside"/>, whatever order its corners come in.</summary>
    public void OutwardTriangle(Vector3 inside, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(normal, (a + b + c) / 3 - inside) < 0) (b, c) = (c, b);
        Triangle(a, b, c);
    }

    public void OutwardQuad(Vector3 inside, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(normal, (a + b + c + d) / 4 - inside) < 0) (b, d) = (d, b);
        Quad(a, b, c, d);
    }

    /// <summary>A flat heart in the xy plane, facing -z, <paramref name="size"/> across, with some thickness.</summary>
    public void Heart(Vector3 center, float size, float depth = 0.3f, int steps = 14)
    {
        var outline = new Vector3[steps * 2];
        for (var i = 0; i < outline.Length; i++)
        {
            var t = MathF.Tau * i / outline.Length;
            // The classic heart curve, about 34 units wide, scaled to size.
            var x = 16 * MathF.Pow(MathF.Sin(t), 3);
            var y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            outline[i] = new Vector3(x, y + 2, 0) * (size / 34);
        }
        var half = new Vector3(0, 0, depth * size / 2);
        for (var i = 0; i < outline.Length; i++)
        {
            var p0 = center + outline[i];
            var p1 = center + outline[(i + 1) % outline.Length];
            OutwardTriangle(center + half * 4, center - half, p0 - half, p1 - half);
            OutwardTriangle(center - half * 4, center + half, p1 + half, p0 + half);
            OutwardQuad(center, p0 - half, p1 - half, p1 + half, p0 + half);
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

    /// <summary>Starts again, empty, keeping the transform and colour.</summary>
    public void Clear() => lists?.Clear();

    /// <summary>The mesh built so far; the builder starts again empty, keeping its transform and colour.</summary>
    public Mesh Build(string name, bool skinned = false)
    {
        var store = Store;
        var mesh = new Mesh(name, [.. store.Positions], [.. store.Normals], [.. store.Colours], [.. store.Indices])
        {
            BoneIndices = skinned ? [.. store.BoneIndices] : null,
            BoneWeights = skinned ? [.. store.BoneWeights] : null,
        };
        lists = null;
        Lists.Give(store);
        return mesh;
    }
}

/// <summary>Up to four bones that a vertex follows and how much each pulls, the weights summing to 1.</summary>
public readonly record struct SkinWeights(Vector4 Indices, Vector4 Weights)
{
    public static SkinWeights One(int bone) => new(new Vector4(bone, 0, 0, 0), new Vector4(1, 0, 0, 0));

    /// <summary>Between two bones: all of <paramref name="a"/> at t = 0, all of <paramref name="b"/> at t = 1.</summary>
    public static SkinWeights Between(int a, int b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new(new Vector4(a, b, 0, 0), new Vector4(1 - t, t, 0, 0));
    }
}
