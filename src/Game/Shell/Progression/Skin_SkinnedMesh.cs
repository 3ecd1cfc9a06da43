using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>A skin that is a mesh bent by the template's skeleton, rebound to the wearer's bones when copied.</summary>
public class Skin_SkinnedMesh : Skin
{
    public override Skin? InstantiateOn(Node root)
    {
        var copy = CopyUnder(root);
        copy.Node.SetActive(true);
        return copy;
    }

    protected Skin_SkinnedMesh CopyUnder(Node root)
    {
        var node = Node.Instantiate(root.Parent);
        node.LocalPosition = default;
        var copy = node.GetComponent<Skin_SkinnedMesh>()!;
        Rebind(Node.GetComponent<SkinnedMeshRenderer>(), node.GetComponent<SkinnedMeshRenderer>(), root);
        return copy;
    }

    /// <summary>Binds each of the copy's bones to the node below root named like the template's bone.</summary>
    protected static void Rebind(SkinnedMeshRenderer? template, SkinnedMeshRenderer? copy, Node root)
    {
        if (template is null || copy is null) return;
        for (var i = 0; i < template.Bones.Count; i++)
        {
            var name = template.Bones[i]?.Name ?? template.BoneNames[i];
            copy.BindBone(i, FindDeep(root, name));
        }
        var rootName = template.RootBone?.Name ?? template.RootBoneName;
        copy.RootBone = rootName.Length == 0 ? null : FindDeep(root, rootName);
    }
}
