/*
 * Builds and removes the Jitter constraints behind each CharacterJoint. Add only lists the joint;
 * SyncJoints compares the listed joints with the state of their bodies and calls Hold or Release
 * where the two disagree. A joint's own Constraints list tells whether it is held, so it must be
 * emptied whenever its constraints leave the simulation.
 */
using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Nuzzleby.Engine.Physics;

public sealed partial class PhysicsWorld
{
    readonly List<CharacterJoint> joints = [];

    internal void Add(CharacterJoint joint)
    {
        if (!joints.Contains(joint)) joints.Add(joint);
    }

    internal void Remove(CharacterJoint joint)
    {
        Release(joint);
        joints.Remove(joint);
    }

    /// <summary>Builds the joints whose bodies now move by physics, and lets go of those whose bodies no longer do.</summary>
    void SyncJoints()
    {
        for (var i = 0; i < joints.Count; i++)
        {
            var joint = joints[i];
            var a = joint.Body;
            var b = joint.ConnectedBody;
            // Both bodies must be built and at least one must be free to move: two kinematic
            // bodies get no constraints, one kinematic and one dynamic do.
            var wanted = a is { Body: not null } && b is { Body: not null } && (!a.IsKinematic || !b.IsKinematic);
            if (wanted && !joint.IsHolding) Hold(joint, a!, b!);
            else if (!wanted && joint.IsHolding) Release(joint);
        }
    }

    void Hold(CharacterJoint joint, Rigidbody a, Rigidbody b)
    {
        stirred = true;
        var body = b.Body!;
        var own = a.Body!;
        // Anchor and axes are given in world space as the nodes stand now, which makes the current
        // pose the zero of the limits.
        var anchor = ToJ(joint.Node.Position);
        var socket = jitter.CreateConstraint<BallSocket>(own, body);
        socket.Initialize(anchor);
        joint.Constraints.Add(socket);
        var (min, max) = joint.TwistLimit;
        var twist = AngularLimit.FromDegree(min, max);
        if (joint.Hinge is { } hinge)
        {
            var bend = jitter.CreateConstraint<HingeAngle>(own, body);
            bend.Initialize(ToJ(Vector3.Normalize(joint.Node.TransformDirection(hinge))), twist);
            joint.Constraints.Add(bend);
        }
        else
        {
            var axis = ToJ(Vector3.Normalize(joint.Node.TransformDirection(joint.Axis)));
            var cone = jitter.CreateConstraint<ConeLimit>(own, body);
            // Keeps the cone between 1 and 179 degrees: a SwingLimit of 0 becomes 1, and 200
            // becomes 179.
            cone.Initialize(axis, AngularLimit.FromDegree(0, Math.Clamp(joint.SwingLimit, 1, 179)));
            joint.Constraints.Add(cone);
            var turn = jitter.CreateConstraint<TwistAngle>(own, body);
            // The same axis goes to both bodies, so the twist starts at zero.
            turn.Initialize(axis, axis, twist);
            joint.Constraints.Add(turn);
        }
        if (joint.CollideConnected) return;
        foreach (var ca in a.Colliders)
            foreach (var cb in b.Colliders) IgnoreCollision(ca, cb);
    }

    void Release(CharacterJoint joint)
    {
        if (joint.Constraints.Count > 0) stirred = true;
        foreach (var constraint in joint.Constraints) jitter.Remove(constraint);
        joint.Constraints.Clear();
    }

    /// <summary>Lets go of every joint on a body about to leave, before the simulation drops what holds it.</summary>
    void ReleaseJointsOf(Rigidbody rigidbody)
    {
        // The joints stay listed, so SyncJoints can hold them again once both bodies are back.
        for (var i = 0; i < joints.Count; i++)
            if (joints[i].Body == rigidbody || joints[i].ConnectedBody == rigidbody) Release(joints[i]);
    }
}
