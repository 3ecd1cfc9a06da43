/*
 * Adds a cinema interior to a scene and returns it as a Place. Build works through Kit in order:
 * Begin makes the root, camera and light, Shell turns the fixed blocks into a mesh cached under
 * the place's id, then props and named spots are hung under the root. The seating heights are
 * repeated by hand in the mesh, the seats and the spots, so a change to a tier has to be made in
 * all three.
 */
using System.Numerics;
using Nuzzleby.Content.Props;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using static Nuzzleby.Content.SceneColours;

namespace Nuzzleby.Content.Places;

/// <summary>A cinema: velvet walls, a glowing screen, rows of seats, posters and popcorn.</summary>
static class Cinema
{
    public static Place Build(Scene scene)
    {
        var place = Kit.Begin(scene, "cinema", Colour.Hex("#B9A6E8"), Colour.Hex("#F6DCEB"), Colour.Hex("#D6C8F0"));
        place.Lighting.KeyColour = Colour.Hex("#FFE6EE");
        Kit.Shell(place, b =>
        {
            Kit.Room(b, Colour.Hex("#C48AB8"), Colour.Hex("#B97DAE"), Colour.Hex("#9C7BC9"), Gold);
            b.Block(Paper, new Vector3(0, 1.9f, Kit.Back - 0.02f), new Vector3(5.6f, 2.2f, 0.05f), 0.02f);
            b.Block(Glass, new Vector3(0, 1.9f, Kit.Back - 0.05f), new Vector3(5.3f, 1.95f, 0.03f), 0.01f);
            b.Block(RoseDeep, new Vector3(-3.0f, 1.6f, Kit.Back - 0.12f), new Vector3(0.6f, 3.2f, 0.15f), 0.06f);
            b.Block(RoseDeep, new Vector3(3.0f, 1.6f, Kit.Back - 0.12f), new Vector3(0.6f, 3.2f, 0.15f), 0.06f);
            // The nearer tier is the higher one. A block's position is its centre, so this tier
            // tops out at 0.12 + 0.12 = 0.24 and the next at 0.28 + 0.28 = 0.56, the heights given
            // to the seats and watchers on them.
            b.Block(Colour.Hex("#A986CF"), new Vector3(0, 0.12f, 0.9f), new Vector3(7.6f, 0.24f, 1.4f), 0.03f);
            b.Block(Colour.Hex("#A986CF"), new Vector3(0, 0.28f, -0.6f), new Vector3(7.6f, 0.56f, 1.4f), 0.03f);
        });
        var screen = Kit.Prop(place, "tv_screen", 0, Kit.Back - 0.08f, scale: 4.4f, y: 0.45f);
        screen.Name = "screen";
        // Scaled per axis, the 1.18 by 0.66 panel becomes about 5.19 by 1.85, just inside the 5.3
        // by 1.95 glass. Its z keeps it 0.01 in front of that glass, so the two faces don't share
        // a plane.
        screen.LocalScale = new Vector3(4.4f, 2.8f, 1);
        screen.LocalPosition = new Vector3(0, 1.9f, Kit.Back - 0.08f);
        for (var i = 0; i < 6; i++)
        {
            // From i = 3 the extra 1.6 opens an aisle: x runs -3.8, -3.1, -2.4, then -0.1, 0.6,
            // 1.3.
            Kit.Prop(place, "cinema_seat", -3.0f + i * 0.7f + (i >= 3 ? 1.6f : 0) - 0.8f, 0.9f, 0, y: 0.24f);
            Kit.Prop(place, "cinema_seat", -3.0f + i * 0.7f + (i >= 3 ? 1.6f : 0) - 0.8f, -0.6f, 0, y: 0.56f);
        }
        Kit.Prop(place, "popcorn", -1.9f, -2.3f, scale: 1.5f);
        Kit.Prop(place, "rug", 0, -3.4f, scale: 0.9f);
        Kit.Prop(place, "plant", 2.2f, -3.6f);
        Kit.Prop(place, "popcorn", 1.6f, -2.6f, 30, scale: 1.5f);
        Kit.Prop(place, "poster", -Kit.HalfWidth + 0.02f, 1.5f, 90, y: 1.7f);
        Kit.Prop(place, "poster", Kit.HalfWidth - 0.02f, 1.5f, -90, y: 1.7f);
        Kit.Prop(place, "poster", -Kit.HalfWidth + 0.02f, 3.0f, 90, y: 1.7f, scale: 0.9f);
        Kit.Prop(place, "poster", Kit.HalfWidth - 0.02f, 3.0f, -90, y: 1.7f, scale: 0.9f);
        Kit.Prop(place, "poster_stand", 1.1f, -2.7f, -25);
        Kit.Prop(place, "cup", -0.5f, -2.55f);
        Kit.Prop(place, "popcorn", -2.3f, -2.8f, 60, scale: 1.5f);
        place.AddSpot("couple", new Vector3(0, 0, -1.6f), 180);
        place.AddSpot("watcher1", new Vector3(-1.9f, 0.56f, -0.6f), 0);
        place.AddSpot("watcher2", new Vector3(2.0f, 0.24f, 0.9f), 0);
        place.AddSpot("watcher3", new Vector3(-2.2f, 0.24f, 0.9f), 0);
        place.AddSpot("screen", new Vector3(0, 1.9f, Kit.Back - 0.1f), 180);
        place.AddSpot("posters", new Vector3(0, 1.5f, Kit.Back - 1.2f), 0);
        place.AddSpot("patrol1", new Vector3(-3.2f, 0, -1.6f));
        place.AddSpot("patrol2", new Vector3(3.2f, 0, -1.6f));
        return place;
    }
}
