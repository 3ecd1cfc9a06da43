using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Physics;

/// <summary>
/// The physics of a world: bodies and colliders of every live scene, stepped at the fixed step with repeatable
/// results, with layers, triggers, contacts and ray casts. Colliders and bodies join it when switched on.
/// </summary>
public sealed partial class PhysicsWorld : IBroadPhaseFilter
{
    readonly global::Nuzzleby.Engine.World world;
    readonly Jitter2.World jitter;
    readonly bool[] collides = new bool[32 * 32];
    readonly Dictionary<ulong, Collider> byShape = [];
    readonly List<Rigidbody> bodies = [];
    readonly List<Rigidbody> pendingBodies = [];
    readonly List<Collider> pendingColliders = [];
    readonly List<Collider> loners = [];
    readonly List<Collider> triggers = [];
    readonly HashSet<long> ignored = [];
    readonly List<ContactEvent> contactEvents = [];
    readonly Action<Arbiter> onBegin;
    readonly Action<Arbiter> onEnd;
    // Something was moved, woken, added or taken away since the last step.
    bool stirred = true;

    internal PhysicsWorld(global::Nuzzleby.Engine.World world)
    {
        this.world = world;
        jitter = new Jitter2.World
        {
            SolveMode = SolveMode.Deterministic,
            // Four substeps hold a ragdoll together at the 0.02 s step.
            SubstepCount = 4,
            Gravity = new JVector(0, -9.81f, 0),
            BroadPhaseFilter = this,
        };
        Array.Fill(collides, true);
        for (var layer = 0; layer < 32; layer++) SetLayerCollision(Layers.Ignoreall, layer, false);
        onBegin = arbiter => QueueContact(arbiter, begin: true);
        onEnd = arbiter => QueueContact(arbiter, begin: false);
        rayPre = AcceptRay;
        world.AddStep(FrameStep.Physics, Step);
    }

    public Vector3 Gravity
    {
        get => FromJ(jitter.Gravity);
        set => jitter.Gravity = ToJ(value);
    }

    /// <summary>Substeps per physics step: more hold joints better and cost more.</summary>
    public int Substeps
    {
        get => jitter.SubstepCount;
        set => jitter.SubstepCount = Math.Max(1, value);
    }

    public int BodyCount => jitter.RigidBodies.Count;

    public void SetLayerCollision(int a, int b, bool collide)
    {
        collides[a * 32 + b] = collide;
        collides[b * 32 + a] = collide;
    }

    public bool LayersCollide(int a, int b) => a is >= 0 and < 32 && b is >= 0 and < 32 && collides[a * 32 + b];

    /// <summary>Makes two colliders pass through each other, or touch again.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (ignore) ignored.Add(PairKey(a, b));
        else ignored.Remove(PairKey(a, b));
    }

    /// <summary>Forgets the pairs a destroyed collider was kept apart in.</summary>
    internal void Forget(Collider collider)
    {
        if (ignored.Count > 0) ignored.RemoveWhere(key => (int)(key >> 32) == collider.Id || (int)key == collider.Id);
    }

    static long PairKey(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        // Only a dynamic body answers a touch: carried and fixed ones pass through each other (triggers are
        // looked for apart), so the many overlapping parts of an animated ragdoll cost no look-ups.
        if (a.RigidBody.MotionType != MotionType.Dynamic && b.RigidBody.MotionType != MotionType.Dynamic) return false;
        if (!byShape.TryGetValue(a.ShapeId, out var ca) || !byShape.TryGetValue(b.ShapeId, out var cb)) return true;
        if (ca.IsTrigger || cb.IsTrigger || ca.Body == cb.Body) return false;
        return LayersCollide(ca.Layer, cb.Layer) && !ignored.Contains(PairKey(ca, cb));
    }

    /// <summary>One physics step: scripts' moves go in, the simulation runs, bodies move their nodes, events go out.</summary>
    void Step()
    {
        Flush();
        SyncJoints();
        PushPoses();
        // With nothing awake and nothing stirred the simulation would change nothing; most screens are so.
        if (stirred || jitter.RigidBodies.Active.Length > 0) jitter.Step(world.Time.FixedDeltaTime, false);
        stirred = false;
        PullPoses();
        UpdateTriggers();
        DispatchContacts();
    }

    void PushPoses()
    {
        foreach (var rigidbody in bodies)
        {
            var body = rigidbody.Body!;
            // A body is posed and woken only when its node moved, or a kinematic one was given a speed of its own:
            // a still part left alone sleeps and costs the step nothing.
            if (rigidbody.Node.LocalToWorld != rigidbody.SyncedPose || (rigidbody.IsKinematic && Drifts(body))) ReadPose(rigidbody);
            body.AffectedByGravity = rigidbody.UseGravity;
            body.Damping = rigidbody.Damping;
            body.DeactivationTime = TimeSpan.FromSeconds(rigidbody.SleepTime);
        }
        foreach (var collider in loners)
        {
            var pose = collider.Node.LocalToWorld;
            if (pose == collider.PlacedAt) continue;
            collider.PlacedAt = pose;
            stirred = true;
            collider.Body!.Position = ToJ(collider.Node.Position);
            collider.Body.Orientation = ToJ(collider.Node.Rotation);
        }
    }

    /// <summary>Notes that a body was pushed or woken, so the next step runs.</summary>
    internal void Stir() => stirred = true;

    static bool Drifts(RigidBody body) => body.Velocity != JVector.Zero || body.AngularVelocity != JVector.Zero;

    internal void ReadPose(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not { } body) return;
        stirred = true;
        // The turn goes in first and unannounced: setting the place then moves the body's shapes once for both.
        body.Data.Orientation = ToJ(rigidbody.Node.Rotation);
        body.Position = ToJ(rigidbody.Node.Position);
        if (rigidbody.IsKinematic)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }
        body.SetActivationState(true);
        rigidbody.SyncedPose = rigidbody.Node.LocalToWorld;
    }

    void PullPoses()
    {
        foreach (var rigidbody in bodies)
        {
            if (rigidbody.IsKinematic) continue;
            var body = rigidbody.Body!;
            rigidbody.Node.Position = FromJ(body.Position);
            rigidbody.Node.Rotation = FromJ(body.Orientation);
            rigidbody.SyncedPose = rigidbody.Node.LocalToWorld;
        }
    }

    internal static JVector ToJ(Vector3 v) => new(v.X, v.Y, v.Z);

    internal static Vector3 FromJ(JVector v) => new(v.X, v.Y, v.Z);

    internal static JQuaternion ToJ(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    internal static Quaternion FromJ(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
