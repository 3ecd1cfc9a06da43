/*
 * Hands out typed configuration nodes read from a property tree. A request finds the subtree for
 * its key, reuses the live object cached for it or deserializes a new one, and runs the node's
 * hooks before caching it. Missing or unreadable subtrees lead to DefaultNode, which keeps its own
 * cache by key. Update merges a patch into the tree and then copies the new values into the live
 * objects, so code holding a node sees the change without asking again.
 */
using System.Reflection;
using Sandrake.Serialization.Json;
using Sandrake.Utility;

namespace Sandrake.Config;

/// <summary>
/// The whole configuration document, from which services read their nodes by key. Nodes are cached weakly: one
/// held by someone is handed out again; one nobody holds is read anew.
/// </summary>
public sealed class Config : PropertyTree
{
    /// <summary>
    /// Keyed by the subtree object itself, not its contents: a node is found only while the
    /// document keeps the same subtree instance under the key.
    /// </summary>
    readonly Dictionary<PropertyTree, WeakReference<object>> nodesBySubtree = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<string, WeakReference<object>> defaultsByKey = [];

    public Config() { }

    public Config(PropertyTree contents) : base(contents) { }

    /// <summary>Where the document came from, named in error messages.</summary>
    public string Source { get; init; } = "Core/config";

    public T GetDeserializedPropertyTree<T>(string propertyTreeKey) where T : class =>
        (T)GetDeserializedPropertyTree(typeof(T), propertyTreeKey);

    public object GetDeserializedPropertyTree(Type type, string propertyTreeKey)
    {
        var key = propertyTreeKey;
        try
        {
            var subtree = GetPropertyTree(key);
            if (subtree is null) return DefaultNode(type, key);
            if (nodesBySubtree.TryGetValue(subtree, out var weak) && weak.TryGetTarget(out var cached))
            {
                if (type.IsInstanceOfType(cached)) return cached;
                // After the error a node of the requested type is read all the same, and it takes
                // over the cache entry below.
                ConfigLog.Error($"Requested property tree as type '{type.FullName}' is incompatible with instance cache (type '{cached.GetType().FullName}'). This error might be caused because an incorrect type or property tree key was selected for getting a deserialized property tree from Config.");
            }
            object? node;
            try
            {
                node = Json.Deserialize(type, subtree, strict: true, key);
            }
            catch (Exception exception) when (exception is JsonReadException or InvalidJsonFormatException or FormatException or ArgumentException or InvalidCastException)
            {
                ConfigLog.Error($"Json deserialization exception.\n{Source}, node '{key}': {exception.Message} Using the node's default values.");
                // Unreadable values are reported here with the node's key; the outer catch covers
                // the rest, such as an exception thrown by a node's own hooks.
                return DefaultNode(type, key);
            }
            if (node is null) return DefaultNode(type, key);
            Prepare(node);
            nodesBySubtree[subtree] = new WeakReference<object>(node);
            return node;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            ConfigLog.Error($"Error while deserializing config for key {key}:\n{exception.GetType().Name}\n{exception.Message}\n{exception.StackTrace}. Defaulting values");
            return DefaultNode(type, key);
        }
    }

    /// <summary>
    /// Runs for nodes read from the document and for default ones alike, with OnDeserialization
    /// before UpgradeVersion.
    /// </summary>
    static void Prepare(object node)
    {
        if (node is ConfigNode configNode) configNode.OnDeserialization();
        if (node is IVersionedConfigNode versioned) versioned.UpgradeVersion();
    }

    object DefaultNode(Type type, string key)
    {
        if (defaultsByKey.TryGetValue(key, out var weak) && weak.TryGetTarget(out var cached) && type.IsInstanceOfType(cached)) return cached;
        ConfigLog.Info($"Could not find property tree data under {key}. Defaulting values!");
        // When this throws inside GetDeserializedPropertyTree, the outer catch there tries
        // DefaultNode once more, and a second failure reaches the caller.
        var node = ReflectionUtility.CreateInstance(type) ?? throw new InvalidOperationException($"Cannot create a default {type.FullName}.");
        Prepare(node);
        defaultsByKey[key] = new WeakReference<object>(node);
        return node;
    }

    /// <summary>
    /// Nodes already handed out stay usable, but Update can no longer find them, and the next
    /// request for their key builds a new object.
    /// </summary>
    public void ClearWeakReferences()
    {
        nodesBySubtree.Clear();
        defaultsByKey.Clear();
    }

    /// <summary>
    /// Merges <paramref name="patch"/> into the document and writes the new values into the live nodes of the
    /// keys it touches. A node whose new values don't fit keeps its old ones whole.
    /// </summary>
    public override void Update(PropertyTree patch)
    {
        // The tree is merged first because the loop below reads the merged subtrees from it.
        base.Update(patch);
        foreach (var key in patch.Properties.Keys.Concat(patch.PropertyTrees.Keys).ToList())
        {
            var subtree = GetPropertyTree(key);
            // Only nodes that are cached and still held need writing; others are read from the
            // merged tree when next requested.
            if (subtree is null || !nodesBySubtree.TryGetValue(subtree, out var weak) || !weak.TryGetTarget(out var live)) continue;
            if (live is ConfigNode { WantsExternalUpdates: false }) continue;
            var patchSubtree = patch.PropertyTrees.GetValueOrDefault(key);
            object? fresh;
            try
            {
                // A key patched with a plain property has no patch subtree, so the node's whole
                // subtree is used as it stands.
                var admitted = patchSubtree is null ? subtree : LiveNodePatch.Admit(subtree, patchSubtree, live);
                // Reading into a separate object first means a value that doesn't fit throws
                // before the live node is touched.
                fresh = Json.Deserialize(live.GetType(), admitted, strict: true, key);
            }
            catch (Exception exception) when (exception is JsonReadException or FormatException or ArgumentException)
            {
                ConfigLog.Error($"Json deserialization exception.\n{Source}, node '{key}': {exception.Message} The node keeps its values.");
                continue;
            }
            if (fresh is null) continue;
            if (patchSubtree is not null) LiveNodePatch.KeepLeftOut(patchSubtree, live, fresh);
            // Values are copied field by field into the same instance, because holders keep their
            // reference to it.
            foreach (var field in JsonFields.GetSerializableFields(live.GetType()))
                field.Field.SetValue(live, field.Field.GetValue(fresh));
            foreach (var field in live.GetType().GetFields(BindingFlags.Instance | BindingFlags.NonPublic))
                if (field.IsDefined(typeof(SerializeToJsonAttribute))) field.SetValue(live, field.GetValue(fresh));
            (live as ConfigNode)?.RaiseUpdatedExternally();
        }
    }
}
