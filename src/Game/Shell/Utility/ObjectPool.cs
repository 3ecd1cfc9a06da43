using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Utility;

/// <summary>A pool of scene objects made from a template and kept, switched off, under a holder.</summary>
public sealed class ObjectPool<T>(Node template, Node poolParent) where T : Component
{
    readonly Queue<T> idle = new();

    public int IdleCount => idle.Count;

    /// <summary>The oldest idle object, switched on; one is made when none is idle.</summary>
    public T Get()
    {
        if (idle.Count == 0) Prewarm();
        var item = idle.Dequeue();
        item.Node.SetActive(true);
        return item;
    }

    public void Retrieve(T item)
    {
        item.Node.SetParent(poolParent, keepWorld: false);
        item.Node.SetActive(false);
        idle.Enqueue(item);
    }

    /// <summary>Makes one idle object ahead of need.</summary>
    public void Prewarm()
    {
        var made = template.Instantiate(poolParent);
        made.SetActive(false);
        var item = made.GetComponent<T>() ?? throw new InvalidOperationException($"The pool's template has no {typeof(T).Name}.");
        idle.Enqueue(item);
    }
}

/// <summary>A pool of plain objects made by a generator.</summary>
public sealed class ObjectPoolNonMB<T>(Func<T> generator)
{
    readonly Queue<T> idle = new();

    public int IdleCount => idle.Count;

    public T Get() => idle.Count > 0 ? idle.Dequeue() : generator();

    public void Retrieve(T item) => idle.Enqueue(item);
}
