using Nuzzleby.Engine;

namespace Nuzzleby.Testing;

/// <summary>Waiting in frames for work that runs on files or sockets rather than on game time.</summary>
public static class Settling
{
    /// <summary>
    /// Runs frames until <paramref name="done"/> holds, giving the thread pool a moment between frames. A busy
    /// machine answers a file or a socket in more frames, so the bound is wall-clock time, not a frame count.
    /// </summary>
    public static bool Settles(World world, Func<bool> done, double seconds = 30)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (done()) return true;
            world.Frame();
            Thread.Sleep(1);
        }
        return done();
    }
}
