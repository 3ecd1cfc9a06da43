/*
 * Dresses a wearer in a mesh group: CopyUnder copies the node and binds its main mesh, then each
 * child mesh is found again in the copy and rebound to the bones under root. Accessories are
 * instantiated on those bones, outside the copy's node, so sceneObjectCopies records them for
 * OnDestroy. The copy is activated last, once it is fully bound.
 */
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>
/// A skinned mesh with more skinned meshes below it and accessories fixed to bones; the copy owns the copied
/// accessories and destroys them with itself.
/// </summary>
public sealed class Skin_GroupedSkinnedMesh : Skin_SkinnedMesh
{
    public List<SkinnedMeshRenderer> childSkins = [];
    public List<Skin_SceneObject> sceneObjectSkins = [];

    /// <summary>On a copy: the accessories it put on the skeleton.</summary>
    public List<Skin> sceneObjectCopies = [];

    public override Skin? InstantiateOn(Node root)
    {
        var copy = (Skin_GroupedSkinnedMesh)CopyUnder(root);
        copy.childSkins = [];
        foreach (var child in childSkins)
        {
            // The template's list points at the template's renderers, so the matching one in the
            // copy is found by its path below the node.
            var path = RelativePath(child.Node);
            var copied = path is null ? null : copy.Node.Find(path)?.GetComponent<SkinnedMeshRenderer>();
            Rebind(child, copied, root);
            if (copied is not null) copy.childSkins.Add(copied);
        }
        copy.sceneObjectSkins = [.. sceneObjectSkins];
        copy.sceneObjectCopies = [];
        foreach (var attached in sceneObjectSkins)
        {
            var placed = attached.InstantiateOn(root);
            if (placed is not null) copy.sceneObjectCopies.Add(placed);
        }
        copy.Node.SetActive(true);
        return copy;
    }

    protected override void OnDestroy()
    {
        // An accessory may already have been destroyed along with the skeleton it hangs on.
        foreach (var attached in sceneObjectCopies)
            if (!attached.Node.IsDestroyed) attached.Node.Destroy();
    }

    /// <summary>
    /// Climbs from node to this skin's node: a mesh at Body/Sleeve gives "Body/Sleeve", and one
    /// outside this skin gives null.
    /// </summary>
    string? RelativePath(Node node)
    {
        var names = new List<string>();
        for (var at = node; at != Node; at = at.Parent)
        {
            if (at is null) return null;
            names.Add(at.Name);
        }
        names.Reverse();
        return string.Join('/', names);
    }

    protected override Component Copy()
    {
        var copy = (Skin_GroupedSkinnedMesh)base.Copy();
        copy.childSkins = [.. childSkins];
        copy.sceneObjectSkins = [.. sceneObjectSkins];
        // Starts empty, so that destroying this copy leaves alone accessories that another
        // instance placed.
        copy.sceneObjectCopies = [];
        return copy;
    }
}
