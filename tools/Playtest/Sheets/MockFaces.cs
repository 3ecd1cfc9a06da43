/*
 * Paints a flat 200 by 200 face from simple shapes, with one paint whose colour changes between
 * them. Later shapes cover earlier ones, so the order of the calls is the layering: long hair,
 * shirt, skin, fringe, then features.
 */
using Nuzzleby.Engine.Graphics;
using SkiaSharp;

namespace Nuzzleby.Playtest.Sheets;

/// <summary>Flat stand-in portraits for mock-ups, until the screens film the 3D people.</summary>
static class MockFaces
{
    public static Texture Paint(string name, string hair, string skin, string shirt, bool shortHair = false, bool beard = false) =>
        Texture.Paint($"face {name}", 200, 200, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            paint.Color = SKColor.Parse(hair);
            if (!shortHair) canvas.DrawRoundRect(40, 40, 120, 130, 50, 50, paint);
            paint.Color = SKColor.Parse(shirt);
            // Spans 160 to 250 vertically, so the canvas edge at 200 cuts it into shoulders.
            canvas.DrawOval(100, 205, 70, 45, paint);
            paint.Color = SKColor.Parse(skin);
            canvas.DrawRect(88, 135, 24, 40, paint);
            canvas.DrawOval(100, 100, 42, 50, paint);
            paint.Color = SKColor.Parse(hair);
            canvas.DrawOval(100, 62, 46, shortHair ? 22 : 26, paint);
            if (beard) canvas.DrawOval(100, 135, 34, 18, paint);
            paint.Color = SKColor.Parse("#4A2150");
            canvas.DrawCircle(84, 100, 5, paint);
            canvas.DrawCircle(116, 100, 5, paint);
            paint.Color = SKColor.Parse("#FF8FA8").WithAlpha(140);
            canvas.DrawCircle(76, 116, 8, paint);
            canvas.DrawCircle(124, 116, 8, paint);
            paint.Color = SKColor.Parse("#C92A66");
            // Comes after the beard, which covers 117 to 153 and would hide a mouth at 120 to 132.
            canvas.DrawOval(100, 126, 11, 6, paint);
        });
}
