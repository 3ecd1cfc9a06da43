using Nuzzleby.Engine.Diagnostics;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>Turns worn equipment into a set of skins from one template.</summary>
public sealed class SkinEquipmentManager(SkinRoot skinRoot)
{
    public SkinRoot skinRoot = skinRoot;

    /// <summary>
    /// One entry per slot, Hair, Shirt, Pants, Head. An id whose digit names another slot is logged and its slot
    /// left out of the set, so the wearer keeps what it has there.
    /// </summary>
    public SkinSet GetSkinSet(Equipment equipment)
    {
        var set = new SkinSet();
        foreach (var slot in Enum.GetValues<SkinSlot>())
        {
            var id = equipment.GetEquipmentId(slot);
            if (Skin.TryGetSlotOf(id, Log) is not { } named) continue;
            if (named != slot)
            {
                Log.Error(string.Format("Wrong skin ID! :: {0}", id));
                continue;
            }
            set.skins[slot] = skinRoot.GetSkin(slot, id);
        }
        return set;
    }

    public Skin? GetSkin(int id) => skinRoot.GetSkin(id);

    EngineLog Log => skinRoot.World.Log;
}
