/*
 * Checks TextUtility.ToSentenceCase: outer spaces are trimmed and spaces before a sentence are
 * kept, but a sentence of spaces alone vanishes, so "a. . b." becomes "A.. B.".
 */
using System.Globalization;
using Sandrake.Localization;

namespace Nuzzleby.Framework.Tests.Localization;

public sealed class SentenceCaseTests
{
    [Theory]
    [InlineData("hello.  wORLD.", "Hello.  World.")]
    [InlineData(" a..b ", "A..B")]
    [InlineData("ONE. two", "One. Two")]
    [InlineData("a. . b.", "A.. B.")]
    [InlineData(".", ".")]
    [InlineData("   ", "")]
    [InlineData("", "")]
    public void Each_sentence_starts_with_a_capital_and_the_full_stops_stay_as_they_were(string text, string cased) =>
        Assert.Equal(cased, TextUtility.ToSentenceCase(text, CultureInfo.InvariantCulture));
}
