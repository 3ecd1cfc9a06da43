using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Content.Screens;

/// <summary>
/// A small round stage apart from everything, where the makeover shows the main character and the item unlock turns
/// its item: a pink floor, a camera that frames it in the upper half of the screen, and a warm light.
/// </summary>
sealed class DisplayStage
{
    // Far from the meta camera's view and from any stage's diorama.
    static readonly Vector3 Spot = new(60, 0, 0);

    public required Node Root { get; init; }

    public required Node Camera { get; init; }

    public required Node Light { get; init; }

    public required Node Place { get; init; }

    public static DisplayStage Build(Scene scene)
    {
        var root = scene.Add("Display stage");
        root.Position = Spot;
        var eye = root.AddChild("Display camera");
        // The figure fills the band between the ribbon and the cards: the camera looks from low, and far enough.
        eye.Position = Spot + new Vector3(1.2f, 2.0f, -9.0f);
        eye.LookAt(Spot + new Vector3(0, 0.5f, 0));
        eye.AddComponent(new Camera { FieldOfView = 30, Priority = 20, SkyTop = Colour.Hex("#D9C8FF"), SkyHorizon = Colour.Hex("#FFE3EE") });
        eye.SetActive(false);
        var light = root.AddChild("Display light");
        light.AddComponent(new Lighting { ShadowExtent = 4, ShadowCenter = Spot });
        light.SetActive(false);
        var floor = root.AddChild("Floor");
        var b = new MeshBuilder { Colour = Colour.Hex("#FFE1EA") };
        b.Disc(Vector3.Zero, 2.2f, 40);
        b.Colour = Colour.Hex("#FFC7D8");
        b.Disc(new Vector3(0, 0.002f, 0), 1.5f, 40);
        floor.AddComponent(new MeshRenderer { Mesh = b.Build("display floor"), Material = Material.Default with { CastShadows = false } });
        var spot = root.AddChild("Spot");
        spot.Rotation = Angles.AroundY(180 - 12);
        return new DisplayStage { Root = root, Camera = eye, Light = light, Place = spot };
    }
}
