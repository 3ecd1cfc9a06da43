/*
 * Checks the renderer's culling by drawing a small scene in a hidden window and reading the result
 * back. Two boxes stand at the same depth, one across the view's left edge and one far beyond it;
 * the count of culled meshes and a pixel near the edge together show that only the far one was
 * dropped.
 */
using System.Numerics;
using Nuzzleby.Desktop.Platform;
using Nuzzleby.Desktop.Rendering;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Timing;
using Nuzzleby.Playtest;

namespace Nuzzleby.Desktop.Tests;

// Beside the window tests, so the virtual displays they start never overlap.
public sealed partial class WindowTests
{
    [Fact]
    public void A_mesh_wholly_outside_the_view_is_left_out_and_one_across_its_edge_is_drawn()
    {
        using var display = VirtualDisplay.Ensure();
        using var window = new Window("Nuzzleby culling", hidden: true, height: 320);
        using var renderer = new Renderer(window.Gl);
        var folder = Directory.CreateTempSubdirectory("nuzzleby-culling-").FullName;
        var world = new World(new WorldOptions(new ManualClock(), 1, folder, folder));
        world.Scenes.Register("test", scene =>
        {
            // The camera at the origin looks along +z; 10 m ahead the view's left edge is 2.62 m to the left.
            scene.Add("eye").AddComponent(new Camera { FieldOfView = 50 });
            // The centre lies 2 cm inside the 2.62 m edge, so the box reaches over it on both
            // sides.
            Box(scene, new Vector3(-2.6f, 0, 10), new Colour(1, 0, 0));
            Box(scene, new Vector3(-8, 0, 10), new Colour(0, 1, 0));
        });
        world.Scenes.LoadAsync("test");
        world.Frame();
        var pixels = renderer.Capture(world, 90, 160);
        // A count of 2 would mean that the box across the edge was dropped too.
        Assert.Equal(1, renderer.LastCulled);
        // Four bytes a pixel, row by row: column 2 of row 80 in a picture 90 wide starts at byte
        // 28,808.
        var edge = pixels.AsSpan((80 * 90 + 2) * 4, 4).ToArray();
        Assert.True(edge[0] > 120 && edge[1] < 80 && edge[2] < 80, $"the box across the left edge shows red there, not {string.Join(",", edge)}");
    }

    static void Box(Scene scene, Vector3 at, Colour colour)
    {
        var mesh = new MeshBuilder { Colour = colour };
        mesh.Box(Vector3.Zero, Vector3.One);
        var node = scene.Add("box");
        node.Position = at;
        node.AddComponent(new MeshRenderer { Mesh = mesh.Build("box") });
    }
}
