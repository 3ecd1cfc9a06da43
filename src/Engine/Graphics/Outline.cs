using System.Numerics;
using System.Runtime.CompilerServices;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Graphics;

/// <summary>
/// A coloured outline around the mesh on its node, of a width that can be animated. It is drawn as an inverted hull:
/// a grown copy of the mesh whose triangles face inward, so only the rim that sticks out past the silhouette shows.
/// </summary>
public sealed class Outline : Component, ILateUpdatable
{
    // A width of 1 grows the hull by a centimetre on every side.
    const float Metres = 0.01f;

    static readonly ConditionalWeakTable<Mesh, Mesh> hulls = new();

    static readonly Material HullMaterial = new() { Name = "outline", Unlit = true, CastShadows = false, ReceiveShadows = false };

    MeshRenderer? hull;

    public Colour Colour { get; set; } = Colour.Hex("#25C486");

    /// <summary>How far the outline reaches past the mesh; 0 hides it.</summary>
    public float Width { get; set; }

    protected internal override void Awake()
    {
        var source = Node.GetComponent<MeshRenderer>();
        if (source?.Mesh is null) return;
        // A copied node brings its hull along.
        var child = Node.Find("Outline") ?? Node.AddChild("Outline");
        hull = child.GetComponent<MeshRenderer>() ?? child.AddComponent(new MeshRenderer { Mesh = HullOf(source.Mesh), Material = HullMaterial, Enabled = false });
    }

    public void LateUpdate()
    {
        if (hull?.Mesh is not { } mesh || hull.IsDestroyed) return;
        hull.Enabled = Width > 0.01f;
        if (!hull.Enabled) return;
        var size = Vector3.Max(mesh.Bounds.Size, new Vector3(0.01f));
        var grow = Vector3.One + new Vector3(2 * Width * Metres) / size;
        var centre = mesh.Bounds.Center;
        // Grown about the mesh's middle, so the rim is even all round.
        hull.Node.LocalScale = grow;
        hull.Node.LocalPosition = centre - centre * grow;
        hull.Tint = Colour;
    }

    protected internal override Component Copy()
    {
        var copy = (Outline)base.Copy();
        copy.hull = null;
        return copy;
    }

    /// <summary>The mesh turned inside out: the same triangles wound the other way, white, facing inward.</summary>
    public static Mesh HullOf(Mesh mesh) => hulls.GetValue(mesh, static m =>
    {
        var indices = new int[m.Indices.Length];
        for (var i = 0; i < indices.Length; i += 3)
        {
            indices[i] = m.Indices[i];
            indices[i + 1] = m.Indices[i + 2];
            indices[i + 2] = m.Indices[i + 1];
        }
        var normals = new Vector3[m.Normals.Length];
        for (var i = 0; i < normals.Length; i++) normals[i] = -m.Normals[i];
        var colours = new Colour[m.Positions.Length];
        Array.Fill(colours, Colour.White);
        return new Mesh(m.Name + " hull", m.Positions, normals, colours, indices);
    });
}
