/*
 * Lays out a café by starting a place, drawing its room shell, then adding props and named spots
 * before returning it. Wall pieces take their positions from Kit.Back and Kit.HalfWidth and so
 * follow the room's size, while furniture and spots use fixed coordinates that must be adjusted by
 * hand.
 */
using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using static Nuzzleby.Content.SceneColours;

namespace Nuzzleby.Content.Places;

/// <summary>A café: a tiled floor, the counter and its barista, little round tables with chairs and cups.</summary>
static class Cafe
{
    public static Place Build(Scene scene)
    {
        var place = Kit.Begin(scene, "cafe", Colour.Hex("#A5DCF6"), Colour.Hex("#FFF2E6"), Colour.Hex("#D8E6F2"));
        Kit.Shell(place, b => Kit.Room(b, Cream, Colour.Hex("#F6D9C8"), Colour.Hex("#CDEFE0"), Colour.Hex("#7ACBA6"), tiles: true));
        Kit.Prop(place, "counter", 0.4f, 3.1f, 0, solid: true);
        Kit.Prop(place, "cup", -0.3f, 3.0f, y: 1.06f);
        Kit.Prop(place, "pie", 0.1f, 3.1f, y: 1.06f);
        Kit.Prop(place, "poster", -2.4f, Kit.Back - 0.03f, y: 1.9f);
        Kit.Prop(place, "poster", 2.6f, Kit.Back - 0.03f, y: 2.0f, scale: 0.8f);
        // Each pair is a table's centre, and its chairs and cup are offset from it: the table at
        // (-2.3, 1.2) gets chairs at x = -3.0 and -1.6 and a cup at (-2.45, 1.1). No chair comes
        // nearer the middle than x = -1.6.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-2.3f, 1.2f), (2.4f, 0.8f), (-2.5f, -2.2f), (2.5f, -2.6f)])
        {
            Kit.Prop(place, "cafe_table", x, z, solid: true);
            Kit.Prop(place, "chair", x - 0.7f, z, 90);
            Kit.Prop(place, "chair", x + 0.7f, z, -90);
            Kit.Prop(place, "cup", x - 0.15f, z - 0.1f, y: 0.77f);
        }
        Kit.Prop(place, "window", -Kit.HalfWidth + 0.02f, 1.2f, 90, y: 1.7f);
        Kit.Prop(place, "window", Kit.HalfWidth - 0.02f, 1.2f, -90, y: 1.7f);
        Kit.Prop(place, "plant", -3.2f, 3.7f, 30);
        Kit.Prop(place, "plant", 3.2f, 3.7f);
        Kit.Prop(place, "rug", 0, -1.7f, scale: 0.75f);
        Kit.Prop(place, "plant", -1.45f, -2.7f, 40);
        Kit.Prop(place, "poster_stand", 1.45f, -2.6f, -20);
        place.AddSpot("couple", new Vector3(0, 0, -1.6f), 180);
        place.AddSpot("watcher1", new Vector3(0.4f, 0, 3.7f), 180);
        place.AddSpot("watcher2", new Vector3(-1.4f, 0, 0.4f), 120);
        place.AddSpot("watcher3", new Vector3(1.4f, 0, 1.9f), 220);
        place.AddSpot("patrol1", new Vector3(-1.2f, 0, 2.2f));
        place.AddSpot("patrol2", new Vector3(1.4f, 0, -0.6f));
        // Same place and angle as watcher1, behind the counter at z = 3.1; if the counter moves,
        // both spots must move with it.
        place.AddSpot("counter", new Vector3(0.4f, 0, 3.7f), 180);
        return place;
    }
}
