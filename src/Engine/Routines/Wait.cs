namespace Nuzzleby.Engine.Routines;

/// <summary>Something a routine can wait on: it goes on once <see cref="KeepWaiting"/> turns false.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}

/// <summary>
/// The things a routine yields. Yielding null waits one frame. A wait for seconds holds no countdown of its own, so a
/// routine that waits the same time over and over can keep one and yield it each time.
/// </summary>
public static class Wait
{
    /// <summary>Waits in game time, which stops with the time scale.</summary>
    public static IWait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>Waits in unscaled time, which runs on in slow motion and while paused.</summary>
    public static IWait Realtime(float seconds) => new SecondsWait(seconds, scaled: false);

    public static IWait Until(Func<bool> condition) => new ConditionWait(condition, until: true);

    public static IWait While(Func<bool> condition) => new ConditionWait(condition, until: false);

    public static IWait Frames(int frames) => new FramesWait(frames);

    public static IWait Task(Task task) => new ConditionWait(() => task.IsCompleted, until: true);

    /// <summary>Goes on in the end-of-frame step, after drawing.</summary>
    public static readonly object EndOfFrame = new();

    internal sealed class SecondsWait(float seconds, bool scaled) : IWait
    {
        public readonly float Seconds = seconds;
        public readonly bool Scaled = scaled;

        // The routine that yields it counts the time down.
        public bool KeepWaiting => false;
    }

    sealed class ConditionWait(Func<bool> condition, bool until) : IWait
    {
        public bool KeepWaiting => condition() != until;
    }

    sealed class FramesWait(int frames) : IWait
    {
        int left = frames;

        public bool KeepWaiting => left-- > 0;
    }
}
