using System.Numerics;
using Nuzzleby.Engine.Graphics;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Nuzzleby.Engine.Text;

/// <summary>Lays out and draws text into textures, one canvas unit to a pixel, shaped by HarfBuzz.</summary>
public static class TextRasterizer
{
    /// <summary>
    /// The lines the text breaks into within <paramref name="maxWidth"/> (0: no wrapping). A line broken off a
    /// paragraph keeps the paragraph's direction: when its own first strong character says otherwise, it starts
    /// with an invisible mark of the paragraph's direction, so that its runs are ordered as in the paragraph.
    /// </summary>
    public static List<string> Wrap(string text, TextStyle style, float maxWidth)
    {
        var font = FontFor(style.Font, style.Size);
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (maxWidth <= 0 || Measure(paragraph, style.Font, font, style.VisualOrder) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var first = lines.Count;
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Measure(candidate, style.Font, font, style.VisualOrder) > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            lines.Add(line);
            if (!style.VisualOrder) KeepDirection(paragraph, lines, first + 1);
        }
        return lines;
    }

    static void KeepDirection(string paragraph, List<string> lines, int from)
    {
        if (!Icu.IsAvailable || !MayHoldRightToLeft(paragraph)) return;
        var rightToLeft = Icu.FirstStrongIsRightToLeft(paragraph) ?? false;
        for (var i = from; i < lines.Count; i++)
        {
            if ((Icu.FirstStrongIsRightToLeft(lines[i]) ?? false) != rightToLeft)
                lines[i] = (rightToLeft ? RightToLeftMark : LeftToRightMark) + lines[i];
        }
    }

    const string RightToLeftMark = "\u200F", LeftToRightMark = "\u200E";

    /// <summary>Width and height the text takes, outline included.</summary>
    public static Vector2 MeasureBlock(IReadOnlyList<string> lines, TextStyle style)
    {
        var font = FontFor(style.Font, style.Size);
        var width = 0f;
        foreach (var line in lines) width = MathF.Max(width, Measure(line, style.Font, font, style.VisualOrder));
        var height = LineHeight(style) * lines.Count;
        return new Vector2(width, height) + style.Padding * 2;
    }

    public static float LineHeight(TextStyle style) => style.Size * style.LineSpacing;

    public static float MeasureLine(string text, TextStyle style)
    {
        var font = FontFor(style.Font, style.Size);
        return Measure(text, style.Font, font, style.VisualOrder);
    }

    static float Measure(string text, Font face, SKFont font, bool visualOrder)
    {
        var chosen = Pick(text, face);
        if (chosen != face)
        {
            var other = FontFor(chosen, font.Size);
            return MeasureWith(text, chosen, other, visualOrder);
        }
        return MeasureWith(text, face, font, visualOrder);
    }

    static float MeasureWith(string text, Font face, SKFont font, bool visualOrder) => Shape(text, face, font, visualOrder).Width;

    /// <summary>The line as <see cref="Render"/> draws it in <paramref name="style"/>.</summary>
    public static ShapedLine Shape(string line, TextStyle style)
    {
        var face = Pick(line, style.Font);
        var font = FontFor(face, style.Size);
        return Shape(line, face, font, style.VisualOrder);
    }

    /// <summary>
    /// Shapes a line run by run: the bidirectional algorithm cuts it into runs of one direction and orders them
    /// left to right, and each run is shaped in its own direction, so a Latin word or a number inside Arabic
    /// reads left to right while the Arabic around it reads right to left. Text already in display order is
    /// one left-to-right run.
    /// </summary>
    static ShapedLine Shape(string line, Font face, SKFont font, bool visualOrder)
    {
        var shaper = ShaperFor(face.Typeface);
        var glyphs = new List<ShapedGlyph>(line.Length);
        var x = 0f;
        if (visualOrder || !MayHoldRightToLeft(line))
            x = ShapeRun(shaper, line, 0, line.Length, font, HarfBuzzSharp.Direction.LeftToRight, visualOrder, glyphs, 0);
        else if (!Icu.IsAvailable)
            x = ShapeRun(shaper, line, 0, line.Length, font, HarfBuzzSharp.Direction.Invalid, false, glyphs, 0);
        else
        {
            var runs = new List<(int Start, int Length, bool RightToLeft)>();
            Icu.VisualRuns(line, runs);
            foreach (var (start, length, rightToLeft) in runs)
            {
                var direction = rightToLeft ? HarfBuzzSharp.Direction.RightToLeft : HarfBuzzSharp.Direction.LeftToRight;
                x += ShapeRun(shaper, line, start, length, font, direction, false, glyphs, x);
            }
        }
        return new ShapedLine(face, [.. glyphs], x);
    }

    /// <summary>Shapes one run, its glyphs appended from <paramref name="x"/> on; returns the run's advance.</summary>
    static float ShapeRun(SKShaper shaper, string line, int start, int length, SKFont font, HarfBuzzSharp.Direction direction,
        bool commonScript, List<ShapedGlyph> into, float x)
    {
        var buffer = runBuffer ??= new HarfBuzzSharp.Buffer();
        buffer.ClearContents();
        // The whole line goes in as context, so letters at a run's edge join as they do inside it.
        buffer.AddUtf16(line, start, length);
        buffer.Direction = direction;
        if (commonScript) buffer.Script = HarfBuzzSharp.Script.Common;
        buffer.GuessSegmentProperties();
        var rightToLeft = buffer.Direction == HarfBuzzSharp.Direction.RightToLeft;
        var shaped = shaper.Shape(buffer, font);
        for (var i = 0; i < shaped.Codepoints.Length; i++)
        {
            var point = shaped.Points[i];
            into.Add(new ShapedGlyph((ushort)shaped.Codepoints[i], new SKPoint(point.X + x, point.Y), (int)shaped.Clusters[i], rightToLeft));
        }
        return shaped.Width;
    }

    /// <summary>Only characters from Hebrew on can be right to left, or override a direction.</summary>
    static bool MayHoldRightToLeft(string text)
    {
        foreach (var c in text)
            if (c >= '\u0590') return true;
        return false;
    }

    static Font Pick(string text, Font face) => face.FaceFor(text);

    /// <summary>The face and font that draw <paramref name="text"/> in <paramref name="style"/> at <paramref name="size"/>.</summary>
    internal static (Font Face, SKFont Font) FontFor(string text, TextStyle style, float size)
    {
        var face = Pick(text, style.Font);
        return (face, FontFor(face, size));
    }

    /// <summary>Shapes <paramref name="text"/> as one left-to-right run in the given face and font.</summary>
    internal static ShapedLine ShapeLeftToRight(string text, Font face, SKFont font) => Shape(text, face, font, false);

    /// <summary>Whether the text may need the bidirectional algorithm.</summary>
    internal static bool MayBeRightToLeft(string text) => MayHoldRightToLeft(text);

    // Text is measured and drawn over and over (a gauge's percentage, every label's fit): one font for each face and
    // size and one shaper for each face are kept, per thread, since shaping and painting also run on workers.
    [ThreadStatic] static Dictionary<(SKTypeface, float), SKFont>? fonts;
    [ThreadStatic] static Dictionary<SKTypeface, SKShaper>? shapers;
    [ThreadStatic] static HarfBuzzSharp.Buffer? runBuffer;

    internal static SKFont FontFor(Font face, float size)
    {
        fonts ??= [];
        if (!fonts.TryGetValue((face.Typeface, size), out var font))
            fonts[(face.Typeface, size)] = font = new SKFont(face.Typeface, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        return font;
    }

    static SKShaper ShaperFor(SKTypeface typeface)
    {
        shapers ??= [];
        if (!shapers.TryGetValue(typeface, out var shaper)) shapers[typeface] = shaper = new SKShaper(typeface);
        return shaper;
    }

    /// <summary>Draws the lines into a texture exactly <see cref="MeasureBlock"/> in size.</summary>
    public static Texture Render(string name, IReadOnlyList<string> lines, TextStyle style, TextAlign align)
    {
        var size = MeasureBlock(lines, style);
        var width = (int)MathF.Ceiling(size.X);
        var flatHeight = (int)MathF.Ceiling(size.Y);
        // The texture paints later, on first use: it keeps its own copy of the lines.
        string[] kept = [.. lines];
        if (style.Arc == 0) return Texture.Paint(name, width, flatHeight, canvas => Draw(canvas, kept, style, align, width));
        var arc = MathF.Abs(style.Arc);
        return Texture.Paint(name, width, flatHeight + (int)MathF.Ceiling(arc), canvas =>
        {
            using var flat = new SKBitmap(new SKImageInfo(Math.Max(1, width), Math.Max(1, flatHeight), SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var flatCanvas = new SKCanvas(flat))
            {
                flatCanvas.Clear(SKColors.Transparent);
                Draw(flatCanvas, kept, style, align, width);
            }
            Bend(canvas, flat, arc);
        });
    }

    static void Draw(SKCanvas canvas, IReadOnlyList<string> lines, TextStyle style, TextAlign align, int width)
    {
        var padding = style.Padding;
        var lineHeight = LineHeight(style);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var face = Pick(line, style.Font);
            var font = FontFor(face, style.Size);
            var shaped = Shape(line, face, font, style.VisualOrder);
            var lineWidth = shaped.Width;
            var x = align switch
            {
                TextAlign.Left => padding.X,
                TextAlign.Right => width - padding.X - lineWidth,
                _ => (width - lineWidth) / 2,
            };
            // Centre the cap height in the line box, so text sits visually in the middle.
            var baseline = FirstBaseline(style, font) + i * lineHeight;
            DrawLayers(canvas, shaped, x, baseline, font, style, TextLayers.All);
        }
    }

    /// <summary>The baseline of a single line drawn in <paramref name="style"/>, from the top of its box.</summary>
    internal static float FirstBaseline(TextStyle style, SKFont font) =>
        style.Padding.Y - style.Drop + (LineHeight(style) + font.Metrics.CapHeight) / 2;

    /// <summary>Draws the chosen layers of a shaped line: the rim under the outline under the fill, each with its lip.</summary>
    internal static void DrawLayers(SKCanvas canvas, ShapedLine shaped, float x, float baseline, SKFont font, TextStyle style, TextLayers layers)
    {
        var metrics = font.Metrics;
        var top = baseline + metrics.Ascent;
        var bottom = baseline + metrics.Descent;
        if (style.RimWidth > 0 && layers.HasFlag(TextLayers.Rim))
        {
            using var rim = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.StrokeAndFill,
                StrokeWidth = (style.OutlineWidth + style.RimWidth) * 2,
                StrokeJoin = SKStrokeJoin.Round,
                Color = ToSkia(style.RimColour),
            };
            if (style.Drop > 0) DrawLine(canvas, shaped, x, baseline + style.Drop, font, rim);
            DrawLine(canvas, shaped, x, baseline, font, rim);
        }
        if (style.OutlineWidth > 0 && layers.HasFlag(TextLayers.Outline))
        {
            using var outline = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.StrokeAndFill,
                StrokeWidth = style.OutlineWidth * 2,
                StrokeJoin = SKStrokeJoin.Round,
                Color = ToSkia(style.OutlineColour),
            };
            if (style.Drop > 0) DrawLine(canvas, shaped, x, baseline + style.Drop, font, outline);
            DrawLine(canvas, shaped, x, baseline, font, outline);
        }
        if (!layers.HasFlag(TextLayers.Fill)) return;
        using var fill = new SKPaint { IsAntialias = true, Color = ToSkia(style.Colour) };
        if (style.Gradient is var (topColour, bottomColour))
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom),
                [ToSkia(topColour), ToSkia(bottomColour)], SKShaderTileMode.Clamp);
        DrawLine(canvas, shaped, x, baseline, font, fill);
    }

    static void DrawLine(SKCanvas canvas, ShapedLine shaped, float x, float y, SKFont font, SKPaint paint)
    {
        if (shaped.Glyphs.Length == 0) return;
        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocatePositionedRun(font, shaped.Glyphs.Length);
        var glyphs = run.Glyphs;
        var positions = run.Positions;
        for (var i = 0; i < shaped.Glyphs.Length; i++)
        {
            glyphs[i] = shaped.Glyphs[i].Glyph;
            positions[i] = shaped.Glyphs[i].Point;
        }
        using var blob = builder.Build();
        if (blob is not null) canvas.DrawText(blob, x, y, paint);
    }

    /// <summary>Bends a drawn picture into a gentle arc, the middle raised by <paramref name="arc"/> pixels.</summary>
    static void Bend(SKCanvas canvas, SKBitmap flat, float arc)
    {
        const int strip = 2;
        for (var x = 0; x < flat.Width; x += strip)
        {
            var u = (x + strip / 2f) / flat.Width * 2 - 1;
            var rise = arc * (1 - u * u);
            var source = new SKRect(x, 0, Math.Min(x + strip, flat.Width), flat.Height);
            var target = new SKRect(source.Left, source.Top + arc - rise, source.Right, source.Bottom + arc - rise);
            canvas.DrawBitmap(flat, source, target, new SKSamplingOptions(SKFilterMode.Linear), null);
        }
    }

    public static SKColor ToSkia(Mathematics.Colour colour) => new(
        (byte)(Math.Clamp(colour.R, 0, 1) * 255), (byte)(Math.Clamp(colour.G, 0, 1) * 255),
        (byte)(Math.Clamp(colour.B, 0, 1) * 255), (byte)(Math.Clamp(colour.A, 0, 1) * 255));
}
