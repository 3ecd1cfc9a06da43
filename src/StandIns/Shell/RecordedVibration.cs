using Nuzzleby.Engine;

namespace Nuzzleby.StandIns.Shell;

/// <summary>A computer has no vibration motor: each buzz the game asks for is only counted and logged.</summary>
public sealed class RecordedVibration(World world)
{
    public int Count { get; private set; }

    public int LastMilliseconds { get; private set; }

    public void Vibrate(int milliseconds)
    {
        Count++;
        LastMilliseconds = milliseconds;
        world.Log.Info($"Vibration of {milliseconds} ms (no motor on this device).");
    }
}
