/*
 * Steps iterators across frames. A started iterator is wrapped in a handle and run at once to its
 * first wait; later, Tick resumes it when that wait is over, and EndOfFrame resumes those that
 * yielded Wait.EndOfFrame. The handle holds what both passes share: the nested iterators, the last
 * yielded value and the seconds left. Stopping only clears IsRunning; the entry stays listed until
 * the sweep that ends Tick, so a routine can stop others while the list is being walked.
 */
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Routines;

/// <summary>A running routine. Stopping a finished routine, or stopping it twice, does nothing.</summary>
public sealed class RoutineHandle : IWait
{
    /// <summary>
    /// Nested iterators, innermost on top; only the top one is stepped while those below wait for
    /// it to finish.
    /// </summary>
    internal readonly Stack<IEnumerator<object?>> Frames = new();
    internal object? Current;
    internal bool AtEndOfFrame;

    // Seconds left of the wait for seconds the routine yielded last.
    internal float Remaining;

    internal RoutineHandle(Component? owner, Node? node)
    {
        Owner = owner;
        OwnerNode = node;
    }

    public Component? Owner { get; }

    public Node? OwnerNode { get; }

    public bool IsRunning { get; internal set; } = true;

    bool IWait.KeepWaiting => IsRunning;

    public void Stop() => IsRunning = false;
}

/// <summary>
/// Runs routines: iterators that wait across frames. A routine belongs to a component or a node and ends with it;
/// one owned by a component also ends when the component is switched off.
/// </summary>
public sealed class RoutineRunner
{
    readonly List<RoutineHandle> running = [];
    readonly World world;

    internal RoutineRunner(World world) => this.world = world;

    public int Count => running.Count;

    public RoutineHandle Start(IEnumerator<object?> routine, Component owner) => Begin(routine, owner, owner.Node);

    public RoutineHandle Start(IEnumerator<object?> routine, Node owner) => Begin(routine, null, owner);

    RoutineHandle Begin(IEnumerator<object?> routine, Component? owner, Node? node)
    {
        var handle = new RoutineHandle(owner, node);
        handle.Frames.Push(routine);
        running.Add(handle);
        // The first stretch runs at once, up to its first wait.
        Advance(handle);
        return handle;
    }

    public void StopAll(Component owner)
    {
        foreach (var handle in running)
            if (handle.Owner == owner) handle.IsRunning = false;
    }

    public void StopAll(Node owner)
    {
        // A component's routine carries its node in OwnerNode too, so the null test on Owner
        // leaves those running.
        foreach (var handle in running)
            if (handle.OwnerNode == owner && handle.Owner is null) handle.IsRunning = false;
    }

    internal void Tick(float deltaTime, float unscaledDeltaTime)
    {
        // Routines started during the pass land past this count: their first stretch has already
        // run, and their wait is first checked in the next Tick.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var handle = running[i];
            if (!Alive(handle) || handle.AtEndOfFrame) continue;
            if (handle.Current is Wait.SecondsWait seconds)
            {
                // A 0.5 s wait at 0.2 s a frame goes 0.3, 0.1, -0.1 and resumes on the third Tick;
                // the overshoot isn't carried into the next wait.
                handle.Remaining -= seconds.Scaled ? deltaTime : unscaledDeltaTime;
                if (handle.Remaining > 0) continue;
            }
            else if (handle.Current is IWait wait && wait.KeepWaiting) continue;
            Advance(handle);
        }
        running.RemoveAll(h => !h.IsRunning);
    }

    internal void EndOfFrame()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var handle = running[i];
            if (!handle.AtEndOfFrame || !Alive(handle)) continue;
            // Cleared before the routine runs, because it may yield Wait.EndOfFrame again and set
            // it for the next frame.
            handle.AtEndOfFrame = false;
            Advance(handle);
        }
    }

    /// <summary>
    /// Ends the routine for good when its owner is found inactive, so switching the owner back on
    /// doesn't resume it.
    /// </summary>
    bool Alive(RoutineHandle handle)
    {
        if (!handle.IsRunning) return false;
        var gone = handle.Owner is { } owner
            ? !owner.IsActiveAndEnabled
            : handle.OwnerNode is { } node && (node.IsDestroyed || !node.ActiveInHierarchy);
        if (gone) handle.IsRunning = false;
        return handle.IsRunning;
    }

    void Advance(RoutineHandle handle)
    {
        while (handle.IsRunning)
        {
            var frame = handle.Frames.Peek();
            bool moved;
            try
            {
                moved = frame.MoveNext();
            }
            catch (Exception exception)
            {
                world.Log.Exception(exception, $"routine of {handle.Owner?.ToString() ?? handle.OwnerNode?.Path}");
                // An exception ends the whole routine, including the iterators waiting lower on
                // the stack.
                handle.IsRunning = false;
                return;
            }
            if (!moved)
            {
                handle.Frames.Pop();
                if (handle.Frames.Count == 0)
                {
                    handle.IsRunning = false;
                    return;
                }
                continue;
            }
            var yielded = frame.Current;
            if (yielded is IEnumerator<object?> nested)
            {
                handle.Frames.Push(nested);
                continue;
            }
            if (yielded == Wait.EndOfFrame)
            {
                handle.AtEndOfFrame = true;
                handle.Current = null;
                return;
            }
            // A failed or cancelled task counts as completed too, so the routine resumes and has
            // to look at the task itself.
            if (yielded is Task task) yielded = Wait.Task(task);
            if (yielded is Wait.SecondsWait seconds) handle.Remaining = seconds.Seconds;
            handle.Current = yielded;
            return;
        }
    }
}
