/*
 * Supplies the meshes and materials of a lens. Both meshes are fetched from Meshes by name on each
 * access, so their build code runs only on the first. Ring, handle and glass are built round the
 * origin in the XY plane and scaled by Radius, which keeps them fitted together, though the tube
 * thicknesses are fixed.
 */
using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Content.Levels.Puzzles;

/// <summary>The x-ray lens: a gold ring with a handle, and a pale glass, both in the plane facing the camera.</summary>
static class LensLook
{
    public const float Radius = 0.16f;

    static readonly Material Ring = new() { Name = "lens ring", Rim = 0.1f, CastShadows = false };

    public static readonly Material GlassMaterial = new()
    {
        Name = "lens glass",
        Unlit = true,
        Blend = BlendMode.Transparent,
        CastShadows = false,
        ReceiveShadows = false,
        Tint = Colour.Hex("#92E0FF").WithAlpha(0.22f),
    };

    public static Mesh RingMesh => Meshes.Get("xray lens ring", b =>
    {
        b.Colour = SceneColours.Gold;
        const int sides = 24;
        for (var i = 0; i < sides; i++)
        {
            var a0 = i * MathF.Tau / sides;
            var a1 = (i + 1) * MathF.Tau / sides;
            // Each side spans 15 degrees; the last, i = 23, ends at 360, where the first began, so
            // the ring closes.
            b.Capsule(new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0) * Radius, new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0) * Radius, 0.014f, 0.014f, 6);
        }
        b.Colour = Colour.Hex("#DB8214");
        // The direction (0.7, -0.7) is about one unit long, so the handle runs diagonally from
        // about 1.04 to 2.08 radii out.
        b.Capsule(new Vector3(0.7f, -0.7f, 0) * Radius * 1.05f, new Vector3(0.7f, -0.7f, 0) * Radius * 2.1f, 0.02f, 0.024f, 8);
    });

    public static Mesh GlassMesh => Meshes.Get("xray lens glass", b => b.Sphere(Vector3.Zero, new Vector3(Radius, Radius, 0.004f), 4, 24));

    public static Material RingMaterial => Ring;
}
