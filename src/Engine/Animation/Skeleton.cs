using System.Numerics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Animation;

/// <summary>
/// The bones of a rigged character, as nodes under <see cref="Root"/>, with their rest pose. Bones rest with no
/// rotation, so a clip's rotation keys are the bones' local rotations.
/// </summary>
public sealed class Skeleton : Component
{
    Node[] bones = [];
    Vector3[] restPositions = [];
    readonly Dictionary<string, int> byName = [];

    public Node Root => bones[0];

    public IReadOnlyList<Node> Bones => bones;

    public int Count => bones.Length;

    /// <summary>Builds the bone nodes under <paramref name="owner"/> and a skeleton component on it.</summary>
    public static Skeleton Build(Node owner, ReadOnlySpan<BoneDefinition> definition)
    {
        var nodes = new Node[definition.Length];
        for (var i = 0; i < definition.Length; i++)
        {
            var bone = definition[i];
            var parent = bone.Parent < 0 ? owner : nodes[bone.Parent];
            nodes[i] = parent.AddChild(bone.Name);
            nodes[i].LocalPosition = bone.Position;
        }
        var skeleton = new Skeleton();
        skeleton.Adopt(nodes);
        return owner.AddComponent(skeleton);
    }

    /// <summary>Takes existing nodes as the bones, the first being the root, their present placement as the rest pose.</summary>
    public void Adopt(Node[] nodes)
    {
        bones = nodes;
        restPositions = new Vector3[nodes.Length];
        byName.Clear();
        for (var i = 0; i < nodes.Length; i++)
        {
            restPositions[i] = nodes[i].LocalPosition;
            byName.TryAdd(nodes[i].Name, i);
        }
    }

    public int IndexOf(string name) => byName.TryGetValue(name, out var index) ? index : -1;

    public Node? Find(string name) => byName.TryGetValue(name, out var index) ? bones[index] : null;

    public Vector3 RestPosition(int bone) => restPositions[bone];

    /// <summary>Puts every bone back in its rest pose.</summary>
    public void ResetPose()
    {
        for (var i = 0; i < bones.Length; i++)
        {
            bones[i].LocalPosition = restPositions[i];
            bones[i].LocalRotation = Quaternion.Identity;
            bones[i].LocalScale = Vector3.One;
        }
    }

    /// <summary>Fixes a prop rigidly to a bone at a local placement; logs and returns false when the bone is missing.</summary>
    public bool Attach(string bone, Node prop, Vector3 position, Quaternion rotation)
    {
        var node = Find(bone);
        if (node is null)
        {
            World.Log.Error($"Skeleton on {Node.Path} has no bone '{bone}' to attach {prop.Name} to");
            return false;
        }
        prop.SetParent(node, keepWorld: false);
        prop.LocalPosition = position;
        prop.LocalRotation = rotation;
        return true;
    }

    /// <summary>Finds a node by name, depth first in child order, testing a node before its children and starting with <paramref name="root"/>.</summary>
    public static Node? FindBone(Node root, string name)
    {
        if (root.Name == name && !root.IsDestroyed) return root;
        foreach (var child in root.Children)
        {
            var found = FindBone(child, name);
            if (found is not null) return found;
        }
        return null;
    }
}
