/*
 * Builds, once per world, a rigged body for each gender and hangs a skin on it for each item of
 * that gender's catalogue. The constructor makes both bodies under one switched-off node, and
 * Build sorts the skins into rows by slot. Hair and head accessories ride on the head bone as
 * rigid meshes, while the rest is skinned to the whole skeleton. CastDatabase takes its equipment
 * managers from here and adds its partners' nodes below the same roots.
 */
using System.Runtime.CompilerServices;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Content.Cast;

/// <summary>
/// The template of each gender: a switched-off rigged body that holds every skin item, from which people are
/// dressed. One pair per world, kept with its persistent objects.
/// </summary>
public sealed class CastTemplates
{
    /// <summary>
    /// Weak keys: an entry here does not keep its world alive.
    /// </summary>
    static readonly ConditionalWeakTable<World, CastTemplates> byWorld = [];

    readonly Dictionary<CharacterType, SkinRoot> roots = [];

    CastTemplates(World world)
    {
        var holder = world.Persistent.Add("Cast templates");
        // Switched off before the bodies are built, so the templates themselves are never shown
        // while they fill up.
        holder.SetActive(false);
        foreach (var type in Enum.GetValues<CharacterType>()) roots[type] = Build(holder, type);
    }

    public static CastTemplates Of(World world) => byWorld.GetValue(world, static w => new CastTemplates(w));

    public SkinRoot SkinRoot(CharacterType type) => roots[type];

    /// <summary>
    /// A new manager on each call, but over the one shared root of that gender.
    /// </summary>
    public SkinEquipmentManager Manager(CharacterType type) => new(roots[type]);

    static SkinRoot Build(Node holder, CharacterType type)
    {
        var template = holder.AddChild($"{type} template");
        var shape = BodyShape.Of(type);
        var skeleton = Skeleton.Build(template, Rig.Definition(shape));
        var root = template.AddComponent<SkinRoot>();
        // The rows must exist before the items are added, as each item looks its row up by slot
        // below.
        foreach (var slot in Enum.GetValues<SkinSlot>()) root.skins.Add(new SkinRoot.Skins { slot = slot });
        foreach (var item in Catalog.Of(type))
        {
            Skin skin = item switch
            {
                HairItem => Rigid(skeleton.Find("Head")!, $"hair {item.Id}", CastMeshes.Get(type, item)).AddComponent<Skin_SceneObject>(),
                HeadItem head => Head(template, skeleton, type, head),
                _ => Skinned(template, skeleton, type, item, "").AddComponent<Skin_SkinnedMesh>(),
            };
            skin.id = item.Id;
            root.skins.Find(r => r.slot == item.Slot)!.skins.Add(skin);
        }
        return root;
    }

    /// <summary>
    /// The node returned carries the head's own mesh; the group ties the body's skin and the
    /// accessory to it, so one head item brings all three. Build sets the group's id, but the
    /// accessory's is set here.
    /// </summary>
    static Skin Head(Node template, Skeleton skeleton, CharacterType type, HeadItem item)
    {
        var node = Skinned(template, skeleton, type, item, "");
        var group = node.AddComponent<Skin_GroupedSkinnedMesh>();
        var body = Skinned(node, skeleton, type, item, "body");
        group.childSkins.Add(body.GetComponent<SkinnedMeshRenderer>()!);
        if (item.Accessory != Accessory.None)
        {
            var accessory = Rigid(skeleton.Find("Head")!, $"accessory {item.Id}", CastMeshes.Get(type, item, "accessory"));
            var attached = accessory.AddComponent<Skin_SceneObject>();
            attached.id = item.Id;
            group.sceneObjectSkins.Add(attached);
        }
        return group;
    }

    static Node Rigid(Node bone, string name, Mesh mesh)
    {
        var node = bone.AddChild(name);
        node.AddComponent(new MeshRenderer { Mesh = mesh, Material = CastMeshes.Material });
        return node;
    }

    /// <summary>
    /// The bind poses must come from the same BodyShape as the skeleton, or the mesh would be bent
    /// even at rest.
    /// </summary>
    static Node Skinned(Node parent, Skeleton skeleton, CharacterType type, SkinItem item, string part)
    {
        var node = parent.AddChild(part.Length == 0 ? $"{item.Slot.ToString().ToLowerInvariant()} {item.Id}" : part);
        var renderer = node.AddComponent(new SkinnedMeshRenderer { Mesh = CastMeshes.Get(type, item, part), Material = CastMeshes.Material, RootBoneName = "Root" });
        renderer.SetBones(Bone.Names, Rig.BindPoses(BodyShape.Of(type)));
        renderer.Bind(skeleton.Root);
        return node;
    }
}
