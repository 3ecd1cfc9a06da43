/*
 * Gathers the distinct characters of a language's whole string table and requires a glyph for each
 * in both the normal and the phone font of the set chosen for that locale.
 */
using System.Text.Json;
using Nuzzleby.Content.Boot;

namespace Nuzzleby.Content.Tests;

public sealed class FontSetTests
{
    [Theory]
    [InlineData("english", "en-US")]
    [InlineData("spanish", "es-ES")]
    [InlineData("russian", "ru-RU")]
    [InlineData("arabic", "ar-SA")]
    public void Every_shipped_text_is_drawn_by_the_font_set_of_its_language(string table, string locale)
    {
        using var test = new TestWorld();
        var sets = FontSets.Create(test.World);
        // The full locale is tried first, then its language part, so "en-US" falls back to "en";
        // First throws if no set lists that either.
        var set = sets.FirstOrDefault(s => s.Lists(locale)) ?? sets.First(s => s.Lists(locale.Split('-')[0]));
        var text = File.ReadAllText(Path.Combine(TestWorld.AssetsFolder, "Localization", "Strings", table + ".json"));
        // Whitespace and invisible format characters, such as joiners and direction marks, are
        // left out because they need no glyph of their own.
        var missing = JsonSerializer.Deserialize<Dictionary<string, string>>(text)!.Values
            .SelectMany(static s => s.EnumerateRunes())
            .Where(static r => !System.Text.Rune.IsWhiteSpace(r) && System.Text.Rune.GetUnicodeCategory(r) != System.Globalization.UnicodeCategory.Format)
            .Distinct()
            .Where(r => !set.fontAssetNormal.HasGlyph(r.Value) || !set.fontAssetPhone.HasGlyph(r.Value))
            .Select(static r => r.ToString());
        Assert.Empty(missing);
        // The licence file is found by the part of the font's name before its first underscore.
        Assert.True(File.Exists(Path.Combine(TestWorld.AssetsFolder, "fonts", set.fontAssetNormal.Name.Split('_')[0] + "-OFL.txt")));
    }
}
