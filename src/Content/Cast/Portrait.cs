using System.Numerics;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Content.Cast;

/// <summary>How much of a person a picture shows.</summary>
public enum Framing
{
    /// <summary>Head and shoulders, as the yearbook's round portraits.</summary>
    Head,

    /// <summary>From the waist up, for tops.</summary>
    Bust,

    /// <summary>The whole person, for trousers, skirts and shoes.</summary>
    Full,
}

/// <summary>What a portrait or an item's card picture shows: who, wearing what, and how it is framed.</summary>
public sealed record Portrait(CharacterType Type, Equipment Outfit, Framing Framing)
{
    /// <summary>The point the camera looks at and where it stands, in the person's space, and its field of view.</summary>
    public (Vector3 Target, Vector3 Eye, float FieldOfView) Camera
    {
        get
        {
            var shape = BodyShape.Of(Type);
            var rest = Rig.RestPositions(shape);
            var head = rest[Bone.Head] + shape.HeadCentre;
            return Framing switch
            {
                Framing.Head => (head - new Vector3(0, 0.07f, 0), head + new Vector3(0.15f, 0.07f, 1.45f), 22),
                Framing.Bust => (rest[Bone.Chest] + new Vector3(0, 0.1f, 0), rest[Bone.Chest] + new Vector3(0.35f, 0.25f, 2.3f), 26),
                _ => (new Vector3(0, rest[Bone.Hips].Y - 0.05f, 0), new Vector3(0.6f, rest[Bone.Hips].Y + 0.3f, 4.0f), 28),
            };
        }
    }

    /// <summary>The picture of a skin item: the item on a plain outfit of its gender, framed for its slot.</summary>
    public static Portrait ForItem(CharacterType type, SkinItem item)
    {
        var outfit = (type == CharacterType.Girl ? Partners.MainGirl : Partners.MainBoy) with { };
        outfit.SetEquipmentId(item.Slot, item.Id);
        var framing = item.Slot switch
        {
            SkinSlot.Hair or SkinSlot.Head => Framing.Head,
            SkinSlot.Shirt => Framing.Bust,
            _ => Framing.Full,
        };
        return new Portrait(type, outfit, framing);
    }

    public static Portrait ForPartner(CharacterType type, PartnerData partner) => new(type, partner.Outfit, Framing.Head);
}
