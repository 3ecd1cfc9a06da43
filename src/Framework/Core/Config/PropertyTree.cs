namespace Sandrake;

/// <summary>
/// A node of the framework's tree of named text leaves and subtrees, the parsed form of every framework JSON
/// document. Keys keep the order in which they were added. Paths join keys with "/".
/// </summary>
public class PropertyTree
{
    public const char ConfigTreeSeparatorChar = '/';

    readonly OrderedDictionary<string, SmartProperty<string>> properties;
    readonly OrderedDictionary<string, PropertyTree> propertyTrees;
    bool disableEvents;

    public PropertyTree()
    {
        properties = new(StringComparer.Ordinal);
        propertyTrees = new(StringComparer.Ordinal);
    }

    public PropertyTree(bool hasSequentialLayout) : this() => HasSequentialLayout = hasSequentialLayout;

    /// <summary>A tree over the same leaves and subtrees as <paramref name="contents"/>, which it takes over.</summary>
    protected PropertyTree(PropertyTree contents)
    {
        properties = contents.properties;
        propertyTrees = contents.propertyTrees;
        HasSequentialLayout = contents.HasSequentialLayout;
    }

    /// <summary>True when the tree came from a JSON array; its keys are "0", "1", ….</summary>
    public bool HasSequentialLayout { get; set; }

    public event Action? ObjectChanged;

    public IReadOnlyDictionary<string, SmartProperty<string>> Properties => properties;

    public IReadOnlyDictionary<string, PropertyTree> PropertyTrees => propertyTrees;

    public int Count => properties.Count + propertyTrees.Count;

    public bool DisableEvents
    {
        get => disableEvents;
        set => disableEvents = value;
    }

    public object Containers => throw new NotSupportedException("This operation is no longer supported, due to Container being removed");

    public bool ContainsContainerKey(string key) => throw new NotSupportedException("This operation is no longer supported, due to Container being removed");

    public SmartProperty<string>? GetProperty(string key)
    {
        if (key is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(key)));
            return null;
        }
        if (properties.TryGetValue(key, out var direct)) return direct;
        var split = key.LastIndexOf(ConfigTreeSeparatorChar);
        if (split <= 0) return null;
        return ResolveParent(key[..split])?.properties.GetValueOrDefault(key[(split + 1)..]);
    }

    public PropertyTree? GetPropertyTree(string key)
    {
        if (key is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(key)));
            return null;
        }
        if (propertyTrees.TryGetValue(key, out var direct)) return direct;
        if (!key.Contains(ConfigTreeSeparatorChar)) return null;
        var parts = key.Split(ConfigTreeSeparatorChar);
        if (!propertyTrees.TryGetValue(parts[0], out var node))
        {
            Log.WarningFormat("Requested path {0} cannot be resolved in property tree ", key);
            return null;
        }
        for (var i = 1; i < parts.Length && node is not null; i++) node = node.propertyTrees.GetValueOrDefault(parts[i]);
        return node;
    }

    PropertyTree? ResolveParent(string path) =>
        propertyTrees.TryGetValue(path, out var direct) ? direct : path.Contains(ConfigTreeSeparatorChar) ? GetPropertyTree(path) : null;

    public bool ContainsKey(string key) => ContainsPropertyKey(key) || ContainsPropertyTreeKey(key);

    public bool ContainsPropertyKey(string key) => GetProperty(key) is not null;

    public bool ContainsPropertyTreeKey(string key) => propertyTrees.ContainsKey(key) || (key.Contains(ConfigTreeSeparatorChar) && GetPropertyTree(key) is not null);

    public void AddProperty(string key, string value) => AddProperty(key, new SmartProperty<string>(value));

    public void AddProperty(string key, SmartProperty<string> value)
    {
        if (key is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(key)));
            return;
        }
        // A duplicate key always throws, whatever the throw policy: two values for one key can't both be meant.
        if (properties.ContainsKey(key) || propertyTrees.ContainsKey(key))
            throw new ArgumentException($"A property with the same key '{key}' already exists in the property tree. Consider using AddOrUpdateProperty method if you want different behaviour.", nameof(key));
        properties.Add(key, value);
        RaiseChanged();
    }

    public void AddOrUpdateProperty(string key, string value)
    {
        if (GetProperty(key) is { } existing) existing.Value = value;
        else AddProperty(key, value);
    }

    public void AddOrUpdateProperty(string key, SmartProperty<string> value)
    {
        if (GetProperty(key) is { } existing) existing.Value = value.Value;
        else AddProperty(key, value);
    }

    public bool RemoveProperty(string key)
    {
        var removed = properties.Remove(key);
        if (removed) RaiseChanged();
        return removed;
    }

    public void AddPropertyTree(string key, PropertyTree propertyTree)
    {
        if (key is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(key)));
            return;
        }
        if (properties.ContainsKey(key) || propertyTrees.ContainsKey(key))
            throw new ArgumentException($"A property tree with the same key '{key}' already exists in the property tree.", nameof(key));
        propertyTrees.Add(key, propertyTree);
        RaiseChanged();
    }

    public bool RemovePropertyTree(string key)
    {
        var removed = propertyTrees.Remove(key);
        if (removed) RaiseChanged();
        return removed;
    }

    /// <summary>Merges <paramref name="patch"/> into this tree: leaves are set or added, subtrees merged or added.</summary>
    public virtual void Update(PropertyTree patch)
    {
        foreach (var (key, leaf) in patch.properties)
        {
            if (propertyTrees.ContainsKey(key)) propertyTrees.Remove(key);
            if (properties.TryGetValue(key, out var existing))
            {
                existing.Value = leaf.Value;
                if (existing is Serialization.Json.JsonProperty json && leaf is Serialization.Json.JsonProperty source)
                    json.EnquoteValue = source.EnquoteValue;
            }
            else properties.Add(key, leaf is Serialization.Json.JsonProperty j ? j.Clone() : new SmartProperty<string>(leaf.Value));
        }
        foreach (var (key, subtree) in patch.propertyTrees)
        {
            if (properties.ContainsKey(key)) properties.Remove(key);
            if (propertyTrees.TryGetValue(key, out var existing)) existing.Update(subtree);
            else propertyTrees.Add(key, subtree.Clone());
        }
        RaiseChanged();
    }

    public PropertyTree Clone()
    {
        var copy = new PropertyTree(HasSequentialLayout);
        foreach (var (key, leaf) in properties)
            copy.properties.Add(key, leaf is Serialization.Json.JsonProperty j ? j.Clone() : new SmartProperty<string>(leaf.Value));
        foreach (var (key, subtree) in propertyTrees) copy.propertyTrees.Add(key, subtree.Clone());
        return copy;
    }

    void RaiseChanged()
    {
        if (!disableEvents) ObjectChanged?.Invoke();
    }

    public override string ToString() => Serialization.Json.Json.GetJsonFromPropertyTree(this);
}
