/*
 * Draws a painted texture through a real Renderer in a hidden window, to see when its paint
 * callback runs and whether its pixels stay in memory. The paints counter and IsPainted are
 * compared after the first drawing, and again after the swatch has been hidden long enough for the
 * renderer to free it. The middle pixel of each capture shows that both paintings look the same.
 */
using Nuzzleby.Desktop.Platform;
using Nuzzleby.Desktop.Rendering;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Timing;
using Nuzzleby.Engine.UI;
using Nuzzleby.Playtest;
using SkiaSharp;

namespace Nuzzleby.Desktop.Tests;

// Beside the window tests, so the virtual displays they start never overlap.
public sealed partial class WindowTests
{
    [Fact]
    public void A_drawn_picture_keeps_no_copy_of_its_pixels_and_is_painted_again_when_drawn_after_the_renderer_freed_it()
    {
        using var display = VirtualDisplay.Ensure();
        using var window = new Window("Nuzzleby textures", hidden: true, height: 320);
        using var renderer = new Renderer(window.Gl);
        var folder = Directory.CreateTempSubdirectory("nuzzleby-textures-").FullName;
        var world = new World(new WorldOptions(new ManualClock(), 1, folder, folder));
        world.Graphics.IsDrawn = true;
        var paints = 0;
        var texture = Texture.Paint("swatch", 8, 8, canvas =>
        {
            paints++;
            canvas.Clear(new SKColor(255, 0, 0, 128));
        });
        // Set when the scene is built, so it can be used only after the frames below have run.
        Node? swatch = null;
        world.Scenes.Register("test", scene =>
        {
            var canvas = scene.Add("canvas");
            canvas.AddComponent(new Canvas());
            swatch = canvas.AddChild("swatch");
            swatch.AddComponent<UIRect>().Stretch();
            swatch.AddComponent(new Image { Sprite = new Sprite("swatch", texture) });
        });
        world.Scenes.LoadAsync("test");
        world.Frame();
        world.Frame();
        var drawn = Middle(renderer.Capture(world, 90, 160));
        // Red at alpha 128 lets about half of the background's green through: of 255 that leaves
        // about 127, under the limit of 150.
        Assert.True(drawn[0] > 200 && drawn[1] < 150, $"half-clear red over the pale background, not {string.Join(",", drawn)}");
        Assert.Equal((1, false), (paints, texture.IsPainted));

        // Unseen for longer than the renderer keeps what nothing draws.
        swatch!.SetActive(false);
        for (var i = 0; i < 800; i++)
        {
            world.Frame();
            renderer.Capture(world, 90, 160);
        }
        swatch.SetActive(true);
        world.Frame();
        Assert.Equal(drawn, Middle(renderer.Capture(world, 90, 160)));
        Assert.Equal((2, false), (paints, texture.IsPainted));
    }

    /// <summary>
    /// Pixel (45, 80) of the 90 by 160 capture, at four bytes a pixel, starts at byte (80 * 90 +
    /// 45) * 4 = 28980.
    /// </summary>
    static byte[] Middle(byte[] pixels) => pixels.AsSpan((80 * 90 + 45) * 4, 4).ToArray();
}
