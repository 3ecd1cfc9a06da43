using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Text;

namespace Nuzzleby.Engine.UI;

/// <summary>
/// Text on the canvas, drawn into a texture when its text, style or width changes and reused until then.
/// With <see cref="AutoSize"/> the text shrinks, down to <see cref="MinSize"/>, until it fits the rectangle.
/// </summary>
public sealed class Label : Graphic
{
    string text = "";
    TextStyle? style;
    Texture? texture;
    (string Text, TextStyle? Style, float Width, float Height, TextAlign Align, bool Wrap, bool AutoSize) rendered;
    Vector2 textureSize;
    float fittedSize;
    float glyphWidth;
    float glyphScale;
    GlyphCache.Face? glyphFace;
    readonly List<(GlyphCache.Glyph Glyph, float X)> glyphRun = new(8);

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    public TextStyle? Style
    {
        get => style;
        set => style = value;
    }

    public TextAlign Align { get; set; } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    public bool Wrap { get; set; } = true;

    public bool AutoSize { get; set; } = true;

    public float MinSize { get; set; } = 20;

    /// <summary>
    /// Text that changes every frame (a percentage, a counter, a timer) is drawn from glyphs painted once each,
    /// instead of being shaped and painted whole for every new value. Text the glyphs can't draw as it would be
    /// drawn whole (several lines, words that may wrap, right-to-left scripts, an arc) is drawn whole all the same.
    /// </summary>
    public bool Changing { get; set; }

    /// <summary>The size the text is drawn at after fitting.</summary>
    public float FittedSize
    {
        get
        {
            Settle();
            return fittedSize;
        }
    }

    /// <summary>The size of the drawn text in canvas units.</summary>
    public Vector2 TextSize
    {
        get
        {
            Settle();
            return textureSize;
        }
    }

    // A label is drawn when the canvas's quads are read; one asked its size before that is drawn now.
    void Settle()
    {
        if (style is not null && text.Length > 0) Refresh(Rect.LocalRect);
    }

    internal override void Emit(CanvasDrawList list, float alpha)
    {
        if (style is null || text.Length == 0) return;
        var colour = Colour.WithAlpha(Colour.A * alpha);
        if (colour.A <= 0.001f) return;
        var rect = Rect.LocalRect;
        Refresh(rect);
        if (texture is null && glyphFace is null) return;
        var x = Align switch
        {
            TextAlign.Left => rect.X - style.Padding.X,
            TextAlign.Right => rect.XMax - textureSize.X + style.Padding.X,
            _ => rect.Center.X - textureSize.X / 2,
        };
        var y = VerticalAlign switch
        {
            VerticalAlign.Top => rect.YMax - textureSize.Y + style.Padding.Y,
            VerticalAlign.Bottom => rect.Y - style.Padding.Y,
            _ => rect.Center.Y - textureSize.Y / 2,
        };
        if (glyphFace is null)
        {
            list.Add(texture!, new Rect(x, y, textureSize.X, textureSize.Y), new Rect(0, 0, 1, 1), colour, Node.LocalToWorld);
            return;
        }
        var pen = Align switch
        {
            TextAlign.Left => style.Padding.X * glyphScale,
            TextAlign.Right => textureSize.X - style.Padding.X * glyphScale - glyphWidth,
            _ => (textureSize.X - glyphWidth) / 2,
        };
        EmitGlyphs(list, x + pen, y, colour);
    }

    // Each layer of every glyph before the next layer, so one glyph's outline never covers its neighbour's fill.
    void EmitGlyphs(CanvasDrawList list, float pen, float y, Colour colour)
    {
        var face = glyphFace!;
        var atlas = face.Texture;
        var matrix = Node.LocalToWorld;
        var height = face.Height * glyphScale;
        var reach = face.Style.Padding.X + face.Overhang;
        for (var cell = 0; cell < face.Cells; cell++)
        {
            foreach (var (glyph, x) in glyphRun)
            {
                var uv = new Rect((glyph.X + cell * glyph.CellWidth) / atlas.Width, 0, glyph.CellWidth / atlas.Width, 1);
                list.Add(atlas, new Rect(pen + (x - reach) * glyphScale, y, glyph.CellWidth * glyphScale, height), uv, colour, matrix);
            }
        }
    }

    void Refresh(Rect rect)
    {
        var key = (text, style, MathF.Round(rect.Width), MathF.Round(rect.Height), Align, Wrap, AutoSize);
        if ((texture is not null || glyphFace is not null) && key == rendered) return;
        rendered = key;
        // Lines break only at spaces: a number never wraps.
        if (Changing && GlyphCache.CanDraw(text, style!) && !(Wrap && text.Contains(' ')))
        {
            LayOutGlyphs(rect);
            return;
        }
        glyphFace = null;
        var shared = new LabelTextures.Key(text, style!, key.Item3, key.Item4, Align, Wrap, AutoSize, MinSize);
        if (LabelTextures.Find(shared) is not { } drawn)
        {
            drawn = Draw(rect);
            LabelTextures.Keep(shared, drawn);
        }
        texture = drawn.Texture;
        fittedSize = drawn.FittedSize;
        textureSize = new Vector2(texture.Width, texture.Height);
    }

    // Fitted as a whole label fits, by steps until the line fits the rectangle, the glyphs scaled to the size.
    void LayOutGlyphs(Rect rect)
    {
        var face = GlyphCache.For(style!);
        var width = face.Width(text);
        var size = style!.Size;
        var scale = 1f;
        while (AutoSize && size > MinSize && !(width * scale <= rect.Width + 0.5f && face.LineHeight * scale <= rect.Height + 0.5f))
        {
            size = MathF.Max(MinSize, size * 0.92f);
            scale = size / style.Size;
        }
        glyphFace = face;
        glyphScale = scale;
        texture = null;
        glyphRun.Clear();
        var pen = 0f;
        foreach (var c in text)
        {
            var glyph = face[c];
            glyphRun.Add((glyph, pen));
            pen += glyph.Advance;
        }
        fittedSize = size;
        glyphWidth = width * scale;
        textureSize = new Vector2(glyphWidth + style.Padding.X * 2 * scale, face.Height * scale);
    }

    LabelTextures.Drawn Draw(Rect rect)
    {
        var fitted = style!;
        var lines = Layout(fitted, rect);
        if (AutoSize)
        {
            while (fitted.Size > MinSize && !Fits(lines, fitted, rect))
            {
                fitted = fitted with { Size = MathF.Max(MinSize, fitted.Size * 0.92f) };
                lines = Layout(fitted, rect);
            }
        }
        return new(TextRasterizer.Render($"label {Node.Name}", lines, fitted, Align), fitted.Size);
    }

    List<string> Layout(TextStyle fitted, Rect rect) => TextRasterizer.Wrap(text, fitted, Wrap ? rect.Width : 0);

    static bool Fits(List<string> lines, TextStyle fitted, Rect rect)
    {
        var size = TextRasterizer.MeasureBlock(lines, fitted) - fitted.Padding * 2;
        return size.X <= rect.Width + 0.5f && size.Y <= rect.Height + 0.5f;
    }
}
