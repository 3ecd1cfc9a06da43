/*
 * Tells components about solid contacts and trigger overlaps. QueueContact notes contacts as the
 * simulation reports them, and DispatchContacts later passes them to the handlers on both sides.
 * Triggers take another path: UpdateTriggers searches for overlaps itself, compares them with the
 * previous pass and tells only the differences. Both paths reach the collider's own node and then
 * the node of its attached body. ForgetTouches drops the remembered overlaps of a collider that
 * leaves.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Physics;

public sealed partial class PhysicsWorld
{
    readonly record struct ContactEvent(Collider A, Collider B, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity, bool Begin);

    /// <summary>
    /// Refilled by every search of the tree, here and in OverlapBox, so its content holds only
    /// until the next one.
    /// </summary>
    readonly List<IDynamicTreeProxy> candidates = [];
    /// <summary>
    /// Keys of the pairs that overlapped in the last pass. UpdateTriggers fills touchingNow and
    /// then swaps the two sets, which saves making a new one.
    /// </summary>
    HashSet<long> touching = [];
    HashSet<long> touchingNow = [];
    /// <summary>
    /// Gives back the two colliders behind a key when the overlap ends.
    /// </summary>
    readonly Dictionary<long, (Collider Trigger, Collider Other)> touchPairs = [];
    readonly List<long> ended = [];

    // Raised inside the simulation step: only noted here, and told once the step is over.
    void QueueContact(Arbiter arbiter, bool begin)
    {
        ref var data = ref arbiter.Handle.Data;
        // A shape that has already been detached has no collider left to tell.
        if (!byShape.TryGetValue(data.Key.Key1, out var a) || !byShape.TryGetValue(data.Key.Key2, out var b)) return;
        var point = Vector3.Zero;
        var normal = Vector3.UnitY;
        // Only a beginning contact with its first point in use has a place and a normal to read;
        // otherwise the zero point and the upward normal stand.
        if (begin && (data.UsageMask & ContactData.MaskContact0) != 0)
        {
            point = FromJ(arbiter.Body1.Position + data.Contact0.RelativePosition1);
            normal = FromJ(data.Contact0.Normal);
        }
        var relative = FromJ(arbiter.Body1.Velocity - arbiter.Body2.Velocity);
        contactEvents.Add(new ContactEvent(a, b, point, normal, relative, begin));
    }

    void DispatchContacts()
    {
        // Goes by index and rereads the count, so events queued while handlers run are told in
        // this same round.
        for (var i = 0; i < contactEvents.Count; i++)
        {
            var e = contactEvents[i];
            if (e.A.IsDestroyed || e.B.IsDestroyed) continue;
            // Each side hears a normal that points from the other side towards itself.
            var towardsA = Vector3.Dot(e.Normal, e.A.Node.Position - e.B.Node.Position) >= 0 ? e.Normal : -e.Normal;
            if (e.Begin)
            {
                TellContact(e.A, new Contact(e.B, e.B.AttachedBody, e.Point, towardsA, e.RelativeVelocity));
                TellContact(e.B, new Contact(e.A, e.A.AttachedBody, e.Point, -towardsA, -e.RelativeVelocity));
            }
            else
            {
                TellContactEnd(e.A, e.B);
                TellContactEnd(e.B, e.A);
            }
        }
        contactEvents.Clear();
    }

    void TellContact(Collider self, in Contact contact)
    {
        TellContact(self.Node, contact);
        // When collider and body share a node, the second call is left out, or its handlers would
        // hear the contact twice.
        if (self.AttachedBody is { } body && body.Node != self.Node) TellContact(body.Node, contact);
    }

    void TellContact(Node node, in Contact contact)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IContactHandler handler || !components[i].IsActiveAndEnabled) continue;
            // An exception is logged and the loop goes on, so one failing handler does not keep
            // the others from hearing.
            try
            {
                handler.OnContactBegin(contact);
            }
            catch (Exception exception)
            {
                world.Log.Exception(exception, $"contact of {components[i]}");
            }
        }
    }

    void TellContactEnd(Collider self, Collider other)
    {
        Tell<IContactHandler>(self.Node, other, static (h, o) => h.OnContactEnd(o));
        if (self.AttachedBody is { } body && body.Node != self.Node) Tell<IContactHandler>(body.Node, other, static (h, o) => h.OnContactEnd(o));
    }

    void Tell<T>(Node node, Collider other, Action<T, Collider> call) where T : class
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            try
            {
                call(handler, other);
            }
            catch (Exception exception)
            {
                world.Log.Exception(exception, $"physics event of {components[i]}");
            }
        }
    }

    /// <summary>Finds what overlaps each trigger now, and tells both sides of every pair that began or ended.</summary>
    void UpdateTriggers()
    {
        touchingNow.Clear();
        for (var t = 0; t < triggers.Count; t++)
        {
            var trigger = triggers[t];
            var box = trigger.Shape!.WorldBoundingBox;
            candidates.Clear();
            jitter.DynamicTree.Query(candidates, box);
            foreach (var proxy in candidates)
            {
                // A trigger that switched itself or the other off when told of an earlier touch has left the world.
                if (trigger.Body is null) break;
                if (proxy is not RigidBodyShape shape || !byShape.TryGetValue(shape.ShapeId, out var other) || other.Body is null) continue;
                // Of two overlapping triggers only the one with the lower Id handles the pair.
                // With Ids 3 and 7, trigger 3 goes on and trigger 7 skips, so the enter is told
                // once.
                if (other == trigger || other.Body == trigger.Body || (other.IsTrigger && other.Id < trigger.Id)) continue;
                if (!LayersCollide(trigger.Layer, other.Layer) || ignored.Contains(PairKey(trigger, other))) continue;
                var bodyA = trigger.Body!;
                var bodyB = other.Body!;
                var triggerShape = trigger.Shape;
                // The tree compares only bounding boxes; this tests the real shapes.
                if (!NarrowPhase.Overlap(triggerShape, shape, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position)) continue;
                var key = PairKey(trigger, other);
                touchingNow.Add(key);
                if (!touching.Contains(key))
                {
                    // Stored before anyone is told, so that ForgetTouches can find the pair if a
                    // handler switches one side off.
                    touchPairs[key] = (trigger, other);
                    TellTrigger(trigger, other, enter: true);
                    TellTrigger(other, trigger, enter: true);
                }
            }
        }
        ended.Clear();
        foreach (var key in touching)
            if (!touchingNow.Contains(key)) ended.Add(key);
        foreach (var key in ended)
        {
            // A pair forgotten while its enter was being told still has its key in the set but no
            // entry here, and gets no exit.
            if (!touchPairs.Remove(key, out var pair)) continue;
            TellTrigger(pair.Trigger, pair.Other, enter: false);
            TellTrigger(pair.Other, pair.Trigger, enter: false);
        }
        (touching, touchingNow) = (touchingNow, touching);
    }

    void TellTrigger(Collider self, Collider other, bool enter)
    {
        // The handler told first may have destroyed either collider, and then the other side hears
        // nothing.
        if (self.IsDestroyed || other.IsDestroyed) return;
        Action<ITriggerHandler, Collider> call = enter ? static (h, o) => h.OnTriggerEnter(o) : static (h, o) => h.OnTriggerExit(o);
        Tell(self.Node, other, call);
        if (self.AttachedBody is { } body && body.Node != self.Node) Tell(body.Node, other, call);
    }

    /// <summary>
    /// Clears the pairs without telling an exit. When this happens between two passes, an overlap
    /// found by the next one counts as a new enter.
    /// </summary>
    void ForgetTouches(Collider collider)
    {
        ended.Clear();
        foreach (var (key, pair) in touchPairs)
            if (pair.Trigger == collider || pair.Other == collider) ended.Add(key);
        foreach (var key in ended)
        {
            touchPairs.Remove(key);
            touching.Remove(key);
        }
    }
}
