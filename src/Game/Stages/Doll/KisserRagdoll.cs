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

    /// <summary>The knock the shot gives the body as it goes limp, as a change of velocity and of spin.</summary>
    public Vector3 knock { get; set; }

    public Vector3 spin { get; set; }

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
        foreach (var body in _ragdollRigids)
        {
            if (body.IsDestroyed) continue;
            body.IsKinematic = false;
            body.AddForce(knock, ForceMode.VelocityChange);
            body.AngularVelocity = spin;
        }
    }
}
