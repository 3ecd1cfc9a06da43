using Sandrake.Serialization.Json;

namespace Sandrake.Config;

/// <summary>
/// A configuration node that also keeps free-form data: JSON text read into a tree when first asked for, with
/// values addressed by "/"-separated paths, and written back to text before the node is saved.
/// </summary>
public abstract class SerializedConfigNode : ConfigNode
{
    public string serializedGenericData = "{}";

    [NonSerialized]
    PropertyTree? genericData;

    [NonSerialized]
    bool isDirty;

    public PropertyTree GenericData => genericData ??= string.IsNullOrWhiteSpace(serializedGenericData)
        ? new PropertyTree()
        : Json.GetPropertyTreeFromJson(serializedGenericData);

    public bool IsDirty => isDirty;

    public string? GetValue(string path)
    {
        var (folder, key) = Split(path);
        return (folder.Length == 0 ? GenericData : GenericData.GetPropertyTree(folder))?.GetProperty(key)?.Value;
    }

    /// <summary>Sets a value, making the subtrees on its path that are missing.</summary>
    public void SetValue(string path, string value)
    {
        var (folder, key) = Split(path);
        var tree = GenericData;
        foreach (var step in folder.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (tree.PropertyTrees.GetValueOrDefault(step) is not { } child)
            {
                child = new PropertyTree();
                tree.AddPropertyTree(step, child);
            }
            tree = child;
        }
        tree.AddOrUpdateProperty(key, value);
        isDirty = true;
    }

    public override void OnWillSerialize()
    {
        if (!isDirty || genericData is null) return;
        serializedGenericData = Json.GetJsonFromPropertyTree(genericData);
        isDirty = false;
    }

    static (string Folder, string Key) Split(string path)
    {
        var at = path.LastIndexOf('/');
        return at < 0 ? ("", path) : (path[..at], path[(at + 1)..]);
    }
}
