using System.Numerics;
using Nuzzleby.Content.Props;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using static Nuzzleby.Content.SceneColours;

namespace Nuzzleby.Content.Places;

/// <summary>
/// The town road a drive goes down, in the street's style: two lanes between pavements, lamps and trees, shop
/// fronts on both sides. It is laid in pieces of <see cref="Length"/> metres along +z; the right lane's middle is
/// at x <see cref="RightLane"/>, the oncoming lane's at <see cref="LeftLane"/>.
/// </summary>
public static class Road
{
    public const float Length = 36;
    public const float RightLane = 1.6f, LeftLane = -1.6f;

    /// <summary>Half the width of the tarmac; the kerb and pavement start here.</summary>
    public const float HalfWidth = 3.2f;

    static readonly Material Plain = new() { Name = "place" };

    static readonly string[][] Fronts =
    [
        ["building", "building_blue", "building_mint"],
        ["building_mint", "building", "building_blue"],
        ["building_blue", "building_mint", "building"],
    ];

    /// <summary>The road's camera and light; the pieces bring everything else.</summary>
    public static Place Begin(Scene scene)
    {
        var place = Kit.Begin(scene, "road", Colour.Hex("#86D2F7"), Colour.Hex("#FFEEDD"), Colour.Hex("#CFE0F4"));
        place.Camera.Far = 220;
        place.Lighting.ShadowExtent = 14;
        place.AddSpot("car", new Vector3(RightLane, 0, 4), 0);
        return place;
    }

    /// <summary>One piece of road under <paramref name="parent"/>, from its origin to <see cref="Length"/> ahead.</summary>
    /// <paramref name="dressed"/>: with the café tables, planters and bins; a piece only seen far off goes without.
    public static Node Piece(Node parent, int look, bool dressed = true)
    {
        var piece = parent.AddChild("Road piece");
        var shell = piece.AddChild("Shell");
        var variant = look % Fronts.Length;
        var mesh = Meshes.Get($"road piece {variant}{(dressed ? "" : " far")}", b => Build(b, variant, dressed));
        shell.AddComponent(new MeshRenderer { Mesh = mesh, Material = Plain });
        // The fronts, lamps and trees stay props of their own, so the renderer leaves out those off screen.
        var fronts = Fronts[variant];
        for (var i = 0; i < 9; i++)
        {
            var z = 2 + i * 4f;
            Kit.PropAt(piece, fronts[i % 3], -9.2f, z, -90);
            Kit.PropAt(piece, fronts[(i + 1) % 3], 9.2f, z, 90);
        }
        foreach (var (id, at, yaw, scale) in Standing()) Kit.PropAt(piece, id, at.X, at.Z, yaw, solid: true, scale: scale);
        return piece;
    }

    /// <summary>The lamps and trees along both kerbs of a piece: prop, place, turn and size.</summary>
    static IEnumerable<(string Id, Vector3 At, float Yaw, float Scale)> Standing()
    {
        for (var i = 0; i < 3; i++)
        {
            var z = 6 + i * 12f;
            yield return ("street_lamp", new Vector3(-HalfWidth - 0.9f, 0, z), 0, 1);
            yield return ("street_lamp", new Vector3(HalfWidth + 0.9f, 0, z + 6), 0, 1);
            yield return ("tree", new Vector3(-HalfWidth - 2.4f, 0, z + 4), 30 * i, 0.9f);
            yield return ("tree", new Vector3(HalfWidth + 2.4f, 0, z - 2), 70 * i, 0.85f);
        }
    }

    static void Build(MeshBuilder b, int variant, bool dressed)
    {
        var mid = Length / 2;
        b.Block(Asphalt, new Vector3(0, -0.1f, mid), new Vector3(HalfWidth * 2, 0.2f, Length + 0.02f), 0.01f);
        // Dashes down the middle and solid edge lines.
        for (var i = 0; i < 9; i++) b.Block(Paper, new Vector3(0, 0.005f, 2 + i * 4), new Vector3(0.16f, 0.02f, 2f), 0.005f);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            b.Block(Paper, new Vector3(side * (HalfWidth - 0.25f), 0.005f, mid), new Vector3(0.12f, 0.02f, Length), 0.005f);
            b.Block(Paper, new Vector3(side * (HalfWidth + 0.1f), 0.07f, mid), new Vector3(0.2f, 0.16f, Length), 0.03f);
            b.Block(Stone, new Vector3(side * (HalfWidth + 2.45f), 0.06f, mid), new Vector3(4.5f, 0.14f, Length), 0.02f);
            // Paving stones, so the pavement reads as it slides past.
            b.Colour = Stone.Scale(0.96f);
            for (var i = 0; i < 12; i++) b.Box(new Vector3(side * (HalfWidth + 2.45f), 0.135f, 1.5f + i * 3), new Vector3(4.3f, 0.02f, 0.08f));
            b.Block(variant == 1 ? Grass : Sand, new Vector3(side * 13, -0.12f, mid), new Vector3(8, 0.2f, Length), 0.02f);
        }
        // A zebra crossing in every other look.
        if (variant != 2)
            for (var i = 0; i < 7; i++) b.Block(Paper, new Vector3(-2.7f + i * 0.9f, 0.008f, 27), new Vector3(0.5f, 0.02f, 2.2f), 0.005f);
        // The small things on the pavement go into the piece's mesh: a drive passes dozens of them.
        if (dressed) Pavement(b, variant);
    }

    /// <summary>Planters by the shop doors, café tables under parasols, benches, bins and bollards at the kerb.</summary>
    static void Pavement(MeshBuilder b, int variant)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var shift = side < 0 ? 0 : 2f;
            for (var i = 0; i < 9; i++)
            {
                var z = 0.4f + i * 4 + shift * 0.5f;
                if ((i + variant) % 3 != 1) Planter(b, new Vector3(side * 7.6f, 0.14f, z), (i + variant) % 2 == 0 ? Rose : Gold);
            }
            for (var i = 0; i < 2; i++)
            {
                // Between the trees and lamps of its side.
                var z = side < 0 ? 14 + i * 12 : 8 + i * 13;
                Props.Props.Draw(b, "cafe_table", new Vector3(side * 6.6f, 0.14f, z));
                Props.Props.Draw(b, "chair", new Vector3(side * 6.6f, 0.14f, z - 0.7f), 0);
                Props.Props.Draw(b, "chair", new Vector3(side * 6.6f, 0.14f, z + 0.7f), 180);
                Props.Props.Draw(b, "umbrella", new Vector3(side * 6.6f, 0.14f, z));
            }
            Props.Props.Draw(b, "bench", new Vector3(side * 6.0f, 0.14f, side < 0 ? 19 : 33), side * 90);
            Props.Props.Draw(b, "plant", new Vector3(side * 6.0f, 0.14f, side < 0 ? 20.3f : 34.3f));
            for (var i = 0; i < 6; i++)
            {
                var z = 3 + i * 6 + shift;
                if (i % 2 == 0) Bin(b, new Vector3(side * (HalfWidth + 0.55f), 0.14f, z + 1.5f));
                else b.Post(Plum, new Vector3(side * (HalfWidth + 0.55f), 0.14f, z), 0.07f, 0.6f, 6);
            }
        }
    }

    // Seen from high behind the car, a planter needs few triangles: a box, two coarse leaf mounds and its flowers.
    static void Planter(MeshBuilder b, Vector3 at, Colour flowers)
    {
        b.Colour = WoodLight;
        b.Box(at + new Vector3(0, 0.2f, 0), new Vector3(0.7f, 0.4f, 1.4f));
        b.Colour = LeafDeep;
        b.Sphere(at + new Vector3(0, 0.46f, -0.3f), new Vector3(0.32f, 0.22f, 0.36f), 3, 6);
        b.Colour = Leaf;
        b.Sphere(at + new Vector3(0, 0.48f, 0.32f), new Vector3(0.32f, 0.24f, 0.36f), 3, 6);
        for (var i = 0; i < 3; i++) b.Ball(flowers, at + new Vector3(0.08f * (i - 1), 0.66f, -0.45f + i * 0.45f), 0.08f, 2, 5);
    }

    static void Bin(MeshBuilder b, Vector3 at)
    {
        b.Post(Mint, at, 0.2f, 0.7f, 8);
        b.Post(MintDeep, at + new Vector3(0, 0.7f, 0), 0.23f, 0.06f, 8);
    }
}
