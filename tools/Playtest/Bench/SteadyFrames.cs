using Nuzzleby.Engine;

namespace Nuzzleby.Playtest.Bench;

/// <summary>
/// Bytes the game allocates on its own thread in a frame, counted around the world's frames alone, so what a
/// scripted player does between frames is not the game's.
/// </summary>
public sealed class SteadyFrames
{
    long bytes;

    public int Frames { get; private set; }

    public double BytesPerFrame => Frames == 0 ? 0 : bytes / (double)Frames;

    /// <summary>How many of the frames allocated anything at all.</summary>
    public int Allocating { get; private set; }

    /// <summary>
    /// Nothing allocated in most frames: work done once in a while (a picture that finished downloading, a label's
    /// words seen for the first time) may allocate, even a lot, in a few frames, never in most.
    /// </summary>
    public bool IsSteady => Frames > 0 && Allocating <= Frames / 4;

    /// <summary>The average, and how many frames it comes from: a few frames that load something are not every frame.</summary>
    public override string ToString() => $"{BytesPerFrame:F0} B ({Allocating}/{Frames} frames)";

    /// <summary>Runs one frame of <paramref name="world"/>, counting what it allocates.</summary>
    public void Frame(World world)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Frame();
        var spent = GC.GetAllocatedBytesForCurrentThread() - before;
        bytes += spent;
        if (spent > 0) Allocating++;
        Frames++;
    }

    /// <summary>The bytes a frame of <paramref name="world"/> allocates on average over <paramref name="frames"/> frames.</summary>
    public static SteadyFrames Measure(World world, int frames, Action? between = null)
    {
        var counter = new SteadyFrames();
        for (var i = 0; i < frames; i++)
        {
            between?.Invoke();
            counter.Frame(world);
        }
        return counter;
    }
}
