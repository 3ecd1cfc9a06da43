using SkiaSharp;

namespace Nuzzleby.Engine.Text;

/// <summary>A line of text shaped for drawing: the face that draws it, its glyphs in display order, left to right, and the pen's advance.</summary>
public sealed record ShapedLine(Font Face, ShapedGlyph[] Glyphs, float Width);

/// <summary>
/// One glyph of a shaped line: the font's glyph, where it sits on the baseline, the index in the line of the
/// first character it draws, and whether it belongs to a right-to-left run.
/// </summary>
public readonly record struct ShapedGlyph(ushort Glyph, SKPoint Point, int Cluster, bool RightToLeft);
