using Nuzzleby.Ads.Analytics;
using Nuzzleby.Ads.Mechanisms;
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;
using Sandrake.Engine;

namespace Ferrowin.Zephlow;

/// <summary>Work the ad layer puts off to the end of the frame or to a later time, owned by a component.</summary>
internal static class Later
{
    public static void AtEndOfFrame(Component owner, Action action) => owner.StartRoutine(EndOfFrame(action));

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of real time.</summary>
    public static RoutineHandle AfterRealtime(Component owner, float seconds, Action action) => owner.StartRoutine(After(Wait.Realtime(seconds), action));

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public static RoutineHandle AfterSeconds(Component owner, float seconds, Action action) => owner.StartRoutine(After(Wait.Seconds(seconds), action));

    static IEnumerator<object?> EndOfFrame(Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }

    static IEnumerator<object?> After(IWait wait, Action action)
    {
        yield return wait;
        action();
    }

    /// <summary>Calls a listener; a listener that throws is logged and the caller goes on.</summary>
    public static void Raise(Action? handler, string name)
    {
        if (handler is null) return;
        try
        {
            handler();
        }
        catch (Exception exception)
        {
            Application.EngineLog?.Exception(exception, name);
        }
    }

    public static void Raise<T>(Action<T>? handler, T value, string name)
    {
        if (handler is null) return;
        try
        {
            handler(value);
        }
        catch (Exception exception)
        {
            Application.EngineLog?.Exception(exception, name);
        }
    }
}
