using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Text;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Boot;

/// <summary>
/// The font sets of the shipped languages: Nunito for the Latin and Cyrillic ones, the default; Noto Sans Arabic,
/// which also draws Latin, for Arabic. Both are under the SIL Open Font License, shipped beside the faces.
/// </summary>
public static class FontSets
{
    public static IReadOnlyList<LocalizeFontSet> Create(World world) =>
    [
        Set(world, ["en", "es", "ru"], "Nunito"),
        Set(world, ["ar"], "NotoSansArabic"),
    ];

    static LocalizeFontSet Set(World world, string[] locales, string family) => new()
    {
        localeIdentifiers = locales,
        fontAssetNormal = Fonts.Get(family + "_900Black", world.Resources.Root),
        fontAssetPhone = Fonts.Get(family + "_600SemiBold", world.Resources.Root),
        // Outlines 10% of the size, repeated 7% lower, as text on colour wears them.
        pinkOutline = new LocalizeFontMaterial(Palette.Rose.Lip, 0.10f, 0.07f),
        blackOutline = new LocalizeFontMaterial(Palette.Ink, 0.10f, 0.07f),
        grayOutline = new LocalizeFontMaterial(Palette.Grey.Lip, 0.10f, 0.07f),
        grayUnderlay = new LocalizeFontMaterial(Palette.Ink.WithAlpha(0.28f), 0.04f, 0.07f),
    };
}
