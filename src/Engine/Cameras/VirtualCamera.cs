using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Cameras;

/// <summary>
/// A place the live camera can take: its node's pose and a field of view. Of the enabled virtual cameras the one
/// with the highest priority wins (the latest enabled among equals), and the camera brain blends to it.
/// </summary>
public sealed class VirtualCamera : Component
{
    static long nextOrder;

    public int Priority { get; set; } = 10;

    public float FieldOfView { get; set; } = 46;

    /// <summary>Seconds the brain takes to blend to this camera.</summary>
    public float BlendTime { get; set; } = 0.6f;

    /// <summary>When set, the camera turns to face this node every frame.</summary>
    public Node? LookAt { get; set; }

    internal long Order { get; private set; }

    protected internal override void OnEnable()
    {
        Order = ++nextOrder;
        CameraBrain.Add(World, this);
    }

    protected internal override void OnDisable() => CameraBrain.Remove(World, this);
}
