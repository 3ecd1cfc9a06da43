namespace Sandrake.CrossPromo;

/// <summary>A minimum priority queue that locks on every operation; equal priorities leave in insertion order.</summary>
public sealed class WaitingQueue<T> where T : class
{
    readonly Lock gate = new();
    readonly List<(float Priority, long Order, T Item)> items = [];
    long order;

    public int Count
    {
        get
        {
            lock (gate) return items.Count;
        }
    }

    public void Enqueue(T item, float priority)
    {
        lock (gate) items.Add((priority, order++, item));
    }

    public bool Contains(Func<T, bool> match)
    {
        lock (gate) return items.Exists(e => match(e.Item));
    }

    public float? PriorityOf(T item)
    {
        lock (gate)
        {
            var index = items.FindIndex(e => ReferenceEquals(e.Item, item));
            return index < 0 ? null : items[index].Priority;
        }
    }

    /// <summary>Changes a waiting item's priority; it keeps its place among equals.</summary>
    public void UpdatePriority(T item, float priority)
    {
        lock (gate)
        {
            var index = items.FindIndex(e => ReferenceEquals(e.Item, item));
            if (index >= 0) items[index] = items[index] with { Priority = priority };
        }
    }

    public T? TryDequeue()
    {
        lock (gate)
        {
            if (items.Count == 0) return null;
            var best = 0;
            for (var i = 1; i < items.Count; i++)
                if (items[i].Priority < items[best].Priority || (items[i].Priority == items[best].Priority && items[i].Order < items[best].Order)) best = i;
            var item = items[best].Item;
            items.RemoveAt(best);
            return item;
        }
    }

    public void Clear()
    {
        lock (gate) items.Clear();
    }
}
