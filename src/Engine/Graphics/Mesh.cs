using System.Numerics;
using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Engine.Graphics;

/// <summary>
/// Triangles with a colour per vertex, in a node's own space. A vertex of a flat face has a zero normal: triangles
/// share their corners, and the renderer lights each face by its own slope. A skinned mesh also names, per vertex,
/// up to four bones and their weights.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Colour[] colours, int[] indices)
    {
        if (normals.Length != positions.Length || colours.Length != positions.Length)
            throw new ArgumentException($"mesh {name}: positions, normals and colours differ in length");
        Name = name;
        Positions = positions;
        Normals = normals;
        Colours = colours;
        Indices = indices;
        Bounds = Bounds.Of(positions);
    }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Colour[] Colours { get; }

    public int[] Indices { get; }

    /// <summary>Per vertex, where it samples the material's texture (0,0 top left, 1,1 bottom right); null when untextured.</summary>
    public Vector2[]? Uvs { get; init; }

    /// <summary>Per vertex, four bone indices into the skin's bone list; null for a rigid mesh.</summary>
    public Vector4[]? BoneIndices { get; init; }

    /// <summary>Per vertex, the four bones' weights, summing to 1.</summary>
    public Vector4[]? BoneWeights { get; init; }

    public Bounds Bounds { get; private set; }

    public int TriangleCount => Indices.Length / 3;

    Lazy<Mesh>? far;

    /// <summary>
    /// The same thing cut more coarsely, drawn in its place where it is small on screen; null when there is none.
    /// It is made when first asked for, so a run that draws nothing never makes it.
    /// </summary>
    public Mesh? Far => far?.Value;

    /// <summary>Gives the mesh its coarser copy, made by <paramref name="make"/> on first use.</summary>
    public void CoarserFrom(Func<Mesh> make) => far = new Lazy<Mesh>(make);

    /// <summary>Raised when the vertices were changed in place, so the renderer uploads them again.</summary>
    public int Version { get; private set; }

    /// <summary>Says the vertices were changed in place: the renderer uploads them again, and views see the new bounds.</summary>
    public void MarkChanged()
    {
        Version++;
        Bounds = Bounds.Of(Positions);
    }

    public override string ToString() => $"{Name} ({TriangleCount} triangles)";
}

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        if (points.Length == 0) return default;
        var min = points[0];
        var max = points[0];
        foreach (var point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }
        return new Bounds(min, max);
    }

    public Bounds Encapsulate(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box around this one carried through <paramref name="transform"/>.</summary>
    public Bounds Transformed(Matrix4x4 transform)
    {
        var centre = Vector3.Transform(Center, transform);
        var half = Size / 2;
        var extent = new Vector3(
            MathF.Abs(transform.M11) * half.X + MathF.Abs(transform.M21) * half.Y + MathF.Abs(transform.M31) * half.Z,
            MathF.Abs(transform.M12) * half.X + MathF.Abs(transform.M22) * half.Y + MathF.Abs(transform.M32) * half.Z,
            MathF.Abs(transform.M13) * half.X + MathF.Abs(transform.M23) * half.Y + MathF.Abs(transform.M33) * half.Z);
        return new Bounds(centre - extent, centre + extent);
    }

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z && point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;
}
