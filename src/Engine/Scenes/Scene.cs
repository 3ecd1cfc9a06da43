namespace Nuzzleby.Engine.Scenes;

/// <summary>A set of root nodes loaded and unloaded together. Scenes are built by C# methods.</summary>
public sealed class Scene
{
    internal readonly List<Node> RootsInternal = [];

    internal Scene(string name, World world)
    {
        Name = name;
        World = world;
    }

    public string Name { get; }

    public World World { get; }

    /// <summary>Built and awake; false while its builder runs and after it is unloaded.</summary>
    public bool IsLive { get; internal set; }

    public bool IsUnloaded { get; internal set; }

    public IReadOnlyList<Node> Roots => RootsInternal;

    /// <summary>Makes a root node of this scene.</summary>
    public Node Add(string name)
    {
        var node = new Node(name, this);
        node.SetParentInternal(null);
        World.NodeCreated(node);
        return node;
    }

    internal void AddRoot(Node node) => RootsInternal.Add(node);

    internal void RemoveRoot(Node node) => RootsInternal.Remove(node);

    public T? FindComponent<T>(bool includeInactive = true) where T : class
    {
        foreach (var root in RootsInternal)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = true) where T : class
    {
        var all = new List<T>();
        FindComponents(all, includeInactive);
        return all;
    }

    /// <summary>Adds every component of the type to <paramref name="found"/>, which a caller reuses every frame.</summary>
    public void FindComponents<T>(List<T> found, bool includeInactive = true) where T : class
    {
        foreach (var root in RootsInternal) root.CollectInChildren(found, includeInactive);
    }

    public Node? Find(string name)
    {
        foreach (var root in RootsInternal)
        {
            if (root.Name == name && !root.IsDestroyed) return root;
            var found = root.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    public override string ToString() => Name;
}
