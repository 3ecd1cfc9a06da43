using System.Numerics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Graphics;

/// <summary>Draws a mesh at its node with a material.</summary>
public class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = Material.Default;

    /// <summary>Multiplies the material's tint, for fades and flashes without a new material.</summary>
    public Mathematics.Colour Tint { get; set; } = Mathematics.Colour.White;

    /// <summary>Draw order among transparent things at the same depth; higher draws later.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// Shifts the material's picture along the mesh's texture coordinates; once off zero the picture repeats, so a
    /// growing offset scrolls it.
    /// </summary>
    public Vector2 TextureOffset { get; set; }

    protected internal override void OnEnable() => World.Graphics.Add(this);

    protected internal override void OnDisable() => World.Graphics.Remove(this);

    /// <summary>The matrix from mesh space to the world.</summary>
    public virtual Matrix4x4 WorldMatrix => Node.LocalToWorld;

    /// <summary>A box in the world that holds all the mesh draws, for leaving it out of views it is not in.</summary>
    public virtual Bounds WorldBounds => Mesh?.Bounds.Transformed(WorldMatrix) ?? default;

    /// <summary>For a skinned mesh, per bone the matrix from mesh space to the world; empty for a rigid one.</summary>
    public virtual ReadOnlySpan<Matrix4x4> BoneMatrices => [];
}
