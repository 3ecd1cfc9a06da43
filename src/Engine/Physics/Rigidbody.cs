using System.Numerics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Physics;

public enum ForceMode
{
    /// <summary>A push over one physics step, scaled by mass.</summary>
    Force,

    /// <summary>A kick at once, scaled by mass.</summary>
    Impulse,

    /// <summary>A change of velocity at once, whatever the mass.</summary>
    VelocityChange,
}

/// <summary>
/// Makes its node move with physics: the colliders on it and below it form one body. A kinematic body follows
/// its node and pushes others; a dynamic one moves its node after every physics step.
/// </summary>
public sealed class Rigidbody : Component
{
    float mass = 1;
    bool kinematic;
    bool useGravity = true;
    bool ccd;
    Vector3 velocity;
    Vector3 angularVelocity;

    internal Jitter2.Dynamics.RigidBody? Body { get; set; }

    internal readonly List<Collider> Colliders = [];

    /// <summary>Where the node's pose was last written or read, to notice when a script moved it.</summary>
    internal Matrix4x4 SyncedPose;

    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(1e-4f, value);
            if (Body is not null) World.Physics.Refresh(this);
        }
    }

    public bool IsKinematic
    {
        get => kinematic;
        set
        {
            kinematic = value;
            if (Body is not null) World.Physics.Refresh(this);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body is not null) Body.AffectedByGravity = value;
        }
    }

    /// <summary>
    /// Continuous collision detection, for thrown things that would pass through walls in one step. It only works
    /// while the body is dynamic: a kinematic one goes where its node is put, so there is nothing to sweep.
    /// </summary>
    public bool Ccd
    {
        get => ccd;
        set
        {
            ccd = value;
            if (Body is not null) Body.EnableCcd = SweepsAhead;
        }
    }

    internal bool SweepsAhead => ccd && !kinematic;

    /// <summary>Velocity lost per physics step, 0..1, linear and angular.</summary>
    public (float Linear, float Angular) Damping { get; set; } = (0.002f, 0.005f);

    /// <summary>Seconds the body must stay slower than the simulation's resting speeds before it may sleep.</summary>
    public float SleepTime { get; set; } = 1;

    /// <summary>True while the body rests and the simulation leaves it out until something touches or moves it.</summary>
    public bool IsSleeping => Body is { IsActive: false };

    public Vector3 Velocity
    {
        get => Body is null ? velocity : PhysicsWorld.FromJ(Body.Velocity);
        set
        {
            velocity = value;
            if (Body is null) return;
            Body.Velocity = PhysicsWorld.ToJ(value);
            World.Physics.Stir();
        }
    }

    public Vector3 AngularVelocity
    {
        get => Body is null ? angularVelocity : PhysicsWorld.FromJ(Body.AngularVelocity);
        set
        {
            angularVelocity = value;
            if (Body is null) return;
            Body.AngularVelocity = PhysicsWorld.ToJ(value);
            World.Physics.Stir();
        }
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (kinematic || !IsActiveAndEnabled) return;
        // A body switched on this frame is made now, so a push given as it is made is not lost.
        World.Physics.Flush();
        if (Body is null) return;
        switch (mode)
        {
            case ForceMode.Force:
                var f = PhysicsWorld.ToJ(force);
                Body.AddForce(f);
                break;
            case ForceMode.Impulse:
                var i = PhysicsWorld.ToJ(force);
                Body.ApplyImpulse(i);
                break;
            default:
                Body.Velocity += PhysicsWorld.ToJ(force);
                break;
        }
        Body.SetActivationState(true);
        World.Physics.Stir();
    }

    /// <summary>Wakes the body and moves it, and its node, to a new place at once.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Node.Position = position;
        Node.Rotation = rotation;
        World.Physics.ReadPose(this);
    }

    protected internal override void OnEnable() => World.Physics.Add(this);

    protected internal override void OnDisable() => World.Physics.Remove(this);
}
