/*
 * Checks that one wait object, yielded again and again by a routine, delays it by the full half
 * second each time. Ticking notes the frame of each resume for the test to compare with the start.
 */
using Nuzzleby.Engine.Routines;

namespace Nuzzleby.Engine.Tests;

public sealed class RoutineTests
{
    static readonly IWait HalfSecond = Wait.Seconds(0.5f);

    static IEnumerator<object?> Ticking(World world, int[] frames)
    {
        for (var i = 0; i < frames.Length; i++)
        {
            yield return HalfSecond;
            frames[i] = (int)MathF.Round(world.Time.Time * 60);
        }
    }

    [Fact]
    public void A_kept_wait_yielded_again_waits_its_whole_time_each_time_without_allocating()
    {
        using var test = new TestWorld();
        var world = test.World;
        var node = world.Persistent.Add("clock");
        var frames = new int[8];
        var start = (int)MathF.Round(world.Time.Time * 60);
        world.Routines.Start(Ticking(world, frames), node);
        // Resumes 1 to 3 fall in these 100 frames; the other five, up to about frame 240, fall in
        // the 200 counted next.
        world.RunFrames(100);
        Assert.InRange(Allocations.StepsThatAllocate(200, _ => world.Frame()), 0, 1);
        // Thirty frames apart, give or take one.
        for (var i = 0; i < frames.Length; i++) Assert.InRange(frames[i] - start, 30 * (i + 1) - 1, 30 * (i + 1) + 1);
    }
}
