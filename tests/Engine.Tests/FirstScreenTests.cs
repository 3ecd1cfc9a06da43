using Nuzzleby.Testing;

namespace Nuzzleby.Engine.Tests;

public sealed class FirstScreenTests
{
    [Fact]
    public void Held_work_runs_in_order_at_the_end_of_the_frame_after_the_one_that_drew_the_first_screen()
    {
        using var test = new TestWorld(errorsExpected: true);
        var world = test.World;
        var drawn = false;
        var ran = new List<string>();
        world.FirstScreen.HoldWhile(() => !drawn);
        world.FirstScreen.AfterShown(() => ran.Add("ads"), "ads");
        world.FirstScreen.AfterShown(() => throw new InvalidOperationException("broken"), "broken");
        world.FirstScreen.AfterShown(() => ran.Add("cross-promotion"), "cross-promotion");
        world.RunFrames(5);
        Assert.Empty(ran);

        // The frame that draws the screen ends with the work still held, so a tap in the next frame comes first.
        drawn = true;
        world.Frame();
        Assert.Empty(ran);
        Assert.False(world.FirstScreen.IsShown);
        world.Frame();
        Assert.Equal(["ads", "cross-promotion"], ran);
        Assert.True(world.FirstScreen.IsShown);
        Assert.Contains(test.Lines, static line => line.Message.Contains("broken", StringComparison.Ordinal));

        // Once shown, and in a world nothing holds, work runs when asked.
        world.FirstScreen.AfterShown(() => ran.Add("late"), "late");
        Assert.Equal("late", ran[^1]);
        using var free = new TestWorld();
        var at = -1;
        free.World.FirstScreen.AfterShown(() => at = free.World.Time.FrameCount, "at once");
        Assert.Equal(0, at);
    }
}
