using System.Numerics;
using Nuzzleby.Engine.Graphics;
using static Nuzzleby.Content.SceneColours;

namespace Nuzzleby.Content.Props;

/// <summary>What lies about where presents are wrapped: a mat to work on, rolls of paper, a gift bag, a ribbon spool.</summary>
static class Wrapping
{
    /// <summary>A square mat with a stitched border, 3 by 2.4 metres, flatter than a rug so the two can overlap.</summary>
    public static void Mat(MeshBuilder b)
    {
        b.Block(Rose.Mix(Cream, 0.35f), new Vector3(0, 0.006f, 0), new Vector3(3, 0.012f, 2.4f), 0.004f);
        b.Block(Cream, new Vector3(0, 0.008f, 0), new Vector3(2.6f, 0.012f, 2.0f), 0.004f);
        b.Colour = Rose;
        for (var i = 0; i < 13; i++)
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                b.Box(new Vector3(-1.2f + i * 0.2f, 0.0145f, side * 1.1f), new Vector3(0.1f, 0.002f, 0.025f));
    }

    /// <summary>Two rolls of paper lying side by side, one with a loose end unrolled.</summary>
    public static void PaperRolls(MeshBuilder b)
    {
        b.Roll(Mint, new Vector3(0, 0.08f, 0), 0.08f, 0.9f, 10);
        b.Roll(Violet, new Vector3(0.05f, 0.08f, 0.2f), 0.08f, 0.8f, 10);
        b.Block(Violet, new Vector3(0.05f, 0.004f, 0.5f), new Vector3(0.8f, 0.008f, 0.5f), 0.002f);
        b.Block(Gold, new Vector3(0.05f, 0.009f, 0.5f), new Vector3(0.8f, 0.002f, 0.05f), 0.001f);
    }

    public static void GiftBag(MeshBuilder b)
    {
        b.Block(Gold, new Vector3(0, 0.24f, 0), new Vector3(0.4f, 0.48f, 0.24f), 0.03f);
        b.Block(Rose, new Vector3(0, 0.26f, -0.125f), new Vector3(0.16f, 0.16f, 0.01f), 0.01f);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            b.Capsule(new Vector3(side * 0.1f, 0.48f, 0), new Vector3(side * 0.06f, 0.62f, 0), 0.012f, 0.012f, 5);
        b.Capsule(new Vector3(-0.06f, 0.62f, 0), new Vector3(0.06f, 0.62f, 0), 0.012f, 0.012f, 5);
        b.Blob(Blush, new Vector3(0.05f, 0.52f, 0.02f), new Vector3(0.12f, 0.06f, 0.08f));
    }

    public static void RibbonSpool(MeshBuilder b)
    {
        b.Colour = Paper;
        b.Cylinder(Vector3.Zero, 0.12f, 0.12f, 0.02f, 14);
        b.Cylinder(new Vector3(0, 0.1f, 0), 0.12f, 0.12f, 0.02f, 14);
        b.Colour = RoseDeep;
        b.Cylinder(new Vector3(0, 0.02f, 0), 0.1f, 0.1f, 0.08f, 14);
        b.Block(RoseDeep, new Vector3(0.25f, 0.004f, -0.05f), new Vector3(0.3f, 0.008f, 0.04f), 0.002f);
    }
}
