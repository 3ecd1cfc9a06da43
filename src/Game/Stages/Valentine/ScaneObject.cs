using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;

namespace Valentine;

/// <summary>A scanned thing that can make an unseen copy of itself and show it again at a place.</summary>
public sealed class ScaneObject : Component
{
    public const string BadParticleId = "ScaneObject";

    public List<MeshRenderer> meshRenderer = [];

    protected override void Awake() => meshRenderer = Node.GetComponentsInChildren<MeshRenderer>(includeInactive: true);

    /// <summary>A copy of this object with all its renderers switched off.</summary>
    public Node Generate()
    {
        var copy = Node.Instantiate(Node.Parent);
        foreach (var renderer in copy.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) renderer.Enabled = false;
        return copy;
    }

    public void On(Vector3 position, Quaternion rotation)
    {
        foreach (var renderer in meshRenderer) renderer.Enabled = true;
        Node.Position = position;
        Node.Rotation = rotation;
    }

    protected override Component Copy()
    {
        var copy = (ScaneObject)base.Copy();
        copy.meshRenderer = [];
        return copy;
    }
}
