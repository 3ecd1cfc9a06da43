/*
 * Builds small beach props by adding primitive shapes to the caller's MeshBuilder, each prop laid
 * out around the origin with y = 0 as its ground. The class holds no state of its own, but the
 * builder's current colour carries over from call to call. Block, Post, Cone and Blob set that
 * colour themselves, while a bare Cylinder takes whatever was set last, so the order of the calls
 * matters.
 */
using System.Numerics;
using Nuzzleby.Engine.Graphics;
using static Nuzzleby.Content.SceneColours;

namespace Nuzzleby.Content.Props;

/// <summary>What a day on the sand leaves about: a castle, a bucket and spade, a cool box, shells and starfish.</summary>
static class Seaside
{
    public static void Sandcastle(MeshBuilder b)
    {
        var sand = Sand.Scale(0.93f);
        b.Block(sand, new Vector3(0, 0.14f, 0), new Vector3(0.8f, 0.28f, 0.6f), 0.05f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.32f, -0.22f), (0.32f, -0.22f), (-0.32f, 0.22f), (0.32f, 0.22f)])
        {
            // Set anew on each pass, because Cone leaves its own shade behind and the next tower
            // would take it.
            b.Colour = sand;
            b.Cylinder(new Vector3(x, 0, z), 0.13f, 0.11f, 0.46f, 8);
            b.Cone(sand.Scale(0.96f), new Vector3(x, 0.46f, z), 0.13f, 0.14f, 8);
        }
        b.Colour = sand;
        // Starts at 0.28, the top of the base block, and ends at 0.58, where the flagpole stands.
        b.Cylinder(new Vector3(0, 0.28f, 0), 0.18f, 0.15f, 0.3f, 8);
        b.Post(Paper, new Vector3(0, 0.58f, 0), 0.012f, 0.3f, 4);
        b.Block(Rose, new Vector3(0.07f, 0.82f, 0), new Vector3(0.13f, 0.08f, 0.01f), 0.005f);
        // The wall's face is at z = -0.3; a door 0.02 thick centred on -0.31 rests its back
        // exactly against it.
        b.Block(WoodDark.Mix(Sand, 0.5f), new Vector3(0, 0.1f, -0.31f), new Vector3(0.16f, 0.2f, 0.02f), 0.01f);
    }

    public static void BucketAndSpade(MeshBuilder b)
    {
        b.Colour = Gold;
        b.Cylinder(Vector3.Zero, 0.13f, 0.17f, 0.28f, 10);
        b.Colour = GoldDeep;
        b.Cylinder(new Vector3(0, 0.27f, 0), 0.175f, 0.18f, 0.03f, 10);
        // The rotation comes first, so the spade tips about 69 degrees around its own origin
        // before moving beside the bucket.
        b.With(Matrix4x4.CreateRotationZ(1.2f) * Matrix4x4.CreateTranslation(0.35f, 0.03f, 0.05f), Mint, () =>
        {
            b.RoundedBox(new Vector3(0, 0.18f, 0), new Vector3(0.04f, 0.36f, 0.04f), 0.01f);
            b.RoundedBox(new Vector3(0, -0.02f, 0), new Vector3(0.14f, 0.1f, 0.02f), 0.01f);
        });
    }

    public static void CoolBox(MeshBuilder b)
    {
        b.Block(Sky, new Vector3(0, 0.18f, 0), new Vector3(0.6f, 0.36f, 0.4f), 0.04f);
        b.Block(Paper, new Vector3(0, 0.39f, 0), new Vector3(0.64f, 0.08f, 0.44f), 0.03f);
        b.Block(SkyDeep, new Vector3(0, 0.46f, 0), new Vector3(0.34f, 0.05f, 0.06f), 0.02f);
    }

    /// <summary>Two starfish and a few shells scattered over a square metre.</summary>
    public static void Shells(MeshBuilder b)
    {
        foreach (var (x, z, colour) in (ReadOnlySpan<(float, float, Engine.Mathematics.Colour)>)[(-0.3f, 0.2f, Coral), (0.35f, -0.25f, Gold)])
            for (var i = 0; i < 5; i++)
            {
                // Arms are 72 degrees apart; each spans -0.01 to 0.15 from the centre, so all five
                // meet there.
                var a = i * MathF.Tau / 5;
                b.With(Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(x, 0.02f, z), colour, () =>
                    b.Sphere(new Vector3(0, 0, 0.07f), new Vector3(0.035f, 0.02f, 0.08f), 3, 5));
            }
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(0.1f, 0.4f), (-0.4f, -0.3f), (0.45f, 0.2f)])
            b.Blob(Blush, new Vector3(x, 0.02f, z), new Vector3(0.06f, 0.03f, 0.05f));
    }
}
