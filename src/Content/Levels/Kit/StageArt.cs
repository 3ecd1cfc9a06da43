/*
 * Draws the stages' signal pictures in code with Skia and holds the materials and text styles that
 * go with them. A sprite is painted the first time its property is read and then kept in a static
 * field, so later stages share the same picture. The materials are shared static instances too,
 * and Cone must stay declared above MergedCone, which copies it during static initialisation. Text
 * styles are built anew on each call because their font comes from the resources of the world
 * passed in. StageBuilder takes the cone materials, the vignette and the watchers' marks from
 * here.
 */
using Nuzzleby.Engine;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Text;
using SkiaSharp;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>The pictures and text styles of the stages' own signals: the heart gauge, the marks, the cones, the vignette.</summary>
static class StageArt
{
    /// <summary>
    /// Null until the matching property is first read; ??= then paints the sprite and stores it.
    /// </summary>
    static Sprite? heart, heartTrack, vignette, barTrack, barFill, handle, arrow;

    /// <summary>
    /// The painted outlines repeat this colour as SKColor(0x4A, 0x21, 0x50), so a change here must
    /// be made there as well.
    /// </summary>
    public static readonly Colour Ink = Colour.Hex("#4A2150");

    /// <summary>The view cones: drawn over the floor, unlit, see-through, from both sides.</summary>
    public static readonly Material Cone = new()
    {
        Name = "view cone",
        Unlit = true,
        Blend = BlendMode.Transparent,
        CastShadows = false,
        ReceiveShadows = false,
        DoubleSided = true,
    };

    /// <summary>The body of a watcher's fan, merging with the others on its floor: overlapping fans read as one.</summary>
    public static readonly Material MergedCone = Cone with { Name = "merged view cone", Merged = true };

    /// <summary>Solid stage pieces such as the doll's guns, shaded like the props.</summary>
    public static readonly Material Solid = new() { Name = "stage piece", Rim = 0.12f };

    /// <summary>The round handle the finger drags in the posing stages: white with an ink rim and a heart inside.</summary>
    public static Sprite Handle => handle ??= new Sprite("pose handle", Texture.Paint("pose handle", 160, 160, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = new SKColor(0x4A, 0x21, 0x50, 0x48);
        canvas.DrawCircle(80, 74, 66, paint);
        paint.Color = SKColors.White;
        canvas.DrawCircle(80, 82, 64, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 8;
        paint.Color = new SKColor(0x4A, 0x21, 0x50);
        canvas.DrawCircle(80, 82, 64, paint);
        // The one paint serves every step, so it must go back to Fill or the heart would be drawn
        // as an 8 pixel outline.
        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(0xFF, 0x4F, 0x88);
        canvas.Save();
        // Centres the 80 pixel heart across the 160 pixel picture: 40 + 80 / 2 = 80, the disc's
        // own middle.
        canvas.Translate(40, 44);
        using var path = HeartPath(80, 4);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }));

    /// <summary>A plump rose arrow pointing right, for hints.</summary>
    public static Sprite Arrow => arrow ??= new Sprite("hint arrow", Texture.Paint("hint arrow", 200, 140, canvas =>
    {
        // The outline is symmetrical about y = 70, half the picture's height: the shaft runs from
        // 48 to 92 and the head from 12 to 128.
        using var builder = new SKPathBuilder();
        builder.MoveTo(12, 48);
        builder.LineTo(110, 48);
        builder.LineTo(110, 12);
        builder.LineTo(188, 70);
        builder.LineTo(110, 128);
        builder.LineTo(110, 92);
        builder.LineTo(12, 92);
        builder.Close();
        using var path = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        paint.Color = new SKColor(0xFF, 0x4F, 0x88);
        canvas.DrawPath(path, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 8;
        paint.Color = new SKColor(0x4A, 0x21, 0x50);
        canvas.DrawPath(path, paint);
    }));

    /// <summary>
    /// Built from the same path as HeartTrack, so the two outlines coincide when drawn at the same
    /// size and place.
    /// </summary>
    public static Sprite Heart => heart ??= new Sprite("gauge heart", HeartPicture("gauge heart", fill: true));

    public static Sprite HeartTrack => heartTrack ??= new Sprite("gauge heart track", HeartPicture("gauge heart track", fill: false));

    /// <summary>
    /// The same colour at both ends makes the gradient flat.
    /// </summary>
    public static Sprite BarTrack => barTrack ??= new Sprite("bar track", Bar("bar track", "#F3DDD8", "#F3DDD8"), Border.All(40));

    public static Sprite BarFill => barFill ??= new Sprite("bar fill", Bar("bar fill", "#FF92B4", "#FF4F88"), Border.All(40));

    /// <summary>Red at the edges of the screen, clear in the middle.</summary>
    public static Sprite Vignette => vignette ??= new Sprite("catch vignette", Texture.Paint("catch vignette", 270, 480, canvas =>
    {
        using var paint = new SKPaint();
        // The radius of 300 reaches past the corners, which lie about 275 from the centre, so full
        // strength is never reached. Red is clear out to 105 pixels (0.35), faint at the side
        // edges (135 / 300 = 0.45) and much stronger at the top and bottom (0.8). The first stop
        // is the same red at zero alpha, so only the opacity changes up to the second.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(135, 240), 300,
            [new SKColor(0xF5, 0x45, 0x3D, 0), new SKColor(0xF5, 0x45, 0x3D, 0x30), new SKColor(0xD0, 0x20, 0x30, 0xE0)], [0.35f, 0.62f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, 270, 480, paint);
    }));

    public static TextStyle Percent(World world) => new()
    {
        Font = Fonts.Get("Nunito_900Black", world.Resources.Root),
        Size = 64,
        Colour = Colour.White,
        OutlineColour = Ink,
        OutlineWidth = 7,
        Drop = 5,
    };

    /// <summary>
    /// The two hex colours are the gradient's ends, which lets "?" and "!" share all the rest of
    /// the style.
    /// </summary>
    public static TextStyle Mark(World world, string top, string bottom) => new()
    {
        Font = Fonts.Get("Nunito_900Black", world.Resources.Root),
        Size = 150,
        Colour = Colour.White,
        OutlineColour = Ink,
        OutlineWidth = 15,
        Drop = 10,
        Gradient = (Colour.Hex(top), Colour.Hex(bottom)),
    };

    public static TextStyle Stripe(World world) => new()
    {
        Font = Fonts.Get("Nunito_900Black", world.Resources.Root),
        Size = 68,
        Colour = Colour.White,
        OutlineColour = Ink,
        OutlineWidth = 7,
        Drop = 5,
    };

    /// <summary>
    /// Points are fractions of the size, with the right half mirroring the left. The inset lifts
    /// the bottom tip and draws in the sides but leaves the notch alone: at size 256 and inset 10
    /// the tip is at y = 225.5 and the notch at 61.4. The caller owns the returned path and must
    /// dispose of it.
    /// </summary>
    static SKPath HeartPath(float size, float inset)
    {
        var s = size;
        using var path = new SKPathBuilder();
        path.MoveTo(s / 2, s * 0.92f - inset);
        path.CubicTo(s * 0.12f, s * 0.64f, inset, s * 0.42f, inset + s * 0.02f, s * 0.3f);
        path.CubicTo(s * 0.05f, s * 0.1f, s * 0.36f, s * 0.02f, s / 2, s * 0.24f);
        path.CubicTo(s * 0.64f, s * 0.02f, s * 0.95f, s * 0.1f, s - inset - s * 0.02f, s * 0.3f);
        path.CubicTo(s - inset, s * 0.42f, s * 0.88f, s * 0.64f, s / 2, s * 0.92f - inset);
        path.Close();
        return path.Detach();
    }

    static Texture HeartPicture(string name, bool fill) => Texture.Paint(name, 256, 256, canvas =>
    {
        // The inset of 10 leaves room at the sides for the outline, which reaches 6 pixels beyond
        // the path.
        using var path = HeartPath(256, 10);
        using var paint = new SKPaint { IsAntialias = true };
        if (fill)
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 20), new SKPoint(0, 236),
                [new SKColor(0xFF, 0x92, 0xB4), new SKColor(0xFF, 0x4F, 0x88)], SKShaderTileMode.Clamp);
            canvas.DrawPath(path, paint);
            // While a shader is set it supplies the colour, so it has to go before the translucent
            // white highlight can show.
            paint.Shader = null;
            paint.Color = new SKColor(255, 255, 255, 80);
            canvas.DrawOval(new SKRect(48, 52, 104, 92), paint);
        }
        else
        {
            paint.Color = new SKColor(0xF3, 0xDD, 0xD8);
            canvas.DrawPath(path, paint);
        }
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 12;
        paint.Color = new SKColor(0x4A, 0x21, 0x50);
        // Stroked last, so the outline lies over the edge of the fill.
        canvas.DrawPath(path, paint);
    });

    static Texture Bar(string name, string top, string bottom) => Texture.Paint(name, 120, 96, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The rectangle is 84 high, so a radius of 42 makes each end a half circle. Its 6 pixel
        // margin holds the 4 pixels by which the outline overhangs.
        var rect = new SKRoundRect(new SKRect(6, 6, 114, 90), 42);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, 90),
            [SKColor.Parse(top), SKColor.Parse(bottom)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(rect, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 8;
        paint.Color = new SKColor(0x4A, 0x21, 0x50);
        canvas.DrawRoundRect(rect, paint);
    });
}
