namespace Sandrake.CrossPromo;

/// <summary>
/// Impressions passed from the frame to the thread pool: the frame only notes which ad showed, and the requests are
/// built and sent on a worker, so an ad shown costs the frame nothing. Impressions run in the order they happened.
/// </summary>
sealed class ImpressionHandOff(Func<AdUnit, DisplayedAdInfo, Task> run) : IThreadPoolWorkItem
{
    readonly Lock gate = new();
    readonly Queue<(AdUnit Unit, DisplayedAdInfo Info)> waiting = new(8);
    bool scheduled;

    public void Enqueue(AdUnit unit, DisplayedAdInfo info)
    {
        lock (gate)
        {
            waiting.Enqueue((unit, info));
            if (scheduled) return;
            scheduled = true;
        }
        // The hand-off itself is the work item, so scheduling it allocates nothing.
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            (AdUnit Unit, DisplayedAdInfo Info) next;
            lock (gate)
            {
                if (!waiting.TryDequeue(out next))
                {
                    scheduled = false;
                    return;
                }
            }
            _ = run(next.Unit, next.Info);
        }
    }
}
