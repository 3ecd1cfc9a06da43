using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Animation;

/// <summary>
/// Draws a mesh that bends with a skeleton. Each vertex follows up to four of <see cref="Bones"/>; the renderer
/// takes it from mesh space to the world through <see cref="BoneMatrices"/>, not through the node's matrix.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public const int MaxBones = 64;

    Node?[] bones = [];
    Matrix4x4[] matrices = [];
    Matrix4x4[] restBones = [];
    Matrix4x4[] bindPoses = [];

    /// <summary>The bone each of the mesh's bone indices names.</summary>
    public string[] BoneNames { get; private set; } = [];

    /// <summary>Per bone, from mesh space to the bone's space in the rest pose.</summary>
    public IReadOnlyList<Matrix4x4> BindPoses => bindPoses;

    /// <summary>The nodes the bones are bound to; a bone with no namesake stays null and keeps its rest place.</summary>
    public IReadOnlyList<Node?> Bones => bones;

    public Node? RootBone { get; set; }

    public string RootBoneName { get; set; } = "";

    /// <summary>Sets the bones by name with their bind poses (mesh space to bone space in the rest pose).</summary>
    public void SetBones(string[] names, Matrix4x4[] bind)
    {
        if (names.Length != bind.Length) throw new ArgumentException("a bind pose per bone");
        if (names.Length > MaxBones) throw new ArgumentException($"at most {MaxBones} bones, not {names.Length}");
        BoneNames = names;
        bindPoses = bind;
        restBones = new Matrix4x4[bind.Length];
        for (var i = 0; i < bind.Length; i++) Matrix4x4.Invert(bind[i], out restBones[i]);
        bones = new Node?[names.Length];
        matrices = new Matrix4x4[names.Length];
    }

    /// <summary>Binds each bone to the node below <paramref name="root"/> with its name, depth first.</summary>
    public void Bind(Node root)
    {
        for (var i = 0; i < BoneNames.Length; i++) bones[i] = Skeleton.FindBone(root, BoneNames[i]);
        RootBone = RootBoneName.Length == 0 ? root : Skeleton.FindBone(root, RootBoneName);
    }

    /// <summary>Binds bone <paramref name="index"/> to a node, or unbinds it.</summary>
    public void BindBone(int index, Node? bone) => bones[index] = bone;

    /// <summary>Per bone, from mesh space to the world as the bones stand now (row vectors: v * M).</summary>
    public override ReadOnlySpan<Matrix4x4> BoneMatrices
    {
        get
        {
            var here = Node.LocalToWorld;
            for (var i = 0; i < bones.Length; i++)
                matrices[i] = bones[i] is { IsDestroyed: false } bone ? bindPoses[i] * bone.LocalToWorld : restBones[i] * here;
            return matrices;
        }
    }

    /// <summary>
    /// Around where the bones stand now, grown by a share of the mesh's size for the skin that hangs off them (hair,
    /// hands, a skirt): a bent or thrown body goes where its bones go, not where its node is.
    /// </summary>
    public override Bounds WorldBounds
    {
        get
        {
            if (Mesh is not { } mesh) return default;
            var here = Node.LocalToWorld;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            var any = false;
            foreach (var bone in bones)
            {
                if (bone is not { IsDestroyed: false }) continue;
                var at = bone.Position;
                min = Vector3.Min(min, at);
                max = Vector3.Max(max, at);
                any = true;
            }
            var rest = mesh.Bounds.Transformed(here);
            if (!any) return rest;
            var size = rest.Size;
            var margin = new Vector3(0.3f * MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
            return new Bounds(min - margin, max + margin);
        }
    }

    protected internal override Component Copy()
    {
        var copy = (SkinnedMeshRenderer)base.Copy();
        copy.bones = (Node?[])bones.Clone();
        copy.matrices = new Matrix4x4[matrices.Length];
        return copy;
    }
}
