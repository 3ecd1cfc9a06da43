using System.Numerics;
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

    /// <summary>When set, the camera keeps <see cref="FollowOffset"/> from this node, on the axes <see cref="FollowAxes"/> names.</summary>
    public Node? Follow { get; set; }

    public Vector3 FollowOffset { get; set; }

    /// <summary>1 on an axis the camera follows, 0 on one where it keeps its own place.</summary>
    public Vector3 FollowAxes { get; set; } = Vector3.One;

    internal long Order { get; private set; }

    protected internal override void OnEnable()
    {
        Order = ++nextOrder;
        CameraBrain.Add(World, this);
    }

    protected internal override void OnDisable() => CameraBrain.Remove(World, this);

    /// <summary>Moves the camera after what it follows; the brain calls it in the camera-rig step.</summary>
    internal void Track()
    {
        if (Follow is not { IsDestroyed: false } target) return;
        var to = target.Position + FollowOffset;
        var at = Node.Position;
        Node.Position = at + (to - at) * FollowAxes;
    }
}
