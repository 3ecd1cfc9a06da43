/*
 * Models small hand-held and stage objects as coloured low-poly shapes appended to the MeshBuilder
 * passed in. The id table in Props points at the public methods; Props.Mesh hands the chosen one
 * to Meshes.Get, while Props.Draw runs it inside a transform to bake it into a larger mesh. Colour
 * variants are one-line calls into Bloom or Gift. The class keeps no state, but the builder does:
 * shapes that take no colour argument, such as Cylinder, Sphere, Heart and OutwardTriangle, draw
 * in b.Colour, so it must be set before them.
 */
using System.Numerics;
using Nuzzleby.Engine.Graphics;
using static Nuzzleby.Content.SceneColours;

namespace Nuzzleby.Content.Props;

/// <summary>Small things the stages pick up, throw, pack, or hand over.</summary>
static class Objects
{
    public static void Flower(MeshBuilder b) => Bloom(b, Rose);

    public static void FlowerGold(MeshBuilder b) => Bloom(b, Gold);

    static void Bloom(MeshBuilder b, Engine.Mathematics.Colour petals)
    {
        b.Post(LeafDeep, Vector3.Zero, 0.015f, 0.4f, 5);
        b.Blob(Leaf, new Vector3(0.06f, 0.16f, 0), new Vector3(0.07f, 0.025f, 0.04f));
        for (var i = 0; i < 5; i++)
        {
            // Petals stand 72 degrees apart, about 0.08 between neighbouring centres, so with a
            // radius of 0.055 they overlap into a closed ring.
            var a = i * MathF.Tau / 5;
            b.Blob(petals, new Vector3(MathF.Sin(a) * 0.07f, 0.42f, MathF.Cos(a) * 0.07f), new Vector3(0.055f, 0.035f, 0.055f));
        }
        b.Ball(GoldDeep, new Vector3(0, 0.44f, 0), 0.04f, 3, 6);
    }

    public static void Bouquet(MeshBuilder b)
    {
        // The negative height points the cone's tip down to y = 0. At its rim the sleeve below is
        // 0.144 wide against 0.14 here, so the cone stays just inside it.
        b.Cone(Paper, new Vector3(0, 0.35f, 0), 0.14f, -0.35f);
        b.Colour = Blush;
        b.Cylinder(Vector3.Zero, 0.03f, 0.16f, 0.4f, 8, caps: false);
        Engine.Mathematics.Colour[] colours = [Rose, Gold, Coral, Violet, Blush];
        for (var i = 0; i < 7; i++)
        {
            // Balls 0 to 5 form a ring at 60 degree steps; ball 6 has radius 0 and sits 0.04
            // higher, which domes the bunch. The colour index wraps, so balls 5 and 6 repeat Rose
            // and Gold.
            var a = i * MathF.Tau / 6;
            var r = i == 6 ? 0 : 0.1f;
            b.Ball(colours[i % colours.Length], new Vector3(MathF.Sin(a) * r, 0.46f + (i == 6 ? 0.04f : 0), MathF.Cos(a) * r), 0.07f, 3, 6);
        }
    }

    public static void Present(MeshBuilder b) => Gift(b, Rose, Gold);

    public static void PresentMint(MeshBuilder b) => Gift(b, Mint, Rose);

    public static void PresentViolet(MeshBuilder b) => Gift(b, Violet, Gold);

    static void Gift(MeshBuilder b, Engine.Mathematics.Colour paper, Engine.Mathematics.Colour ribbon)
    {
        b.Block(paper, new Vector3(0, 0.22f, 0), new Vector3(0.44f, 0.44f, 0.44f), 0.03f);
        b.Block(paper, new Vector3(0, 0.46f, 0), new Vector3(0.48f, 0.08f, 0.48f), 0.02f);
        // At 0.46 the two crossing bands stand 0.01 proud of the 0.44 body yet stay inside the
        // sides of the 0.48 lid.
        b.Block(ribbon, new Vector3(0, 0.25f, 0), new Vector3(0.46f, 0.5f, 0.08f), 0.01f);
        b.Block(ribbon, new Vector3(0, 0.25f, 0), new Vector3(0.08f, 0.5f, 0.46f), 0.01f);
        b.Blob(ribbon, new Vector3(-0.07f, 0.54f, 0), new Vector3(0.08f, 0.05f, 0.05f));
        b.Blob(ribbon, new Vector3(0.07f, 0.54f, 0), new Vector3(0.08f, 0.05f, 0.05f));
    }

    public static void Box(MeshBuilder b)
    {
        b.Block(WoodLight, new Vector3(0, 0.25f, 0), new Vector3(0.6f, 0.5f, 0.45f), 0.02f);
        b.Block(Sand, new Vector3(0, 0.5f, 0), new Vector3(0.1f, 0.01f, 0.46f), 0.002f);
        // The label is centred just past the front face at z = -0.225, so it shows instead of
        // being buried in the box.
        b.Block(Rose, new Vector3(0.16f, 0.3f, -0.226f), new Vector3(0.12f, 0.1f, 0.005f), 0.002f);
    }

    /// <summary>The open gift box of the packing stage: a tray with low walls, 1.2 by 0.9 m inside.</summary>
    public static void GiftTray(MeshBuilder b)
    {
        b.Block(Rose, new Vector3(0, 0.04f, 0), new Vector3(1.3f, 0.08f, 1.0f), 0.02f);
        b.Block(Blush, new Vector3(0, 0.085f, 0), new Vector3(1.2f, 0.01f, 0.9f), 0.004f);
        // Wall centres follow from the inside size: 0.48 less half of 0.06 puts the inner face at
        // 0.45, the edge of the lining, and 0.63 likewise gives 0.6. Move walls and lining
        // together.
        b.Block(RoseDeep, new Vector3(0, 0.15f, 0.48f), new Vector3(1.3f, 0.3f, 0.06f), 0.02f);
        b.Block(RoseDeep, new Vector3(0, 0.15f, -0.48f), new Vector3(1.3f, 0.3f, 0.06f), 0.02f);
        b.Block(RoseDeep, new Vector3(0.63f, 0.15f, 0), new Vector3(0.06f, 0.3f, 1.0f), 0.02f);
        b.Block(RoseDeep, new Vector3(-0.63f, 0.15f, 0), new Vector3(0.06f, 0.3f, 1.0f), 0.02f);
    }

    public static void PaperPlane(MeshBuilder b)
    {
        b.Colour = Paper;
        Vector3 nose = new(0, 0, 0.35f), tail = new(0, 0, -0.25f), keel = new(0, -0.06f, -0.25f);
        // The first argument is a point the face turns away from. Each wing is laid twice, with
        // that point below and then above, to give it a top and an underside; the keel does the
        // same from left and right.
        b.OutwardTriangle(new Vector3(0, -1, 0), nose, tail + new Vector3(-0.22f, 0.02f, 0), tail);
        b.OutwardTriangle(new Vector3(0, -1, 0), nose, tail, tail + new Vector3(0.22f, 0.02f, 0));
        b.OutwardTriangle(new Vector3(0, 1, 0), nose, tail + new Vector3(-0.22f, 0.02f, 0), tail);
        b.OutwardTriangle(new Vector3(0, 1, 0), nose, tail, tail + new Vector3(0.22f, 0.02f, 0));
        b.Colour = Blush;
        b.OutwardTriangle(new Vector3(-1, 0, 0), nose, keel, tail);
        b.OutwardTriangle(new Vector3(1, 0, 0), nose, tail, keel);
        b.Colour = Rose;
        b.Heart(new Vector3(0.1f, 0.03f, -0.05f), 0.06f, 0.2f, 8);
    }

    public static void Letter(MeshBuilder b)
    {
        b.Block(Paper, Vector3.Zero, new Vector3(0.32f, 0.02f, 0.22f), 0.005f);
        b.Block(Rose, new Vector3(0, 0.012f, 0), new Vector3(0.06f, 0.006f, 0.06f), 0.002f);
    }

    public static void Barbell(MeshBuilder b)
    {
        // A roll starts at the given x and runs towards +x, so -0.9 with length 1.8 ends at 0.9.
        b.Roll(Stone, new Vector3(-0.9f, 0, 0), 0.025f, 1.8f, 8);
        foreach (var x in (ReadOnlySpan<float>)[-0.75f, 0.63f])
        {
            b.Roll(Violet, new Vector3(x, 0, 0), 0.22f, 0.12f, 12);
            // The offset keeps the small plate outboard on both ends: on the left it spans -0.81
            // to -0.75, on the right 0.75 to 0.81.
            b.Roll(Rose, new Vector3(x + (x < 0 ? -0.06f : 0.12f), 0, 0), 0.16f, 0.06f, 12);
        }
    }

    /// <summary>The big doll of the freeze game, 4 m tall, facing -z.</summary>
    public static void Doll(MeshBuilder b)
    {
        b.Colour = Coral;
        b.Cylinder(Vector3.Zero, 0.9f, 0.45f, 1.9f, 12);
        b.Block(Gold, new Vector3(0, 2.0f, 0), new Vector3(0.9f, 0.4f, 0.6f), 0.15f);
        b.Post(Peach, new Vector3(0, 2.15f, 0), 0.12f, 0.3f);
        b.Blob(Peach, new Vector3(0, 2.85f, 0), new Vector3(0.52f, 0.55f, 0.5f));
        // The hair is larger than the head but set 0.08 back, so it covers the crown and leaves
        // the face, towards -z, in front of it.
        b.Blob(Plum, new Vector3(0, 3.0f, 0.08f), new Vector3(0.58f, 0.5f, 0.52f));
        b.Blob(Plum, new Vector3(-0.55f, 2.75f, 0.05f), new Vector3(0.2f, 0.25f, 0.2f));
        b.Blob(Plum, new Vector3(0.55f, 2.75f, 0.05f), new Vector3(0.2f, 0.25f, 0.2f));
        b.Ball(Ink, new Vector3(-0.18f, 2.9f, -0.46f), 0.06f, 3, 6);
        b.Ball(Ink, new Vector3(0.18f, 2.9f, -0.46f), 0.06f, 3, 6);
        b.Blob(Blush, new Vector3(-0.3f, 2.72f, -0.42f), new Vector3(0.09f, 0.05f, 0.03f));
        b.Blob(Blush, new Vector3(0.3f, 2.72f, -0.42f), new Vector3(0.09f, 0.05f, 0.03f));
        b.Blob(RoseDeep, new Vector3(0, 2.66f, -0.48f), new Vector3(0.07f, 0.04f, 0.03f));
        b.Post(Peach, new Vector3(-0.62f, 1.2f, 0), 0.1f, 0.75f);
        b.Post(Peach, new Vector3(0.62f, 1.2f, 0), 0.1f, 0.75f);
    }

    public static void BeachBall(MeshBuilder b)
    {
        Engine.Mathematics.Colour[] stripes = [Rose, Paper, Sky, Paper, Gold, Paper];
        for (var s = 0; s < 6; s++)
        {
            b.Colour = stripes[s];
            var a0 = s * MathF.Tau / 6;
            var a1 = (s + 1) * MathF.Tau / 6;
            // Five bands run from the top pole (angle 0) to the bottom (pi), and each band of a
            // stripe is a quad cut into two triangles.
            for (var r = 0; r < 5; r++)
            {
                var p0 = MathF.PI * r / 5;
                var p1 = MathF.PI * (r + 1) / 5;
                // Turns polar angle p and heading a into a point on a sphere of radius 0.2, raised
                // by 0.2 so the ball rests on y = 0.
                Vector3 D(float p, float a) => new Vector3(MathF.Sin(p) * MathF.Sin(a), MathF.Cos(p), MathF.Sin(p) * MathF.Cos(a)) * 0.2f + new Vector3(0, 0.2f, 0);
                var inside = new Vector3(0, 0.2f, 0);
                // At a pole two corners of the quad coincide, so the triangle that would have no
                // area is skipped: this one in the top band, the next in the bottom band. That
                // leaves 8 per stripe.
                if (r > 0) b.OutwardTriangle(inside, D(p0, a0), D(p1, a1), D(p0, a1));
                if (r < 4) b.OutwardTriangle(inside, D(p0, a0), D(p1, a0), D(p1, a1));
            }
        }
    }

    public static void Ball(MeshBuilder b) => b.Ball(Coral, new Vector3(0, 0.12f, 0), 0.12f, 5, 8);

    public static void Tomato(MeshBuilder b)
    {
        // As big as the ball a thrower's tomato flies as, so it reads from the stage's camera.
        b.Colour = RoseDeep.Mix(Coral, 0.4f);
        // The centre height equals the vertical radius, so the fruit touches the ground at y = 0.
        b.Sphere(new Vector3(0, 0.15f, 0), new Vector3(0.17f, 0.15f, 0.17f), 6, 12);
        b.Blob(LeafDeep, new Vector3(0, 0.29f, 0), new Vector3(0.08f, 0.02f, 0.08f));
        b.Post(LeafDeep, new Vector3(0, 0.29f, 0), 0.015f, 0.05f, 5);
    }

    public static void Pie(MeshBuilder b)
    {
        b.Colour = WoodLight;
        b.Cylinder(Vector3.Zero, 0.17f, 0.2f, 0.06f, 12);
        b.Colour = Paper;
        // The filling starts at radius 0.18 on a crust 0.2 wide at the top, which leaves a 0.02
        // rim showing.
        b.Cylinder(new Vector3(0, 0.06f, 0), 0.18f, 0.12f, 0.05f, 12);
        b.Ball(Rose, new Vector3(0, 0.12f, 0), 0.035f, 3, 6);
    }

    public static void Phone(MeshBuilder b)
    {
        b.Block(Plum, Vector3.Zero, new Vector3(0.08f, 0.16f, 0.012f), 0.006f);
        // Screen and banner each step further towards -z, with fronts at -0.006, -0.008 and
        // -0.0095, so no two share a plane.
        b.Block(Glass, new Vector3(0, 0, -0.007f), new Vector3(0.07f, 0.145f, 0.002f), 0.001f);
        b.Block(Rose, new Vector3(0, 0.02f, -0.009f), new Vector3(0.05f, 0.02f, 0.001f), 0.0005f);
    }

    public static void Book(MeshBuilder b)
    {
        b.Block(Violet, new Vector3(0, 0.025f, 0), new Vector3(0.24f, 0.05f, 0.32f), 0.008f);
        // Shifted by 0.006, the pages reach x = 0.121 and show past the cover's 0.12 on that side
        // only; the other side stays closed like a spine.
        b.Block(Paper, new Vector3(0.006f, 0.025f, 0), new Vector3(0.23f, 0.04f, 0.3f), 0.004f);
    }

    public static void Cup(MeshBuilder b)
    {
        b.Colour = Paper;
        b.Cylinder(Vector3.Zero, 0.04f, 0.05f, 0.1f, 10);
        b.Colour = WoodDark;
        // The drink ends at 0.105, just above the cup's top at 0.1, so it is not hidden inside.
        b.Cylinder(new Vector3(0, 0.085f, 0), 0.045f, 0.045f, 0.02f, 10);
        b.Block(Paper, new Vector3(0.06f, 0.05f, 0), new Vector3(0.02f, 0.05f, 0.015f), 0.005f);
    }

    public static void Popcorn(MeshBuilder b)
    {
        b.Colour = Rose;
        b.Cylinder(Vector3.Zero, 0.08f, 0.11f, 0.22f, 8);
        // Remainder and integer division lay the pieces on a 3 by 3 grid, and odd ones sit 0.03
        // higher: i = 5 lands at (0.05, 0.27, 0), while i = 6 starts the third row alone.
        for (var i = 0; i < 7; i++) b.Ball(Cream, new Vector3((i % 3 - 1) * 0.05f, 0.24f + (i % 2) * 0.03f, (i / 3 - 1) * 0.05f), 0.035f, 3, 5);
    }

    public static void Heart(MeshBuilder b)
    {
        b.Colour = Rose;
        b.Heart(new Vector3(0, 0.5f, 0), 1, 0.35f);
    }
}
