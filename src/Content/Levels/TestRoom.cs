/*
 * Fills a scene with a fixed camera, a light, one furnished room mesh and a LevelController. Build
 * adds the nodes, and MakeRoom draws the floor, walls and furniture into a single mesh. The room
 * has no wall on the -Z side, where the camera stands and looks in.
 */
using System.Numerics;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Content.Levels;

/// <summary>A small lit room that stands in for the stages until they are authored.</summary>
public static class TestRoom
{
    public const string Name = "TestRoom";

    /// <summary>
    /// Kept between calls, so MakeRoom runs for the first Build and later scenes share its mesh.
    /// </summary>
    static Mesh? room;

    public static void Build(Scene scene)
    {
        var camera = scene.Add("Camera");
        camera.Position = new Vector3(0, 7.5f, -8.5f);
        camera.LookAt(new Vector3(0, 0.6f, 0.6f));
        camera.AddComponent(new Camera { FieldOfView = 48 });
        camera.AddComponent<LevelCamera>();

        var sun = scene.Add("Sun").AddComponent<Lighting>();
        sun.ShadowExtent = 7;

        var furniture = scene.Add("Room");
        furniture.AddComponent(new MeshRenderer { Mesh = room ??= MakeRoom() });

        // A stage's machine at its root; the room has no stage type, so it waits at its intro.
        scene.Add("Stage").AddComponent<LevelController>();
    }

    static Mesh MakeRoom()
    {
        var b = new MeshBuilder();
        // Floorboards in two warm tones.
        for (var i = -5; i < 5; i++)
        {
            // For negative odd i the remainder is -1, not 1; testing against 0 still alternates
            // the tones across zero.
            b.Colour = i % 2 == 0 ? Colour.Hex("#F2C7A5") : Colour.Hex("#EDBD98");
            // Board i covers x from i to i + 1, so the ten fill -5 to 5, with their tops at y = 0.
            b.Box(new Vector3(i + 0.5f, -0.05f, 0), new Vector3(1, 0.1f, 10));
        }
        b.Colour = Colour.Hex("#FFD9E4");
        b.Box(new Vector3(0, 2, 5.1f), new Vector3(10, 4, 0.2f));
        b.Colour = Colour.Hex("#FBE3C8");
        // The side walls are 10.4 long and reach z = 5.2, the outer face of the back wall, which
        // closes the corners.
        b.Box(new Vector3(-5.1f, 2, 0), new Vector3(0.2f, 4, 10.4f));
        b.Box(new Vector3(5.1f, 2, 0), new Vector3(0.2f, 4, 10.4f));
        // A rug, a sofa and a lamp.
        b.Colour = Colour.Hex("#BCA0FF");
        b.Cylinder(new Vector3(0, 0, 1), 2.2f, 2.2f, 0.04f, 24);
        b.Colour = Colour.Hex("#41B2F5");
        b.Box(new Vector3(0, 0.35f, 3.8f), new Vector3(3.2f, 0.7f, 1));
        b.Box(new Vector3(0, 0.95f, 4.2f), new Vector3(3.2f, 0.9f, 0.35f));
        b.Box(new Vector3(-1.75f, 0.55f, 3.8f), new Vector3(0.35f, 0.8f, 1));
        b.Box(new Vector3(1.75f, 0.55f, 3.8f), new Vector3(0.35f, 0.8f, 1));
        b.Colour = Colour.Hex("#FFBB2B");
        b.Cylinder(new Vector3(3.6f, 0, 3.6f), 0.25f, 0.1f, 1.6f, 8);
        // The shade starts at y = 1.6, the height given to the pole above; change both together.
        b.Cylinder(new Vector3(3.6f, 1.6f, 3.6f), 0.45f, 0.25f, 0.5f, 10);
        b.Colour = Colour.Hex("#25C486");
        b.Cylinder(new Vector3(-3.6f, 0, 3.8f), 0.35f, 0.3f, 0.6f, 10);
        b.Sphere(new Vector3(-3.6f, 1.1f, 3.8f), new Vector3(0.6f, 0.7f, 0.6f), 5, 8);
        b.Colour = Colour.Hex("#FF4F88");
        b.Sphere(new Vector3(0, 1.0f, 0.8f), new Vector3(0.55f), 6, 12);
        return b.Build("test room");
    }
}
