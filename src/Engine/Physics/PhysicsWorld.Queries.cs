/*
 * Answers ray and box questions about the colliders in the world. Both queries call Flush first,
 * so colliders switched on since the last step are found too, then search Jitter's tree and turn
 * its shapes back into colliders through byShape. Layers and triggers are sifted by AcceptRay for
 * rays and inside the loop for boxes.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Nuzzleby.Engine.Physics;

public sealed partial class PhysicsWorld
{
    readonly DynamicTree.RayCastFilterPre rayPre;
    /// <summary>
    /// AcceptRay is given only the proxy, so Raycast leaves the mask and the trigger choice in
    /// these fields before it casts.
    /// </summary>
    int rayMask;
    bool rayTriggers;

    bool AcceptRay(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && byShape.TryGetValue(shape.ShapeId, out var collider) &&
        (rayTriggers || !collider.IsTrigger) && Layers.InMask(collider.Layer, rayMask);

    /// <summary>The nearest collider on the layers of <paramref name="layerMask"/> that the ray meets within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, bool hitTriggers = false)
    {
        hit = default;
        // A direction shorter than about a millionth cannot be normalized reliably and meets
        // nothing.
        if (direction.LengthSquared() < 1e-12f) return false;
        Flush();
        // At unit length lambda is the distance itself: (0, 0, 4) becomes (0, 0, 1), and a lambda
        // of 5 puts the hit 5 units from the origin.
        direction = Vector3.Normalize(direction);
        rayMask = layerMask;
        rayTriggers = hitTriggers;
        if (!jitter.DynamicTree.RayCast(ToJ(origin), ToJ(direction), maxDistance, rayPre, null, out var proxy, out var normal, out var lambda))
            return false;
        if (proxy is not RigidBodyShape shape || !byShape.TryGetValue(shape.ShapeId, out var collider)) return false;
        hit = new RaycastHit(collider, origin + direction * lambda, FromJ(normal), lambda);
        return true;
    }

    /// <summary>Adds to <paramref name="results"/> every collider on the mask that overlaps the box; true when any does.</summary>
    public bool OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider>? results = null,
        int layerMask = Layers.All, bool hitTriggers = false)
    {
        Flush();
        var box = new SupportPrimitives.Box(ToJ(halfExtents));
        var orientation = ToJ(rotation);
        var position = ToJ(center);
        // Half the box's diagonal reaches its corners in any rotation: half extents (1, 2, 2) give
        // 3. The search is therefore wider than the box, and the exact test follows below.
        var reach = halfExtents.Length();
        var bounds = new JBoundingBox(ToJ(center - new Vector3(reach)), ToJ(center + new Vector3(reach)));
        candidates.Clear();
        jitter.DynamicTree.Query(candidates, bounds);
        var found = false;
        foreach (var proxy in candidates)
        {
            if (proxy is not RigidBodyShape shape || !byShape.TryGetValue(shape.ShapeId, out var collider)) continue;
            if ((!hitTriggers && collider.IsTrigger) || !Layers.InMask(collider.Layer, layerMask)) continue;
            var body = collider.Body!;
            if (!NarrowPhase.Overlap(box, shape, orientation, body.Orientation, position, body.Position)) continue;
            found = true;
            // Without a list only yes or no is asked, so the first overlap is enough.
            if (results is null) break;
            if (!results.Contains(collider)) results.Add(collider);
        }
        return found;
    }
}
