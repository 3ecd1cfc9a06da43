/*
 * Checks pointer input, screen resizing and button clicks, each test in a world of its own.
 * Pointer calls made between frames are read after the next Frame, so the order of calls, frames
 * and asserts is what each test is about. Resizing needs no frame. The button test builds a small
 * scene and plays whole taps on it through Tap.
 */
using System.Numerics;
using Nuzzleby.Engine.Input;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Engine.Tests;

public sealed class InputTests
{
    /// <summary>
    /// Both calls come before the first frame, yet the release shows only in the second, so code
    /// that polls once a frame still sees a quick tap. The touch is gone by the third.
    /// </summary>
    [Fact]
    public void A_press_and_release_in_one_frame_is_seen_as_a_press_then_a_release()
    {
        using var test = new TestWorld();
        var pointer = test.World.Pointer;
        pointer.Press(0, new Vector2(100, 200));
        pointer.Release(0, new Vector2(100, 200));
        test.World.Frame();
        Assert.True(pointer.WentDown());
        Assert.False(pointer.WentUp());
        test.World.Frame();
        Assert.False(pointer.WentDown());
        Assert.True(pointer.WentUp());
        test.World.Frame();
        Assert.Equal(0, pointer.TouchCount);
    }

    /// <summary>
    /// No frame runs, so Resized must fire inside Resize. The repeated size and the zero width stay
    /// silent, leaving two events from four calls.
    /// </summary>
    [Fact]
    public void A_resize_is_heard_once_per_new_size_and_a_size_without_area_is_ignored()
    {
        using var test = new TestWorld();
        var screen = test.World.Screen;
        var heard = new List<(int, int)>();
        screen.Resized += (w, h) => heard.Add((w, h));
        screen.Resize(720, 1280);
        screen.Resize(720, 1280);
        screen.Resize(0, 1280);
        screen.Resize(2000, 600);
        Assert.Equal([(720, 1280), (2000, 600)], heard);
        Assert.Equal((2000, 600), (screen.Width, screen.Height));
    }

    [Fact]
    public void Fingers_are_tracked_apart_and_a_drag_moves_its_own_touch()
    {
        using var test = new TestWorld();
        var pointer = test.World.Pointer;
        pointer.Press(0, new Vector2(10, 10));
        pointer.Press(1, new Vector2(500, 500));
        test.World.Frame();
        // The frame before this move uses up the press, so the delta is (520, 540) less (500,
        // 500).
        pointer.Move(1, new Vector2(520, 540));
        test.World.Frame();
        Assert.True(pointer.TryGetTouch(1, out var moved));
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        Assert.Equal(new Vector2(20, 40), moved.Delta);
        Assert.True(pointer.TryGetTouch(0, out var still));
        Assert.Equal(TouchPhase.Stationary, still.Phase);
    }

    [Fact]
    public void A_tap_on_a_button_clicks_it_and_a_tap_beside_it_does_not()
    {
        using var test = new TestWorld();
        var world = test.World;
        var clicks = 0;
        world.Scenes.Register("Menu", scene =>
        {
            var canvas = scene.Add("Canvas");
            canvas.AddComponent<Canvas>();
            var node = canvas.AddChild("Play");
            var rect = node.AddComponent<UIRect>();
            rect.Anchor = new Vector2(0.5f, 0.25f);
            rect.SizeDelta = new Vector2(600, 196);
            node.AddComponent<Image>();
            node.AddComponent<Button>().Clicked += () => clicks++;
        });
        world.Scenes.LoadAsync("Menu");
        world.RunFrames(2);
        Tap(world, new Vector2(540, 480));
        Assert.Equal(1, clicks);
        Tap(world, new Vector2(540, 900));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The press gets a frame of its own before the release, and the click must have been raised by
    /// the time the two later frames are over.
    /// </summary>
    static void Tap(World world, Vector2 at)
    {
        world.Pointer.Press(0, at);
        world.Frame();
        world.Pointer.Release(0, at);
        world.RunFrames(2);
    }
}
