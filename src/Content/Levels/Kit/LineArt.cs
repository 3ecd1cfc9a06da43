using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>The meshes and looks of drawn lines, dots and marks on the stages.</summary>
static class LineArt
{
    /// <summary>A rounded bar one unit thick along z from 0 to 1, for line pieces.</summary>
    public static Mesh Segment => Meshes.Get("line segment", b =>
    {
        b.Colour = Colour.White;
        b.Box(new Vector3(0, 0, 0.5f), new Vector3(1, 1, 1));
    });

    public static Mesh Dot => Meshes.Get("line dot", b =>
    {
        b.Colour = Colour.White;
        b.Sphere(Vector3.Zero, new Vector3(0.06f), 4, 8);
    });

    /// <summary>A flat ring facing +z, for where an arc lands.</summary>
    public static Mesh Ring => Meshes.Get("line ring", b =>
    {
        b.Colour = Colour.White;
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.Tau / 16;
            b.Box(new Vector3(MathF.Cos(a) * 0.22f, MathF.Sin(a) * 0.22f, 0), new Vector3(0.09f, 0.09f, 0.02f));
        }
    });

    public static Material Glow(string hex, float alpha = 0.9f) => new()
    {
        Name = "line " + hex,
        Unlit = true,
        Blend = BlendMode.Transparent,
        CastShadows = false,
        ReceiveShadows = false,
        Tint = Colour.Hex(hex).WithAlpha(alpha),
    };
}
