using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Pool;

/// <summary>
/// A pool of objects built from one template under one parent. It refills by whole batches of
/// <see cref="DefaultPoolSize"/>, never shrinks, and hands out the object returned last first.
/// </summary>
public sealed class Factory
{
    readonly List<RecycleObject> pool = [];
    readonly RecycleTemplate template;
    readonly Node parent;

    public Factory(RecycleTemplate template, int DefaultPoolSize, Node parent)
    {
        // A pool that refills with nothing could never hand anything out.
        ArgumentOutOfRangeException.ThrowIfLessThan(DefaultPoolSize, 1);
        this.template = template;
        this.DefaultPoolSize = DefaultPoolSize;
        this.parent = parent;
    }

    public int DefaultPoolSize { get; }

    public int IdleCount => pool.Count;

    /// <summary>Every object this pool has built, idle or in use.</summary>
    public int CreatedCount { get; private set; }

    /// <summary>An idle object, switched on; refills first when none is idle.</summary>
    public RecycleObject Get()
    {
        if (pool.Count == 0) CreatPool();
        var obj = pool[^1];
        pool.RemoveAt(pool.Count - 1);
        obj.Node.SetActive(true);
        return obj;
    }

    public T Get<T>() where T : RecycleObject => (T)Get();

    /// <summary>Switches the object off and keeps it for the next <see cref="Get"/>. Every object holds this as its callback.</summary>
    public void Restore(RecycleObject obj)
    {
        obj.Node.SetActive(false);
        if (!pool.Contains(obj)) pool.Add(obj);
    }

    public void CreatPool()
    {
        for (var i = 0; i < DefaultPoolSize; i++)
        {
            // Built switched off, so nothing of it wakes before the pool hands it out.
            var node = parent.AddChild(template.Name);
            node.SetActive(false);
            var obj = template.Build(node);
            obj.Initialize(Restore);
            pool.Add(obj);
            CreatedCount++;
        }
    }
}
