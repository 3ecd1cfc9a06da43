using System.Numerics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Physics;

/// <summary>
/// Holds its node's body to <see cref="ConnectedBody"/> at the node's position, as a shoulder or a knee: the body
/// swings within a cone about <see cref="Axis"/> and twists within <see cref="TwistLimit"/>, or with
/// <see cref="Hinge"/> set only bends about that axis. Limits count from the pose the two bodies had when the
/// joint first held them. It holds only while one of the two bodies moves by physics.
/// </summary>
public sealed class CharacterJoint : Component
{
    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>The bone's length direction, in the node's space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    /// <summary>Degrees the axis may tilt away from where it started.</summary>
    public float SwingLimit { get; set; } = 45;

    /// <summary>Degrees of turn about the axis, or about the hinge for a hinge joint.</summary>
    public (float Min, float Max) TwistLimit { get; set; } = (-30, 30);

    /// <summary>When set, the joint bends only about this axis, in the node's space.</summary>
    public Vector3? Hinge { get; set; }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool CollideConnected { get; set; }

    internal Rigidbody? Body { get; set; }

    internal readonly List<Jitter2.Dynamics.Constraints.Constraint> Constraints = [];

    public bool IsHolding => Constraints.Count > 0;

    protected internal override void OnEnable()
    {
        Body = Node.GetComponent<Rigidbody>();
        World.Physics.Add(this);
    }

    protected internal override void OnDisable() => World.Physics.Remove(this);
}
