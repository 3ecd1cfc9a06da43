/*
 * Builds the onlookers of the kiss stages from a single kind value. Spawn sends the dog to its own
 * builder; for the others it looks up a body type and outfit, spawns a person from them, then has
 * Equip put a prop in one hand. The kind drives both switches, so a new one needs an arm in each,
 * or it comes out as a boy in default equipment with empty hands.
 */
using System.Numerics;
using Nuzzleby.Content.Animations;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Content.Cast;

/// <summary>The people who watch the kiss stages, each read at a glance by outfit and prop.</summary>
public enum WatcherKind
{
    /// <summary>
    /// Has the value 0, so an unset WatcherKind field reads as Mother.
    /// </summary>
    Mother,
    Father,
    Teacher,
    Guard,
    Waiter,
    Librarian,
    Police,
    Dog,
}

/// <summary>Outfits, props and ways of standing of the watchers.</summary>
public static class Watchers
{
    /// <summary>
    /// Ordered by enum value, which here is declaration order: Mother first, Dog last.
    /// </summary>
    public static readonly WatcherKind[] All = Enum.GetValues<WatcherKind>();

    /// <summary>Who the watcher is built from and what they wear; the dog has its own body.</summary>
    public static (CharacterType Type, Equipment Outfit) Outfit(WatcherKind kind) => kind switch
    {
        WatcherKind.Mother => (CharacterType.Girl, new() { hair = 1152, head = 1251, shirt = 1353, pants = 1452 }),
        WatcherKind.Father => (CharacterType.Boy, new() { hair = 153, head = 251, shirt = 354, pants = 452 }),
        WatcherKind.Teacher => (CharacterType.Girl, new() { hair = 1104, head = 1205, shirt = 1352, pants = 1451 }),
        WatcherKind.Guard => (CharacterType.Boy, new() { hair = 150, head = 250, shirt = 350, pants = 450 }),
        WatcherKind.Waiter => (CharacterType.Boy, new() { hair = 152, head = 201, shirt = 352, pants = 451 }),
        WatcherKind.Librarian => (CharacterType.Girl, new() { hair = 1151, head = 1250, shirt = 1351, pants = 1451 }),
        WatcherKind.Police => (CharacterType.Boy, new() { hair = 151, head = 203, shirt = 351, pants = 450 }),
        _ => (CharacterType.Boy, new()),
    };

    /// <summary>Spawns a watcher; a person for all but the dog, whose node is returned with no person.</summary>
    public static Node Spawn(Node parent, WatcherKind kind)
    {
        // Must come before the outfit lookup, whose fallback arm would otherwise turn the dog into
        // a boy.
        if (kind == WatcherKind.Dog) return Dog.Spawn(parent);
        var (type, outfit) = Outfit(kind);
        // The enum member's name becomes the spawned person's name, so renaming a member changes
        // it too.
        var person = Person.Spawn(parent, type, outfit, kind.ToString());
        Equip(person, kind);
        return person.Node;
    }

    /// <summary>
    /// Needs a person already spawned, since the hand names match entries in Bone.Names.
    /// </summary>
    static void Equip(Person person, WatcherKind kind)
    {
        // No turn at all, for props held in the right hand; those in the left are turned by 90
        // instead.
        var level = Quaternion.Identity;
        switch (kind)
        {
            case WatcherKind.Teacher:
                person.PlayUpper(Clips.Carry, 1, 0);
                person.Hold("HandL", AccessoryMeshes.Book(CastColours.Rose), new Vector3(0.01f, 0.02f, 0.0f), Angles.FromEuler(90, 0, 0), "book");
                break;
            case WatcherKind.Librarian:
                person.PlayUpper(Clips.Carry, 1, 0);
                person.Hold("HandL", AccessoryMeshes.Books(), new Vector3(0.04f, -0.02f, -0.05f), Angles.FromEuler(90, 0, 0), "books");
                break;
            case WatcherKind.Waiter:
                person.PlayUpper(Clips.Carry, 1, 0);
                person.Hold("HandL", AccessoryMeshes.Tray(), new Vector3(0, -0.06f, -0.05f), Angles.FromEuler(90, 0, 0), "tray");
                break;
            case WatcherKind.Guard:
                person.Hold("HandR", AccessoryMeshes.Torch(), new Vector3(0, -0.02f, 0), level, "torch");
                break;
            case WatcherKind.Police:
                person.Hold("HandR", AccessoryMeshes.Notepad(), new Vector3(0.02f, 0, 0.02f), level, "notepad");
                break;
            case WatcherKind.Mother:
            case WatcherKind.Father:
                // Both parents share this arm, and only the mug's colour differs: mint for Mother,
                // sky for Father.
                person.Hold("HandR", AccessoryMeshes.Mug(kind == WatcherKind.Mother ? CastColours.Mint : CastColours.Sky), new Vector3(0, 0.02f, 0), level, "mug");
                break;
        }
    }
}
