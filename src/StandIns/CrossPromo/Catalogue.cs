using SkiaSharp;

namespace Nuzzleby.StandIns.CrossPromo;

/// <summary>One made-up game the stand-in server promotes.</summary>
/// <param name="Slug">The short name in the server's addresses.</param>
/// <param name="CountsOwnImpressions">Whether its ads carry an impression address, or the server counts them from display events.</param>
public sealed record PromotedGame(string Slug, string PackageId, string Name, string Description, SKColor Sky, SKColor Body, SKColor Accent, bool CountsOwnImpressions)
{
    public string StoreUrl => $"https://{Catalogue.StoreHost}/details?id={PackageId}";
}

/// <summary>The publisher's other games, as the stand-in server offers them.</summary>
public static class Catalogue
{
    /// <summary>The made-up store's web host; the click target recognises it.</summary>
    public const string StoreHost = Sandrake.CrossPromo.RedirectAndOpenStoreClickTarget.StoreHost;

    public const string AppType = "game";

    public static readonly IReadOnlyList<PromotedGame> Games =
    [
        new("puddlehop", "com.nuzzleby.puddlehop", "Puddle Hop", "Help a tiny frog hop across rainy-day puddles without getting its socks wet.",
            new SKColor(0x9A, 0xD8, 0xF5), new SKColor(0x6C, 0xC2, 0x4A), new SKColor(0xFF, 0xD1, 0x3B), true),
        new("mochistack", "com.nuzzleby.mochistack", "Mochi Stack", "Stack wobbly mochi into a tower tall enough to tickle the moon.",
            new SKColor(0xFF, 0xE3, 0xEC), new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xF2, 0x7D, 0xA6), false),
        new("sleepysheep", "com.nuzzleby.sleepysheep", "Sleepy Sheep", "Count fluffy sheep over the fence until the little one drifts off to sleep.",
            new SKColor(0x3B, 0x3A, 0x7A), new SKColor(0xF4, 0xF1, 0xEA), new SKColor(0xFF, 0xE0, 0x7A), true),
        new("kitekittens", "com.nuzzleby.kitekittens", "Kite Kittens", "Steer a kite with a kitten on the string through a breezy summer sky.",
            new SKColor(0xBF, 0xEB, 0xFF), new SKColor(0xFF, 0xA9, 0x4D), new SKColor(0xE8, 0x4A, 0x5F), false),
        new("cloudbarber", "com.nuzzleby.cloudbarber", "Cloud Barber", "Trim grumpy clouds into bunnies, hearts and teacups before the sun comes out.",
            new SKColor(0x7F, 0xC8, 0xF8), new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0x8E, 0x6C, 0xEF), true),
        new("snailmail", "com.nuzzleby.snailmail", "Snail Mail Rally", "Race letter-carrying snails down the garden path, one slow sprint at a time.",
            new SKColor(0xC9, 0xEF, 0xB5), new SKColor(0xE9, 0xA8, 0x6A), new SKColor(0xA0, 0x5C, 0xC8), false),
    ];

    public static PromotedGame? Find(string slug) => Games.FirstOrDefault(g => g.Slug == slug);
}
