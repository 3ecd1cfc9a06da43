using System.Numerics;
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Doll;

/// <summary>One character that animation drives until it is shot, when physics takes it over and it falls.</summary>
public sealed class KisserRagdoll : Component
{
    readonly List<Rigidbody> _ragdollRigids = [];
    readonly List<IKSolver> _ikFabrics = [];

    /// <summary>The character's animation set-up, switched off when it goes limp.</summary>
    public Component? animator { get; set; }

    /// <summary>
    /// The knock the shot gives the body as it goes limp, as a change of velocity at the top of it; lower parts get
    /// less, down to none at the feet, so the character topples over instead of sliding away.
    /// </summary>
    public Vector3 knock { get; set; }

    public bool IsLimp { get; private set; }

    protected override void Start()
    {
        _ragdollRigids.AddRange(Node.GetComponentsInChildren<Rigidbody>(includeInactive: true));
        _ikFabrics.AddRange(Node.GetComponentsInChildren<IKSolver>(includeInactive: true));
        foreach (var body in _ragdollRigids) body.IsKinematic = true;
    }

    public void TurnOnRagdoll()
    {
        if (IsLimp) return;
        IsLimp = true;
        if (animator is not null) animator.Enabled = false;
        foreach (var ik in _ikFabrics)
            if (!ik.IsDestroyed) ik.Enabled = false;
        // The bodies may have been made only now, as the character was shot.
        _ragdollRigids.Clear();
        _ragdollRigids.AddRange(Node.GetComponentsInChildren<Rigidbody>(includeInactive: true));
        var feet = Node.Position.Y;
        var top = feet;
        foreach (var body in _ragdollRigids)
            if (!body.IsDestroyed) top = MathF.Max(top, body.Node.Position.Y);
        foreach (var body in _ragdollRigids)
        {
            if (body.IsDestroyed) continue;
            body.IsKinematic = false;
            var up = top > feet ? Math.Clamp((body.Node.Position.Y - feet) / (top - feet), 0, 1) : 1;
            body.AddForce(knock * up, ForceMode.VelocityChange);
        }
    }
}
