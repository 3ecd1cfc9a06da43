using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Game.Stages.Bodyguard;

/// <summary>One of the two characters: the player's, who leaps, or the partner, who is protected. Both can go limp as ragdolls.</summary>
public sealed class BodyGuardPlayerController : Component
{
    public CharacterType characterType { get; set; }

    public AnimationController animator { get; set; } = null!;

    public ThrowSystem throwSystem { get; init; } = new();

    public BodyGuardRigidbodyController rigidbodyController { get; init; } = new();

    public bool IsPlayer { get; private set; }

    public void Initialize(bool isPlayer)
    {
        IsPlayer = isPlayer;
        animator.SetBool("IsPlayer", isPlayer);
        animator.SetTrigger("Start");
        rigidbodyController.Collect(Node);
    }

    /// <summary>True for the player's character, whose leap it readies.</summary>
    public bool Playing()
    {
        if (!IsPlayer) return false;
        throwSystem.ragdoll = rigidbodyController.ragdollRigids;
        throwSystem.Initialize(animator, rigidbodyController.TotalMass, rigidbodyController.RagdollOn);
        return true;
    }

    public void ClearAction() => animator.SetTrigger("Clear");

    public void FailAction()
    {
        rigidbodyController.RagdollOn();
        animator.Enabled = false;
    }

    public void HideLine() => throwSystem.HideLine();
}

/// <summary>Every rigid body of a character, held by its animation until the character goes limp.</summary>
public sealed class BodyGuardRigidbodyController
{
    public List<Rigidbody> ragdollRigids { get; } = [];

    public float TotalMass
    {
        get
        {
            var mass = 0f;
            foreach (var body in ragdollRigids) mass += body.Mass;
            return mass;
        }
    }

    public void Collect(Node character)
    {
        ragdollRigids.Clear();
        ragdollRigids.AddRange(character.GetComponentsInChildren<Rigidbody>());
    }

    public void RagdollOn()
    {
        foreach (var body in ragdollRigids)
        {
            body.IsKinematic = false;
            body.UseGravity = true;
        }
    }
}
