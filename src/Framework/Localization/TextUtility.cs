/*
 * Converts display texts between letter cases and looks for right-to-left characters. ToCase picks
 * the conversion; sentence case splits the text at a delimiter and runs Capitalize on each piece,
 * while title case relies on the culture's TextInfo. A null culture means the current one. The
 * right-to-left checks decode whole code points and look them up in RightToLeftCharacters; on
 * malformed UTF-16 the single-character check answers false, while the whole-text check reports it
 * through Exceptions.Throw.
 */
using System.Globalization;
using System.Text;

namespace Sandrake.Localization;

/// <summary>Case formats and right-to-left detection for display texts.</summary>
public static class TextUtility
{
    public static string ToCase(string text, TextCaseFormat format, CultureInfo? culture = null)
    {
        culture ??= CultureInfo.CurrentCulture;
        return format switch
        {
            TextCaseFormat.Raw => text,
            TextCaseFormat.UpperCase => culture.TextInfo.ToUpper(text),
            TextCaseFormat.LowerCase => culture.TextInfo.ToLower(text),
            TextCaseFormat.SentenceCase => ToSentenceCase(text, ".", culture),
            TextCaseFormat.TitleCase => ToTitleCase(text, culture),
            _ => throw new ArgumentOutOfRangeException(nameof(format), format, "Unsupported TextCaseFormat"),
        };
    }

    public static string ToSentenceCase(string text, CultureInfo? culture = null) => ToSentenceCase(text, ".", culture);

    /// <summary>Each piece between delimiters starts with a capital and goes on in lower case; outer white space goes.</summary>
    public static string ToSentenceCase(string text, string delimiter, CultureInfo? culture = null)
    {
        // Null and blank texts both give an empty string.
        if (string.IsNullOrWhiteSpace(text)) return text?.Trim() ?? "";
        culture ??= CultureInfo.CurrentCulture;
        var trimmed = text.Trim();
        // A closing delimiter ends the last piece rather than opening an empty one, which would put it back twice.
        var closed = delimiter.Length > 0 && trimmed.EndsWith(delimiter, StringComparison.Ordinal);
        // "hello WORLD. bye." loses its last full stop, splits into "hello WORLD" and " bye", and
        // comes back as "Hello world. Bye."
        var pieces = (closed ? trimmed[..^delimiter.Length] : trimmed).Split(delimiter);
        var result = new StringBuilder(trimmed.Length);
        for (var i = 0; i < pieces.Length; i++)
        {
            result.Append(Capitalize(pieces[i], culture));
            if (i < pieces.Length - 1 || closed) result.Append(delimiter);
        }
        return result.ToString();
    }

    static string Capitalize(string piece, CultureInfo culture)
    {
        // Leading white space is kept, so the blank after a full stop survives and the capital
        // lands on the first visible character.
        var first = 0;
        while (first < piece.Length && char.IsWhiteSpace(piece[first])) first++;
        // A blank piece shrinks to nothing, but the delimiters around it stay.
        if (first == piece.Length) return "";
        return piece[..first] + culture.TextInfo.ToUpper(piece[first]) + culture.TextInfo.ToLower(piece[(first + 1)..]);
    }

    public static string ToTitleCase(string text, CultureInfo? culture = null)
    {
        culture ??= CultureInfo.CurrentCulture;
        // TextInfo.ToTitleCase leaves words wholly in capitals as they are, so lowering first is
        // what turns "HELLO world" into "Hello World".
        return culture.TextInfo.ToTitleCase(culture.TextInfo.ToLower(text));
    }

    /// <summary>Whether the code point at <paramref name="index"/> (a surrogate pair counts as one) is right-to-left.</summary>
    public static bool IsCharacterRAndAlCat(string text, int index)
    {
        if (string.IsNullOrEmpty(text) || index < 0 || index >= text.Length) return false;
        // An index on the second half of a surrogate pair does not decode and gives false.
        var status = Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out _);
        return status == System.Buffers.OperationStatus.Done && RightToLeftCharacters.Contains(rune.Value);
    }

    public static bool IsAnyCharacterRightToLeft(string text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        try
        {
            var span = text.AsSpan();
            while (!span.IsEmpty)
            {
                var status = Rune.DecodeFromUtf16(span, out var rune, out var consumed);
                // The exception is caught in this same method, which adds the text and a dump of
                // its UTF-16 units before reporting it.
                if (status != System.Buffers.OperationStatus.Done)
                    throw new ArgumentException($"Invalid UTF-16 sequence at index {text.Length - span.Length}.", nameof(text));
                // The scan ends at the first hit, so text after it is not validated.
                if (RightToLeftCharacters.Contains(rune.Value)) return true;
                span = span[consumed..];
            }
            return false;
        }
        catch (ArgumentException exception)
        {
            var dump = string.Join(" ", text.Select(static c => ((int)c).ToString("X4", CultureInfo.InvariantCulture)));
            Exceptions.Throw(new ArgumentException(
                "Exception in Right-To-Left text validation.\nOriginal string:\n" + text + "\nHex string dump:\n" + dump +
                "\nInner exception:\n" + exception.Message, exception));
            // Reached only if Exceptions.Throw returns.
            return false;
        }
    }

    /// <summary>The text with its case format applied; it is neither wrapped nor reordered.</summary>
    public static string GetNonWrappedVisualStringFromBdiString(string text, bool rightToLeft, TextCaseFormat caseFormat, CultureInfo? culture = null) =>
        ToCase(text, caseFormat, culture);
}
