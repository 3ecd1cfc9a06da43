using System.Numerics;
using Nuzzleby.Content.Animations;
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Content.Cast;

/// <summary>
/// A dressed, animated person: a skeleton, the skins worn on it, and an animator with a base layer, an upper-body
/// layer (kisses, gestures over a walk) and a head layer (looks over everything).
/// </summary>
public sealed class Person : Component
{
    public const int BaseLayer = 0, UpperLayer = 1, HeadLayer = 2;

    public CharacterType Type { get; private set; }

    public Skeleton Skeleton { get; private set; } = null!;

    public Animator Animator { get; private set; } = null!;

    public SkinSetEquipHandler Wardrobe { get; private set; } = null!;

    /// <summary>The front of the lips.</summary>
    public Node LipsTip => Skeleton.Bones[Bone.LipsTip];

    public Vector3 MouthPosition => LipsTip.Position;

    public Node HeadBone => Skeleton.Bones[Bone.Head];

    public BodyShape Shape => BodyShape.Of(Type);

    /// <summary>Makes a person under <paramref name="parent"/>, dressed in <paramref name="outfit"/> and idling.</summary>
    public static Person Spawn(Node parent, CharacterType type, Equipment outfit, string name = "Person")
    {
        var node = parent.AddChild(name);
        var skeleton = Skeleton.Build(node, Rig.Definition(BodyShape.Of(type)));
        var animator = node.AddComponent(new Animator { Clips = Clips.Library });
        animator.AddLayer("Upper", 0, "Spine");
        animator.AddLayer("Head", 0, "Neck");
        var wardrobe = node.AddComponent(new SkinSetEquipHandler { root = skeleton.Root, animator = animator });
        var person = node.AddComponent(new Person { Type = type, Skeleton = skeleton, Animator = animator, Wardrobe = wardrobe });
        person.Dress(outfit);
        animator.Play(Clips.Idle);
        return person;
    }

    /// <summary>Puts on the items of an outfit; a wrong id is logged and that slot keeps what it has.</summary>
    public void Dress(Equipment outfit) => Wardrobe.Equip(CastTemplates.Of(World).Manager(Type).GetSkinSet(outfit), delayedRebind: false);

    public void Dress(SkinSet set) => Wardrobe.Equip(set, delayedRebind: false);

    /// <summary>Plays a clip on the whole body, fading from what played.</summary>
    public void Play(string clip, float fade = 0.2f) => Animator.CrossFade(clip, fade, BaseLayer);

    /// <summary>Plays a clip over the upper body only, at a weight (0 to 1), as a kiss over a walk.</summary>
    public void PlayUpper(string clip, float weight = 1, float fade = 0.2f)
    {
        Animator.CrossFade(clip, fade, UpperLayer);
        Animator.SetLayerWeight(UpperLayer, weight);
    }

    /// <summary>Fixes a prop mesh to a bone; a missing bone is logged and gives nothing.</summary>
    public Node? Hold(string bone, Mesh mesh, Vector3 position, Quaternion rotation, string name = "prop")
    {
        var prop = Node.AddChild(name);
        prop.AddComponent(new MeshRenderer { Mesh = mesh, Material = CastMeshes.Material });
        if (Skeleton.Attach(bone, prop, position, rotation)) return prop;
        prop.Destroy();
        return null;
    }

    /// <summary>A look-at on chest, neck and head, for watchers that follow someone with their eyes.</summary>
    public LookAtIK AddLookAt()
    {
        var look = Node.AddComponent(new LookAtIK
        {
            Bones = [Skeleton.Bones[Bone.Chest], Skeleton.Bones[Bone.Neck], Skeleton.Bones[Bone.Head]],
            Shares = [0.15f, 0.35f, 0.5f],
            EyeOffset = Shape.HeadCentre + new Vector3(0, 0.01f, 0.1f),
            Weight = 0,
        });
        return look;
    }
}
