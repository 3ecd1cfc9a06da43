namespace Nuzzleby.Game.Shell.Notify;

/// <summary>
/// One node of the badge tree: a leaf holds a state, an inner node is notified when any leaf below it is. A node
/// raises <see cref="OnNotificationUpdated"/> with the path below it when one of its leaves changes.
/// </summary>
public sealed class NotificationNode(string? id)
{
    /// <summary>The path segment of this node; the root has none.</summary>
    public string? id { get; } = id;

    /// <summary>Null for a leaf.</summary>
    public List<NotificationNode>? children { get; private set; }

    public bool notified { get; private set; }

    public event Action<string, bool>? OnNotificationUpdated;

    public bool IsLeaf => children is null;

    /// <summary>Finds the node at the segments, creating every missing node on the way; an empty segment ends the search.</summary>
    public NotificationNode Search(ReadOnlySpan<string> segments)
    {
        var node = this;
        while (segments.Length > 0 && segments[0].Length > 0)
        {
            node.children ??= [];
            var segment = segments[0];
            var child = node.children.Find(c => c.id == segment);
            if (child is null)
            {
                child = new NotificationNode(segment);
                node.children.Add(child);
                child.OnNotificationUpdated += node.Bubble;
            }
            node = child;
            segments = segments[1..];
        }
        return node;
    }

    /// <summary>The node at the segments without creating any; null when one is missing.</summary>
    public NotificationNode? Find(ReadOnlySpan<string> segments)
    {
        var node = this;
        while (segments.Length > 0 && node.children is not null)
        {
            var segment = segments[0];
            node = node.children.Find(c => c.id == segment);
            if (node is null) return null;
            segments = segments[1..];
        }
        return node;
    }

    /// <summary>A leaf's state, or for an inner node whether any leaf below it is notified.</summary>
    public bool IsNotified()
    {
        if (children is null) return notified;
        foreach (var child in children)
            if (child.IsNotified()) return true;
        return false;
    }

    /// <summary>Sets a leaf; false when the state was already that.</summary>
    internal bool Set(bool value)
    {
        if (notified == value) return false;
        notified = value;
        OnNotificationUpdated?.Invoke(id ?? "", value);
        return true;
    }

    /// <summary>Every notified leaf's path below this node, depth first, each segment followed by "/".</summary>
    internal void CollectNotified(string prefix, List<string> paths)
    {
        if (children is null)
        {
            if (notified) paths.Add(prefix);
            return;
        }
        foreach (var child in children) child.CollectNotified(prefix + child.id + "/", paths);
    }

    void Bubble(string path, bool value) => OnNotificationUpdated?.Invoke(id is null ? path : id + "/" + path, value);
}
