using System.Numerics;
using Nuzzleby.Engine.Physics;

namespace Nuzzleby.Game.Stages.Bodyguard;

/// <summary>The player's leap: the preview while aiming, then the ragdoll thrown with the chosen force.</summary>
public sealed class ThrowSystem
{
    AnimationController? animator;

    public Action? ragdollOn { get; private set; }

    public DrawTrajectory drawTrajectory { get; init; } = new();

    public float forceMultiplier { get; set; } = 10;

    /// <summary>The body the leap's force pushes; the rest of the ragdoll follows through its joints.</summary>
    public Rigidbody? leapBody { get; set; }

    public void Initialize(AnimationController animator, float totalMass, Action ragdollOn)
    {
        this.animator = animator;
        this.ragdollOn = ragdollOn;
        drawTrajectory.Initialize(totalMass);
    }

    public void DrawLine(Vector3 force, float amount)
    {
        animator?.SetFloat("JumpY", amount);
        if (leapBody is not null) drawTrajectory.UpdateTrajectory(force * forceMultiplier, leapBody);
    }

    public void Throw(Vector3 force)
    {
        ragdollOn?.Invoke();
        if (animator is not null) animator.Enabled = false;
        leapBody?.AddForce(force * forceMultiplier, ForceMode.Force);
    }

    public void HideLine() => drawTrajectory.HideLine();
}
