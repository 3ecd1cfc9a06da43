/*
 * Paints the large decorative pieces with Skia, from popups and ribbons to the phone, bubbles and
 * strips. Each public method hands ArtCache a key, a size, a stretch border and a callback that
 * does the drawing. The key carries the arguments that change the picture, so a new parameter
 * belongs in the key as well. Callbacks paint back to front: shadow and outlines first, then
 * fills, then stitching, so later shapes hide the inner half of earlier ones. Borders list left,
 * bottom, right, top, and several offsets here are repeated by the layout code in Widgets.
 */
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using SkiaSharp;

namespace Nuzzleby.Content.Screens.Kit;

/// <summary>The larger pieces: popups, the rose header band, title ribbons, the phone and its chat bubbles.</summary>
public static class PanelArt
{
    /// <summary>
    /// Widgets.Popup places its title and body from HeaderHeight, so art and content move together
    /// when it changes. Rim is the width of white left showing outside the ink outline.
    /// </summary>
    public const float PopupWidth = 900, PopupRadius = 64, HeaderHeight = 200, StitchInset = 24, Rim = 8;

    /// <summary>A popup: white rim, outline, paper body with stitching, a rose header 200 high with twelve scallops.</summary>
    public static Plate Popup(float height, float width = PopupWidth) =>
        ArtCache.Plate($"popup {width}x{height}", width, height, Art.Shadowed, new Border(PopupRadius + 2, PopupRadius + 2, PopupRadius + 2, HeaderHeight + 30),
            (canvas, body) =>
            {
                // The face stops 14 short of the body's bottom and the same shape is repeated 14
                // lower, leaving a strip of darker paper below. Widgets.Popup adds the same 14 to
                // its bottom padding; change both together.
                const float lip = 14;
                using var face = Draw.RoundRect(body.Left, body.Top, body.Width, body.Height - lip, PopupRadius);
                using var under = Draw.RoundRect(body.Left, body.Top + lip, body.Width, body.Height - lip, PopupRadius);
                using var whole = face.Op(under, SKPathOp.Union);
                Draw.Shadow(canvas, whole);
                // The wider white goes down before the ink; in the other order it would cover the
                // ink outline.
                Draw.Outline(canvas, whole, Art.Outline + Rim, Colour.White);
                Draw.Outline(canvas, whole, Art.Outline, Palette.Ink);
                Draw.Fill(canvas, under, Palette.Paper.Lip);
                Draw.Fill(canvas, face, Palette.Paper.Bottom);
                canvas.Save();
                // The band has square corners and runs 2 past each side, so the clip trims it to
                // the popup's rounded top. Restore lifts the clip before the stitching.
                canvas.ClipPath(face, antialias: true);
                HeaderBand(canvas, body.Left, body.Right, body.Top, HeaderHeight);
                canvas.Restore();
                // This equals the top inset Widgets.Popup gives its body, so the stitching starts
                // level with the content.
                var top = body.Top + HeaderHeight + 26;
                // For a height of 1000 the stitching runs from 226 to 962, 736 high. Heights of
                // 264 or less leave it no room. Its radius of 64 - 24 = 40 keeps the corners
                // concentric with the face.
                using var stitch = Draw.RoundRect(body.Left + StitchInset, top, body.Width - StitchInset * 2,
                    body.Bottom - lip - StitchInset - top, PopupRadius - StitchInset);
                Draw.Stitch(canvas, stitch, Palette.Rose.Top, 0.8f);
            });

    /// <summary>A rose band across the top of a screen or panel, scalloped below, with white stitching.</summary>
    public static Sprite Header(float width, float height) =>
        ArtCache.Sprite($"header {width}x{height}", (int)width, (int)(height + 30),
            canvas => HeaderBand(canvas, 0, width, 0, height), new Border(2, height + 28, 2, 2));

    /// <summary>
    /// Shared by Popup and Header. It sets no clip itself, so a caller with rounded corners must
    /// clip first.
    /// </summary>
    internal static void HeaderBand(SKCanvas canvas, float left, float right, float top, float height)
    {
        const float depth = 22;
        // One scallop for about 75 of width: 900 gives 12 and 1080 gives 14. A very narrow band
        // still gets one.
        var count = Math.Max(1, (int)MathF.Round((right - left) / 75f));
        // The extra 2 on each side pushes the end edges outside the popup's clip or the sprite's
        // canvas.
        using var band = Draw.Scallops(left - 2, right + 2, top, top + height - depth, count, depth);
        Draw.Gradient(canvas, band, Palette.Rose.Top, Palette.Rose.Bottom);
        // The gloss follows a plain rectangle that ends where the scallops begin, at 178 for a
        // height of 200.
        using var bandFace = Draw.RoundRect(left, top, right - left, height - depth, 0);
        Draw.Gloss(canvas, bandFace, 0.3f, 0.02f);
        using var line = Draw.Path(b =>
        {
            b.MoveTo(left, top + height - depth - 14);
            b.LineTo(right, top + height - depth - 14);
        });
        Draw.Stitch(canvas, line, Colour.White, 0.85f);
    }

    /// <summary>A title ribbon: a stitched rose plate over two folded tails with notched ends.</summary>
    public static Plate Ribbon(float width, float height)
    {
        // A ribbon 175 high gets tails of 88.
        var tail = MathF.Round(height * 0.5f);
        // The tails reach beyond the body, so the margin grows by their length at the sides and by
        // their drop below. Longer or lower tails need a larger margin here.
        var overhang = new Border(Art.Shadowed.Left + tail, Art.Shadowed.Bottom + height * 0.2f, Art.Shadowed.Right + tail, Art.Shadowed.Top);
        return ArtCache.Plate($"ribbon {width}x{height}", width, height, overhang, Border.All(height / 2), (canvas, body) =>
        {
            using var tailBuilder = new SKPathBuilder();
            // The sign mirrors one set of points: -1 builds the left tail, 1 the right.
            foreach (var side in new[] { -1, 1 })
            {
                // The tail begins inside the body, where the plate painted later hides the join.
                var inner = side < 0 ? body.Left + height * 0.35f : body.Right - height * 0.35f;
                var outer = side < 0 ? body.Left - tail : body.Right + tail;
                var top = body.Top + height * 0.32f;
                var bottom = body.Bottom + height * 0.2f;
                var droop = height * 0.08f;
                tailBuilder.MoveTo(inner, top);
                tailBuilder.LineTo(outer, top + droop);
                // The notch. At height 100 the right tail's end goes from 50 outside the body, in
                // to 32, then out to 56, while sinking from 40 to 84 to 128 below the body's top.
                tailBuilder.LineTo(outer - side * height * 0.18f, (top + bottom) / 2 + droop);
                tailBuilder.LineTo(outer + side * height * 0.06f, bottom + droop);
                tailBuilder.LineTo(inner, bottom - height * 0.1f);
                tailBuilder.Close();
            }
            using var tails = tailBuilder.Detach();
            using var plate = Draw.RoundRect(body.Left, body.Top, body.Width, body.Height, height * 0.2f);
            // Tails and plate cast one shadow from their joint outline, which is why Glossy is
            // called below with its own shadow off.
            using var all = tails.Op(plate, SKPathOp.Union);
            Draw.Shadow(canvas, all);
            Draw.Outline(canvas, tails, Art.Outline, Palette.Ink);
            Draw.Gradient(canvas, tails, Colour.Hex("#E8437E"), Palette.Rose.Lip);
            Art.Glossy(canvas, body, height * 0.2f, 14, Art.Outline, Palette.Rose, gloss: true, glint: false, shadow: false);
            // The stitching ends 30 above the bottom: 14 for the lip and 16 clear of it, matching
            // the sides.
            using var stitch = Draw.RoundRect(body.Left + 16, body.Top + 14, body.Width - 32, body.Height - 14 - 30, height * 0.12f);
            Draw.Stitch(canvas, stitch, Colour.White, 0.75f, 4);
        });
    }

    /// <summary>The phone of the chat screen: a plum case with side keys and a notch around a cream screen.</summary>
    public static Plate Phone(float width, float height)
    {
        const float radius = 110, bezel = 22;
        // The side keys stick out 12 on both sides. The lip hangs 20 below the body, unlike the
        // popup's, which lies within it.
        var overhang = new Border(Art.Shadowed.Left + 12, Art.Shadowed.Bottom + 20, Art.Shadowed.Right + 12, Art.Shadowed.Top);
        return ArtCache.Plate($"phone {width}x{height}", width, height, overhang, Border.All(radius + 4), (canvas, body) =>
        {
            var plum = Colour.Hex("#6B3C7E");
            // Each entry is a left edge, a distance below the body's top and a height. Keys are 16
            // wide, so 4 of that lies under the case, which is painted afterwards. The distances
            // are fixed, and the lowest key ends at 460.
            foreach (var (x, y, h) in new[] { (body.Left - 12, 250f, 90f), (body.Left - 12, 370f, 90f), (body.Right - 4, 300f, 140f) })
            {
                using var key = Draw.RoundRect(x, body.Top + y, 16, h, 8);
                Draw.Outline(canvas, key, ThinEdge, Palette.Ink);
                Draw.Fill(canvas, key, plum);
            }
            using var face = Draw.RoundRect(body.Left, body.Top, body.Width, body.Height, radius);
            using var under = Draw.RoundRect(body.Left, body.Top + 20, body.Width, body.Height, radius);
            using var whole = face.Op(under, SKPathOp.Union);
            Draw.Shadow(canvas, whole);
            Draw.Outline(canvas, whole, Art.Outline, Palette.Ink);
            Draw.Fill(canvas, under, Colour.Hex("#4E2A5E"));
            Draw.Gradient(canvas, face, Colour.Hex("#7A4890"), plum);
            // Taking the bezel off the radius as well, 110 - 22 = 88, keeps an even rim around the
            // corners.
            using var screen = Draw.RoundRect(body.Left + bezel, body.Top + bezel, body.Width - bezel * 2, body.Height - bezel * 2, radius - bezel);
            Draw.Outline(canvas, screen, 4, Palette.Ink);
            Draw.Fill(canvas, screen, Palette.Paper.Bottom);
            using var notch = Draw.RoundRect(body.MidX - 65, body.Top + 34, 130, 18, 9);
            Draw.Fill(canvas, notch, Palette.Ink);
        });
    }

    /// <summary>
    /// Also part of Bubble's margin, so a thicker line widens that margin too.
    /// </summary>
    const float ThinEdge = 5;

    /// <summary>A chat bubble, white from them and pink from us, with its tail on the speaker's side.</summary>
    public static Plate Bubble(bool mine, float height = 100)
    {
        const float radius = 40, tail = 26;
        // The tail's side gets 26 more than the other. The 12 below holds the tip, 6 under the
        // body, and the lip, another 6 lower.
        var overhang = new Border(ThinEdge + 2 + (mine ? 0 : tail), ThinEdge + 12, ThinEdge + 2 + (mine ? tail : 0), ThinEdge + 2);
        // Half the height less 1 at top and bottom leaves a band 2 high to stretch, so the round
        // ends and the tail keep their shape.
        return ArtCache.Plate($"bubble {mine} {height}", radius * 2 + 40, height, overhang, new Border(radius + 4, height / 2 - 1, radius + 4, height / 2 - 1),
            (canvas, body) =>
            {
                using var shape = Draw.RoundRect(body.Left, body.Top, body.Width, body.Height, radius);
                var side = mine ? 1 : -1;
                var edge = mine ? body.Right : body.Left;
                using var tip = Draw.Path(b =>
                {
                    // Both base points lie within the body, so the union has no gap at the tail.
                    // For ours the tip lands 26 right of the body and 6 below it.
                    b.MoveTo(edge - side * 40, body.Bottom - 30);
                    b.LineTo(edge + side * tail, body.Bottom + 6);
                    b.LineTo(edge - side * 60, body.Bottom);
                    b.Close();
                });
                // Outlining the union keeps ink from crossing the bubble where the tail joins.
                using var whole = shape.Op(tip, SKPathOp.Union);
                // The lowered copy is outlined but not filled, which thickens the ink along the
                // bottom; the gradient then covers what falls inside the bubble.
                using var lip = Draw.Offset(whole, 0, 6);
                Draw.Outline(canvas, lip, ThinEdge, Palette.Ink);
                Draw.Outline(canvas, whole, ThinEdge, Palette.Ink);
                var swatch = mine ? new Swatch("mine", Colour.Hex("#FFDCE8"), Colour.Hex("#FFC7DA"), Palette.Rose.Top) : Palette.Paper;
                Draw.Gradient(canvas, whole, swatch.Top, swatch.Bottom);
            });
    }

    /// <summary>The grey strip the banner advertisement fills, from the bottom of the screen up to 170.</summary>
    public static Sprite BannerStrip() =>
        ArtCache.Sprite("banner", 8, 8, canvas =>
        {
            // A flat colour stretches to any size; the top border of 3 keeps the 1.5 line above it
            // from stretching.
            canvas.Clear(Draw.Sk(Palette.Banner));
            using var edge = Draw.Paint(Colour.Hex("#DCD2DE"));
            canvas.DrawRect(0, 0, 8, 1.5f, edge);
        }, new Border(2, 2, 2, 3));

    /// <summary>A rose strip trimmed with white lace above and below, such as the stage's instruction across the screen.</summary>
    public static Sprite Strip(float width, float height) =>
        ArtCache.Sprite($"strip {width}x{height}", (int)width, (int)(height + 80), canvas =>
        {
            // Room for the lace above and below the band. The sprite's extra 80 and the -40 insets
            // in Widgets.Strip both depend on it.
            const float lace = 40;
            var count = Math.Max(1, (int)(width / 46));
            // A negative depth turns the scallops upward, by 22 here. Both rows start 4 inside the
            // band, which is painted later and hides their straight edge.
            using var top = Draw.Scallops(0, width, lace + 4, lace + 4, count, -lace * 0.55f);
            using var bottom = Draw.Scallops(0, width, height + lace - 4, height + lace - 4, count, lace * 0.55f);
            foreach (var edge in new[] { top, bottom })
            {
                Draw.Outline(canvas, edge, 4, Palette.Ink);
                Draw.Fill(canvas, edge, Colour.White);
            }
            // Running 10 past each end keeps the outline of the short sides off the sprite.
            using var band = Draw.RoundRect(-10, lace, width + 20, height, 0);
            Draw.Outline(canvas, band, 5, Palette.Ink);
            Draw.Gradient(canvas, band, Palette.Rose.Top, Palette.Rose.Bottom);
            foreach (var y in new[] { lace + 20, lace + height - 20 })
            {
                using var line = Draw.Path(b =>
                {
                    b.MoveTo(0, y);
                    b.LineTo(width, y);
                });
                Draw.Stitch(canvas, line, Colour.White, 0.8f);
            }
        }, new Border(4, 0, 4, 0));
}
