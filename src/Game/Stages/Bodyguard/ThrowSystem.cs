using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Physics;

namespace Nuzzleby.Game.Stages.Bodyguard;

/// <summary>The player's leap: the preview while aiming, then the ragdoll thrown with the chosen force.</summary>
public sealed class ThrowSystem
{
    AnimationController? animator;
    float totalMass;

    public Action? ragdollOn { get; private set; }

    public DrawTrajectory drawTrajectory { get; init; } = new();

    public float forceMultiplier { get; set; } = 10;

    /// <summary>The body whose path the preview draws; the leap carries the whole ragdoll along it.</summary>
    public Rigidbody? leapBody { get; set; }

    /// <summary>Every body of the ragdoll, each pushed by its share of the leap's force.</summary>
    public IReadOnlyList<Rigidbody> ragdoll { get; set; } = [];

    /// <summary>Degrees per second the body tips over in the leap, head first; 0 keeps it upright.</summary>
    public float diveSpin { get; set; }

    public void Initialize(AnimationController animator, float totalMass, Action ragdollOn)
    {
        this.animator = animator;
        this.totalMass = totalMass;
        this.ragdollOn = ragdollOn;
        drawTrajectory.Initialize(totalMass);
    }

    public void DrawLine(Vector3 force, float amount)
    {
        animator?.SetFloat("JumpY", amount);
        if (leapBody is not null) drawTrajectory.UpdateTrajectory(force * forceMultiplier, leapBody);
    }

    /// <summary>
    /// Goes limp and leaps. The force is shared out by mass, so the whole body takes off with the velocity the
    /// preview drew rather than one part dragging the rest; a dive spin tips it over towards where it flies.
    /// </summary>
    public void Throw(Vector3 force)
    {
        ragdollOn?.Invoke();
        if (animator is not null) animator.Enabled = false;
        var push = force * forceMultiplier;
        if (ragdoll.Count == 0 || totalMass <= 0)
        {
            leapBody?.AddForce(push, ForceMode.Force);
            return;
        }
        var centre = Vector3.Zero;
        foreach (var body in ragdoll) centre += body.Node.Position * body.Mass;
        centre /= totalMass;
        var ahead = new Vector3(push.X, 0, push.Z);
        var spin = ahead.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Cross(Vector3.UnitY, Vector3.Normalize(ahead)) * diveSpin * Angles.Deg2Rad;
        foreach (var body in ragdoll)
        {
            body.AddForce(push * (body.Mass / totalMass), ForceMode.Force);
            // Turning as one piece about the centre of mass: the head goes forward, the feet back.
            body.AddForce(Vector3.Cross(spin, body.Node.Position - centre), ForceMode.VelocityChange);
            body.AngularVelocity += spin;
        }
    }

    public void HideLine() => drawTrajectory.HideLine();
}
