using Nuzzleby.Engine.Diagnostics;
using Sandrake.Engine;

namespace Sandrake.Utility;

/// <summary>
/// Hands work from worker threads to the main thread. The queue is the attached world's main-thread queue, which
/// the frame host drains once per frame after its per-frame event.
/// </summary>
public static class ThreadUtility
{
    static int mainThreadId = -1;
    static volatile bool wasDispatched;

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
        if (Application.World is { } world) world.MainThread.Enqueue(callback);
        else EngineLogWriter.Write(LogLevel.Error, "No world is attached to the framework; work handed to the main thread is dropped.");
    }

    /// <summary>Runs everything queued so far, in the order it was queued.</summary>
    public static void InvokeAwaitingCallbacks()
    {
        wasDispatched = true;
        Application.World?.MainThread.Drain();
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
