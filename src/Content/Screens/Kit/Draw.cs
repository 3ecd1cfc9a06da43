/*
 * Turns engine colours into Skia paints and paints layered shapes for the rest of the kit. The
 * methods that return a path build a new one, which the caller must dispose; those that take a
 * canvas paint at once and leave the shape with its owner. Nothing is kept between calls, so the
 * look depends on the order the caller paints in: shadow, then outline, then fill or gradient,
 * then gloss. Outline also covers the inside of the shape, so a face painted before it would be
 * lost.
 */
using Nuzzleby.Engine.Mathematics;
using SkiaSharp;

namespace Nuzzleby.Content.Screens.Kit;

/// <summary>The strokes every piece of the kit is painted with: shadow, outline, lip, gradient, gloss, glint, stitching.</summary>
static class Draw
{
    /// <summary>Ink at 28%, 18 down, blurred with sigma 14.</summary>
    public const float ShadowDrop = 18, ShadowBlur = 14, ShadowAlpha = 0.28f;

    /// <summary>
    /// Each channel is clamped before scaling, so values outside 0..1 can't wrap round in the byte
    /// cast, and the added 0.5 rounds to nearest: 0.5 gives 128. The alpha argument multiplies the
    /// colour's own alpha instead of replacing it.
    /// </summary>
    public static SKColor Sk(Colour colour, float alpha = 1) => new(
        (byte)(Math.Clamp(colour.R, 0, 1) * 255 + 0.5f), (byte)(Math.Clamp(colour.G, 0, 1) * 255 + 0.5f),
        (byte)(Math.Clamp(colour.B, 0, 1) * 255 + 0.5f), (byte)(Math.Clamp(colour.A * alpha, 0, 1) * 255 + 0.5f));

    /// <summary>
    /// The caller owns the paint and must dispose it. Its style is Skia's default, Fill, so
    /// stroking methods set Stroke themselves.
    /// </summary>
    public static SKPaint Paint(Colour colour, float alpha = 1) => new() { IsAntialias = true, Color = Sk(colour, alpha) };

    /// <summary>A path built in one go; Skia's paths are immutable once made.</summary>
    public static SKPath Path(Action<SKPathBuilder> build)
    {
        using var builder = new SKPathBuilder();
        build(builder);
        return builder.Detach();
    }

    public static SKPath RoundRect(float x, float y, float width, float height, float radius)
    {
        // A radius over half the shorter side is cut back to it, so passing half the height gives
        // a pill as long as the shape is at least as wide as it is tall.
        var r = MathF.Min(radius, MathF.Min(width, height) / 2);
        return Path(b => b.AddRoundRect(new SKRect(x, y, x + width, y + height), r, r));
    }

    /// <summary>The shape with its corners rounded off.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        // The corner effect is applied by asking the paint for its fill outline, which bakes the
        // rounding into a new path. Outlines, gradients and path unions then see the rounded
        // shape, which an effect left on a paint would not give them.
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        using var round = new SKPathBuilder();
        paint.GetFillPath(path, round);
        return round.Detach();
    }

    public static SKPath Circle(float x, float y, float radius) => Path(b => b.AddCircle(x, y, radius));

    /// <summary>
    /// Moves a copy, so the shape passed in stays where it is and can still be painted as the face
    /// above its lip or shadow.
    /// </summary>
    public static SKPath Offset(SKPath path, float dx, float dy)
    {
        var moved = new SKPath(path);
        moved.Offset(dx, dy);
        return moved;
    }

    public static void Shadow(SKCanvas canvas, SKPath shape, float drop = ShadowDrop)
    {
        using var paint = Paint(Palette.Ink, ShadowAlpha);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur);
        using var moved = Offset(shape, 0, drop);
        canvas.DrawPath(moved, paint);
    }

    /// <summary>A band of <paramref name="width"/> outside the shape: the shape stroked twice as wide, then filled.</summary>
    public static void Outline(SKCanvas canvas, SKPath shape, float width, Colour colour)
    {
        using var paint = Paint(colour);
        paint.Style = SKPaintStyle.StrokeAndFill;
        // Skia centres a stroke on the edge, so half of it falls inside the shape: a width of 4
        // becomes a stroke of 8, of which 4 show outside.
        paint.StrokeWidth = width * 2;
        paint.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(shape, paint);
    }

    public static void Fill(SKCanvas canvas, SKPath shape, Colour colour, float alpha = 1)
    {
        using var paint = Paint(colour, alpha);
        canvas.DrawPath(shape, paint);
    }

    public static void Gradient(SKCanvas canvas, SKPath shape, Colour top, Colour bottom)
    {
        var bounds = shape.Bounds;
        // The shader supplies the colours, but the paint's alpha still scales them, hence an
        // opaque white.
        using var paint = Paint(Colour.White);
        // The blend runs over the shape's own bounds, so the same two colours span a shape of any
        // height. Skia's Bounds takes in curve control points, so for a heart it starts a little
        // above the visible lobes.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
            [Sk(top), Sk(bottom)], SKShaderTileMode.Clamp);
        canvas.DrawPath(shape, paint);
    }

    /// <summary>White over the upper half of the face, fading from 36% at the top to 5% at the middle.</summary>
    public static void Gloss(SKCanvas canvas, SKPath face, float top = 0.36f, float bottom = 0.05f)
    {
        var bounds = face.Bounds;
        // The clip would cut off whatever is painted next, so it is held between Save and Restore.
        canvas.Save();
        canvas.ClipPath(face, antialias: true);
        using var paint = Paint(Colour.White);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.MidY),
            [Sk(Colour.White, top), Sk(Colour.White, bottom)], SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(bounds.Left, bounds.Top, bounds.Right, bounds.MidY), paint);
        canvas.Restore();
    }

    /// <summary>The curved highlight in the top left corner of a glossy face.</summary>
    public static void Glint(SKCanvas canvas, SKRect face, float radius)
    {
        // Sizes follow the face but have floors, so that small faces keep a visible mark. A face
        // 100 high with radius 40 gives an inset of 14, an arc radius of 40 - 7.7 = 32.3 and a
        // stroke of 7.5.
        var inset = MathF.Max(6, face.Height * 0.14f);
        var r = MathF.Max(4, radius - inset * 0.55f);
        var cx = face.Left + inset + r;
        var cy = face.Top + inset * 0.8f + r;
        using var paint = Paint(Colour.White, 0.85f);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = MathF.Max(3, face.Height * 0.075f);
        paint.StrokeCap = SKStrokeCap.Round;
        using var arc = Draw.Path(b =>
        {
            // Skia measures angles clockwise from the right, so 192 plus a sweep of 62 runs from
            // just above the left side to 254, short of the top at 270.
            b.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), 192, 62);
        });
        canvas.DrawPath(arc, paint);
    }

    /// <summary>Dashed stitching: dash 17, gap 17, width 5.</summary>
    public static void Stitch(SKCanvas canvas, SKPath path, Colour colour, float alpha = 1, float width = 5)
    {
        using var paint = Paint(colour, alpha);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        // Butt caps keep dashes and gaps equal at 17. Round caps would add the stroke's width to
        // each dash, making it 22 and the gap 12 at the default width.
        paint.StrokeCap = SKStrokeCap.Butt;
        paint.PathEffect = SKPathEffect.CreateDash([17, 17], 0);
        canvas.DrawPath(path, paint);
    }

    public static void Line(SKCanvas canvas, float x0, float y0, float x1, float y1, Colour colour, float width, float alpha = 1)
    {
        using var paint = Paint(colour, alpha);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(x0, y0, x1, y1, paint);
    }

    /// <summary>A plump heart filling the box whose top left is (x, y).</summary>
    public static SKPath Heart(float x, float y, float width, float height)
    {
        using var path = new SKPathBuilder();
        // The curves are written in fractions of the box, with the right half mirroring the left
        // around 0.5. The notch lies at 0.24 of the height and the tip at 0.98.
        float X(float u) => x + u * width;
        float Y(float v) => y + v * height;
        path.MoveTo(X(0.5f), Y(0.24f));
        path.CubicTo(X(0.38f), Y(0.02f), X(0.02f), Y(0.0f), X(0.02f), Y(0.33f));
        path.CubicTo(X(0.02f), Y(0.62f), X(0.34f), Y(0.82f), X(0.5f), Y(0.98f));
        path.CubicTo(X(0.66f), Y(0.82f), X(0.98f), Y(0.62f), X(0.98f), Y(0.33f));
        path.CubicTo(X(0.98f), Y(0.0f), X(0.62f), Y(0.02f), X(0.5f), Y(0.24f));
        path.Close();
        return path.Detach();
    }

    /// <summary>A scalloped lower edge: a band from <paramref name="top"/> down to the scallops' lowest point.</summary>
    public static SKPath Scallops(float left, float right, float top, float baseline, int count, float depth)
    {
        using var path = new SKPathBuilder();
        // The count must be at least 1, as the loop below is what brings the lower edge back from
        // right to left.
        var step = (right - left) / count;
        path.MoveTo(left, top);
        path.LineTo(right, top);
        path.LineTo(right, baseline);
        for (var i = count - 1; i >= 0; i--)
        {
            var x0 = left + (i + 1) * step;
            var x1 = left + i * step;
            // Both control points lie 1.3 depths below the baseline because a cubic reaches three
            // quarters of the way to them: 0.75 * 1.3 puts the lowest point at about 0.98 of the
            // depth.
            path.CubicTo(x0 - step * 0.05f, baseline + depth * 1.3f, x1 + step * 0.05f, baseline + depth * 1.3f, x1, baseline);
        }
        path.Close();
        return path.Detach();
    }

    /// <summary>A star with <paramref name="points"/> points, radii alternating between outer and inner.</summary>
    public static SKPath Star(float cx, float cy, float outerX, float outerY, float inner, int points, float turn = 0, int seed = 7)
    {
        // A fixed seed gives the same uneven star on each call with the same arguments.
        var random = new Random(seed);
        using var path = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var angle = turn + i * MathF.PI / points;
            // Even steps are the outer points, each shortened at random by up to 8%; odd steps use
            // the inner radius, a fraction of the outer one. Five points make ten corners, 36
            // degrees apart, starting at the right when turn, in radians, is 0.
            var r = i % 2 == 0 ? 1 - random.NextSingle() * 0.08f : inner;
            var p = new SKPoint(cx + MathF.Cos(angle) * outerX * r, cy + MathF.Sin(angle) * outerY * r);
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        return path.Detach();
    }
}
