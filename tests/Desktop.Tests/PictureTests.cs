/*
 * Checks that a picture taken of one subject stays apart from what the screen shows. The scene
 * builds an inactive studio with its own box, camera and light, takes the picture while still
 * loading, and checks its pixels there; afterwards the film camera captures the screen, which must
 * hold none of it. The film camera has to serve the world before the scene loads, since the scene
 * uses the world's picture taker.
 */
using System.Numerics;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Timing;
using Nuzzleby.Playtest;
using Nuzzleby.Playtest.Film;

namespace Nuzzleby.Desktop.Tests;

// Beside the window tests, so the virtual displays they start never overlap.
public sealed partial class WindowTests
{
    [Fact]
    public void A_picture_shows_only_its_subject_on_a_clear_background_and_leaves_the_screen_alone()
    {
        using var display = VirtualDisplay.Ensure();
        using var film = new FilmCamera { Width = 90, Height = 160 };
        var folder = Directory.CreateTempSubdirectory("nuzzleby-picture-").FullName;
        var world = new World(new WorldOptions(new ManualClock(), 1, folder, folder));
        film.Serve(world);
        world.Scenes.Register("test", scene =>
        {
            var studio = scene.Add("studio");
            // Being inactive keeps the studio's camera from becoming the world's active one, yet
            // Take still has to draw the box.
            studio.SetActive(false);
            var box = new MeshBuilder { Colour = new Colour(1, 0, 0) };
            box.Box(Vector3.Zero, new Vector3(1, 1, 1));
            studio.AddChild("box").AddComponent(new MeshRenderer { Mesh = box.Build("box") });
            var lens = studio.AddChild("lens");
            lens.Position = new Vector3(0, 0, -3);
            lens.LookAt(Vector3.Zero);
            var camera = lens.AddComponent(new Camera { FieldOfView = 40 });
            var light = studio.AddChild("light").AddComponent(new Lighting());
            var picture = world.Graphics.Pictures!.Take(studio, camera, light, 64, 48, "box");
            Assert.Equal((64, 48), (picture.Width, picture.Height));
            // Returns one pixel's red, green, blue and alpha; (32, 24) starts at byte (24 * 64 +
            // 32) * 4 = 6,272.
            byte[] Pixel(int x, int y) => picture.Rgba.AsSpan((y * 64 + x) * 4, 4).ToArray();
            // Alpha 0 near the corner shows that the background is clear, not painted in some
            // colour.
            Assert.Equal(0, Pixel(1, 1)[3]);
            var middle = Pixel(32, 24);
            Assert.Equal(255, middle[3]);
            Assert.True(middle[0] > 120 && middle[1] < 60 && middle[2] < 60, $"the box is red, not {string.Join(",", middle)}");
        });
        world.Scenes.LoadAsync("test");
        world.Frame();
        world.Frame();
        // The screen has no camera of its own: the subject's stays out of it, so only the background shows.
        Assert.Null(world.Graphics.ActiveCamera);
        // The pixel read is the screen's middle, column 45 of row 80. A red box there would have
        // little green, so both channels must be high.
        var screen = film.Capture(world);
        Assert.True(screen[(80 * 90 + 45) * 4] > 200 && screen[(80 * 90 + 45) * 4 + 1] > 200, "nothing red on the screen");
    }
}
