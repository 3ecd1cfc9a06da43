/*
 * Holds the authored cast as fixed tables: partners and admirers for each gender, the two main
 * characters, and the relationship names. Of and AdmirersOf choose a table by the gender of the
 * people wanted. Outfits are sets of item ids, which Person.Dress resolves through the manager for
 * that person's gender.
 */
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Content.Cast;

/// <summary>A partner of the yearbook as authored: who, when they unlock, at what price, and what they wear.</summary>
public sealed record PartnerData(int Id, string Name, int UnlockAtStage, int UnlockCost, Equipment Outfit);

/// <summary>The partners of each gender, and the main characters' names and starting clothes.</summary>
public static class Partners
{
    /// <summary>
    /// Each Id equals the row's index, and rows are in order of unlock stage; keep both when adding
    /// one. Item ids here have four digits, the boys' three, so an outfit can't be moved across
    /// tables unchanged.
    /// </summary>
    public static readonly PartnerData[] Girls =
    [
        new(0, "Mara", 0, 0, new() { hair = 1101, head = 1201, shirt = 1301, pants = 1401 }),
        new(1, "Imani", 5, 500, new() { hair = 1106, head = 1204, shirt = 1306, pants = 1402 }),
        new(2, "Yuki", 10, -1, new() { hair = 1107, head = 1207, shirt = 1304, pants = 1405 }),
        new(3, "Sofia", 15, 900, new() { hair = 1103, head = 1202, shirt = 1302, pants = 1404 }),
        new(4, "Lena", 20, -1, new() { hair = 1108, head = 1209, shirt = 1303, pants = 1408 }),
        new(5, "Nora", 25, 1500, new() { hair = 1105, head = 1206, shirt = 1309, pants = 1406 }),
    ];

    /// <summary>
    /// Stages and costs mirror Girls row by row: index 3 unlocks at stage 15 for 900 in both.
    /// </summary>
    public static readonly PartnerData[] Boys =
    [
        new(0, "Theo", 0, 0, new() { hair = 104, head = 206, shirt = 304, pants = 402 }),
        new(1, "Felix", 5, 500, new() { hair = 103, head = 207, shirt = 305, pants = 401 }),
        new(2, "Omar", 10, -1, new() { hair = 108, head = 204, shirt = 303, pants = 404 }),
        new(3, "Kai", 15, 900, new() { hair = 107, head = 202, shirt = 302, pants = 403 }),
        new(4, "Leo", 20, -1, new() { hair = 109, head = 209, shirt = 306, pants = 408 }),
        new(5, "Ravi", 25, 1500, new() { hair = 110, head = 205, shirt = 308, pants = 407 }),
    ];

    /// <summary>Who invites the player to a VIP stage, of the partners' gender, in the order the offers come.</summary>
    public static readonly (string Name, Equipment Outfit)[] GirlAdmirers =
    [
        ("Celeste", new() { hair = 1109, head = 1205, shirt = 1307, pants = 1407 }),
        ("Dahlia", new() { hair = 1110, head = 1208, shirt = 1308, pants = 1401 }),
        ("Ines", new() { hair = 1111, head = 1202, shirt = 1304, pants = 1405 }),
    ];

    public static readonly (string Name, Equipment Outfit)[] BoyAdmirers =
    [
        ("Marco", new() { hair = 105, head = 203, shirt = 307, pants = 405 }),
        ("Jonah", new() { hair = 106, head = 208, shirt = 309, pants = 406 }),
        ("Arlo", new() { hair = 102, head = 206, shirt = 306, pants = 403 }),
    ];

    /// <summary>
    /// Any type other than Girl gets the boys. The array itself is returned, not a copy, so writing
    /// to an element would change it for every caller.
    /// </summary>
    public static (string Name, Equipment Outfit)[] AdmirersOf(CharacterType type) => type == CharacterType.Girl ? GirlAdmirers : BoyAdmirers;

    public const string MainBoyName = "Sam";
    public const string MainGirlName = "Rosie";

    public static readonly Equipment MainBoy = new() { hair = 101, head = 201, shirt = 301, pants = 401 };
    public static readonly Equipment MainGirl = new() { hair = 1102, head = 1203, shirt = 1305, pants = 1403 };

    /// <summary>
    /// Hands out the shared table, as AdmirersOf does; treat it as read-only.
    /// </summary>
    public static PartnerData[] Of(CharacterType type) => type == CharacterType.Girl ? Girls : Boys;

    /// <summary>
    /// Ordered from most distant to closest, so an index into it must stay within 0 to 3.
    /// </summary>
    public static readonly string[] RelationshipNames = ["Stranger", "Friend", "Crush", "Sweetheart"];
}
