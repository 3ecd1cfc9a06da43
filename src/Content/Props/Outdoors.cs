/*
 * Models trees, street furniture, cars, beach things and house fronts by appending coloured shapes
 * to the caller's MeshBuilder. The id table in Props refers to the public methods, either to get a
 * prop's own mesh or to draw it into a bigger one. Cars and buildings differ only in the two
 * colours they pass to CarBody and Facade. Fronts look towards -z, and shapes without a colour
 * argument use b.Colour, so setting it comes before drawing them.
 */
using System.Numerics;
using Nuzzleby.Engine.Graphics;
using static Nuzzleby.Content.SceneColours;

namespace Nuzzleby.Content.Props;

/// <summary>Things that stand outside: trees, lamps, cars, the seaside's umbrella.</summary>
static class Outdoors
{
    public static void Tree(MeshBuilder b)
    {
        b.Colour = WoodDark;
        b.Cylinder(Vector3.Zero, 0.16f, 0.12f, 1.3f, 7);
        // The crown reaches down to y = 0.9 and swallows the top 0.4 of the trunk, so no cut end
        // shows.
        b.Blob(LeafDeep, new Vector3(0, 1.75f, 0), new Vector3(0.95f, 0.85f, 0.95f));
        b.Blob(Leaf, new Vector3(-0.35f, 2.2f, -0.2f), new Vector3(0.6f, 0.55f, 0.6f));
        b.Blob(Leaf, new Vector3(0.4f, 2.05f, -0.25f), new Vector3(0.5f, 0.45f, 0.5f));
        b.Ball(Rose, new Vector3(0.5f, 1.7f, -0.75f), 0.09f, 3, 6);
        b.Ball(Rose, new Vector3(-0.55f, 1.95f, -0.55f), 0.09f, 3, 6);
    }

    public static void Bush(MeshBuilder b)
    {
        // The blob dips 0.07 below the origin, so the bush meets the ground in a wide outline and
        // not at a single point.
        b.Blob(LeafDeep, new Vector3(0, 0.35f, 0), new Vector3(0.65f, 0.42f, 0.5f));
        b.Blob(Leaf, new Vector3(0.3f, 0.5f, -0.1f), new Vector3(0.38f, 0.32f, 0.35f));
        b.Ball(Blush, new Vector3(-0.2f, 0.6f, -0.35f), 0.07f, 3, 6);
        b.Ball(Gold, new Vector3(0.35f, 0.7f, -0.3f), 0.06f, 3, 6);
    }

    public static void StreetLamp(MeshBuilder b)
    {
        b.Colour = Plum;
        b.Cylinder(Vector3.Zero, 0.14f, 0.1f, 0.3f, 8);
        b.Post(Plum, Vector3.Zero, 0.05f, 3.2f, 6);
        b.Block(Plum, new Vector3(0, 3.25f, 0), new Vector3(0.36f, 0.08f, 0.36f), 0.02f);
        b.Block(Gold, new Vector3(0, 3.45f, 0), new Vector3(0.3f, 0.34f, 0.3f), 0.04f);
        // Four sides make the cone a pyramid roof for the square lantern; its base at 3.6 sinks
        // 0.02 into the lantern's top at 3.62.
        b.Cone(Plum, new Vector3(0, 3.6f, 0), 0.26f, 0.22f, 4);
    }

    public static void Car(MeshBuilder b) => CarBody(b, Sky, SkyDeep);

    public static void CarRed(MeshBuilder b) => CarBody(b, Coral, RoseDeep);

    static void CarBody(MeshBuilder b, Engine.Mathematics.Colour body, Engine.Mathematics.Colour trim)
    {
        b.Block(body, new Vector3(0, 0.55f, 0), new Vector3(1.8f, 0.55f, 3.8f), 0.18f);
        b.Block(body, new Vector3(0, 1.05f, 0.25f), new Vector3(1.55f, 0.55f, 2.0f), 0.18f);
        b.Block(Glass, new Vector3(0, 1.08f, -0.72f), new Vector3(1.4f, 0.42f, 0.06f), 0.02f);
        // Side panes reach x = 0.8 while the cabin ends at 0.775, so the glass stands out from the
        // body.
        b.Block(Glass, new Vector3(-0.78f, 1.08f, 0.25f), new Vector3(0.04f, 0.4f, 1.7f), 0.02f);
        b.Block(Glass, new Vector3(0.78f, 1.08f, 0.25f), new Vector3(0.04f, 0.4f, 1.7f), 0.02f);
        b.Block(trim, new Vector3(0, 0.38f, -1.9f), new Vector3(1.7f, 0.18f, 0.1f), 0.04f);
        b.Block(trim, new Vector3(0, 0.38f, 1.9f), new Vector3(1.7f, 0.18f, 0.1f), 0.04f);
        b.Ball(Gold, new Vector3(-0.6f, 0.6f, -1.9f), 0.1f, 3, 6);
        b.Ball(Gold, new Vector3(0.6f, 0.6f, -1.9f), 0.1f, 3, 6);
        foreach (var z in (ReadOnlySpan<float>)[-1.2f, 1.2f])
        {
            // Rolls run towards +x from their start, so the left wheel spans -0.92 to -0.66 and
            // the right one mirrors it from 0.66. Centre height equals radius, which puts the
            // tyres on the ground; the longer hubs stick out 0.03 at both ends.
            b.Roll(Plum, new Vector3(-0.92f, 0.32f, z), 0.32f, 0.26f, 10);
            b.Roll(Plum, new Vector3(0.66f, 0.32f, z), 0.32f, 0.26f, 10);
            b.Roll(Stone, new Vector3(-0.95f, 0.32f, z), 0.14f, 0.32f, 8);
            b.Roll(Stone, new Vector3(0.63f, 0.32f, z), 0.14f, 0.32f, 8);
        }
    }

    public static void Fountain(MeshBuilder b)
    {
        b.Colour = Stone;
        b.Cylinder(Vector3.Zero, 1.3f, 1.3f, 0.45f, 16);
        b.Colour = Sea;
        // The water's top at 0.47 lies 0.02 above the basin's, so it is visible, and its smaller
        // radius leaves a stone rim of 0.18.
        b.Cylinder(new Vector3(0, 0.3f, 0), 1.12f, 1.12f, 0.17f, 16);
        b.Post(Stone, new Vector3(0, 0.4f, 0), 0.14f, 0.8f, 8);
        b.Colour = Stone;
        b.Cylinder(new Vector3(0, 1.15f, 0), 0.45f, 0.5f, 0.15f, 12);
        b.Blob(Glass, new Vector3(0, 1.45f, 0), new Vector3(0.18f, 0.28f, 0.18f));
    }

    public static void Fence(MeshBuilder b)
    {
        for (var i = 0; i < 5; i++) b.Block(Paper, new Vector3(-1 + i * 0.5f, 0.45f, 0), new Vector3(0.12f, 0.9f, 0.06f), 0.03f);
        // The rails sit behind the pickets, overlapping them by 0.01 in depth so that the parts
        // join.
        b.Block(Paper, new Vector3(0, 0.6f, 0.04f), new Vector3(2.3f, 0.08f, 0.04f), 0.01f);
        b.Block(Paper, new Vector3(0, 0.3f, 0.04f), new Vector3(2.3f, 0.08f, 0.04f), 0.01f);
    }

    public static void Umbrella(MeshBuilder b)
    {
        b.Post(Paper, Vector3.Zero, 0.03f, 2.1f, 6);
        for (var i = 0; i < 8; i++)
        {
            var a0 = i * MathF.Tau / 8;
            var a1 = (i + 1) * MathF.Tau / 8;
            b.Colour = i % 2 == 0 ? Rose : Paper;
            var top = new Vector3(0, 2.35f, 0);
            var p0 = new Vector3(MathF.Sin(a0) * 1.3f, 1.85f, MathF.Cos(a0) * 1.3f);
            var p1 = new Vector3(MathF.Sin(a1) * 1.3f, 1.85f, MathF.Cos(a1) * 1.3f);
            // Each panel gets two faces: this one turns away from a point under the canopy and
            // forms the top, the next turns away from a point above it and forms the underside.
            // The even number of panels keeps the colours alternating all the way round.
            b.OutwardTriangle(new Vector3(0, 1.5f, 0), top, p0, p1);
            b.OutwardTriangle(new Vector3(0, 2.6f, 0), top, p1, p0);
        }
    }

    public static void Towel(MeshBuilder b)
    {
        // Stripes are 0.4 deep and 0.4 apart, so they meet without gaps and make a towel 2 m long.
        for (var i = 0; i < 5; i++) b.Block(i % 2 == 0 ? Sky : Paper, new Vector3(0, 0.015f, -0.8f + i * 0.4f), new Vector3(1.0f, 0.03f, 0.4f), 0.005f);
    }

    public static void Palm(MeshBuilder b)
    {
        for (var i = 0; i < 6; i++)
        {
            b.Colour = i % 2 == 0 ? WoodLight : Wood;
            // Each segment starts where the last ended in height, 0.05 further along x, so the
            // trunk leans. Its base is 0.008 wider than the top below it, which leaves a ridge at
            // each joint.
            b.Cylinder(new Vector3(i * 0.05f, i * 0.5f, 0), 0.17f - i * 0.012f, 0.15f - i * 0.012f, 0.5f, 7);
        }
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6;
            // Applied left to right: droop by 0.5 radians, turn to the leaf's heading, then move
            // to the trunk's top. Turning before drooping would tip the whole crown one way
            // instead of lowering each leaf outwards.
            var leaf = Matrix4x4.CreateRotationX(0.5f) * Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(0.3f, 3.05f, 0);
            b.With(leaf, LeafDeep, () => b.Sphere(new Vector3(0, 0, 0.75f), new Vector3(0.3f, 0.07f, 0.85f), 3, 6));
        }
    }

    public static void Building(MeshBuilder b) => Facade(b, Peach, Rose);

    public static void BuildingBlue(MeshBuilder b) => Facade(b, Lilac, Violet);

    public static void BuildingMint(MeshBuilder b) => Facade(b, Mint, MintDeep);

    static void Facade(MeshBuilder b, Engine.Mathematics.Colour wall, Engine.Mathematics.Colour awning)
    {
        b.Block(wall, new Vector3(0, 2.5f, 0), new Vector3(3.6f, 5f, 2f), 0.05f);
        b.Block(Paper, new Vector3(0, 5.05f, 0), new Vector3(3.8f, 0.2f, 2.2f), 0.05f);
        // The fronts stand by the dozen along a drive: flat details are plain boxes, a quarter of a bevelled block.
        for (var row = 0; row < 2; row++)
            for (var col = 0; col < 3; col++)
            {
                b.Colour = Paper;
                // The wall's front is at z = -1. The frame reaches -1.045 and the smaller pane
                // -1.065, so the glass lies in front with a border of about 0.07 around it.
                b.Box(new Vector3(-1.1f + col * 1.1f, 2.4f + row * 1.3f, -1.02f), new Vector3(0.7f, 0.85f, 0.05f));
                b.Colour = Glass;
                b.Box(new Vector3(-1.1f + col * 1.1f, 2.4f + row * 1.3f, -1.05f), new Vector3(0.56f, 0.7f, 0.03f));
            }
        b.Colour = Glass;
        b.Box(new Vector3(-0.6f, 0.8f, -1.02f), new Vector3(1.6f, 1.2f, 0.05f));
        b.Colour = WoodLight;
        b.Box(new Vector3(1.0f, 0.95f, -1.02f), new Vector3(0.8f, 1.9f, 0.06f));
        for (var i = 0; i < 6; i++)
        {
            b.Colour = i % 2 == 0 ? awning : Paper;
            // Six strips of 0.6 span the wall's full 3.6, from -1.8 to 1.8, and reach 0.5 out from
            // its front. Changing the count means changing the width and the start as well.
            b.Box(new Vector3(-1.5f + i * 0.6f, 1.75f, -1.25f), new Vector3(0.6f, 0.12f, 0.5f));
        }
    }
}
