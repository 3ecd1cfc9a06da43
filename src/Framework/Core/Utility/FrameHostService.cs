/*
 * Gives services frame events, routines and timed callbacks through one "FrameHost" node that
 * Initialize creates and Deinitialize destroys. Subscribers attach to the service's events, which
 * the component's events feed, so they can subscribe before the component exists. A delayed call
 * is a waiting routine with a completion action: Delay records it by callback, StartRoutine
 * records its handle by routine, and cancelling follows the two maps in that order.
 */
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;
using Sandrake.Utility;

namespace Sandrake.Engine;

/// <summary>Per-frame events, routines and delayed calls for the framework's services.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/frameHostServiceType", "Sandrake.Engine.FrameHostService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IFrameHostService : ICoreService
{
    event Action? Updated;

    event Action? LateUpdated;

    event Action<bool>? ApplicationPaused;

    event Action<bool>? ApplicationFocused;

    event Action? ApplicationQuitting;

    event Action? HostDisabled;

    RoutineHandle? StartRoutine(IEnumerator<object?> routine);

    RoutineHandle? StartRoutine(IEnumerator<object?> routine, Action? completed);

    void StopRoutine(IEnumerator<object?> routine);

    void InvokeAfter(Action? callback, float time);

    void InvokeAfterRealtime(Action? callback, float time);

    void CancelInvokeAfter(Action callback);
}

/// <summary>Owns the persistent "FrameHost" object and runs the framework's routines on its component.</summary>
[InitializeAfterServices(typeof(FilteredLoggerConfigurator.ILoggerConfiguratorService))]
[FormerlyKnownAs("Sandrake.Engine.FrameHost")]
public sealed class FrameHostService : CoreService, IFrameHostService
{
    /// <summary>
    /// Keyed by the caller's routine but holding the handle of the Wrap routine around it. Only the
    /// overload with a completion action adds entries, so StopRoutine does not find routines
    /// started by the other one; those are stopped through their handle.
    /// </summary>
    readonly Dictionary<IEnumerator<object?>, RoutineHandle> routines = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Delegates compare by target and method, so a new delegate for the same method on the same
    /// object still finds its entry.
    /// </summary>
    readonly Dictionary<Action, IEnumerator<object?>> delayed = [];
    Node? host;

    public FrameHostComponent? Component { get; private set; }

    public event Action? Updated;

    public event Action? LateUpdated;

    public event Action<bool>? ApplicationPaused;

    public event Action<bool>? ApplicationFocused;

    public event Action? ApplicationQuitting;

    public event Action? HostDisabled;

    protected override void Initialize()
    {
        host = (Core.Root ?? throw new InvalidOperationException("No world is attached.")).AddChild("FrameHost");
        Component = host.AddComponent<FrameHostComponent>();
        Component.Updated += () => Updated?.Invoke();
        Component.LateUpdated += () => LateUpdated?.Invoke();
        Component.ApplicationPaused += p => ApplicationPaused?.Invoke(p);
        Component.ApplicationFocused += f => ApplicationFocused?.Invoke(f);
        Component.ApplicationQuitting += () => ApplicationQuitting?.Invoke();
        Component.Disabled += () => HostDisabled?.Invoke();
        // Runs callbacks that were waiting before the host existed, instead of leaving them for
        // the first frame.
        ThreadUtility.InvokeAwaitingCallbacks();
    }

    protected override void Deinitialize()
    {
        // Stopped routines do not reach the end of Wrap, so their completion actions are not run.
        foreach (var handle in routines.Values) handle.Stop();
        routines.Clear();
        delayed.Clear();
        host?.Destroy();
        host = null;
        Component = null;
    }

    public RoutineHandle? StartRoutine(IEnumerator<object?> routine)
    {
        if (Component is not { IsDestroyed: false }) return null;
        return Component.StartRoutine(routine);
    }

    public RoutineHandle? StartRoutine(IEnumerator<object?> routine, Action? completed)
    {
        if (Component is not { IsDestroyed: false }) return null;
        var handle = Component.StartRoutine(Wrap(routine, completed));
        // A routine may finish inside the start call, when Wrap has already removed its key;
        // adding it then would leave a stale entry.
        if (handle.IsRunning) routines[routine] = handle;
        return handle;
    }

    IEnumerator<object?> Wrap(IEnumerator<object?> routine, Action? completed)
    {
        yield return routine;
        routines.Remove(routine);
        completed?.Invoke();
    }

    public void StopRoutine(IEnumerator<object?> routine)
    {
        if (Component is null) return;
        if (routines.Remove(routine, out var handle)) handle.Stop();
    }

    public void InvokeAfter(Action? callback, float time) => Delay(callback, time, scaled: true);

    public void InvokeAfterRealtime(Action? callback, float time) => Delay(callback, time, scaled: false);

    void Delay(Action? callback, float time, bool scaled)
    {
        if (callback is null || Component?.World is not { } world) return;
        var wait = Waiting(world, time, scaled);
        // Scheduling the same callback again replaces the entry but not the earlier wait: both
        // still fire, and CancelInvokeAfter reaches only the later one.
        delayed[callback] = wait;
        StartRoutine(wait, () =>
        {
            // An earlier wait that ends must not remove the entry of a later one for the same
            // callback.
            if (delayed.TryGetValue(callback, out var current) && current == wait) delayed.Remove(callback);
            callback();
        });
    }

    static IEnumerator<object?> Waiting(Nuzzleby.Engine.World world, float time, bool scaled)
    {
        // The fraction of the wait that has passed; it starts with the frame the wait began in.
        var fraction = (scaled ? world.Time.DeltaTime : world.Time.UnscaledDeltaTime) / time;
        while (true)
        {
            // Yields before the first test, so even a tiny wait lasts until the next resume. With
            // time 1 and steady frames of 0.25 the fraction starts at 0.25, reaches 1 on the third
            // resume and ends the wait on the fourth.
            yield return null;
            if (fraction >= 1) yield break;
            fraction += (scaled ? world.Time.DeltaTime : world.Time.UnscaledDeltaTime) / time;
        }
    }

    public void CancelInvokeAfter(Action callback)
    {
        if (!delayed.Remove(callback, out var routine))
        {
            Log.Warning("Could not find delegate. Impossible to cancel invokation.");
            return;
        }
        StopRoutine(routine);
    }
}
