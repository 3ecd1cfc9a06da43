using System.Numerics;
using Nuzzleby.Content.Props;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using static Nuzzleby.Content.SceneColours;

namespace Nuzzleby.Content.Places;

/// <summary>A beach: warm sand down to the sea and the horizon, an umbrella and towels, palms, a sandcastle and a beach ball.</summary>
static class Beach
{
    public static Place Build(Scene scene)
    {
        var place = Kit.Begin(scene, "beach", Colour.Hex("#7FCFF7"), Colour.Hex("#FFF3DF"), Colour.Hex("#C9E6F6"));
        Kit.Shell(place, b =>
        {
            Kit.Ground(b, Sand, Sea);
            b.Block(Colour.Hex("#FBE7C4"), new Vector3(0, 0.005f, 4.6f), new Vector3(40, 0.02f, 1.2f), 0.005f);
            b.Block(Paper, new Vector3(0, -0.005f, 5.4f), new Vector3(40, 0.02f, 0.4f), 0.005f);
            // The shallows lie a centimetre over the open sea, so the two never fight over the same depth.
            b.Block(Colour.Hex("#8CDCEC"), new Vector3(0, -0.06f, 9.2f), new Vector3(40, 0.1f, 6.4f), 0.005f);
            for (var i = 0; i < 9; i++) b.Block(Paper, new Vector3(-8 + i * 2.1f, -0.01f, 8 + (i % 3) * 1.6f), new Vector3(0.9f, 0.02f, 0.12f), 0.005f);
        });
        Kit.Prop(place, "umbrella", -2.2f, 1.6f);
        Kit.Prop(place, "towel", -2.5f, 1.2f, 10);
        Kit.Prop(place, "towel", 2.2f, 0.2f, -15);
        Kit.Prop(place, "palm", 3.2f, 3.2f, 40);
        Kit.Prop(place, "palm", -2.3f, -3.4f, 200, scale: 0.8f);
        // The front of the sand, kept clear of where throwers, runners and other couples stand on the stages here.
        Kit.Prop(place, "sandcastle", 2.3f, -2.5f, -20);
        Kit.Prop(place, "bucket_spade", -2.3f, -2.2f, 40);
        Kit.Prop(place, "beach_ball", -2.0f, -5.0f, scale: 1.3f);
        Kit.Prop(place, "shells", 1.6f, -4.6f, 30);
        Kit.Prop(place, "shells", -1.0f, 2.4f, 200);
        Kit.Prop(place, "cool_box", -3.1f, 0.0f, 15);
        Kit.Prop(place, "towel", 2.9f, 2.2f, 80);
        Kit.Prop(place, "beach_ball", 1.2f, 1.9f);
        Kit.Prop(place, "bush", 2.3f, -1.2f, 0, scale: 0.8f);
        Kit.Prop(place, "cup", -2.3f, 0.6f);
        place.AddSpot("couple", new Vector3(0, 0, -1.6f), 180);
        place.AddSpot("watcher1", new Vector3(-2.5f, 0, 1.0f), 150);
        place.AddSpot("watcher2", new Vector3(2.2f, 0, 0.4f), 200);
        place.AddSpot("watcher3", new Vector3(0.6f, 0, 3.6f), 180);
        place.AddSpot("patrol1", new Vector3(-3, 0, 3.8f));
        place.AddSpot("patrol2", new Vector3(3, 0, 3.8f));
        place.AddSpot("sea", new Vector3(0, 0, 6), 180);
        return place;
    }
}
