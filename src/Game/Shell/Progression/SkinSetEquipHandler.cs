using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>Dresses a rigged character with a set of skins, copying each onto its skeleton and removing what it replaces.</summary>
public sealed class SkinSetEquipHandler : Component
{
    public bool overrideAnimator;

    /// <summary>The skeleton's bone root.</summary>
    public Node root = null!;

    public Animator? animator;
    public Dictionary<SkinSlot, Skin> skinsEquipped = [];
    public SkinSet? currentSkinSet;

    public void Equip(SkinSet skinSet, bool delayedRebind)
    {
        if (currentSkinSet is not null && Contains(skinSet, currentSkinSet)) return;
        currentSkinSet = skinSet;
        if (overrideAnimator && skinSet.animatorOverride is not null && animator is not null) animator.Overrides = skinSet.animatorOverride;
        foreach (var (slot, skin) in skinSet.skins)
        {
            if (skinsEquipped.Remove(slot, out var worn) && !worn.Node.IsDestroyed) worn.Node.Destroy();
            if (skin is null) continue;
            var copy = skin.InstantiateOn(root);
            if (copy is null) continue;
            skinsEquipped[slot] = copy;
            copy.Node.SetActive(true);
        }
        if (animator is null) return;
        if (delayedRebind) StartRoutine(RebindNextFrame(animator));
        else animator.Rebind();
    }

    // Every entry of the worn set is in the new one with the same skin.
    static bool Contains(SkinSet next, SkinSet current)
    {
        foreach (var (slot, skin) in current.skins)
            if (!next.skins.TryGetValue(slot, out var other) || other != skin) return false;
        return true;
    }

    static IEnumerator<object?> RebindNextFrame(Animator animator)
    {
        animator.Enabled = false;
        yield return null;
        animator.Enabled = true;
        animator.Rebind();
    }
}
