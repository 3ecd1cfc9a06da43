using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Text;
using Nuzzleby.Engine.UI;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Nuzzleby.Content.Screens.Kit;

public static partial class Widgets
{
    // The widest a headline's picture may be: the screen less a margin on each side.
    const float MaxHeadlineWidth = 1040;

    /// <summary>A headline such as "Stage clear!" or "Tap to start": gradient, lip, slight arc, white rim.</summary>
    public static LabelWidget Headline(Node parent, string text, Swatch swatch, float size = 150, bool arc = true)
    {
        var style = TextStyles.Headline(parent.World, size, swatch, arc);
        var lines = TextRasterizer.Wrap(text, style, 0);
        var measured = TextRasterizer.MeasureBlock(lines, style);
        var box = Box(parent, $"Headline {text}", new Vector2(MathF.Min(MaxHeadlineWidth, measured.X), measured.Y + style.Arc));
        var label = AddLabel(box.Node, text, style);
        // The label's rectangle holds the letters and its picture adds the rim and shadow around them; a headline too
        // long for the screen shrinks until letters, rim and shadow all fit inside the box.
        var sides = measured.X > MaxHeadlineWidth ? style.Padding.X : -style.Padding.X;
        label.Node.GetComponent<UIRect>()!.Stretch(sides, -style.Padding.Y, sides, -style.Padding.Y);
        return new LabelWidget(box.Node, label);
    }

    /// <summary>The burst behind a failure headline, with the headline across it, a little turned.</summary>
    public static LabelWidget Burst(Node parent, string text, float width = 940, float height = 640)
    {
        var sprite = ShapeArt.Burst(width, height);
        var box = Box(parent, $"Burst {text}", new Vector2(width, height));
        var art = box.Node.AddChild("Art");
        art.AddComponent<UIRect>().Stretch(-50, -80, -50, -40);
        art.AddComponent(new Engine.UI.Image { Sprite = sprite, RaycastTarget = false });
        var headline = Headline(box.Node, text, new Swatch("cream", Palette.Paper.Top, Engine.Mathematics.Colour.Hex("#FFF1DC"), Palette.Paper.Lip), 176)
            .At(Align.Center, 0, 10);
        return new LabelWidget(box.Node, headline.Label);
    }

    /// <summary>The logo: rose letters with gold z's leaning together under a heart.</summary>
    public static Widget Logo(Node parent, float size = 200)
    {
        var sprite = LogoSprite(TextStyles.Black(parent.World), size);
        return Picture(parent, sprite);
    }

    static Sprite LogoSprite(Font face, float size)
    {
        const string word = "Nuzzleby";
        using var measureFont = new SKFont(face.Typeface, size);
        using var measureShaper = new SKShaper(face.Typeface);
        var spriteWidth = (int)MathF.Ceiling(measureShaper.Shape(word, measureFont).Width + size * 0.2f + 28 + 40);
        // The shadow sits lowest: under the descender, its outline and rim, pushed down and blurred. The picture grows
        // by the same amount above and below so the word stays where it was centred.
        const float rim = 14f, shadowBlur = 10f;
        measureFont.MeasureText(word, out var glyphs);
        var shadowBottom = size * 1.38f + glyphs.Bottom + size * 0.1f + 18 + size * 0.1f + rim + shadowBlur * 3;
        var grow = MathF.Ceiling(MathF.Max(0, shadowBottom - size * 1.75f));
        return ArtCache.Sprite($"logo {size}", spriteWidth, (int)(size * 1.75f + grow * 2), canvas =>
        {
            using var font = new SKFont(face.Typeface, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
            using var shaper = new SKShaper(face.Typeface);
            var total = shaper.Shape(word, font).Width;
            var x0 = (spriteWidth - total) / 2;
            var baseline = size * 1.38f + grow;
            var outline = size * 0.1f;
            var advances = new float[word.Length + 1];
            for (var i = 1; i <= word.Length; i++) advances[i] = shaper.Shape(word[..i], font).Width;
            void Letters(Func<int, SKPaint> paint, float dy)
            {
                for (var i = 0; i < word.Length; i++)
                {
                    var x = x0 + advances[i];
                    var w = advances[i + 1] - advances[i];
                    canvas.Save();
                    // The two z's lean toward each other.
                    if (word[i] == 'z') canvas.RotateDegrees(i == 2 ? 7 : -7, x + w / 2, baseline - size * 0.3f);
                    canvas.DrawShapedText(shaper, word[i].ToString(), x, baseline + dy, SKTextAlign.Left, font, paint(i));
                    canvas.Restore();
                }
            }
            SKPaint Stroke(SKColor colour, float width) => new()
            {
                IsAntialias = true,
                Style = SKPaintStyle.StrokeAndFill,
                StrokeWidth = width * 2,
                StrokeJoin = SKStrokeJoin.Round,
                Color = colour,
            };
            using var rimPaint = Stroke(SKColors.White, outline + rim);
            using var inkPaint = Stroke(Draw.Sk(Palette.Ink), outline);
            using var shadow = Stroke(Draw.Sk(Palette.Ink, 0.28f), outline + rim);
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadowBlur);
            var heartSize = size * 0.52f;
            var heartX = x0 + (advances[2] + advances[3]) / 2 - heartSize / 2 + size * 0.04f;
            var heartY = baseline - size * 1.28f;
            using var heart = Draw.Heart(heartX, heartY, heartSize, heartSize * 0.92f);
            Letters(_ => shadow, size * 0.1f + 18);
            Draw.Outline(canvas, heart, outline + rim * 0.6f, Engine.Mathematics.Colour.White);
            Letters(_ => rimPaint, size * 0.08f);
            Letters(_ => rimPaint, 0);
            Draw.Outline(canvas, heart, outline * 0.8f, Palette.Ink);
            Letters(_ => inkPaint, size * 0.08f);
            Letters(_ => inkPaint, 0);
            using var rose = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, baseline - size * 0.75f), new SKPoint(0, baseline),
                    [Draw.Sk(Palette.Rose.Top), Draw.Sk(Palette.Rose.Bottom)], SKShaderTileMode.Clamp),
            };
            using var gold = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, baseline - size * 0.55f), new SKPoint(0, baseline),
                    [Draw.Sk(Palette.Gold.Top), Draw.Sk(Palette.Gold.Bottom)], SKShaderTileMode.Clamp),
            };
            Letters(i => word[i] == 'z' ? gold : rose, 0);
            Draw.Gradient(canvas, heart, Palette.Rose.Top, Palette.Rose.Bottom);
            Draw.Gloss(canvas, heart, 0.5f, 0.05f);
            using var glint = Draw.Paint(Engine.Mathematics.Colour.White, 0.9f);
            canvas.DrawOval(heartX + heartSize * 0.28f, heartY + heartSize * 0.3f, heartSize * 0.08f, heartSize * 0.06f, glint);
        });
    }

    /// <summary>Confetti scattered over an area, tinted from the palette, from a seed so it lands the same each time.</summary>
    public static Widget Confetti(Node parent, int count, int seed, Vector2 size)
    {
        var box = Box(parent, "Confetti", size);
        var random = new Random(seed);
        Engine.Mathematics.Colour[] colours =
        [
            Palette.Mint.Bottom, Palette.Gold.Bottom, Palette.Rose.Top, Palette.Violet.Top, Palette.Sky.Bottom, Palette.Rose.Bottom,
        ];
        for (var i = 0; i < count; i++)
        {
            var shape = (ConfettiShape)random.Next(4);
            var piece = Picture(box.Node, ShapeArt.Confetti(shape), new Vector2(56, 56) * (0.7f + random.NextSingle() * 0.6f),
                colours[random.Next(colours.Length)]);
            piece.At(Align.BottomLeft, random.NextSingle() * size.X, random.NextSingle() * size.Y).Turned(random.NextSingle() * 360);
        }
        return box;
    }
}
