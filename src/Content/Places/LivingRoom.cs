/*
 * Builds a living room under a new root in the scene and returns its Place. Kit provides the
 * camera, light and cached room mesh; the furniture is then grouped around a TV at the back wall,
 * and the spots are set to match. Spots and props aren't linked, so moving the sofa, TV or door
 * means moving its spot as well.
 */
using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using static Nuzzleby.Content.SceneColours;

namespace Nuzzleby.Content.Places;

/// <summary>A living room: a sofa facing the TV, a rug, a lamp and plants, a window and a door.</summary>
static class LivingRoom
{
    public static Place Build(Scene scene)
    {
        var place = Kit.Begin(scene, "living_room", Colour.Hex("#A6DDF7"), Colour.Hex("#FFF0E6"), Colour.Hex("#DCD8F2"));
        Kit.Shell(place, b => Kit.Room(b, Colour.Hex("#E9B98F"), Colour.Hex("#DDA67C"), Colour.Hex("#F8D2DC"), Colour.Hex("#E39AAE")));
        Kit.Prop(place, "rug", 0, 0.6f);
        Kit.Prop(place, "tv", 0, 3.6f, solid: true);
        // The origin of this panel is its centre, so y 1.05 is the middle of the TV's own screen.
        // At z 3.58 its back is at 3.585, which clears the TV's painted picture at 3.595 by 0.01.
        var screen = Kit.Prop(place, "tv_screen", 0, 3.6f + 0.05f - 0.07f, y: 1.05f);
        screen.Name = "tv screen";
        // Furniture faces -z, so the half turn aims the sofa at the TV further back.
        Kit.Prop(place, "sofa", 0, 0.9f, 180, solid: true);
        Kit.Prop(place, "floor_lamp", -2.5f, 1.2f);
        Kit.Prop(place, "plant", 2.8f, 3.6f);
        Kit.Prop(place, "plant", -3.1f, 3.6f, 60, scale: 1.2f);
        Kit.Prop(place, "window", Kit.HalfWidth - 0.02f, 1.5f, -90, y: 1.7f);
        Kit.Prop(place, "door", -Kit.HalfWidth + 0.02f, 2.4f, 90);
        Kit.Prop(place, "bookshelf", -1.9f, 3.85f, 0, scale: 0.75f);
        Kit.Prop(place, "table", 2.4f, -0.6f, 90, scale: 0.7f);
        // At scale 0.7 the table's top drops from 0.78 to about 0.55, hence a lower cup than on a
        // full-size table.
        Kit.Prop(place, "cup", 2.4f, -0.6f, y: 0.53f);
        Kit.Prop(place, "plant", 2.3f, -3.5f, 10);
        Kit.Prop(place, "ball", -1.8f, -3.0f);
        Kit.Prop(place, "present", -2.3f, -3.8f, 25, scale: 0.8f);
        Kit.Prop(place, "plant", 1.45f, -2.7f, 30);
        Kit.Prop(place, "ball", -1.15f, -2.55f);
        Kit.Prop(place, "present", -1.5f, -2.95f, 15, scale: 0.7f);
        place.AddSpot("couple", new Vector3(0, 0, -1.6f), 180);
        place.AddSpot("watcher1", new Vector3(0, 0, 0.9f), 0);
        place.AddSpot("watcher2", new Vector3(-2.4f, 0, 2.4f), 150);
        place.AddSpot("tv", new Vector3(0, 1.05f, 3.5f), 180);
        // Same x and z as the first watcher, but lifted to about the height of the seat cushions.
        place.AddSpot("sofa", new Vector3(0, 0.45f, 0.9f), 0);
        place.AddSpot("door", new Vector3(-Kit.HalfWidth + 0.4f, 0, 2.4f), 90);
        place.AddSpot("patrol1", new Vector3(-2.6f, 0, -0.5f));
        place.AddSpot("patrol2", new Vector3(2.2f, 0, 2.4f));
        return place;
    }
}
