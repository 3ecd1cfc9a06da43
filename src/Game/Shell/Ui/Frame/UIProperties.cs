namespace Nuzzleby.Game.Shell.Ui;

/// <summary>
/// A pooled bag of named values handed to a screen, panel or popup when it opens. The view holds it until it
/// closes or opens again and then returns it, so a receiver reads its values while opening.
/// </summary>
public sealed class UIProperties
{
    static readonly Queue<UIProperties> pool = new();

    readonly Dictionary<string, object?> _properties = [];
    bool pooled;

    UIProperties() { }

    /// <summary>Idle bags waiting in the pool.</summary>
    public static int PoolCount => pool.Count;

    /// <summary>An empty bag from the pool, or a new one when the pool is empty.</summary>
    public static UIProperties Get()
    {
        var bag = pool.Count > 0 ? pool.Dequeue() : new UIProperties();
        bag.pooled = false;
        bag.Clear();
        return bag;
    }

    /// <summary>Back to the pool; a bag already there is not queued twice, so no two callers share one.</summary>
    public void Release()
    {
        if (pooled) return;
        pooled = true;
        pool.Enqueue(this);
    }

    public UIProperties Set(string key, object? value)
    {
        _properties[key] = value;
        return this;
    }

    public object? Get(string key) => _properties.GetValueOrDefault(key);

    /// <summary>The value as <typeparamref name="T"/>; a value type must be present, a reference type reads as null when absent.</summary>
    public T Get<T>(string key)
    {
        if (_properties.TryGetValue(key, out var value)) return (T)value!;
        if (default(T) is null) return default!;
        throw new KeyNotFoundException($"No property '{key}'.");
    }

    /// <summary>The value as an int; 0 when absent.</summary>
    public int GetInt(string key) => _properties.TryGetValue(key, out var value) && value is not null ? Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture) : 0;

    public bool HaveKey(string key) => _properties.ContainsKey(key);

    public void Clear() => _properties.Clear();
}
