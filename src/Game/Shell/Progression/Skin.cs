using System.Data;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>
/// A skin item on a template character, copied onto a character's skeleton to dress it. The hundreds digit of
/// its id names its slot: 1 hair, 2 head, 3 shirt, 4 pants.
/// </summary>
public abstract class Skin : Component
{
    public int id;

    /// <summary>The picture shown on cards.</summary>
    public Texture? preview;

    public SkinSlot GetSlot() => GetSlotOf(id);

    public static SkinSlot GetSlotOf(int id) => (id / 100 % 10) switch
    {
        1 => SkinSlot.Hair,
        2 => SkinSlot.Head,
        3 => SkinSlot.Shirt,
        4 => SkinSlot.Pants,
        _ => throw new ConstraintException(string.Format("Wrong skin ID! :: {0}", id)),
    };

    /// <summary>The slot of an id, or nothing with the error logged.</summary>
    public static SkinSlot? TryGetSlotOf(int id, Engine.Diagnostics.EngineLog log)
    {
        try
        {
            return GetSlotOf(id);
        }
        catch (ConstraintException error)
        {
            log.Error(error.Message);
            return null;
        }
    }

    /// <summary>Copies this skin onto the skeleton whose bone root is <paramref name="root"/> and returns the copy.</summary>
    public abstract Skin? InstantiateOn(Node root);

    /// <summary>Finds a node by name, depth first, testing a node before its children and starting with <paramref name="root"/>.</summary>
    public static Node? FindDeep(Node root, string name) => Engine.Animation.Skeleton.FindBone(root, name);
}
