/*
 * Builds a classroom under a new root in the scene and returns its Place. Kit.Begin supplies the
 * camera and light, Kit.Shell the cached room mesh, and the rest is props and named spots arranged
 * around the couple at z -1.6. Place finds watchers and patrol points by counting up from 1, so
 * their numbers must run without a gap.
 */
using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using static Nuzzleby.Content.SceneColours;

namespace Nuzzleby.Content.Places;

/// <summary>A classroom: a blackboard, the teacher's desk, rows of pupils' desks, windows with curtains.</summary>
static class Classroom
{
    public static Place Build(Scene scene)
    {
        var place = Kit.Begin(scene, "classroom", Colour.Hex("#9EDCF7"), Colour.Hex("#FFF4E8"), Colour.Hex("#D4E4F5"));
        Kit.Shell(place, b => Kit.Room(b, WoodLight, Colour.Hex("#E6B58C"), Colour.Hex("#FFE7C7"), Colour.Hex("#E9A97E")));
        Kit.Prop(place, "blackboard", 0, Kit.Back - 0.05f);
        Kit.Prop(place, "table", 1.6f, 2.9f, 180, solid: true);
        // The table's top is at 0.74 + 0.04 = 0.78, so the book and the cup rest at that height.
        Kit.Prop(place, "book", 1.4f, 2.9f, 20, y: 0.78f);
        Kit.Prop(place, "cup", 1.95f, 2.75f, y: 0.78f);
        for (var row = 0; row < 2; row++)
            for (var col = 0; col < 3; col++)
            {
                var x = -2.6f + col * 2.6f;
                // Leaves out the desk at x 0, z -0.8, whose chair at z -1.35 would crowd the
                // couple's spot at z -1.6; five desks remain.
                if (col == 1 && row == 1) continue;
                var z = 1.1f - row * 1.9f;
                Kit.Prop(place, "desk", x, z, solid: true);
                // A chair faces -z as modelled, so the half turn points it at its desk and the
                // blackboard beyond.
                Kit.Prop(place, "chair", x, z - 0.55f, 180);
            }
        Kit.Prop(place, "window", -Kit.HalfWidth + 0.02f, 1.4f, 90, y: 1.7f);
        Kit.Prop(place, "window", Kit.HalfWidth - 0.02f, 1.4f, -90, y: 1.7f);
        Kit.Prop(place, "plant", -3.2f, 3.7f);
        Kit.Prop(place, "bookshelf", 3.2f, 3.8f, 0, scale: 0.8f);
        Kit.Prop(place, "door", -2.6f, Kit.Back - 0.02f);
        Kit.Prop(place, "plant", -2.3f, -3.6f, 10);
        Kit.Prop(place, "box", 2.2f, -3.5f, 20);
        place.AddSpot("couple", new Vector3(0, 0, -1.6f), 180);
        place.AddSpot("watcher1", new Vector3(1.6f, 0, 3.5f), 180);
        place.AddSpot("watcher2", new Vector3(-2.6f, 0, 0.5f), 180);
        place.AddSpot("watcher3", new Vector3(1.9f, 0, -1.0f), 180);
        place.AddSpot("patrol1", new Vector3(-1.2f, 0, 3.2f));
        place.AddSpot("patrol2", new Vector3(2.8f, 0, 3.2f));
        place.AddSpot("board", new Vector3(0, 1.5f, Kit.Back - 0.1f), 180);
        place.AddSpot("door", new Vector3(-2.6f, 0, Kit.Back - 0.3f), 180);
        return place;
    }
}
