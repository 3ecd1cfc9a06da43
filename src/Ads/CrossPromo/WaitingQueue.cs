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

    public bool Contains(T item)
    {
        lock (gate) return IndexOf(item) >= 0;
    }

    public float? PriorityOf(T item)
    {
        lock (gate)
        {
            var index = IndexOf(item);
            return index < 0 ? null : items[index].Priority;
        }
    }

    /// <summary>Changes a waiting item's priority; it keeps its place among equals.</summary>
    public void UpdatePriority(T item, float priority)
    {
        lock (gate)
        {
            var index = IndexOf(item);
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

    // A plain loop: a match delegate would allocate on every look-up, and the square looks up on every ad it shows.
    int IndexOf(T item)
    {
        for (var i = 0; i < items.Count; i++)
            if (ReferenceEquals(items[i].Item, item)) return i;
        return -1;
    }
}
