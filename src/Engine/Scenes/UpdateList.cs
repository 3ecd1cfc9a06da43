namespace Nuzzleby.Engine.Scenes;

/// <summary>Components to call in one step of the frame; safe to change while it is being walked.</summary>
internal sealed class UpdateList<T> where T : class
{
    readonly List<T?> items = [];
    readonly Dictionary<T, int> index = new(ReferenceEqualityComparer.Instance);
    int holes;

    public int Count => items.Count - holes;

    public void Add(T item)
    {
        if (index.ContainsKey(item)) return;
        index[item] = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        if (!index.Remove(item, out var at)) return;
        items[at] = null;
        holes++;
    }

    /// <summary>Calls <paramref name="each"/> on what was in the list when the walk began.</summary>
    public void ForEach<TState>(TState state, Action<TState, T> each)
    {
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            var item = items[i];
            if (item is not null) each(state, item);
        }
        if (holes > items.Count / 4 + 8) Compact();
    }

    void Compact()
    {
        items.RemoveAll(static i => i is null);
        holes = 0;
        for (var i = 0; i < items.Count; i++) index[items[i]!] = i;
    }
}
