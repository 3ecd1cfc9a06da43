using Nuzzleby.Engine.Routines;

namespace Sandrake.CrossPromo.Quolt;

/// <summary>Waits seconds of the world's real time, so that a run on a manual clock waits in frames, not on the wall clock.</summary>
public static class RealtimeDelay
{
    public static Task Wait(float seconds)
    {
        if (Core.Root is not { } root) return Task.Delay(TimeSpan.FromSeconds(seconds));
        var done = new TaskCompletionSource();
        root.World.Routines.Start(Routine(seconds, done), root);
        return done.Task;
    }

    static IEnumerator<object?> Routine(float seconds, TaskCompletionSource done)
    {
        yield return Nuzzleby.Engine.Routines.Wait.Realtime(seconds);
        done.TrySetResult();
    }
}
