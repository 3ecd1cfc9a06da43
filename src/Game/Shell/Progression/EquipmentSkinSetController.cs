/*
 * Hides the sample skin, then equips the set the manager gives for the current equipment; it
 * subscribes to nothing, so later equipment changes do not reach the character through this
 * component.
 */
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>Dresses a character once, at start, with the worn equipment.</summary>
public sealed class EquipmentSkinSetController : Component
{
    public SkinSetEquipHandler skinSetEquipHandler = null!;
    public SkinEquipmentManager skinEquipmentManager = null!;
    public Node? sampleSkin;
    public MakeoverEquipment makeoverEquipment = null!;

    protected override void Start()
    {
        sampleSkin?.SetActive(false);
        skinSetEquipHandler.Equip(skinEquipmentManager.GetSkinSet(makeoverEquipment.CurrentEquipment), delayedRebind: false);
    }
}
