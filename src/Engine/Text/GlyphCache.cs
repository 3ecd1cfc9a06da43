using Nuzzleby.Engine.Graphics;

namespace Nuzzleby.Engine.Text;

/// <summary>The layers text is drawn in, bottom first: the rim, the outline, the fill.</summary>
[Flags]
public enum TextLayers
{
    Rim = 1,
    Outline = 2,
    Fill = 4,
    All = Rim | Outline | Fill,
}

/// <summary>
/// Single characters of one style, each shaped once and painted into one picture of them all, so text that changes
/// every frame (a percentage, a counter, a timer) is laid out from glyphs already drawn instead of being shaped and
/// painted again for every new value. Characters are placed by their own advances, without kerning between them.
/// </summary>
public static class GlyphCache
{
    // What counters and percentages show, painted together the first time a style is drawn glyph by glyph.
    const string Digits = "0123456789%";

    /// <summary>
    /// One character in its face's picture: a cell for each layer its style draws, side by side, each as tall as a
    /// line and as wide as the character's advance with its style's padding and room for ink past the advance.
    /// </summary>
    public sealed record Glyph(ShapedLine Shaped, float Advance, float X, float CellWidth);

    /// <summary>The glyphs of one style, at the style's size, in one picture.</summary>
    public sealed class Face
    {
        readonly Dictionary<char, Glyph> glyphs = [];
        readonly List<TextLayers> layers = new(3);
        readonly float overhang;
        float width;
        Texture? texture;

        internal Face(TextStyle style)
        {
            Style = style;
            if (style.RimWidth > 0) layers.Add(TextLayers.Rim);
            if (style.OutlineWidth > 0) layers.Add(TextLayers.Outline);
            layers.Add(TextLayers.Fill);
            overhang = MathF.Ceiling(style.Size * 0.12f);
            foreach (var c in Digits) Add(c);
        }

        public TextStyle Style { get; }

        public int Cells => layers.Count;

        /// <summary>How far a cell reaches left of the pen, beyond the style's padding.</summary>
        public float Overhang => overhang;

        public float LineHeight => TextRasterizer.LineHeight(Style);

        /// <summary>How tall a cell is: a line and the style's padding above and below, as a drawn line's texture.</summary>
        public int Height => (int)MathF.Ceiling(LineHeight + Style.Padding.Y * 2);

        /// <summary>The picture of every glyph known so far; a new character paints a new one.</summary>
        public Texture Texture
        {
            get
            {
                lock (glyphs) return texture ??= Paint();
            }
        }

        public Glyph this[char c]
        {
            get
            {
                lock (glyphs)
                {
                    if (glyphs.TryGetValue(c, out var glyph)) return glyph;
                    texture = null;
                    return Add(c);
                }
            }
        }

        /// <summary>The pen's advance over <paramref name="text"/>, its characters side by side.</summary>
        public float Width(string text)
        {
            var advance = 0f;
            foreach (var c in text) advance += this[c].Advance;
            return advance;
        }

        Glyph Add(char c)
        {
            var text = c.ToString();
            var (face, font) = TextRasterizer.FontFor(text, Style, Style.Size);
            var shaped = TextRasterizer.ShapeLeftToRight(text, face, font);
            var cell = MathF.Ceiling(shaped.Width + (Style.Padding.X + overhang) * 2);
            var glyph = new Glyph(shaped, shaped.Width, width, cell);
            width += cell * layers.Count;
            glyphs[c] = glyph;
            return glyph;
        }

        Texture Paint()
        {
            Glyph[] all = [.. glyphs.Values];
            var style = Style;
            var (_, font) = TextRasterizer.FontFor("0", style, style.Size);
            var baseline = TextRasterizer.FirstBaseline(style, font);
            TextLayers[] kinds = [.. layers];
            var padding = style.Padding.X + overhang;
            return Texture.Paint($"glyphs {style.Size}", (int)width, Height, canvas =>
            {
                foreach (var glyph in all)
                {
                    var glyphFont = TextRasterizer.FontFor(glyph.Shaped.Face, style.Size);
                    for (var i = 0; i < kinds.Length; i++)
                        TextRasterizer.DrawLayers(canvas, glyph.Shaped, glyph.X + i * glyph.CellWidth + padding, baseline, glyphFont, style, kinds[i]);
                }
            });
        }
    }

    // By value: every stage makes its styles afresh.
    static readonly Dictionary<TextStyle, Face> faces = [];

    /// <summary>The glyphs of <paramref name="style"/>.</summary>
    public static Face For(TextStyle style)
    {
        lock (faces)
        {
            if (!faces.TryGetValue(style, out var face)) faces[style] = face = new Face(style);
            return face;
        }
    }

    /// <summary>
    /// Whether <paramref name="text"/> can be drawn glyph by glyph as it would be whole: one line of characters that
    /// need no bidirectional ordering, no pairs of surrogates, and a style without an arc.
    /// </summary>
    public static bool CanDraw(string text, TextStyle style)
    {
        if (style.Arc != 0 || TextRasterizer.MayBeRightToLeft(text)) return false;
        foreach (var c in text)
            if (c == '\n' || char.IsSurrogate(c)) return false;
        return true;
    }
}
