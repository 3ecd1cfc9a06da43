namespace Nuzzleby.Engine.Scenes;

/// <summary>
/// Named builders of ready-made objects (a popup, an effect, the instruction stripe), registered by the content
/// and made by the game by name, as the game never builds art itself.
/// </summary>
public sealed class Prefabs(World world)
{
    readonly Dictionary<string, Func<Node, Node>> builders = [];

    public void Register(string name, Func<Node, Node> build) => builders[name] = build;

    public bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>Builds the named object under <paramref name="parent"/>; null, with one logged error, when unknown.</summary>
    public Node? Instantiate(string name, Node parent)
    {
        if (builders.TryGetValue(name, out var build)) return build(parent);
        world.Log.Error($"No prefab named '{name}'.");
        return null;
    }
}
