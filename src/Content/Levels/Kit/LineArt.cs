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

    /// <summary>A flat ring in the xy plane facing -z, for where an arc lands or a path starts; its see-through look draws both sides.</summary>
    public static Mesh Ring => Meshes.Get("line ring", b =>
    {
        b.Colour = Colour.White;
        const int sides = 48;
        const float inner = 0.18f, outer = 0.26f;
        for (var i = 0; i < sides; i++)
        {
            var a0 = i * MathF.Tau / sides;
            var a1 = (i + 1) * MathF.Tau / sides;
            var (c0, s0, c1, s1) = (MathF.Cos(a0), MathF.Sin(a0), MathF.Cos(a1), MathF.Sin(a1));
            var p = new[] { new Vector3(c0 * inner, s0 * inner, 0), new Vector3(c0 * outer, s0 * outer, 0), new Vector3(c1 * outer, s1 * outer, 0), new Vector3(c1 * inner, s1 * inner, 0) };
            b.Quad(p[3], p[2], p[1], p[0]);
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
