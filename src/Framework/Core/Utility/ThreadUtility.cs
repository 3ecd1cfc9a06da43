using Nuzzleby.Engine.Diagnostics;
using Sandrake.Engine;

namespace Sandrake.Utility;

/// <summary>
/// Hands work from worker threads to the main thread. Queued work is one combined callback, drained by the frame
/// host once per frame after its per-frame event; an attached world is also asked to drain it, so work handed over
/// before the frame host starts still runs.
/// </summary>
public static class ThreadUtility
{
    static int mainThreadId = -1;
    static volatile bool wasDispatched;
    static Action? AwaitingCallbacks;
    static readonly Action Drain = InvokeAwaitingCallbacks;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    public static void SetMainThreadId() => mainThreadId = Environment.CurrentManagedThreadId;

    public static void ExecuteOnMainThread(Action? callback)
    {
        if (callback is null) return;
        if (IsMainThread)
        {
            // An attached world drains the queue every frame itself.
            if (!wasDispatched && Application.World is null)
                Log.Warning("The main thread dispatcher method was never called. Make sure that the method ThreadUtility.InvokeAwaitingCallbacks is invoked, or that FrameHost service is installed for Engine.");
            callback();
            return;
        }
        Action? seen, combined;
        do
        {
            seen = Volatile.Read(ref AwaitingCallbacks);
            combined = (Action?)Delegate.Combine(seen, callback);
        }
        while (Interlocked.CompareExchange(ref AwaitingCallbacks, combined, seen) != seen);
        // Each hand-over wakes the attached world's drain; a wake-up that finds the work already run does nothing.
        Application.World?.MainThread.Enqueue(Drain);
    }

    /// <summary>
    /// Runs everything queued so far, in the order it was queued. Work queued meanwhile waits for the next drain;
    /// one failing action is logged and the rest still run.
    /// </summary>
    public static void InvokeAwaitingCallbacks()
    {
        wasDispatched = true;
        if (Interlocked.Exchange(ref AwaitingCallbacks, null) is not { } callbacks) return;
        foreach (var action in callbacks.GetInvocationList())
        {
            try
            {
                ((Action)action)();
            }
            catch (Exception exception)
            {
                if (Application.EngineLog is { } log) log.Exception(exception, "main-thread work");
                else EngineLogWriter.Write(LogLevel.Error, $"main-thread work: {exception}");
            }
        }
    }

    /// <summary>Runs <paramref name="targetMethod"/> on a new thread named after it, then <paramref name="callback"/> there.</summary>
    public static Thread? RunMethodInThread(Action? targetMethod, Action? callback)
    {
        if (targetMethod is null)
        {
            Log.Error("Target method passed to the thread is null");
            return null;
        }
        var name = targetMethod.Method.Name;
        var thread = new Thread(() =>
        {
            Log.InfoFormat("[Thread / {0}] Started", name);
            string result;
            try
            {
                targetMethod();
                result = "Success";
            }
            catch (ThreadInterruptedException)
            {
                Log.Error("Thread aborted while executing " + name);
                result = "Aborted";
            }
            catch (Exception exception)
            {
                Log.ErrorFormat("Exception while executing thread:\n{0}", exception);
                result = "Unexpected error";
            }
            Log.InfoFormat("[Thread / {0}] Result: {1}", name, result);
            callback?.Invoke();
        })
        { Name = name, IsBackground = true };
        thread.Start();
        return thread;
    }

    public static Thread? RunMethodInThreadAsync(Func<Task>? targetMethod, Action? callback)
    {
        if (targetMethod is null)
        {
            Log.Error("Target method passed to the thread is null");
            return null;
        }
        var name = targetMethod.Method.Name;
        var thread = new Thread(() =>
        {
            Log.InfoFormat("[Thread / {0}] Started", name);
            string result;
            try
            {
                targetMethod().GetAwaiter().GetResult();
                result = "Success";
            }
            catch (OperationCanceledException)
            {
                result = "Async task cancelled.";
            }
            catch (Exception exception)
            {
                Log.ErrorFormat("Exception while executing thread:\n{0}", exception);
                result = "Unexpected error";
            }
            Log.InfoFormat("[Thread / {0}] Result: {1}", name, result);
            callback?.Invoke();
        })
        { Name = name, IsBackground = true };
        thread.Start();
        return thread;
    }
}
