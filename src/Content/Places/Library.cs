/*
 * Builds a library under a new root in the scene and returns its Place. The room itself is one
 * cached mesh from Kit, while shelves, tables and books are separate props whose positions are
 * matched by hand to the sizes drawn in Furniture. The named spots come last and are what other
 * code looks up, by name or as the numbered watchers and patrol points.
 */
using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using static Nuzzleby.Content.SceneColours;

namespace Nuzzleby.Content.Places;

/// <summary>A library: walls of bookshelves, reading tables with lamps, the librarian's counter.</summary>
static class Library
{
    public static Place Build(Scene scene)
    {
        var place = Kit.Begin(scene, "library", Colour.Hex("#B5DDF3"), Colour.Hex("#FFF2E2"), Colour.Hex("#DED3F0"));
        Kit.Shell(place, b => Kit.Room(b, Colour.Hex("#C99372"), Colour.Hex("#BD8566"), Colour.Hex("#E6F2DA"), Colour.Hex("#9FCB9C")));
        // A shelf is 1.5 wide, so a step of 1.55 leaves 0.05 between neighbours. At z 3.9 their
        // backs reach 4.13, just clear of the skirting, whose front is at 4.15.
        for (var i = 0; i < 4; i++) Kit.Prop(place, "bookshelf", -2.8f + i * 1.55f, 3.9f, 0, solid: true);
        Kit.Prop(place, "bookshelf", -3.4f, 1.6f, 90, solid: true);
        Kit.Prop(place, "bookshelf", 3.4f, 1.6f, -90, solid: true);
        Kit.Prop(place, "table", -1.5f, 1.2f, 0, solid: true);
        Kit.Prop(place, "table", 1.6f, 0.2f, 0, solid: true);
        Kit.Prop(place, "chair", -1.5f, 0.55f, 180);
        Kit.Prop(place, "chair", 1.6f, -0.45f, 180);
        // This chair is on the far side of the table and keeps yaw 0 to face it; the two on the
        // near side need a half turn.
        Kit.Prop(place, "chair", 1.6f, 0.85f, 0);
        Kit.Prop(place, "book", -1.7f, 1.2f, 15, y: 0.78f);
        Kit.Prop(place, "book", 1.4f, 0.1f, -25, y: 0.78f);
        Kit.Prop(place, "floor_lamp", -2.9f, -0.4f);
        Kit.Prop(place, "counter", 2.0f, -3.0f, 180, scale: 0.7f);
        Kit.Prop(place, "plant", -3.1f, -3.6f);
        Kit.Prop(place, "rug", 0, -1.4f, scale: 0.8f);
        Kit.Prop(place, "book", -1.8f, -3.55f, 40);
        // Raised by 0.05 and turned differently, to lie on top of the book before it.
        Kit.Prop(place, "book", -1.82f, -3.6f, 10, y: 0.05f);
        place.AddSpot("couple", new Vector3(0, 0, -1.6f), 180);
        place.AddSpot("watcher1", new Vector3(1.4f, 0, -2.3f), 0);
        place.AddSpot("watcher2", new Vector3(-1.5f, 0, 0.5f), 180);
        place.AddSpot("watcher3", new Vector3(1.6f, 0, 0.85f), 0);
        place.AddSpot("patrol1", new Vector3(-2.6f, 0, 2.9f));
        place.AddSpot("patrol2", new Vector3(2.6f, 0, 2.9f));
        place.AddSpot("patrol3", new Vector3(2.6f, 0, -1.8f));
        place.AddSpot("counter", new Vector3(1.6f, 0, -2.4f), 0);
        return place;
    }
}
