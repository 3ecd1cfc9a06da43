/*
 * Draws pieces of furniture into a MeshBuilder that the caller passes in, one method per piece,
 * from blocks, cylinders and posts. Block positions are centres and sizes are full extents, so a
 * part's top is its y plus half its height. Most pieces have their floor at y 0, but the poster,
 * window and TV screen are centred on the origin and need a height from whoever places them.
 * Cylinder takes its colour from the builder's Colour, which has to be set before the call.
 * Details sit at a slightly smaller z than the surface behind them, so that their faces don't
 * coincide.
 */
using System.Numerics;
using Nuzzleby.Engine.Graphics;
using static Nuzzleby.Content.SceneColours;

namespace Nuzzleby.Content.Props;

/// <summary>Indoor furniture, each standing on its origin and facing -z (towards the camera).</summary>
static class Furniture
{
    public static void Bench(MeshBuilder b)
    {
        // Three slats at z -0.14, 0.01 and 0.16, each 0.13 deep, leave gaps of 0.02. Their
        // undersides at 0.43 sink 0.01 into the legs, which end at 0.44, so no crack shows.
        for (var i = 0; i < 3; i++) b.Block(WoodLight, new Vector3(0, 0.46f, -0.14f + i * 0.15f), new Vector3(1.7f, 0.06f, 0.13f), 0.02f);
        for (var i = 0; i < 2; i++) b.Block(WoodLight, new Vector3(0, 0.72f + i * 0.17f, 0.2f), new Vector3(1.7f, 0.11f, 0.05f), 0.02f);
        foreach (var x in (ReadOnlySpan<float>)[-0.7f, 0.7f])
        {
            b.Block(Plum, new Vector3(x, 0.22f, 0), new Vector3(0.07f, 0.44f, 0.46f), 0.02f);
            b.Block(Plum, new Vector3(x, 0.7f, 0.21f), new Vector3(0.06f, 0.5f, 0.06f), 0.02f);
        }
    }

    /// <summary>
    /// The top surface is at 0.78, and the places put books and cups at that y. Changing the height
    /// here leaves those props floating or sunk until their y is changed too.
    /// </summary>
    public static void Table(MeshBuilder b)
    {
        b.Block(Wood, new Vector3(0, 0.74f, 0), new Vector3(1.3f, 0.08f, 0.85f));
        b.Legs(WoodDark, new Vector2(1.2f, 0.75f), 0.7f);
    }

    public static void CafeTable(MeshBuilder b)
    {
        b.Colour = Paper;
        // Starts at 0.72, where the post ends, and is 0.05 thick; the small rose cylinder below
        // therefore starts at 0.77.
        b.Cylinder(new Vector3(0, 0.72f, 0), 0.46f, 0.46f, 0.05f, 14);
        b.Post(Plum, Vector3.Zero, 0.04f, 0.72f);
        b.Colour = Plum;
        b.Cylinder(Vector3.Zero, 0.26f, 0.22f, 0.04f, 12);
        b.Colour = Rose;
        b.Cylinder(new Vector3(0.1f, 0.77f, 0.05f), 0.05f, 0.06f, 0.1f, 8);
    }

    public static void Chair(MeshBuilder b)
    {
        b.Block(Coral, new Vector3(0, 0.46f, 0), new Vector3(0.46f, 0.07f, 0.46f));
        // The backrest is on the +z side, which makes -z the front. The places rely on this when
        // they turn chairs to a table or desk.
        b.Block(Coral, new Vector3(0, 0.74f, 0.2f), new Vector3(0.46f, 0.5f, 0.06f));
        b.Legs(WoodDark, new Vector2(0.42f, 0.42f), 0.44f, 0.025f);
    }

    public static void Desk(MeshBuilder b)
    {
        b.Block(WoodLight, new Vector3(0, 0.7f, 0), new Vector3(1.1f, 0.06f, 0.6f));
        b.Block(Sky, new Vector3(0, 0.5f, 0.05f), new Vector3(1.0f, 0.22f, 0.45f));
        b.Legs(SkyDeep, new Vector2(1.0f, 0.55f), 0.68f, 0.025f);
        // Both small things rest on the desk's top at 0.73: this one is centred at 0.75 with half
        // a height of 0.02, the next at 0.74 with 0.01.
        b.Block(Rose, new Vector3(-0.25f, 0.75f, -0.05f), new Vector3(0.26f, 0.04f, 0.34f), 0.01f);
        b.Block(Mint, new Vector3(0.2f, 0.74f, 0.05f), new Vector3(0.06f, 0.02f, 0.2f), 0.005f);
    }

    public static void Bookshelf(MeshBuilder b)
    {
        b.Block(WoodDark, new Vector3(0, 1.05f, 0.02f), new Vector3(1.5f, 2.1f, 0.42f), 0.03f);
        b.Block(Cream, new Vector3(0, 1.05f, 0.17f), new Vector3(1.34f, 1.94f, 0.04f), 0.01f);
        Engine.Mathematics.Colour[] colours = [Rose, Sky, Mint, Gold, Violet, Coral, Blush, MintDeep];
        for (var shelf = 0; shelf < 4; shelf++)
        {
            var y = 0.12f + shelf * 0.48f;
            b.Block(WoodDark, new Vector3(0, y, -0.02f), new Vector3(1.36f, 0.04f, 0.38f), 0.01f);
            var x = -0.62f;
            // Each shelf starts three further on in the sequence, so the rows don't repeat one
            // another. Everything about a book follows from i, without random numbers, so the mesh
            // comes out the same on every build.
            var i = shelf * 3;
            // Fills the shelf from left to right until the next book would start at 0.55 or
            // beyond. On the lowest shelf that makes ten books, the last one ending near 0.62.
            while (x < 0.55f)
            {
                // The remainder runs from 0 to 4, giving widths of 0.07 to 0.13; i = 1 gives 37 %
                // 5 = 2, so 0.10. Heights run from 0.30 to 0.39, which fits under the next shelf
                // 0.48 higher up.
                var width = 0.07f + (i * 37 % 5) * 0.015f;
                var height = 0.3f + (i * 53 % 4) * 0.03f;
                b.Block(colours[i % colours.Length], new Vector3(x + width / 2, y + 0.02f + height / 2, -0.05f), new Vector3(width - 0.01f, height, 0.28f), 0.01f);
                // A gap of 0.12 follows the book when i is a multiple of 7, as 17 and 7 share no
                // factor. On the lowest shelf that is after books 0 and 7.
                x += width + ((i * 17 % 7 == 0) ? 0.12f : 0);
                i++;
            }
        }
    }

    public static void Tv(MeshBuilder b)
    {
        b.Block(WoodLight, new Vector3(0, 0.25f, 0), new Vector3(1.6f, 0.5f, 0.45f));
        b.Block(Cream, new Vector3(-0.4f, 0.25f, -0.23f), new Vector3(0.7f, 0.36f, 0.02f), 0.01f);
        b.Block(Cream, new Vector3(0.4f, 0.25f, -0.23f), new Vector3(0.7f, 0.36f, 0.02f), 0.01f);
        b.Block(Plum, new Vector3(0, 0.55f, 0.05f), new Vector3(0.3f, 0.06f, 0.2f));
        b.Block(Plum, new Vector3(0, 1.05f, 0.05f), new Vector3(1.3f, 0.78f, 0.07f), 0.03f);
        // The layers step towards the viewer: the casing's front is at z 0.015, this screen's at 0
        // and the two picture blocks' at -0.005. The separate TvScreen panel has to be placed in
        // front of all of them.
        b.Block(Screen, new Vector3(0, 1.05f, 0.01f), new Vector3(1.2f, 0.68f, 0.02f), 0.005f);
        b.Block(Sky, new Vector3(-0.2f, 1.15f, 0.0f), new Vector3(0.5f, 0.3f, 0.01f), 0.005f);
        b.Block(Rose, new Vector3(0.25f, 0.95f, 0.0f), new Vector3(0.35f, 0.22f, 0.01f), 0.005f);
    }

    /// <summary>The glowing part of a TV, for a flicker or a changing picture.</summary>
    public static void TvScreen(MeshBuilder b) => b.Block(Glass, Vector3.Zero, new Vector3(1.18f, 0.66f, 0.01f), 0.003f);

    public static void Sofa(MeshBuilder b)
    {
        b.Block(RoseDeep, new Vector3(0, 0.22f, 0), new Vector3(2.1f, 0.3f, 0.9f), 0.06f);
        // The cushions are 0.04 apart in the middle and run 0.04 into the arms, which hides their
        // outer ends. Their tops are at 0.52.
        b.Block(Rose, new Vector3(-0.48f, 0.44f, -0.05f), new Vector3(0.92f, 0.16f, 0.74f), 0.07f);
        b.Block(Rose, new Vector3(0.48f, 0.44f, -0.05f), new Vector3(0.92f, 0.16f, 0.74f), 0.07f);
        b.Block(Rose, new Vector3(0, 0.72f, 0.34f), new Vector3(2.0f, 0.62f, 0.24f), 0.09f);
        b.Block(RoseDeep, new Vector3(-1.0f, 0.48f, 0), new Vector3(0.2f, 0.5f, 0.9f), 0.08f);
        b.Block(RoseDeep, new Vector3(1.0f, 0.48f, 0), new Vector3(0.2f, 0.5f, 0.9f), 0.08f);
        b.Block(Gold, new Vector3(-0.7f, 0.68f, 0.12f), new Vector3(0.36f, 0.34f, 0.12f), 0.06f);
    }

    public static void CinemaSeat(MeshBuilder b)
    {
        b.Block(RoseDeep, new Vector3(0, 0.42f, 0), new Vector3(0.6f, 0.14f, 0.55f), 0.05f);
        b.Block(RoseDeep, new Vector3(0, 0.78f, 0.24f), new Vector3(0.6f, 0.72f, 0.12f), 0.06f);
        // The arms reach down to the floor and carry the seat. With them the seat is 0.73 wide, so
        // at the cinema's spacing of 0.7 the arms of neighbours overlap by 0.03.
        b.Block(Plum, new Vector3(-0.33f, 0.35f, 0), new Vector3(0.07f, 0.7f, 0.55f), 0.02f);
        b.Block(Plum, new Vector3(0.33f, 0.35f, 0), new Vector3(0.07f, 0.7f, 0.55f), 0.02f);
    }

    public static void Blackboard(MeshBuilder b)
    {
        b.Block(WoodDark, new Vector3(0, 1.55f, 0), new Vector3(2.8f, 1.3f, 0.08f), 0.02f);
        b.Block(Colour(0x5F, 0x9E, 0x8A), new Vector3(0, 1.55f, -0.03f), new Vector3(2.64f, 1.14f, 0.04f), 0.01f);
        // The chalk marks float 0.005 in front of the green surface, whose front is at z -0.05.
        b.Block(Paper, new Vector3(-0.6f, 1.75f, -0.06f), new Vector3(0.9f, 0.05f, 0.01f), 0.005f);
        b.Block(Paper, new Vector3(-0.4f, 1.55f, -0.06f), new Vector3(1.3f, 0.05f, 0.01f), 0.005f);
        b.Block(Blush, new Vector3(0.75f, 1.5f, -0.06f), new Vector3(0.3f, 0.3f, 0.01f), 0.005f);
        b.Block(WoodLight, new Vector3(0, 0.88f, -0.08f), new Vector3(2.6f, 0.05f, 0.1f), 0.01f);
    }

    public static void Counter(MeshBuilder b)
    {
        b.Block(WoodLight, new Vector3(0, 0.5f, 0), new Vector3(2.6f, 1.0f, 0.7f), 0.03f);
        b.Block(Cream, new Vector3(0, 1.03f, 0), new Vector3(2.7f, 0.06f, 0.8f), 0.02f);
        b.Block(Mint, new Vector3(0, 0.5f, -0.36f), new Vector3(2.4f, 0.8f, 0.02f), 0.01f);
        // Its underside at 1.05 sinks 0.01 into the counter's top at 1.06, while the gold post
        // starts exactly on it.
        b.Block(Plum, new Vector3(0.9f, 1.25f, 0.1f), new Vector3(0.35f, 0.4f, 0.35f), 0.04f);
        b.Post(Gold, new Vector3(-0.6f, 1.06f, 0), 0.15f, 0.12f, 10);
    }

    public static void Rug(MeshBuilder b)
    {
        b.Colour = Blush;
        b.Cylinder(Vector3.Zero, 1.5f, 1.5f, 0.02f, 20);
        b.Colour = Cream;
        // Both discs start at the floor, so the inner one is made 0.005 thicker to show above the
        // outer.
        b.Cylinder(Vector3.Zero, 1.1f, 1.1f, 0.025f, 20);
    }

    public static void FloorLamp(MeshBuilder b)
    {
        b.Colour = Plum;
        b.Cylinder(Vector3.Zero, 0.2f, 0.18f, 0.04f, 10);
        b.Post(Plum, Vector3.Zero, 0.025f, 1.5f, 6);
        b.Colour = Gold;
        // The shade spans 1.4 to 1.75, so the pole, which ends at 1.5, stops inside it.
        b.Cylinder(new Vector3(0, 1.4f, 0), 0.3f, 0.18f, 0.35f, 10);
    }

    public static void Plant(MeshBuilder b)
    {
        b.Colour = Coral;
        b.Cylinder(Vector3.Zero, 0.16f, 0.22f, 0.36f, 10);
        b.Blob(LeafDeep, new Vector3(0, 0.6f, 0), new Vector3(0.3f, 0.32f, 0.3f));
        // Off centre, so that turning the plant by its yaw makes copies look different.
        b.Blob(Leaf, new Vector3(0.12f, 0.78f, -0.05f), new Vector3(0.2f, 0.22f, 0.2f));
    }

    public static void Poster(MeshBuilder b)
    {
        b.Block(Paper, Vector3.Zero, new Vector3(0.8f, 1.15f, 0.03f), 0.01f);
        // Each layer begins where the one behind it ends: the paper's front is at z -0.015, this
        // panel's at -0.025 and the rose square's at -0.035.
        b.Block(Violet, new Vector3(0, 0.1f, -0.02f), new Vector3(0.68f, 0.8f, 0.01f), 0.005f);
        b.Block(Rose, new Vector3(0, 0.05f, -0.03f), new Vector3(0.3f, 0.3f, 0.01f), 0.005f);
        b.Block(Gold, new Vector3(0, -0.42f, -0.02f), new Vector3(0.6f, 0.12f, 0.01f), 0.005f);
    }

    /// <summary>A cinema standee: a round foot and a post that holds a poster's lower edge 1.4 m up.</summary>
    public static void PosterStand(MeshBuilder b)
    {
        b.Colour = Plum;
        b.Cylinder(Vector3.Zero, 0.3f, 0.26f, 0.05f, 14);
        // Runs from the foot's top at 0.05 up to 1.43, so it ends inside the bracket, which spans
        // 1.39 to 1.45.
        b.Post(Gold, new Vector3(0, 0.05f, 0), 0.035f, 1.38f);
        b.Block(Plum, new Vector3(0, 1.42f, 0.02f), new Vector3(0.3f, 0.06f, 0.06f), 0.015f);
    }

    public static void Door(MeshBuilder b)
    {
        b.Block(Paper, new Vector3(0, 1.1f, 0), new Vector3(1.1f, 2.2f, 0.08f), 0.02f);
        // The leaf stands 0.02 proud of the frame and is smaller on every side, which leaves the
        // frame visible as a border.
        b.Block(WoodLight, new Vector3(0, 1.05f, -0.03f), new Vector3(0.94f, 2.05f, 0.06f), 0.02f);
        b.Ball(Gold, new Vector3(0.35f, 1.0f, -0.08f), 0.05f, 3, 6);
    }

    public static void Window(MeshBuilder b)
    {
        b.Block(Paper, Vector3.Zero, new Vector3(1.4f, 1.2f, 0.08f), 0.02f);
        b.Block(Glass, new Vector3(0, 0, -0.02f), new Vector3(1.24f, 1.04f, 0.05f), 0.005f);
        b.Block(Paper, new Vector3(0, 0, -0.05f), new Vector3(0.06f, 1.04f, 0.02f), 0.005f);
        b.Block(Paper, new Vector3(0, 0, -0.05f), new Vector3(1.24f, 0.06f, 0.02f), 0.005f);
        // The curtains cover x 0.51 to 0.73 on each side, hiding the upright edges of a frame that
        // ends at 0.7.
        b.Block(Blush, new Vector3(-0.62f, 0, -0.08f), new Vector3(0.22f, 1.2f, 0.05f), 0.02f);
        b.Block(Blush, new Vector3(0.62f, 0, -0.08f), new Vector3(0.22f, 1.2f, 0.05f), 0.02f);
    }

    /// <summary>
    /// Turns channels of 0 to 255 into fractions, so 0x5F, which is 95, becomes about 0.37. The f
    /// suffix matters: dividing by a whole 255 would round down to 0 for every channel below 255.
    /// </summary>
    static Engine.Mathematics.Colour Colour(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
