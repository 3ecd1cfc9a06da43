using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Effects;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Game.Stages.Bodyguard;

/// <summary>
/// A thrown object. Its aim line shows where it will fly; thrown, it flies straight at the partner, and the first
/// ragdoll it strikes decides: the player's character blocks it, the partner is hit.
/// </summary>
public sealed class BodyGuardObject : Component, IContactHandler, IFixedUpdatable
{
    // Past this much game time in flight, or this far below the floor, an object has missed everyone.
    const float FlightLimit = 5, Floor = -3;

    Action? clearAction;
    Action<bool>? clearCondition;
    Action? hideLine;
    bool aiming;
    bool spinning;
    bool thrown;
    float flying;

    public Rigidbody rigidbody { get; set; } = null!;

    public CharacterType target { get; private set; }

    public bool IsCollision { get; private set; }

    public int collisionLayer { get; private set; }

    public LineRenderer? lineRenderer { get; set; }

    /// <summary>Throw force, pushed over one physics step.</summary>
    public float forceMultyple { get; set; } = 10;

    public Vector3 targetPoint { get; set; }

    public Vector3 throwDirection { get; private set; }

    public int lineLayer { get; private set; }

    public RotateMode rotateMode { get; set; } = new();

    public void Initialize(CharacterType target, Action clearAction, Action<bool> clearCondition, Action hideLine)
    {
        this.clearAction = clearAction;
        this.clearCondition = clearCondition;
        this.hideLine = hideLine;
        this.target = target;
        collisionLayer = Layers.Ragdoll;
        lineLayer = Layers.Ignoreall;
        throwDirection = targetPoint - Node.Position;
        if (lineRenderer is not null)
        {
            lineRenderer.Node.Layer = lineLayer;
            lineRenderer.SetPositionCount(2);
            lineRenderer.SetPosition(0, targetPoint);
            lineRenderer.SetPosition(1, Node.Position);
        }
        aiming = true;
    }

    public void Throw()
    {
        if (IsCollision) return;
        rigidbody.IsKinematic = false;
        rigidbody.UseGravity = false;
        rigidbody.AddForce(Vector3.Normalize(throwDirection) * forceMultyple, ForceMode.Force);
        spinning = true;
        thrown = true;
    }

    public void FixedUpdate()
    {
        var step = World.Time.FixedDeltaTime;
        if (aiming && lineRenderer is not null)
        {
            var end = World.Physics.Raycast(Node.Position, throwDirection, out var hit, 100, 1 << Layers.Ignoreall, hitTriggers: true) ? hit.Point : targetPoint;
            lineRenderer.SetPosition(0, end);
            lineRenderer.SetPosition(1, Node.Position);
        }
        if (spinning && rotateMode.On)
            Node.Rotation = Quaternion.Normalize(Node.Rotation * Engine.Mathematics.Angles.FromEuler(new Vector3(rotateMode.x, rotateMode.y, rotateMode.z) * step * rotateMode.speed));
        if (!thrown || IsCollision) return;
        flying += step;
        if (flying > FlightLimit || Node.Position.Y < Floor) Missed();
    }

    public void OnContactBegin(in Contact contact)
    {
        if (IsCollision || contact.Other.Layer != collisionLayer) return;
        var character = (contact.OtherBody?.Node ?? contact.Other.Node).GetComponentInParent<BodyGuardPlayerController>();
        // A ragdoll that belongs to nobody decides nothing.
        if (character is null) return;
        hideLine?.Invoke();
        aiming = false;
        spinning = false;
        if (character.characterType == target)
        {
            clearCondition?.Invoke(false);
            character.FailAction();
        }
        else
        {
            clearAction?.Invoke();
            clearCondition?.Invoke(true);
        }
        Settle();
        ParticleController.Instance(World).PlayParticle("Collision", contact.Point);
    }

    // Bounced off the scenery and never reached anyone: the partner was spared this one.
    void Missed()
    {
        aiming = false;
        spinning = false;
        Settle();
        clearCondition?.Invoke(true);
    }

    void Settle()
    {
        IsCollision = true;
        rigidbody.UseGravity = true;
        lineRenderer?.SetPositionCount(0);
        Enabled = false;
    }

    /// <summary>How a thrown object spins in flight: degrees per second about each axis, times <see cref="speed"/>.</summary>
    public sealed class RotateMode
    {
        public bool On { get; set; }

        public float x { get; set; }

        public float y { get; set; }

        public float z { get; set; }

        public float speed { get; set; } = 1;
    }
}
