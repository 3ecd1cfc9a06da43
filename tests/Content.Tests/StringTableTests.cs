/*
 * Compares each listed language's JSON string table with the English one, by keys and by the
 * placeholders {0} to {3}. A placeholder is looked for without its closing brace, so "{0:N0}"
 * counts as {0} too.
 */
using System.Text.Json;

namespace Nuzzleby.Content.Tests;

public sealed class StringTableTests
{
    [Theory]
    [InlineData("spanish")]
    [InlineData("russian")]
    [InlineData("arabic")]
    public void Every_language_has_every_text_of_the_english_table_and_no_other(string language)
    {
        static Dictionary<string, string> Table(string name) => JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(SceneTests.AssetsFolder, "Localization", "Strings", name + ".json")))!;
        var english = Table("english");
        var other = Table(language);
        // Except works one way only, hence two checks; this one also guarantees that other[key]
        // below finds every key.
        Assert.Empty(english.Keys.Except(other.Keys));
        Assert.Empty(other.Keys.Except(english.Keys));
        // Placeholders survive translation.
        foreach (var (key, text) in english)
            for (var i = 0; i < 4; i++)
                Assert.Equal(text.Contains($"{{{i}"), other[key].Contains($"{{{i}"));
    }
}
