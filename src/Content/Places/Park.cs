/*
 * Builds an outdoor park, by day or at sunset, and returns it as a Place. Build lays the lawn,
 * paths and hills into one cached mesh, then adds props and named spots under the place's root.
 * BuildEvening runs Build first and only recolours the camera's sky and the light afterwards, so
 * both versions share the id "park", the mesh and the whole layout, and a change to Build shows in
 * both.
 */
using System.Numerics;
using Nuzzleby.Content.Props;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using static Nuzzleby.Content.SceneColours;

namespace Nuzzleby.Content.Places;

/// <summary>A sunny park: a lawn with a path, a fountain, benches and trees, a fence and hills behind.</summary>
static class Park
{
    public static Place Build(Scene scene)
    {
        var place = Kit.Begin(scene, "park", Colour.Hex("#8FD8FA"), Colour.Hex("#FFF1E0"), Colour.Hex("#CFE6F5"));
        Kit.Shell(place, b =>
        {
            Kit.Ground(b, Grass, Colour.Hex("#B9E8A8"));
            // Centred at 0.01 and 0.04 thick, the path rises to 0.03 above the lawn's top at 0, so
            // the lawn doesn't cover it.
            b.Block(Sand, new Vector3(0, 0.01f, -1.5f), new Vector3(2.2f, 0.04f, 14), 0.01f);
            b.Block(Sand, new Vector3(0, 0.01f, 1.2f), new Vector3(9, 0.04f, 1.8f), 0.01f);
            // The centres of both hills lie below the lawn, so just their rounded tops can show
            // over the horizon.
            b.Blob(Colour.Hex("#9BDD93"), new Vector3(-9, -3.2f, 24), new Vector3(12, 5, 6));
            b.Blob(Colour.Hex("#A9E5A0"), new Vector3(9, -4, 26), new Vector3(14, 6, 7));
        });
        Kit.Prop(place, "fountain", 0, 2.6f, solid: true);
        Kit.Prop(place, "bench", -2.6f, 0.9f, 90);
        Kit.Prop(place, "bench", 2.6f, -0.8f, -90);
        Kit.Prop(place, "tree", -3.2f, 3.6f, 20);
        Kit.Prop(place, "tree", 3.3f, 3.2f, 200, scale: 1.15f);
        Kit.Prop(place, "tree", -2.4f, -3.6f, 70, scale: 0.8f);
        Kit.Prop(place, "bush", 2.2f, -3.9f, 30);
        Kit.Prop(place, "bush", 1.9f, 4.3f);
        Kit.Prop(place, "bush", -1.6f, 4.5f, 40);
        Kit.Prop(place, "bush", 3.2f, -3.8f, 120);
        Kit.Prop(place, "street_lamp", 1.5f, -0.2f);
        for (var i = 0; i < 4; i++) Kit.Prop(place, "fence", -3.6f + i * 2.4f, 5.6f);
        // The flower's kind follows from the tenths of x: -1.4 gives -14, which is even, so
        // "flower"; -1.3 gives -13, so "flower_gold". A negative odd number leaves a remainder of
        // -1, which is why the test is against 0 and not 1.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1.4f, -3.4f), (-2.2f, -2.6f), (1.6f, 1.9f), (2.6f, 3.9f), (-1.3f, 0.2f)])
            Kit.Prop(place, (int)(x * 10) % 2 == 0 ? "flower" : "flower_gold", x, z);
        // In front of the couple, where the stages' cameras look down past their feet.
        Kit.Prop(place, "flower", -1.35f, -2.45f, 20);
        Kit.Prop(place, "flower_gold", -1.6f, -2.8f);
        Kit.Prop(place, "flower", -1.2f, -3.0f, 70);
        Kit.Prop(place, "bush", 1.65f, -2.75f, 60, scale: 0.6f);
        Kit.Prop(place, "flower_gold", 1.25f, -2.4f, 40);
        place.AddSpot("couple", new Vector3(0, 0, -1.6f), 180);
        place.AddSpot("watcher1", new Vector3(-2.2f, 0, 2.4f), 150);
        place.AddSpot("watcher2", new Vector3(2.3f, 0, 1.8f), 210);
        place.AddSpot("watcher3", new Vector3(-1.9f, 0, -0.4f), 100);
        place.AddSpot("patrol1", new Vector3(-3, 0, 1.2f));
        place.AddSpot("patrol2", new Vector3(3, 0, 1.2f));
        place.AddSpot("patrol3", new Vector3(3, 0, -2.6f));
        place.AddSpot("bench", new Vector3(-2.6f, 0, 0.9f), 90);
        place.AddSpot("gate", new Vector3(0, 0, 5.4f), 180);
        return place;
    }

    /// <summary>The park at sunset: a violet sky going peach at the hills, a low warm sun from the left, long soft shadows.</summary>
    public static Place BuildEvening(Scene scene)
    {
        var place = Build(scene);
        place.Camera.SkyTop = Colour.Hex("#A592E6");
        place.Camera.SkyHorizon = Colour.Hex("#FFC9A3");
        var light = place.Lighting;
        // Normalised because the raw vector is about 1.07 long. Its y becomes about -0.51, a sun
        // some 31 degrees above the horizon.
        light.Direction = Vector3.Normalize(new Vector3(0.85f, -0.55f, 0.35f));
        light.KeyColour = Colour.Hex("#FFC68F");
        light.KeyIntensity = 0.66f;
        light.SkyFill = Colour.Hex("#D9C2EC");
        light.GroundFill = Colour.Hex("#F6CDB0");
        light.FillIntensity = 0.64f;
        light.ShadowStrength = 0.32f;
        return place;
    }
}
