using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Stages.Kiss;

namespace Nuzzleby.Game.Stages.Doll;

/// <summary>One couple the doll can shoot: its kiss, the lips that join it, and the two characters that fall.</summary>
public sealed class KisserRagdollGroup : Component
{
    bool _isDead;

    public KissController? kissController { get; set; }

    /// <summary>What keeps the lips together; switched off when the couple falls.</summary>
    public Component? ikLips { get; set; }

    public List<KisserRagdoll> kisserRagdolls { get; init; } = [];

    /// <summary>
    /// Makes the two characters' jointed bodies where their bones stand, when the couple is shot. Until then the
    /// bones follow the animation as plain transforms, so a couple that stands costs the physics nothing.
    /// </summary>
    public Action? buildRagdolls { get; set; }

    /// <summary>Copied onto each character as it falls.</summary>
    public ParticleSettings? deathParticle { get; set; }

    public bool IsAlive => !_isDead;

    public bool IsKissing => kissController is { IsKissing: true };

    public void Die()
    {
        if (_isDead) return;
        _isDead = true;
        if (ikLips is not null && !ikLips.IsDestroyed) ikLips.Enabled = false;
        buildRagdolls?.Invoke();
        buildRagdolls = null;
        foreach (var ragdoll in kisserRagdolls)
        {
            ragdoll.TurnOnRagdoll();
            if (deathParticle is null) continue;
            var puff = ragdoll.Node.AddChild("death particle");
            puff.LocalPosition = new System.Numerics.Vector3(0, 1, 0);
            puff.AddComponent(new ParticleSystem { Settings = deathParticle }).Play();
        }
    }
}
