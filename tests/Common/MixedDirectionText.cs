using System.Text;
using Nuzzleby.Engine.Text;
using SkiaSharp;

namespace Nuzzleby.Testing;

/// <summary>
/// Lines that mix Arabic with Latin words, digits and punctuation, as they are typed, with the characters each
/// should show from left to right once drawn; and what a shaped line shows, read back from its glyphs.
/// </summary>
public static class MixedDirectionText
{
    const string Play = "العب", With = "معنا", Stage = "المرحلة", Hello = "مرحبا", You = "بك", Love = "نحبك", Much = "كثيرا";

    /// <summary>An Arabic word as it stands on the screen: read from the left, its letters come last to first.</summary>
    public static string Drawn(string word) => new([.. word.Reverse()]);

    /// <summary>Name, the line as typed, the characters shown from the left.</summary>
    public static readonly (string Name, string Typed, string Shown)[] Cases =
    [
        ("a latin word inside arabic", $"{Play} Nuzzleby {With}", $"{Drawn(With)} Nuzzleby {Drawn(Play)}"),
        ("digits after arabic", $"{Stage} 12", $"12 {Drawn(Stage)}"),
        // The brackets swap, as a right-to-left line shows them mirrored.
        ("punctuation at both ends of arabic", $"({Hello} {You}!)", $"(!{Drawn(You)} {Drawn(Hello)})"),
        // A number right after Arabic takes the Arabic's side, even in a left-to-right line.
        ("an arabic word and a number in a latin line", $"Play {Hello} 3!", $"Play 3 {Drawn(Hello)}!"),
        ("pure latin", "Stage clear! (12)", "Stage clear! (12)"),
        ("pure arabic", $"{Love} {Much}", $"{Drawn(Much)} {Drawn(Love)}"),
    ];

    /// <summary>
    /// The characters a shaped line shows from the left: each glyph stands for the characters of its cluster,
    /// last to first in a right-to-left run, a bracket drawn with its mirror's glyph as that mirror, and
    /// presentation forms as the letters they present. Invisible direction marks are left out.
    /// </summary>
    public static string Shown(string line, ShapedLine shaped)
    {
        using var font = new SKFont(shaped.Face.Typeface);
        var starts = shaped.Glyphs.Select(static g => g.Cluster).Append(line.Length).Distinct().Order().ToArray();
        var shown = new StringBuilder();
        int? previous = null;
        foreach (var glyph in shaped.Glyphs)
        {
            if (glyph.Cluster == previous) continue;
            previous = glyph.Cluster;
            var end = starts.First(s => s > glyph.Cluster);
            var characters = line[glyph.Cluster..end].ToCharArray();
            if (glyph.RightToLeft) Array.Reverse(characters);
            foreach (var c in characters)
            {
                var mirror = Mirror(c);
                shown.Append(mirror != c && characters.Length == 1 && font.GetGlyph(mirror) == glyph.Glyph ? mirror : c);
            }
        }
        return new string([.. shown.ToString().Normalize(NormalizationForm.FormKC).Where(static c => c is not ('\u200E' or '\u200F'))]);
    }

    static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '«' => '»',
        '»' => '«',
        _ => c,
    };
}
