namespace Sandrake.Localization;

/// <summary>One measured word of a label's text, or the shared line-break marker.</summary>
public sealed class Word
{
    public static readonly Word NewLine = new() { isNewLine = true, appendSpace = false };

    /// <summary>The word in logical order, rich-text tags included.</summary>
    public string rawLogicalString = "";

    public bool isNonWhitespace;

    /// <summary>Total glyph advance, in font units.</summary>
    public int advance;

    public bool isNewLine;

    /// <summary>The tallest glyph, in font units.</summary>
    public int maxHeight;

    /// <summary>A blank follows the word: it was followed by a space-like separator or ended its line.</summary>
    public bool appendSpace;

    public override string ToString() => isNewLine ? "\\n" : rawLogicalString;
}
