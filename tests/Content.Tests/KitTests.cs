/*
 * Checks the widget kit by building real screens in a throwaway world and reading back what was
 * laid out and drawn. Show registers a scene whose builder is the test's own callback, loads it
 * and runs a few frames, so widgets captured in the callback are ready to inspect once it returns.
 * The tests cover the sharing of painted art, the slicing of buttons, the fit of long texts and
 * the pixels of portraits.
 */
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Timing;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Content.Tests;

public sealed class KitTests
{
    static string AssetsFolder
    {
        get
        {
            // Climbs from the folder of the test binaries until it meets the one holding the
            // solution file, so the assets are found whatever the build's output path is.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Nuzzleby.slnx"))) return Path.Combine(dir.FullName, "assets");
            throw new DirectoryNotFoundException("assets");
        }
    }

    /// <summary>Builds a screen in a fresh world and lays it out once.</summary>
    static World Show(Action<Node> build)
    {
        var world = new World(new WorldOptions(new ManualClock(), 1, Directory.CreateTempSubdirectory("nuzzleby-kit-").FullName, AssetsFolder));
        // The builder runs during the load, not at registration, so variables set in the callback
        // are still null until the scene loads.
        world.Scenes.Register("kit", scene => build(Widgets.Screen(scene, Backdrop.Meadow).Node));
        // The frames after the load let layout and drawing happen; without them the draw list and
        // the fitted sizes read by the tests would not be ready.
        var load = world.Scenes.LoadAsync("kit");
        world.RunUntil(() => load.IsDone, 10);
        world.RunFrames(2);
        return world;
    }

    [Fact]
    public void Art_is_painted_once_and_handed_out_again()
    {
        Assert.Same(Art.Button(Palette.Mint, Art.Large), Art.Button(Palette.Mint, Art.Large));
        Assert.NotSame(Art.Button(Palette.Mint, Art.Large), Art.Button(Palette.Mint, Art.Medium));
        Assert.Same(Icons.Get(Icon.Close), Icons.Get(Icon.Close));
        Assert.Same(Backdrops.Get(Backdrop.Dusk), Backdrops.Get(Backdrop.Dusk));
        Assert.Same(GaugeArt.ToggleKnob(true), GaugeArt.ToggleKnob(true));

        // The two buttons differ in text and icon but share colour and size, so they must share
        // one plate texture: text and icon are no part of the painted art.
        ButtonWidget? a = null, b = null;
        Show(screen =>
        {
            a = Widgets.MainButton(screen, "Play stage 12", Palette.Mint);
            b = Widgets.MainButton(screen, "Retry", Palette.Mint, icon: Icon.Retry);
        });
        Assert.Same(a!.Face.Sprite!.Texture, b!.Face.Sprite!.Texture);
    }

    [Theory]
    [InlineData(Art.Large, 420)]
    [InlineData(Art.Large, 1000)]
    [InlineData(Art.Small, 290)]
    [InlineData(Art.Small, 790)]
    public void A_sliced_button_keeps_its_corners_at_any_width(float height, float width)
    {
        ButtonWidget? button = null;
        var world = Show(screen => button = Widgets.MainButton(screen, "Go", Palette.Sky, height, width));
        var plate = Art.Button(Palette.Sky, height);
        // Filtering by the plate's texture leaves out the label and backdrop. A sliced plate is
        // drawn as three rows of three quads, with the bottom-left corner first and the top-right
        // corner last.
        var quads = world.Canvas.DrawList.Quads.Where(q => q.Texture == plate.Sprite.Texture).ToList();
        Assert.Equal(9, quads.Count);
        var border = plate.Sprite.Border;
        var bottomLeft = quads[0];
        var topRight = quads[8];
        // P0 to P1 runs along a quad's bottom edge and P0 to P3 up its side. Corners must keep the
        // border's own size, so a button 1000 wide has the same corners as one 420 wide.
        Assert.Equal(border.Left, bottomLeft.P1.X - bottomLeft.P0.X, 0.01f);
        Assert.Equal(border.Bottom, bottomLeft.P3.Y - bottomLeft.P0.Y, 0.01f);
        Assert.Equal(border.Right, topRight.P1.X - topRight.P0.X, 0.01f);
        Assert.Equal(border.Top, topRight.P3.Y - topRight.P0.Y, 0.01f);
        var overhang = plate.Overhang;
        // The plate may be painted past the button's rect by its overhang, so the drawn span is
        // the width plus both sides' overhang, while the rect keeps exactly the width asked for.
        Assert.Equal(width + overhang.Left + overhang.Right, topRight.P1.X - bottomLeft.P0.X, 0.01f);
        Assert.Equal(button!.Rect.Size.X, width);
    }

    [Fact]
    public void The_longest_texts_of_the_screens_fit_their_widgets_unshrunk()
    {
        var labels = new List<Label>();
        Show(screen =>
        {
            var world = screen.World;
            labels.Add(Widgets.MainButton(screen, "Play stage 12", Palette.Mint, width: 870).Label);
            labels.Add(Widgets.MainButton(screen, "Accept & Continue", Palette.Mint, Art.Medium, 780).Label);
            labels.Add(Widgets.MainButton(screen, "I can explain the atlas.", Palette.Paper, Art.Small, 790).Label);
            labels.Add(Widgets.MainButton(screen, "I wrote you a poem!", Palette.Violet, Art.Small, 790, Icon.Ad).Label);
            labels.Add(Widgets.MainButton(screen, "More love", Palette.Violet, Art.Medium, 713, Icon.Ad).Label);
            labels.Add(Widgets.Toast(screen, Icon.Yearbook, "Someone new is in the yearbook!", 990).Label);
            labels.Add(Widgets.Strip(screen, "Kiss, and don't get caught!", 170, 1240).Label);
            labels.Add(Widgets.Ribbon(screen, "Pick a new look", 90, width: 760, height: 170).Label);
            labels.Add(Widgets.Popup(screen, "Important Notice", 1010, close: false, titleSize: 84).Title);
            labels.Add(Widgets.Popup(screen, "Options", 700).Title);
            labels.Add(Widgets.QuietButton(screen, "No thanks", onDark: true, width: 330).Label);
            labels.Add(Widgets.CoinCounter(screen, 1_250_000).Label);
            labels.Add(Widgets.Headline(screen, "Stage clear!", Palette.Gold).Label);
            labels.Add(Widgets.Pill(screen, "STAGE 12", 370, 96, 44).Label);
            labels.Add(Widgets.Text(screen, "I confirm I have read and accept the Privacy Policy and Terms of Service.", TextStyles.Body(world), 700).Label);
        });
        foreach (var label in labels)
        {
            // The fitted size falls below the style's size when a text has to shrink to fit, so an
            // equal or larger value means it is drawn at its intended size.
            Assert.True(label.FittedSize >= label.Style!.Size, $"\"{label.Text}\" shrank from {label.Style.Size} to {label.FittedSize}");
            // TextSize counts the padding on both sides, so it is taken off twice to leave the
            // text alone; half a unit of slack absorbs rounding.
            var drawn = label.TextSize - label.Style.Padding * 2;
            var room = label.Rect.Size;
            Assert.True(drawn.X <= room.X + 0.5f && drawn.Y <= room.Y + 0.5f, $"\"{label.Text}\" needs {drawn} in {room}");
        }
    }

    [Fact]
    public void A_portrait_with_a_picture_wears_the_picture_s_own_ring_alone()
    {
        // A picture that is empty save for a red dot in its middle: whatever else shows was added around it.
        const int side = 64;
        var rgba = new byte[side * side * 4];
        // Four bytes per pixel, row by row: pixel (32, 32) of 64 starts at (32 * 64 + 32) * 4 =
        // 8320. Red is its first byte and alpha its fourth.
        var middle = (side / 2 * side + side / 2) * 4;
        rgba[middle] = 255;
        rgba[middle + 3] = 255;
        var picture = new Engine.Graphics.Texture("dot", side, side, rgba);
        var framed = ShapeArt.Portrait(Palette.Rose.Top, 130, picture).Texture;
        var empty = ShapeArt.Portrait(Palette.Rose.Top, 130).Texture;

        // Coordinates are measured from the portrait's own corner, so the margin painted around it
        // is added to both before the pixel is looked up.
        static byte AlphaAt(Engine.Graphics.Texture t, float x, float y) =>
            t.Rgba[((int)(y + ShapeArt.PortraitMargin) * t.Width + (int)(x + ShapeArt.PortraitMargin)) * 4 + 3];
        // On the ring, and on the disc beside the middle.
        Assert.Equal(0, AlphaAt(framed, 65, 2));
        // The portrait is 130 across, so its middle is (65, 65) and this point lies 25 to the left
        // of it: clear when a picture is given, but covered by the disc when none is.
        Assert.Equal(0, AlphaAt(framed, 40, 65));
        Assert.True(AlphaAt(framed, 65, 65) > 0, "the picture is drawn");
        Assert.Equal(255, AlphaAt(empty, 65, 2));
        Assert.Equal(255, AlphaAt(empty, 40, 65));
    }
}
