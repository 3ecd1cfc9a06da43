/*
 * Keeps components that are looked up by component type and object name, each on its own node
 * under one persistent parent. GetOrAddNativeProxy returns a live entry or builds and records a
 * new one, and RemoveNativeProxy forgets the entry and destroys its node. The static registry can
 * outlive a node or a world, so lookups treat destroyed entries as absent.
 */
using Nuzzleby.Engine.Scenes;

namespace Sandrake.Native;

/// <summary>
/// Named objects that receive the device's messages, kept under the persistent parent "NativeProxyParent": one
/// component per type and object name.
/// </summary>
public static class NativeProxyUtility
{
    public const string ParentName = "NativeProxyParent";

    static readonly Dictionary<Type, Dictionary<string, Component>> Registry = [];
    static Node? parent;

    public static T GetOrAddNativeProxy<T>(string objectName, Action<T, IReadOnlyList<Component>>? initializer = null, params Type[] additionalComponents)
        where T : Component, new()
    {
        if (GetNativeProxy<T>(objectName) is { } existing) return existing;
        var node = Parent().AddChild(objectName);
        // Inactive until the components are added and the initializer has run, so activation
        // follows the setup.
        node.SetActive(false);
        var component = node.AddComponent<T>();
        foreach (var type in additionalComponents)
            if (Activator.CreateInstance(type) is Component extra) node.AddComponent(extra);
        if (!Registry.TryGetValue(typeof(T), out var byName)) Registry[typeof(T)] = byName = [];
        // Recorded before the initializer runs, so a lookup by name from there already succeeds; a
        // destroyed entry is overwritten.
        byName[objectName] = component;
        initializer?.Invoke(component, node.Components);
        node.SetActive(true);
        return component;
    }

    public static T? GetNativeProxy<T>(string objectName) where T : Component =>
        Registry.TryGetValue(typeof(T), out var byName) && byName.TryGetValue(objectName, out var found) && !found.IsDestroyed && found.Node is { IsDestroyed: false }
            ? (T)found
            : null;

    public static void RemoveNativeProxy<T>(string objectName) where T : Component
    {
        if (!Registry.TryGetValue(typeof(T), out var byName) || !byName.Remove(objectName, out var found)) return;
        if (!found.Node.IsDestroyed) found.Node.Destroy();
    }

    static Node Parent()
    {
        // A parent left from another world is not reused.
        if (parent is { IsDestroyed: false } && parent.World == Engine.Application.World) return parent;
        var root = Core.Root ?? throw new InvalidOperationException("No world is attached to the framework.");
        return parent = root.AddChild(ParentName);
    }
}
