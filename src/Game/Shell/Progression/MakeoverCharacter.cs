using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Effects;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>The character shown on the makeover stage, dressed with what is tried on, who celebrates a new look.</summary>
public sealed partial class MakeoverCharacter : Component
{
    /// <summary>The clip the character celebrates with.</summary>
    public string happyClip = "happy";

    public SkinSetEquipHandler? skinSetEquipHandler;
    public Animator? animator;
    public CharacterViewDatabase? characterViewDatabase;
    public ParticleSystem? poofParticle;
    public ScriptableSFXObject? poofSFX;

    public void Dress(Equipment equipment, bool delayedRebind = false)
    {
        if (skinSetEquipHandler is null || characterViewDatabase?.SkinEquipmentManager is not { } skins) return;
        skinSetEquipHandler.Equip(skins.GetSkinSet(equipment), delayedRebind);
    }

    /// <summary>The new look lands: dressed in a puff, then, a frame later, a happy little dance.</summary>
    public void PlayMakeup(Equipment equipment)
    {
        Dress(equipment, delayedRebind: true);
        poofParticle?.Play();
        poofSFX?.Play(Node);
        StartRoutine(HappyNextFrame());
    }

    IEnumerator<object?> HappyNextFrame()
    {
        yield return null;
        if (animator is null) yield break;
        animator.Rebind();
        if (animator.Clips?.Contains(happyClip) == true) animator.CrossFade(happyClip, 0.2f);
    }
}
