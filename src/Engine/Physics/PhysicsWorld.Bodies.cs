/*
 * Turns switched-on rigidbodies and colliders into Jitter bodies and shapes, and takes them out
 * again. Add only queues them; Flush builds the pending bodies first and the pending colliders
 * second, so that a collider finds its owner's body ready and goes through Attach, or through
 * AttachAlone when it has no such owner. Detach undoes either one, and Configure reapplies a
 * rigidbody's settings once its shapes have changed. The byShape map must match the shapes in the
 * simulation, because contacts, triggers and queries find their colliders through it.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace Nuzzleby.Engine.Physics;

public sealed partial class PhysicsWorld
{
    internal void Add(Rigidbody rigidbody)
    {
        if (!pendingBodies.Contains(rigidbody)) pendingBodies.Add(rigidbody);
    }

    internal void Add(Collider collider)
    {
        if (!pendingColliders.Contains(collider)) pendingColliders.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        pendingColliders.Remove(collider);
        Detach(collider);
    }

    internal void Remove(Rigidbody rigidbody)
    {
        pendingBodies.Remove(rigidbody);
        if (rigidbody.Body is not { } body) return;
        stirred = true;
        ReleaseJointsOf(rigidbody);
        // Walks a copy, because Detach removes the collider from this same list. The rigidbody
        // keeps its Body until the loop is over, since Detach calls Configure, which needs it.
        foreach (var collider in rigidbody.Colliders.ToArray())
        {
            Detach(collider);
            // A collider left without its body stands still on its own, or joins a body further up.
            if (collider.IsActiveAndEnabled) pendingColliders.Add(collider);
        }
        body.BeginCollide -= onBegin;
        body.EndCollide -= onEnd;
        jitter.Remove(body);
        rigidbody.Body = null;
        bodies.Remove(rigidbody);
    }

    /// <summary>Builds what was switched on since the last step, so queries and steps see it.</summary>
    internal void Flush()
    {
        if (pendingBodies.Count == 0 && pendingColliders.Count == 0) return;
        stirred = true;
        for (var i = 0; i < pendingBodies.Count; i++)
        {
            var rigidbody = pendingBodies[i];
            // An entry may have been switched off since it was queued, or may already have its
            // body.
            if (!rigidbody.IsActiveAndEnabled || rigidbody.Body is not null) continue;
            var body = jitter.CreateRigidBody();
            body.Tag = rigidbody;
            body.BeginCollide += onBegin;
            body.EndCollide += onEnd;
            rigidbody.Body = body;
            bodies.Add(rigidbody);
            // Colliders below that stood alone or moved with a body further up are queued again,
            // so that the second loop can hand them to this one.
            foreach (var collider in rigidbody.Node.GetComponentsInChildren<Collider>())
                if (collider.IsActiveAndEnabled && !pendingColliders.Contains(collider)) pendingColliders.Add(collider);
            Configure(rigidbody);
            ReadPose(rigidbody);
        }
        pendingBodies.Clear();
        for (var i = 0; i < pendingColliders.Count; i++)
        {
            var collider = pendingColliders[i];
            if (!collider.IsActiveAndEnabled) continue;
            var owner = collider.Node.GetComponentInParent<Rigidbody>();
            // An owner that is switched off or has no built body does not count, and the collider
            // then stands alone.
            if (owner is { Body: not null } && owner.IsActiveAndEnabled) Attach(collider, owner);
            else AttachAlone(collider);
        }
        pendingColliders.Clear();
    }

    void Attach(Collider collider, Rigidbody rigidbody)
    {
        if (collider.AttachedBody == rigidbody) return;
        // A collider still held by another body has to leave it first, or its old shape would stay
        // behind in the simulation and in byShape.
        Detach(collider);
        var body = rigidbody.Body!;
        // The frame holds only rotation and position. Scale is left out because BuildShape has
        // already worked it into the shape.
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rigidbody.Node.Rotation) * Matrix4x4.CreateTranslation(rigidbody.Node.Position), out var frame);
        var shape = collider.BuildShape(frame);
        // The mass is left as it is here; Configure sets it at the end, when the shape is in
        // place.
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        // Friction and restitution belong to the whole body, so the collider attached last
        // decides: 0.5 and then 0.9 leaves 0.9 for both.
        body.Friction = collider.Friction;
        body.Restitution = collider.Restitution;
        collider.Shape = shape;
        collider.Body = body;
        collider.AttachedBody = rigidbody;
        rigidbody.Colliders.Add(collider);
        byShape[shape.ShapeId] = collider;
        if (collider.IsTrigger) triggers.Add(collider);
        Configure(rigidbody);
    }

    void AttachAlone(Collider collider)
    {
        if (collider.Body is not null) return;
        var body = jitter.CreateRigidBody();
        body.Position = ToJ(collider.Node.Position);
        body.Orientation = ToJ(collider.Node.Rotation);
        // The body stands exactly where the node does, so only the scaled Center remains as an
        // offset: a Center of (0, 1, 0) at scale 2 places the shape at (0, 2, 0) in the body.
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(collider.Node.Rotation) * Matrix4x4.CreateTranslation(collider.Node.Position), out var frame);
        var shape = collider.BuildShape(frame);
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        body.MotionType = MotionType.Static;
        body.Friction = collider.Friction;
        body.Restitution = collider.Restitution;
        collider.Shape = shape;
        collider.Body = body;
        collider.PlacedAt = collider.Node.LocalToWorld;
        byShape[shape.ShapeId] = collider;
        loners.Add(collider);
        if (collider.IsTrigger) triggers.Add(collider);
    }

    void Detach(Collider collider)
    {
        if (collider.Body is not { } body || collider.Shape is not { } shape) return;
        stirred = true;
        // From here on QueueContact and the queries find no collider for this shape and pass over
        // it.
        byShape.Remove(shape.ShapeId);
        triggers.Remove(collider);
        ForgetTouches(collider);
        if (collider.AttachedBody is { } rigidbody)
        {
            body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            rigidbody.Colliders.Remove(collider);
            Configure(rigidbody);
        }
        else
        {
            loners.Remove(collider);
            jitter.Remove(body);
        }
        collider.Shape = null;
        collider.Body = null;
        collider.AttachedBody = null;
    }

    /// <summary>Applies a body's settings after its shapes or its kind changed.</summary>
    internal void Refresh(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not null) Configure(rigidbody);
    }

    void Configure(Rigidbody rigidbody)
    {
        stirred = true;
        var body = rigidbody.Body!;
        var motion = rigidbody.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // Spreads the mass over the shapes the body has now, which is why Attach and Detach come
        // here after changing them.
        if (!rigidbody.IsKinematic) body.SetMassInertia(rigidbody.Mass);
        if (body.MotionType != motion)
        {
            body.MotionType = motion;
            // A still kinematic part may have gone to sleep; let go, it falls at once.
            body.SetActivationState(true);
        }
        body.AffectedByGravity = rigidbody.UseGravity;
        body.EnableCcd = rigidbody.SweepsAhead;
        body.Damping = rigidbody.Damping;
        body.DeactivationTime = TimeSpan.FromSeconds(rigidbody.SleepTime);
    }
}
