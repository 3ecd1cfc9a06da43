using System.Numerics;
using Nuzzleby.Engine.Graphics;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Nuzzleby.Engine.Text;

/// <summary>Lays out and draws text into textures, one canvas unit to a pixel, shaped by HarfBuzz.</summary>
public static class TextRasterizer
{
    /// <summary>The lines the text breaks into within <paramref name="maxWidth"/> (0: no wrapping).</summary>
    public static List<string> Wrap(string text, TextStyle style, float maxWidth)
    {
        using var font = MakeFont(style.Font, style.Size);
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (maxWidth <= 0 || Measure(paragraph, style.Font, font, style.VisualOrder) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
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
        }
        return lines;
    }

    /// <summary>Width and height the text takes, outline included.</summary>
    public static Vector2 MeasureBlock(IReadOnlyList<string> lines, TextStyle style)
    {
        using var font = MakeFont(style.Font, style.Size);
        var width = 0f;
        foreach (var line in lines) width = MathF.Max(width, Measure(line, style.Font, font, style.VisualOrder));
        var height = LineHeight(style) * lines.Count;
        return new Vector2(width, height) + style.Padding * 2;
    }

    public static float LineHeight(TextStyle style) => style.Size * style.LineSpacing;

    public static float MeasureLine(string text, TextStyle style)
    {
        using var font = MakeFont(style.Font, style.Size);
        return Measure(text, style.Font, font, style.VisualOrder);
    }

    static float Measure(string text, Font face, SKFont font, bool visualOrder)
    {
        var chosen = Pick(text, face);
        if (chosen != face)
        {
            using var other = MakeFont(chosen, font.Size);
            return MeasureWith(text, chosen, other, visualOrder);
        }
        return MeasureWith(text, face, font, visualOrder);
    }

    static float MeasureWith(string text, Font face, SKFont font, bool visualOrder)
    {
        using var shaper = new SKShaper(face.Typeface);
        return Shape(shaper, text, font, visualOrder).Width;
    }

    static SKShaper.Result Shape(SKShaper shaper, string text, SKFont font, bool visualOrder)
    {
        if (!visualOrder) return shaper.Shape(text, font);
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.Direction = HarfBuzzSharp.Direction.LeftToRight;
        buffer.Script = HarfBuzzSharp.Script.Common;
        return shaper.Shape(buffer, font);
    }

    static Font Pick(string text, Font face) => face.FaceFor(text);

    static SKFont MakeFont(Font face, float size) => new(face.Typeface, size) { Edging = SKFontEdging.Antialias, Subpixel = true };

    /// <summary>Draws the lines into a texture exactly <see cref="MeasureBlock"/> in size.</summary>
    public static Texture Render(string name, IReadOnlyList<string> lines, TextStyle style, TextAlign align)
    {
        var size = MeasureBlock(lines, style);
        var width = (int)MathF.Ceiling(size.X);
        var flatHeight = (int)MathF.Ceiling(size.Y);
        if (style.Arc == 0) return Texture.Paint(name, width, flatHeight, canvas => Draw(canvas, lines, style, align, width));
        using var flat = new SKBitmap(new SKImageInfo(Math.Max(1, width), Math.Max(1, flatHeight), SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(flat))
        {
            canvas.Clear(SKColors.Transparent);
            Draw(canvas, lines, style, align, width);
        }
        var arc = MathF.Abs(style.Arc);
        return Texture.Paint(name, width, flatHeight + (int)MathF.Ceiling(arc), canvas => Bend(canvas, flat, arc));
    }

    static void Draw(SKCanvas canvas, IReadOnlyList<string> lines, TextStyle style, TextAlign align, int width)
    {
        var padding = style.Padding;
        var lineHeight = LineHeight(style);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var face = Pick(line, style.Font);
            using var font = MakeFont(face, style.Size);
            using var shaper = new SKShaper(face.Typeface);
            var shaped = Shape(shaper, line, font, style.VisualOrder);
            var lineWidth = shaped.Width;
            var x = align switch
            {
                TextAlign.Left => padding.X,
                TextAlign.Right => width - padding.X - lineWidth,
                _ => (width - lineWidth) / 2,
            };
            var metrics = font.Metrics;
            // Centre the cap height in the line box, so text sits visually in the middle.
            var baseline = padding.Y - style.Drop + i * lineHeight + (lineHeight + metrics.CapHeight) / 2;
            var top = baseline + metrics.Ascent;
            var bottom = baseline + metrics.Descent;
            if (style.RimWidth > 0)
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
            if (style.OutlineWidth > 0)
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
            using var fill = new SKPaint { IsAntialias = true, Color = ToSkia(style.Colour) };
            if (style.Gradient is var (topColour, bottomColour))
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom),
                    [ToSkia(topColour), ToSkia(bottomColour)], SKShaderTileMode.Clamp);
            DrawLine(canvas, shaped, x, baseline, font, fill);
        }
    }

    static void DrawLine(SKCanvas canvas, SKShaper.Result shaped, float x, float y, SKFont font, SKPaint paint)
    {
        if (shaped.Codepoints.Length == 0) return;
        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocatePositionedRun(font, shaped.Codepoints.Length);
        var glyphs = run.Glyphs;
        var positions = run.Positions;
        for (var i = 0; i < shaped.Codepoints.Length; i++)
        {
            glyphs[i] = (ushort)shaped.Codepoints[i];
            positions[i] = shaped.Points[i];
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
