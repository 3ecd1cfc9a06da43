using System.Collections.Concurrent;
using Nuzzleby.Engine.Diagnostics;

namespace Nuzzleby.Engine.Scenes;

/// <summary>
/// Work handed to the main thread, run once a frame after the routines. It is also the synchronization context
/// of a frame, so awaits started in the game resume on the main thread.
/// </summary>
public sealed class MainThreadQueue(EngineLog log) : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();

    public int Pending => queue.Count;

    public void Enqueue(Action action) => queue.Enqueue((static s => ((Action)s!)(), action));

    public override void Post(SendOrPostCallback callback, object? state) => queue.Enqueue((callback, state));

    public override void Send(SendOrPostCallback callback, object? state) => Post(callback, state);

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what is queued now; work queued while draining waits for the next frame.</summary>
    public void Drain()
    {
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception exception)
            {
                log.Exception(exception, "main-thread work");
            }
        }
    }
}
