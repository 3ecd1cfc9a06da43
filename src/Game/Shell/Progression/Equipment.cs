/*
 * Holds four skin ids, one per slot, reachable by property or by SkinSlot. As this is a record,
 * two instances with the same four ids compare equal.
 */
namespace Nuzzleby.Game.Shell.Progression;

/// <summary>The skin id the main character wears in each slot.</summary>
public sealed record Equipment
{
    public int hair { get; set; }

    public int shirt { get; set; }

    public int pants { get; set; }

    public int head { get; set; }

    public int GetEquipmentId(SkinSlot slot) => slot switch
    {
        SkinSlot.Hair => hair,
        SkinSlot.Shirt => shirt,
        SkinSlot.Pants => pants,
        SkinSlot.Head => head,
        _ => throw new ArgumentOutOfRangeException(nameof(slot)),
    };

    /// <summary>
    /// Changes this instance in place, so other holders of the reference see the new id; a slot
    /// outside the four throws and changes nothing.
    /// </summary>
    public void SetEquipmentId(SkinSlot slot, int id)
    {
        switch (slot)
        {
            case SkinSlot.Hair: hair = id; break;
            case SkinSlot.Shirt: shirt = id; break;
            case SkinSlot.Pants: pants = id; break;
            case SkinSlot.Head: head = id; break;
            default: throw new ArgumentOutOfRangeException(nameof(slot));
        }
    }
}
