/*
 * Checks how LocalizeFontManager picks a font set for a language and how LocalizeFont carries that
 * choice over to labels. Each test builds a Latin and an Arabic set from the shipped fonts and
 * switches between them. Selection is tested through the static Selected, and the effect on labels
 * through their Style after a change of language.
 */
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Text;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Game.Tests.Shell.Meta;

[Collection("shell")]
public sealed class FontTests
{
    /// <summary>
    /// The outline colour is a parameter so that a test can tell which set a label took its outline
    /// from.
    /// </summary>
    static LocalizeFontSet Set(string name, string[] locales, Colour outline) => new()
    {
        localeIdentifiers = locales,
        fontAssetNormal = Fonts.Get(name, TestWorld.AssetsFolder),
        fontAssetPhone = Fonts.Get(name, TestWorld.AssetsFolder),
        blackOutline = new LocalizeFontMaterial(outline, 0.1f, 0.05f),
    };

    [Fact]
    public void The_first_set_listing_the_language_wins_and_an_unknown_one_gets_the_default()
    {
        using var test = new TestWorld(shippedAssets: true);
        var latin = Set("Nunito_900Black", ["en", "es-ES"], Colour.Black);
        // "es-ES" is listed in both sets on purpose, so that the order of the sets decides.
        var arabic = Set("NotoSansArabic_900Black", ["ar", "es-ES"], Colour.White);
        var manager = test.World.Persistent.Add("fonts").AddComponent(new LocalizeFontManager { localizeFontSets = [latin, arabic] });
        test.World.Frame();
        // Initialize finishes over several frames, so the world has to run until its task is
        // complete.
        var boot = manager.Initialize();
        test.World.RunUntil(() => boot.IsCompleted, 10);
        Assert.Same(latin, LocalizeFontManager.Selected);

        // The set lists plain "ar", so a regional code must match by its language part.
        manager.SelectLocale("ar-SA");
        Assert.Same(arabic, LocalizeFontManager.Selected);
        manager.SelectLocale("es-ES");
        Assert.Same(latin, LocalizeFontManager.Selected);
        manager.SelectLocale("xx-YY");
        Assert.Same(latin, LocalizeFontManager.Selected);
    }

    [Fact]
    public void Labels_take_the_set_font_and_only_the_outline_they_ask_for()
    {
        using var test = new TestWorld(shippedAssets: true);
        var latin = Set("Nunito_900Black", ["en"], Colour.Black);
        var arabic = Set("NotoSansArabic_900Black", ["ar"], Colour.White);
        var manager = test.World.Persistent.Add("fonts").AddComponent(new LocalizeFontManager { localizeFontSets = [latin, arabic] });
        manager.SelectLocale("en");
        // A magenta outline of width 3 that neither set has, so a label keeping its own style is
        // easy to recognise.
        var own = new TextStyle { Font = latin.fontAssetNormal, Size = 100, OutlineColour = Colour.Hex("#FF00FF"), OutlineWidth = 3 };
        Label Labelled(LocalizeFontManager.MaterialType material, bool active = true)
        {
            var node = test.World.Persistent.Add(material.ToString());
            // Switched off before the components are added, so that an inactive label's
            // LocalizeFont does not start working yet.
            node.SetActive(active);
            var label = node.AddComponent(new Label { Style = own });
            node.AddComponent(new LocalizeFont { materialType = material });
            return label;
        }
        var plain = Labelled(LocalizeFontManager.MaterialType.Default);
        var outlined = Labelled(LocalizeFontManager.MaterialType.BlackOutline);
        var later = Labelled(LocalizeFontManager.MaterialType.Default, active: false);
        test.World.Frame();

        manager.ChangeLocale("ar");
        Assert.Same(arabic.fontAssetNormal, plain.Style!.Font);
        Assert.Equal(own.OutlineColour, plain.Style.OutlineColour);
        // The outline width scales with the text: 0.1 of size 100 gives 10. White is the Arabic
        // set's colour, although the material type is named BlackOutline.
        Assert.Equal((Colour.White, 10f), (outlined.Style!.OutlineColour, outlined.Style.OutlineWidth));
        // The inactive label missed the change and still has its old font; it catches up as soon
        // as it is activated, without a frame in between.
        Assert.Same(latin.fontAssetNormal, later.Style!.Font);
        later.Node.SetActive(true);
        Assert.Same(arabic.fontAssetNormal, later.Style!.Font);
    }
}
