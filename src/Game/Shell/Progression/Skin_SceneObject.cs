using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>A skin that is a rigid object fixed to a bone: an accessory, a hairdo.</summary>
public sealed class Skin_SceneObject : Skin
{
    public override Skin? InstantiateOn(Node root)
    {
        var parent = root;
        foreach (var name in PathBelow(root.Name))
        {
            parent = parent.Find(name);
            if (parent is null)
            {
                World.Log.Error($"{Node.Name} has no bone '{name}' to go on under {root.Path}");
                return null;
            }
        }
        var copy = Node.Instantiate(parent);
        copy.SetActive(true);
        return copy.GetComponent<Skin_SceneObject>();
    }

    /// <summary>The names of the ancestors below the one named like the root, top down.</summary>
    List<string> PathBelow(string rootName)
    {
        var names = new List<string>();
        for (var node = Node.Parent; node is not null && node.Name != rootName; node = node.Parent) names.Add(node.Name);
        names.Reverse();
        return names;
    }
}
