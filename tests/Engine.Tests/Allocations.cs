namespace Nuzzleby.Engine.Tests;

/// <summary>
/// Counts the steps of a test that allocate. A test allows one: now and then the runtime itself allocates on the
/// thread that runs the test (as it starts its compiler's background worker again), which no game code causes.
/// Anything that allocates every time makes every step count.
/// </summary>
static class Allocations
{
    public static int StepsThatAllocate(int steps, Action<int> step)
    {
        var allocating = 0;
        for (var i = 0; i < steps; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            step(i);
            if (GC.GetAllocatedBytesForCurrentThread() != before) allocating++;
        }
        return allocating;
    }
}
