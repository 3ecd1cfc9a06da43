/*
 * Paints four small white textures in code, each on its first read, and keeps it in a static field
 * for later reads. Since users share the one texture, none of them should dispose of it.
 */
using Nuzzleby.Engine.Graphics;
using SkiaSharp;

namespace Nuzzleby.Content.Effects;

/// <summary>The white pictures particles are drawn with; their colour comes from each particle.</summary>
static class Sprites
{
    static Texture? heart, star, puff, spark;

    public static Texture Heart => heart ??= Texture.Paint("particle heart", 64, 64, canvas =>
    {
        using var build = new SKPathBuilder();
        // Runs from the bottom tip up the left lobe to the notch at (32, 18), then down the right.
        // The right side mirrors the left (x becomes 64 - x), so change both together.
        build.MoveTo(32, 56);
        build.CubicTo(6, 38, 2, 20, 16, 12);
        build.CubicTo(24, 7, 30, 12, 32, 18);
        build.CubicTo(34, 12, 40, 7, 48, 12);
        build.CubicTo(62, 20, 58, 38, 32, 56);
        using var path = build.Detach();
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(path, paint);
        using var gloss = new SKPaint { Color = new SKColor(255, 255, 255, 255), IsAntialias = true };
        canvas.DrawOval(22, 20, 5, 3.5f, gloss);
    });

    public static Texture Star => star ??= Texture.Paint("particle star", 64, 64, canvas =>
    {
        using var build = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            // Ten corners 36 degrees apart, starting straight up; even ones are tips at radius 29,
            // odd ones inner corners at 13. Corner 0 lands at (32, 4).
            var angle = MathF.PI * i / 5 - MathF.PI / 2;
            var r = i % 2 == 0 ? 29f : 13f;
            var (x, y) = (32 + MathF.Cos(angle) * r, 33 + MathF.Sin(angle) * r);
            if (i == 0) build.MoveTo(x, y);
            else build.LineTo(x, y);
        }
        // Without closing, the stroke would miss the last edge and leave the top tip unrounded.
        build.Close();
        using var path = build.Detach();
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 5, Style = SKPaintStyle.StrokeAndFill };
        canvas.DrawPath(path, paint);
    });

    public static Texture Puff => puff ??= Texture.Paint("particle puff", 64, 64, canvas =>
    {
        // Nearly solid out to 16.5 pixels (0.55 of 30), then fading to clear at 30. The circle
        // below reaches 31, so its rim is already invisible.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 30, [SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawCircle(32, 32, 31, paint);
    });

    public static Texture Spark => spark ??= Texture.Paint("particle spark", 64, 64, canvas =>
    {
        using var build = new SKPathBuilder();
        build.MoveTo(32, 2);
        // Control points lie 4 pixels from the centre on each axis and pull the sides inwards;
        // moving them closer thins the four arms.
        build.QuadTo(36, 28, 62, 32);
        build.QuadTo(36, 36, 32, 62);
        build.QuadTo(28, 36, 2, 32);
        build.QuadTo(28, 28, 32, 2);
        using var path = build.Detach();
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(path, paint);
    });
}
