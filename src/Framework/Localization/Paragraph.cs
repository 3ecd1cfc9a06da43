namespace Sandrake.Localization;

/// <summary>A label's text as measured words and line breaks.</summary>
public sealed class Paragraph
{
    public readonly List<Word> words = [];

    public int lines;

    /// <summary>In font units.</summary>
    public int longestLineLength;

    /// <summary>In font units.</summary>
    public int longestWordLength;

    public void Clear()
    {
        words.Clear();
        lines = 0;
        longestLineLength = 0;
        longestWordLength = 0;
    }

    public void CopyFrom(Paragraph other)
    {
        words.Clear();
        words.AddRange(other.words);
        lines = other.lines;
        longestLineLength = other.longestLineLength;
        longestWordLength = other.longestWordLength;
    }
}
