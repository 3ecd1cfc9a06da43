using System.Text;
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
        return Icu.Reorder(Icu.ShapeArabic(Icu.Compose(paragraph)));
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
