using System.Numerics;
using Nuzzleby.Content.Props;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using static Nuzzleby.Content.SceneColours;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>
/// The house a draw-path climb goes up, as one mesh: the front with framed windows and sills, a roof against the sky,
/// lower neighbours set back on both sides, a ledge under every pot in the way, the balcony at the end, and the
/// pavement, hedge and lawn at its foot. The front's face is at z 0.1, where the path is drawn.
/// </summary>
static class HouseFront
{
    /// <summary>Half the width of the climbed house; the camera sees a little of the neighbours past it.</summary>
    const float Half = 3.9f;

    /// <summary>Where the front ends and the roof begins.</summary>
    const float Eaves = 12.4f;

    static readonly float[] Columns = [-2.6f, 0, 2.6f];

    public static void Build(MeshBuilder b, Climb climb)
    {
        b.Block(climb.Wall, new Vector3(0, Eaves / 2 - 1.5f, 0.6f), new Vector3(Half * 2, Eaves + 3, 1), 0.03f);
        // A plinth a shade deeper, and string courses between the floors.
        Flat(b, climb.Wall.Scale(0.9f), new Vector3(0, 0.2f, 0.05f), new Vector3(Half * 2 + 0.1f, 0.4f, 0.1f));
        for (var row = 1; row < 4; row++) Flat(b, Cream, new Vector3(0, row * 3 + 0.3f, 0.02f), new Vector3(Half * 2 + 0.1f, 0.16f, 0.2f));
        for (var row = 0; row < 4; row++)
            foreach (var x in Columns)
            {
                var at = new Vector3(x, 1.8f + row * 3, 0.1f);
                if (!BehindBalcony(climb.End, at)) Window(b, climb, at, Bare(climb, at));
            }
        Roof(b, climb);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1]) Neighbour(b, side, side < 0 ? Colour.Hex("#FFE2C4") : Colour.Hex("#E4DAF7"));
        foreach (var (_, at) in climb.Obstacles) Ledge(b, at);
        Balcony(b, climb.End);
        Ground(b, climb);
    }

    // The balcony has its own door: a window it would cut across is left out.
    static bool BehindBalcony(Vector2 end, Vector3 window) =>
        MathF.Abs(end.X + 0.6f - window.X) < 2.1f && window.Y + 0.9f > end.Y - 0.95f && window.Y - 0.9f < end.Y + 1.4f;

    // A window with a pot in front of it, or where the climb starts, has no flower box for the two to overlap.
    static bool Bare(Climb climb, Vector3 window) =>
        climb.Obstacles.Any(o => MathF.Abs(o.At.X - window.X) < 1.2f && MathF.Abs(o.At.Y - window.Y) < 1.4f)
        || (MathF.Abs(climb.Start.X - window.X) < 1.2f && MathF.Abs(climb.Start.Y - window.Y) < 1.6f);

    // The house is seen face on from thirteen metres: its flat details are plain boxes, a quarter of a bevelled
    // block's triangles, and the flower boxes' leaves are coarse.
    static void Flat(MeshBuilder b, Colour colour, Vector3 center, Vector3 size)
    {
        b.Colour = colour;
        b.Box(center, size);
    }

    static void Window(MeshBuilder b, Climb climb, Vector3 at, bool bare)
    {
        Flat(b, Paper, at + new Vector3(0, 0, -0.03f), new Vector3(1.5f, 1.8f, 0.08f));
        Flat(b, climb.Trim.Mix(Glass, 0.55f), at + new Vector3(0, 0.05f, -0.06f), new Vector3(1.22f, 1.5f, 0.04f));
        // A pale reflection across the upper pane, and the cross of the frame.
        Flat(b, Paper.Mix(Glass, 0.4f), at + new Vector3(-0.25f, 0.45f, -0.085f), new Vector3(0.38f, 0.36f, 0.01f));
        Flat(b, Paper, at + new Vector3(0, 0.05f, -0.09f), new Vector3(0.08f, 1.5f, 0.04f));
        Flat(b, Paper, at + new Vector3(0, 0.25f, -0.09f), new Vector3(1.22f, 0.08f, 0.04f));
        // Shutters in the trim colour, and a sill.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            Flat(b, climb.Trim.Scale(0.92f), at + new Vector3(side * 0.98f, 0.05f, -0.06f), new Vector3(0.4f, 1.6f, 0.06f));
        Flat(b, Cream, at + new Vector3(0, -0.98f, -0.14f), new Vector3(1.7f, 0.14f, 0.34f));
        if (bare) return;
        Flat(b, WoodLight, at + new Vector3(0, -0.82f, -0.2f), new Vector3(1.2f, 0.22f, 0.26f));
        for (var i = 0; i < 3; i++)
        {
            var x = -0.36f + i * 0.36f;
            b.Colour = i % 2 == 0 ? Leaf : LeafDeep;
            b.Sphere(at + new Vector3(x, -0.66f, -0.22f), new Vector3(0.2f, 0.13f, 0.13f), 3, 6);
            b.Ball(i % 2 == 0 ? Rose : Gold, at + new Vector3(x + 0.06f, -0.58f, -0.32f), 0.06f, 2, 5);
        }
    }

    /// <summary>A cornice, then tiles sloping back, a dormer and a chimney that break the line against the sky.</summary>
    static void Roof(MeshBuilder b, Climb climb)
    {
        b.Block(Cream, new Vector3(0, Eaves + 0.1f, 0), new Vector3(Half * 2 + 0.5f, 0.3f, 0.5f), 0.05f);
        var tiles = Coral.Mix(climb.Trim, 0.15f);
        var slope = Matrix4x4.CreateRotationX(-0.6f) * Matrix4x4.CreateTranslation(0, Eaves + 0.25f, 0.4f);
        b.With(slope, tiles, () =>
        {
            b.RoundedBox(new Vector3(0, 0, 1.6f), new Vector3(Half * 2 + 0.6f, 0.2f, 3.4f), 0.05f);
            for (var i = 0; i < 6; i++) b.Box(new Vector3(0, 0.1f, 0.2f + i * 0.55f), new Vector3(Half * 2 + 0.6f, 0.06f, 0.12f));
        });
        b.Block(climb.Wall, new Vector3(-1.4f, Eaves + 0.85f, 1.2f), new Vector3(1.3f, 1.1f, 1.0f), 0.04f);
        b.Block(Glass, new Vector3(-1.4f, Eaves + 0.8f, 0.68f), new Vector3(0.7f, 0.7f, 0.04f), 0.02f);
        b.With(Matrix4x4.CreateTranslation(-1.4f, Eaves + 1.4f, 1.2f), tiles, () =>
        {
            b.Cylinder(Vector3.Zero, 1.0f, 0, 0.7f, 4);
        });
        b.Block(climb.Wall.Scale(0.85f), new Vector3(2.3f, Eaves + 1.3f, 2.0f), new Vector3(0.6f, 2.0f, 0.6f), 0.04f);
        b.Block(Cream, new Vector3(2.3f, Eaves + 2.35f, 2.0f), new Vector3(0.75f, 0.16f, 0.75f), 0.03f);
    }

    /// <summary>A lower house beside, a step back, so sky shows above it at the top corners of the screen.</summary>
    static void Neighbour(MeshBuilder b, float side, Colour wall)
    {
        var x = side * (Half + 2.6f);
        b.Block(wall, new Vector3(x, 3.5f, 2.0f), new Vector3(5, 10, 1.2f), 0.03f);
        b.Block(Cream, new Vector3(x, 8.6f, 1.3f), new Vector3(5.3f, 0.3f, 0.4f), 0.04f);
        b.With(Matrix4x4.CreateRotationX(-0.6f) * Matrix4x4.CreateTranslation(x, 8.7f, 1.5f), Coral.Scale(0.95f), () =>
            b.RoundedBox(new Vector3(0, 0, 1.4f), new Vector3(5.3f, 0.2f, 3), 0.05f));
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 2; column++)
            {
                var at = new Vector3(x - side * (1.5f - column * 1.6f), 1.6f + row * 2.5f, 1.36f);
                Flat(b, Paper, at, new Vector3(1.0f, 1.3f, 0.06f));
                Flat(b, Glass, at + new Vector3(0, 0.03f, -0.03f), new Vector3(0.78f, 1.06f, 0.04f));
                Flat(b, Cream, at + new Vector3(0, -0.72f, -0.1f), new Vector3(1.2f, 0.1f, 0.26f));
            }
    }

    /// <summary>The little shelf a pot stands on; the obstacle's pot has its foot half a metre under its point.</summary>
    static void Ledge(MeshBuilder b, Vector2 at)
    {
        var top = new Vector3(at.X, at.Y - 0.56f, -0.2f);
        b.Block(WoodLight, top, new Vector3(1.2f, 0.12f, 0.7f), 0.03f);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            b.With(Matrix4x4.CreateRotationX(0.75f) * Matrix4x4.CreateTranslation(at.X + side * 0.42f, at.Y - 0.82f, -0.05f), WoodDark, () =>
                b.RoundedBox(Vector3.Zero, new Vector3(0.08f, 0.5f, 0.08f), 0.02f));
    }

    /// <summary>The balcony the partner waits on: a floor slab, posts and a rail, and a door behind.</summary>
    static void Balcony(MeshBuilder b, Vector2 end)
    {
        var floor = new Vector3(end.X + 0.6f, end.Y - 0.75f, -0.4f);
        // A glazed door onto it, framed like the windows.
        var door = new Vector3(floor.X + 0.3f, floor.Y + 1.1f, 0.07f);
        b.Block(Paper, door, new Vector3(1.2f, 2.1f, 0.08f), 0.03f);
        b.Block(Glass.Mix(Paper, 0.2f), door + new Vector3(0, 0, -0.03f), new Vector3(0.95f, 1.85f, 0.04f), 0.01f);
        b.Block(Paper, door + new Vector3(0, 0, -0.06f), new Vector3(0.07f, 1.85f, 0.04f), 0.01f);
        b.Block(Paper, door + new Vector3(0, 0.35f, -0.06f), new Vector3(0.95f, 0.07f, 0.04f), 0.01f);
        b.Block(Paper, floor, new Vector3(2.7f, 0.16f, 1.0f), 0.04f);
        b.Block(Cream, floor + new Vector3(0, -0.14f, 0.1f), new Vector3(2.4f, 0.12f, 0.8f), 0.03f);
        b.Block(Paper, floor + new Vector3(0, 0.78f, -0.45f), new Vector3(2.7f, 0.1f, 0.12f), 0.03f);
        for (var i = 0; i < 9; i++) b.Post(Paper, floor + new Vector3(-1.25f + i * 0.3125f, 0.08f, -0.45f), 0.035f, 0.66f, 4);
        b.Block(WoodLight, floor + new Vector3(0.9f, 0.3f, -0.3f), new Vector3(0.5f, 0.3f, 0.3f), 0.04f);
        b.Blob(Leaf, floor + new Vector3(0.9f, 0.55f, -0.3f), new Vector3(0.3f, 0.2f, 0.2f));
        b.Ball(Rose, floor + new Vector3(0.8f, 0.68f, -0.42f), 0.07f, 3, 6);
        b.Ball(Gold, floor + new Vector3(1.05f, 0.64f, -0.4f), 0.06f, 3, 6);
    }

    /// <summary>A pavement along the front, a hedge with flowers where the climb does not start, and a lawn to the camera.</summary>
    static void Ground(MeshBuilder b, Climb climb)
    {
        b.Block(Grass, new Vector3(0, -0.05f, -4), new Vector3(24, 0.1f, 8), 0.02f);
        b.Block(Stone, new Vector3(0, 0.02f, -0.7f), new Vector3(24, 0.08f, 1.4f), 0.02f);
        for (var i = 0; i < 14; i++) Flat(b, Stone.Scale(0.95f), new Vector3(-11.2f + i * 1.75f, 0.065f, -0.7f), new Vector3(0.06f, 0.01f, 1.3f));
        for (var x = -5.8f; x <= 5.8f; x += 0.8f)
        {
            if (MathF.Abs(x - climb.Start.X) < 1.0f) continue;
            b.Colour = ((int)MathF.Round(x / 0.8f) & 1) == 0 ? LeafDeep : Leaf;
            b.Sphere(new Vector3(x, 0.32f, -1.65f), new Vector3(0.46f, 0.36f, 0.36f), 4, 7);
            b.Ball(((int)MathF.Round(x / 0.8f) % 3) == 0 ? Gold : Rose, new Vector3(x + 0.1f, 0.55f, -1.9f), 0.07f, 2, 5);
        }
        b.Block(Paper.Mix(Grass, 0.5f), new Vector3(climb.Start.X, 0.03f, -3.5f), new Vector3(1.1f, 0.04f, 3.6f), 0.01f);
    }
}
