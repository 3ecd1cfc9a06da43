using Sandrake.Localization;

namespace Nuzzleby.Framework.Tests.Localization;

public sealed class BidiTextTests
{
    // سلام (seen, lam, alef, meem) in display order: meem isolated, lam-alef final ligature, seen initial.
    const string Salam = "\u0633\u0644\u0627\u0645";
    const string SalamVisual = "\uFEE1\uFEFC\uFEB3";

    public static TheoryData<string, string, string> Lines => new()
    {
        { "latin only", "abc", "abc" },
        { "arabic only", Salam, SalamVisual },
        { "arabic word in a latin line", "Hi " + Salam + "!", "Hi " + SalamVisual + "!" },
        { "latin word in a right-to-left line", "\u200F" + Salam + " abc", "abc " + SalamVisual },
        { "brackets mirror in a right-to-left line", "\u200F" + Salam + " (abc)", "(abc) " + SalamVisual },
        { "digits after arabic keep their order", Salam + " 12", "12 " + SalamVisual },
        { "each paragraph has its own direction", "\u200F" + Salam + "\n\u200Fabc", SalamVisual + "\nabc" },
        { "alef and madda compose before shaping", "\u0627\u0653", "\uFE81" },
        { "lam-alef alone is one ligature", "\u0644\u0627", "\uFEFB" },
        // Alef with fathatan after lam: the mark stays after its letter, so a left-to-right renderer attaches it.
        { "a mark follows its letter in display order", "\u0644\u0627\u064B", "\uFEFB\u064B" },
        // Beh with shadda between qaf and lam: the mark stays a combining mark after the medial beh.
        { "a mark inside a word stays on its letter", "\u0642\u0628\u0651\u0644", "\uFEDE\uFE92\u0651\uFED7" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Converts_mixed_lines_to_display_order(string name, string logical, string visual)
    {
        Assert.SkipUnless(BidiText.IsAvailable, "The system ICU library (libicuuc) could not be loaded.");
        Assert.True(visual == BidiText.LogicalToVisual(logical), $"{name}: got {Hex(BidiText.LogicalToVisual(logical))}, expected {Hex(visual)}");
    }

    static string Hex(string text) => string.Join(" ", text.Select(static c => ((int)c).ToString("X4")));
}
