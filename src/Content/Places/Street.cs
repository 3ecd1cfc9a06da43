/*
 * Builds a town street under a new root in the scene and returns its Place. The road, pavements,
 * kerb and lane dashes go into one cached mesh; buildings, cars and the rest are props. The floor
 * collider from Kit.Shell is flat at y 0, so the raised pavement exists just in the mesh, and
 * spots on it carry its height themselves.
 */
using System.Numerics;
using Nuzzleby.Content.Props;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using static Nuzzleby.Content.SceneColours;

namespace Nuzzleby.Content.Places;

/// <summary>A town street: a pavement in front of shop fronts, a road with its lines, parked cars, lamps and trees.</summary>
static class Street
{
    public static Place Build(Scene scene)
    {
        var place = Kit.Begin(scene, "street", Colour.Hex("#86D2F7"), Colour.Hex("#FFEEDD"), Colour.Hex("#CFE0F4"));
        Kit.Shell(place, b =>
        {
            Kit.Ground(b, Asphalt, Colour.Hex("#B8A6C2"));
            // The pavement's top is 0.06 + 0.07 = 0.13, the y of the watcher, patrol and door
            // spots. It runs from z 0.7 to 4.5, with the kerb along its front edge rising to 0.18.
            b.Block(Stone, new Vector3(0, 0.06f, 2.6f), new Vector3(30, 0.14f, 3.8f), 0.03f);
            b.Block(Paper, new Vector3(0, 0.1f, 0.65f), new Vector3(30, 0.16f, 0.16f), 0.03f);
            // Thirteen dashes from x -13.2 to 13.2, each 1.2 long with a gap of 1.0. They stand
            // 0.015 above the asphalt so as not to share its plane.
            for (var i = -6; i <= 6; i++) b.Block(Paper, new Vector3(i * 2.2f, 0.005f, -2.4f), new Vector3(1.2f, 0.02f, 0.16f), 0.005f);
            b.Block(Stone, new Vector3(0, 0.06f, -6.3f), new Vector3(30, 0.14f, 2.2f), 0.03f);
        });
        Kit.Prop(place, "building", -3.7f, 5.6f);
        Kit.Prop(place, "building_blue", 0, 5.6f);
        Kit.Prop(place, "building_mint", 3.7f, 5.6f);
        Kit.Prop(place, "car", -2.7f, -1.2f, 90, solid: true);
        Kit.Prop(place, "car_red", 3.0f, -3.6f, -90, solid: true);
        Kit.Prop(place, "street_lamp", -1.2f, 1.2f);
        Kit.Prop(place, "street_lamp", 3.4f, 1.2f);
        Kit.Prop(place, "tree", 1.3f, 1.5f, 40, scale: 0.8f);
        Kit.Prop(place, "plant", -3.3f, 3.9f);
        Kit.Prop(place, "bench", 0.4f, 3.8f, 180);
        place.AddSpot("couple", new Vector3(0, 0, -1.6f), 180);
        place.AddSpot("watcher1", new Vector3(-2.4f, 0.13f, 2.6f), 160);
        place.AddSpot("watcher2", new Vector3(2.4f, 0.13f, 2.8f), 200);
        place.AddSpot("watcher3", new Vector3(0.4f, 0.13f, 3.8f), 180);
        place.AddSpot("patrol1", new Vector3(-3.4f, 0.13f, 2.2f));
        place.AddSpot("patrol2", new Vector3(3.4f, 0.13f, 2.2f));
        // Both lane spots lie on the dashed line at z -2.4 and differ in x alone.
        place.AddSpot("lane_left", new Vector3(-1.2f, 0, -2.4f), 0);
        place.AddSpot("lane_right", new Vector3(1.2f, 0, -2.4f), 0);
        place.AddSpot("door", new Vector3(1.0f, 0.13f, 4.5f), 180);
        return place;
    }
}
