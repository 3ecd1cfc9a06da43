using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>A tool for trying a set of equipment on a character by hand.</summary>
public sealed class SkinTester : Component
{
    public Equipment equipment = new();
    public SkinEquipmentManager skinEquipmentManager = null!;
    public SkinSetEquipHandler equipHandler = null!;

    public void Apply() => equipHandler.Equip(skinEquipmentManager.GetSkinSet(equipment), delayedRebind: false);
}
