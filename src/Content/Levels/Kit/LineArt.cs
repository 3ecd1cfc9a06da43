using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using SkiaSharp;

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

    static Mesh? flowSegment;
    static Texture? dashes;

    /// <summary>
    /// A ribbon along z from 0 to 1, one unit wide, in two crossed planes so it shows from any side, with its
    /// picture running along it: for lines whose picture flows.
    /// </summary>
    public static Mesh FlowSegment => flowSegment ??= new Mesh("line flow segment",
        [new(-0.5f, 0, 0), new(0.5f, 0, 0), new(0.5f, 0, 1), new(-0.5f, 0, 1), new(0, -0.5f, 0), new(0, 0.5f, 0), new(0, 0.5f, 1), new(0, -0.5f, 1)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitX, Vector3.UnitX, Vector3.UnitX, Vector3.UnitX],
        [.. Enumerable.Repeat(Colour.White, 8)],
        [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7])
    {
        Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0), new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
    };

    /// <summary>A rounded dash and a gap, left to right, that repeat along a flowing line.</summary>
    static Texture Dashes => dashes ??= Texture.Paint("line dashes", 64, 16, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawRoundRect(new SKRect(4, 3, 38, 13), 5, 5, paint);
    });

    /// <summary>A glowing line of dashes that flow along it as its texture offset moves.</summary>
    public static Material FlowingDashes(string hex, float alpha = 0.9f) => Glow(hex, alpha) with { Name = "line dashes " + hex, Texture = Dashes, DoubleSided = true };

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
