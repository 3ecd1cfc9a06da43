/*
 * Paints the kit's shapes with Skia. Each public method passes ArtCache.Sprite a key, a pixel size
 * and a painter, and returns the sprite. The key spells out the arguments the painter draws from,
 * so a new parameter that changes the picture belongs in it too. Painters work back to front, with
 * later fills covering the inner part of earlier ones, so the order of the draw calls decides
 * which rims and rings remain visible.
 */
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using SkiaSharp;

namespace Nuzzleby.Content.Screens.Kit;

/// <summary>
/// The member's name goes into the sprite's key, and its drawing comes from the switch in Confetti.
/// That switch has no default, so a member without a case there gives a blank sprite.
/// </summary>
public enum ConfettiShape
{
    Dot,
    Strip,
    Squiggle,
    Heart,
}

/// <summary>The shapes around headlines: the burst behind a failure, confetti, portrait frames.</summary>
public static class ShapeArt
{
    /// <summary>The spiky red burst behind "Busted!", with its rays, rim and lip.</summary>
    public static Sprite Burst(float width, float height) =>
        ArtCache.Sprite($"burst {width}x{height}", (int)(width + 100), (int)(height + 120), canvas =>
        {
            // The star spans the full width and height, so the centre leaves 50 free on the left
            // and right, 40 above and 80 below, where the lip needs room. At 900 by 600 the canvas
            // is 1000 by 720 and the centre is (500, 340).
            var cx = width / 2 + 50;
            var cy = height / 2 + 40;
            using var star = Draw.Star(cx, cy, width / 2, height / 2, 0.78f, 14, 0.1f);
            using var rounded = Draw.Rounded(star, 8);
            using var lip = Draw.Offset(rounded, 0, 22);
            // Joining the face and its lowered copy gives one silhouette, so the shadow and
            // outlines run round both without a line between them.
            using var whole = rounded.Op(lip, SKPathOp.Union);
            Draw.Shadow(canvas, whole);
            // The wider white pass goes first, and the ink pass then leaves only its outer edge
            // showing as a rim.
            Draw.Outline(canvas, whole, Art.Outline + 10, Colour.White);
            Draw.Outline(canvas, whole, Art.Outline, Palette.Ink);
            Draw.Fill(canvas, lip, Palette.Red.Lip);
            using var face = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), width * 0.5f,
                    [Draw.Sk(Colour.Hex("#FFB08A")), Draw.Sk(Palette.Red.Top), Draw.Sk(Palette.Red.Bottom)], [0, 0.45f, 1], SKShaderTileMode.Clamp),
            };
            canvas.DrawPath(rounded, face);
            // The wedges reach a full width from the centre, twice as far as the star does
            // sideways, so the clip cuts them to the face and keeps them off the lip and rim.
            canvas.Save();
            canvas.ClipPath(rounded, antialias: true);
            using var ray = Draw.Paint(Colour.White, 0.12f);
            for (var i = 0; i < 14; i++)
            {
                // A ray fills half of each fourteenth of the turn: steps are about 25.7 degrees,
                // and ray and gap about 12.9 each.
                var a0 = 0.1f + i * MathF.Tau / 14;
                var a1 = a0 + MathF.Tau / 28;
                using var wedge = Draw.Path(b =>
                {
                    b.MoveTo(cx, cy);
                    b.LineTo(cx + MathF.Cos(a0) * width, cy + MathF.Sin(a0) * width);
                    b.LineTo(cx + MathF.Cos(a1) * width, cy + MathF.Sin(a1) * width);
                    b.Close();
                });
                canvas.DrawPath(wedge, ray);
            }
            canvas.Restore();
        });

    /// <summary>A white confetti shape, tinted where it is placed.</summary>
    public static Sprite Confetti(ConfettiShape shape) =>
        ArtCache.Sprite($"confetti {shape}", 48, 48, canvas =>
        {
            using var paint = Draw.Paint(Colour.White);
            switch (shape)
            {
                case ConfettiShape.Dot:
                    canvas.DrawCircle(24, 24, 11, paint);
                    break;
                case ConfettiShape.Strip:
                    canvas.DrawRoundRect(8, 16, 32, 16, 4, 4, paint);
                    break;
                case ConfettiShape.Squiggle:
                    {
                        // The paint is created anew for each drawing, so switching it to a stroke
                        // does not affect the other shapes.
                        paint.Style = SKPaintStyle.Stroke;
                        paint.StrokeWidth = 6;
                        paint.StrokeCap = SKStrokeCap.Round;
                        using var line = Draw.Path(b =>
                        {
                            b.MoveTo(6, 26);
                            // The control points on either side of (24, 24) lie 6 across and 14
                            // down from one to the next, so the two curves join without a kink.
                            b.CubicTo(14, 10, 18, 10, 24, 24);
                            b.CubicTo(30, 38, 34, 38, 42, 22);
                        });
                        canvas.DrawPath(line, paint);
                        break;
                    }
                case ConfettiShape.Heart:
                    {
                        using var heart = Draw.Heart(4, 6, 40, 36);
                        canvas.DrawPath(heart, paint);
                        break;
                    }
            }
        });

    /// <summary>
    /// A portrait: the person's picture, which brings its own ink outline, white ring and pastel disc; without one, an
    /// empty disc in the same ring, so nothing moves when the picture arrives.
    /// </summary>
    public static Sprite Portrait(Colour disc, float size, Texture? picture = null, bool shadow = false) =>
        ArtCache.Sprite($"portrait {disc.ToRgba32():X8} {size} {picture?.Name} {shadow}", (int)(size + 60), (int)(size + 80), canvas =>
        {
            var c = new SKPoint(size / 2 + PortraitMargin, size / 2 + PortraitMargin);
            // The ring's proportions are those of the rendered pictures: in 256, a margin of 2, outline 8, ring 16.
            var unit = size / 256;
            // At size 512 a unit is 2, which gives radii of 252 for the ink, 236 for the white and
            // 204 for the disc.
            var outer = size / 2 - 2 * unit;
            using var ring = Draw.Circle(c.X, c.Y, outer);
            if (shadow) Draw.Shadow(canvas, ring);
            if (picture is not null)
            {
                using var bitmap = ToBitmap(picture);
                using var image = SKImage.FromBitmap(bitmap);
                // The picture is stretched over the whole size by size square, margin included,
                // and the early return keeps a second ring from being painted over its own.
                var half = size / 2;
                canvas.DrawImage(image, new SKRect(c.X - half, c.Y - half, c.X + half, c.Y + half), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                return;
            }
            Draw.Fill(canvas, ring, Palette.Ink);
            using var white = Draw.Circle(c.X, c.Y, outer - 8 * unit);
            Draw.Fill(canvas, white, Colour.White);
            using var inner = Draw.Circle(c.X, c.Y, outer - 24 * unit);
            Draw.Fill(canvas, inner, disc);
        });

    /// <summary>Canvas units a portrait sprite spares around its ring on the left and top.</summary>
    public const float PortraitMargin = 30;

    /// <summary>
    /// Copies the texture's bytes into a new bitmap that the caller must dispose. The bytes must be
    /// four per pixel in RGBA order with straight alpha, and no more than width × height × 4, since
    /// the copy runs for the array's full length.
    /// </summary>
    static SKBitmap ToBitmap(Texture texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(texture.Rgba, 0, bitmap.GetPixels(), texture.Rgba.Length);
        return bitmap;
    }

    /// <summary>A dashed pale ring around a pink disc and a rose dot: where a finger goes.</summary>
    public static Sprite TapTarget(float size) =>
        ArtCache.Sprite($"tap {size}", (int)size, (int)size, canvas =>
        {
            var c = size / 2;
            // All the circles share one centre and shrink in paint order: at size 200 the radii
            // are 96, 94, 60 and 28.
            using var glow = Draw.Circle(c, c, size / 2 - 4);
            Draw.Fill(canvas, glow, Colour.White, 0.35f);
            using var ring = Draw.Circle(c, c, size / 2 - 6);
            Draw.Stitch(canvas, ring, Palette.Rose.Top, 1, 5);
            using var disc = Draw.Circle(c, c, size * 0.3f);
            Draw.Fill(canvas, disc, Palette.Rose.Top, 0.7f);
            using var dot = Draw.Circle(c, c, size * 0.14f);
            Draw.Outline(canvas, dot, 10, Colour.White);
            Draw.Gradient(canvas, dot, Palette.Rose.Top, Palette.Rose.Bottom);
        });
}
