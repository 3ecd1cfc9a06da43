using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Engine.Graphics;

public enum BlendMode
{
    Opaque,

    /// <summary>Drawn after the opaque world, back to front, mixed by alpha.</summary>
    Transparent,

    /// <summary>Adds light: glows, sparkles.</summary>
    Additive,
}

/// <summary>How a mesh is lit and coloured. Vertex colours are multiplied by <see cref="Tint"/>.</summary>
public sealed record Material
{
    public string Name { get; init; } = "default";

    public Colour Tint { get; init; } = Colour.White;

    public BlendMode Blend { get; init; } = BlendMode.Opaque;

    /// <summary>Ignores lights: signals, cones, effects.</summary>
    public bool Unlit { get; init; }

    /// <summary>A darker rim around the silhouette, as the people wear.</summary>
    public float Rim { get; init; }

    public bool CastShadows { get; init; } = true;

    public bool ReceiveShadows { get; init; } = true;

    public bool DoubleSided { get; init; }

    /// <summary>Drawn over everything else in the world, ignoring depth (markers above heads).</summary>
    public bool Overlay { get; init; }

    /// <summary>
    /// A see-through surface that covers each point of the screen once: where two such surfaces lie over each other
    /// on one level (the watchers' fans on a floor), the second does not darken what the first drew.
    /// </summary>
    public bool Merged { get; init; }

    /// <summary>An optional picture, sampled with the mesh's texture coordinates.</summary>
    public Texture? Texture { get; init; }

    public static readonly Material Default = new();

    public static readonly Material Skin = new() { Name = "skin", Rim = 0.35f };

    public static readonly Material Glow = new() { Name = "glow", Unlit = true, Blend = BlendMode.Transparent, CastShadows = false, ReceiveShadows = false };
}
