using System.Numerics;
using Nuzzleby.Engine.Timing;
using Nuzzleby.Game.Stages.Sneak;

namespace Nuzzleby.Game.Tests.Stages;

[Collection("Stages")]
public sealed class SneakRulesTests
{
    /// <summary>
    /// A path takes 1 / speed seconds of holding at any frame rate: the frame after the last held one raises the end,
    /// once, however long the finger stays down; a frame less of holding leaves the sneaker short of it.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(50)]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(90)]
    [InlineData(120)]
    [InlineData(144)]
    [InlineData(165)]
    [InlineData(240)]
    public void Holding_for_the_path_s_time_reaches_its_end_on_the_next_frame_at_any_frame_rate(int fps)
    {
        using var test = new TestWorld();
        ((ManualClock)test.World.Time.Clock).Step = 1.0 / fps;
        SneakingController? sneak = null;
        test.Load("sneak", scene => sneak = scene.Add("sneaker").AddComponent(new SneakingController()));
        var ends = 0;
        sneak!.OnReachedEnd += () => ends++;
        var holdingFrames = (int)Math.Round(fps / sneak._speed);

        test.World.Pointer.Press(0, new Vector2(540, 900));
        // The press's own frame only begins the hold.
        test.World.Frame();
        test.World.RunFrames(holdingFrames - 1);
        Assert.True(sneak.Progress < 1, $"{sneak.Progress} after a frame less than the path's time");
        test.World.Frame();
        Assert.Equal(0, ends);
        test.World.Frame();
        Assert.Equal(1, ends);

        test.World.RunFrames(fps);
        test.World.Pointer.Release(0, new Vector2(540, 900));
        test.World.RunFrames(fps);
        Assert.Equal(1, ends);
    }
}
