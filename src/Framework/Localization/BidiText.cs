using System.Text;
using Nuzzleby.Engine.Text;

namespace Sandrake.Localization;

/// <summary>
/// Right-to-left text from logical to display order: canonical composition, the Unicode bidirectional algorithm
/// (paragraph level from the first strong character), Arabic letters in their contextual presentation forms with
/// lam-alef ligatures, mirrored brackets in right-to-left runs, and no directional formatting characters.
/// The work is the system ICU's; without it the text is passed through, its formatting marks removed, after one
/// warning.
/// </summary>
public static partial class BidiText
{
    static readonly Dictionary<char, string> decompositions = [];
    static readonly Dictionary<string, char> compositions = [];
    static int warnedMissingIcu;

    /// <summary>How many canonical decompositions the shipped data holds; ICU brings its own, so they only document it.</summary>
    public static int DecompositionCount => decompositions.Count;

    /// <summary>Loads the character tables (the ICU library) ahead of first use.</summary>
    public static void PreallocateBidi() => _ = Icu.IsAvailable;

    public static bool IsAvailable => Icu.IsAvailable;

    public static string LogicalToVisual(string text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        var result = new StringBuilder(text.Length);
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (!IsParagraphSeparator(text[i])) continue;
            result.Append(ConvertParagraph(text[start..i])).Append(text[i]);
            start = i + 1;
        }
        if (start < text.Length) result.Append(ConvertParagraph(text[start..]));
        return result.ToString();
    }

    static string ConvertParagraph(string paragraph)
    {
        if (paragraph.Length == 0) return paragraph;
        if (!Icu.IsAvailable)
        {
            if (Interlocked.Exchange(ref warnedMissingIcu, 1) == 0)
                WarnMissingIcu($"Right-to-left text is shown in logical order: the ICU library could not be loaded ({Icu.LoadError}).");
            return RemoveFormattingCharacters(paragraph);
        }
        return Icu.Reorder(RestoreMarks(Icu.ShapeArabic(Icu.Compose(paragraph))));
    }

    /// <summary>
    /// Shaping turns the vowel marks into their spacing presentation forms (U+FE70..FE7F), which a renderer draws
    /// beside their letter; back as combining marks, the font sets them on it.
    /// </summary>
    static string RestoreMarks(string shaped)
    {
        if (!shaped.AsSpan().ContainsAnyInRange('\uFE70', '\uFE7F')) return shaped;
        var chars = shaped.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            chars[i] = chars[i] switch
            {
                '\uFE70' or '\uFE71' => '\u064B',
                '\uFE72' => '\u064C',
                '\uFE74' => '\u064D',
                '\uFE76' or '\uFE77' => '\u064E',
                '\uFE78' or '\uFE79' => '\u064F',
                '\uFE7A' or '\uFE7B' => '\u0650',
                '\uFE7C' or '\uFE7D' => '\u0651',
                '\uFE7E' or '\uFE7F' => '\u0652',
                var c => c,
            };
        }
        return new string(chars);
    }

    static partial void WarnMissingIcu(string message);

    static string RemoveFormattingCharacters(string text)
    {
        var builder = new StringBuilder(text.Length);
        foreach (var c in text)
            if (c is not ('\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E'))) builder.Append(c);
        return builder.ToString();
    }

    // Bidirectional class B.
    static bool IsParagraphSeparator(char c) => c is '\n' or '\r' or '\u001C' or '\u001D' or '\u001E' or '\u0085' or '\u2029';
}
