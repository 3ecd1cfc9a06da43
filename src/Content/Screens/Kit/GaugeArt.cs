/*
 * Paints the pictures that gauges, toggles, badges and coins are made of: each method passes
 * ArtCache a key, a size and a callback that layers Draw's strokes. The key names each parameter
 * the picture depends on, so a new parameter belongs in the key as well. Sprite sizes include
 * spare room for outlines and lips around the nominal size. The gauge's heart is split into shell,
 * fill and shine, which share HeartLayer's geometry so that Widgets.HeartGauge can stack them and
 * raise the fill alone.
 */
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using SkiaSharp;

namespace Nuzzleby.Content.Screens.Kit;

/// <summary>What shows an amount or a state: the bar, the heart that fills, the toggle, the badge, the coin.</summary>
public static class GaugeArt
{
    /// <summary>The outlined empty track of a bar.</summary>
    public static Plate Track(float height) =>
        ArtCache.Plate($"track {height}", height + 4, height, Border.All(6), new Border(height / 2, height / 2 - 1, height / 2, height / 2 - 1),
            (canvas, body) =>
            {
                // The plate is 4 wider than it is tall, so two round ends of half the height leave
                // a middle strip 4 wide to stretch.
                using var path = Draw.RoundRect(body.Left, body.Top, body.Width, body.Height, height / 2);
                Draw.Outline(canvas, path, 4, Palette.Ink);
                Draw.Fill(canvas, path, Palette.Track);
                // A faint ink band over the top 30% makes the track look hollow. Its radius is
                // half its own height, which makes it a pill too.
                using var shade = Draw.RoundRect(body.Left, body.Top, body.Width, height * 0.3f, height * 0.15f);
                Draw.Fill(canvas, shade, Palette.Ink, 0.06f);
            });

    /// <summary>The rose fill of a bar, with a white shine along its top.</summary>
    public static Plate Fill(float height) =>
        ArtCache.Plate($"fill {height}", height + 4, height, default, new Border(height / 2, height / 2 - 1, height / 2, height / 2 - 1),
            (canvas, body) =>
            {
                using var path = Draw.RoundRect(body.Left, body.Top, body.Width, body.Height, height / 2);
                Draw.Gradient(canvas, path, Palette.Rose.Top, Palette.Rose.Bottom);
                // A fill under 24 high gets no shine. The line starts and ends half a height in
                // from the ends, so its straight part lies in the stretching middle. Widgets.Bar
                // at 64 high asks for a fill of 43.52, whose shine is about 7 thick.
                if (height >= 24)
                    Draw.Line(canvas, body.Left + height * 0.5f, body.Top + height * 0.3f, body.Right - height * 0.5f, body.Top + height * 0.3f,
                        Colour.White, height * 0.16f, 0.55f);
            });

    /// <summary>Diagonal white stripes at 16%, laid over a bar's fill and clipped to it.</summary>
    public static Sprite Stripes(float width, float height) =>
        ArtCache.Sprite($"stripes {width}x{height}", (int)width, (int)height, canvas =>
        {
            using var paint = Draw.Paint(Colour.White, 0.16f);
            // A stripe takes half of each step, so stripe and gap are both 0.7 of the height wide.
            var step = height * 1.4f;
            // Each stripe leans right by a full height on its way up, so the first starts one
            // height left of the picture: its top edge then begins at 0 and the upper left corner
            // isn't left bare. Clipping to the bar's fill is done by the Mask in Widgets.Bar.
            for (var x = -height; x < width + height; x += step)
            {
                using var band = Draw.Path(b =>
                {
                    b.MoveTo(x, height);
                    b.LineTo(x + step * 0.5f, height);
                    b.LineTo(x + step * 0.5f + height, 0);
                    b.LineTo(x + height, 0);
                    b.Close();
                });
                canvas.DrawPath(band, paint);
            }
        });

    /// <summary>Room around the heart of a gauge for its outline and shadow, as a fraction of its size.</summary>
    public const float HeartPad = 0.16f;

    /// <summary>The empty heart: shadow, ink outline and the pale inside that fills with rose.</summary>
    public static Sprite HeartShell(float size) => HeartLayer("shell", size, (canvas, heart) =>
    {
        // The shadow and outline belong to this layer alone, so they stay put while the fill above
        // it is revealed.
        Draw.Shadow(canvas, heart);
        Draw.Outline(canvas, heart, Art.Outline, Palette.Ink);
        Draw.Gradient(canvas, heart, Colour.Hex("#FFF1F5"), Colour.Hex("#FFD9E5"));
    });

    /// <summary>The rose inside of the heart; drawn filled from the bottom up.</summary>
    public static Sprite HeartFill(float size) => HeartLayer("fill", size, (canvas, heart) =>
        Draw.Gradient(canvas, heart, Palette.Rose.Top, Palette.Rose.Bottom));

    /// <summary>The gloss and glint over the heart, drawn last.</summary>
    public static Sprite HeartShine(float size) => HeartLayer("shine", size, (canvas, heart) =>
    {
        var b = heart.Bounds;
        // The gloss fades to nothing at the middle, so no edge shows across the heart where it
        // ends.
        Draw.Gloss(canvas, heart, 0.4f, 0.0f);
        using var glint = Draw.Path(p => p.AddArc(new SKRect(b.Left + b.Width * 0.1f, b.Top + b.Height * 0.1f, b.Left + b.Width * 0.5f, b.Top + b.Height * 0.6f), 200, 55));
        using var paint = Draw.Paint(Colour.White, 0.9f);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = b.Width * 0.06f;
        paint.StrokeCap = SKStrokeCap.Round;
        canvas.DrawPath(glint, paint);
    });

    static Sprite HeartLayer(string layer, float size, Action<SKCanvas, SKPath> paint)
    {
        // At size 240 the pad is 38.4 and the side 317. The heart's box starts at 26.9 and ends at
        // 247.7, leaving about 69 below it for the shadow. Widgets.HeartGauge works out its fill
        // range from the same 0.7 and 0.92, so change them in both places or the rose will no
        // longer match the value shown.
        var pad = size * HeartPad;
        var side = (int)MathF.Ceiling(size + pad * 2);
        return ArtCache.Sprite($"heart {layer} {size}", side, side, canvas =>
        {
            using var heart = Draw.Heart(pad, pad * 0.7f, size, size * 0.92f);
            paint(canvas, heart);
        });
    }

    /// <summary>The track of a toggle: mint when on, grey when off.</summary>
    public static Plate ToggleTrack(bool on, float height = 104) =>
        ArtCache.Plate($"toggle {on} {height}", height + 4, height, Border.All(Art.ThinOutline + 2), new Border(height / 2, height / 2 - 1, height / 2, height / 2 - 1),
            (canvas, body) =>
            {
                var swatch = on ? Palette.Mint : Palette.Grey;
                using var path = Draw.RoundRect(body.Left, body.Top, body.Width, body.Height, height / 2);
                Draw.Outline(canvas, path, Art.ThinOutline, Palette.Ink);
                // The swatch is turned over, with its Bottom colour at the top, the reverse of the
                // knob's face.
                Draw.Gradient(canvas, path, swatch.Bottom, swatch.Top);
                using var shade = Draw.RoundRect(body.Left, body.Top, body.Width, height * 0.35f, height * 0.17f);
                Draw.Fill(canvas, shade, Palette.Ink, 0.08f);
            });

    /// <summary>The round knob of a toggle, carrying a heart: rose when on, grey when off.</summary>
    public static Sprite ToggleKnob(bool on, float size = 116) =>
        ArtCache.Sprite($"knob {on} {size}", (int)(size + 24), (int)(size + 24), canvas =>
        {
            // At 116 the sprite is 140 wide with its centre at 70. The disc is smaller by the
            // outline, so disc and outline together have radius 58; the lip, 6 lower, ends at 134.
            var c = (size + 24) / 2;
            using var disc = Draw.Path(b =>
            {
                b.AddCircle(c, c, size / 2 - Art.ThinOutline);
            });
            // The lip is painted complete before the disc, whose outline and face then cover its
            // upper part.
            using var lip = Draw.Offset(disc, 0, 6);
            Draw.Outline(canvas, lip, Art.ThinOutline, Palette.Ink);
            Draw.Fill(canvas, lip, Palette.Paper.Lip);
            Draw.Outline(canvas, disc, Art.ThinOutline, Palette.Ink);
            Draw.Gradient(canvas, disc, Palette.Paper.Top, Palette.Paper.Bottom);
            var h = size * 0.42f;
            // The heart is 0.92 h tall, so starting 0.46 h above the centre puts its box exactly
            // in the middle.
            using var heart = Draw.Heart(c - h / 2, c - h * 0.46f, h, h * 0.92f);
            Draw.Fill(canvas, heart, on ? Palette.Rose.Bottom : Palette.Grey.Lip);
        });

    /// <summary>The red notification dot with a white ring.</summary>
    public static Sprite Badge(float size = 60) =>
        ArtCache.Sprite($"badge {size}", (int)(size + 8), (int)(size + 8), canvas =>
        {
            var c = (size + 8) / 2;
            using var disc = Draw.Path(b =>
            {
                b.AddCircle(c, c, size / 2 - 6);
            });
            // The wider white ring must come first, as the red one is painted over it. At 60 the
            // disc has radius 24, red reaches 26 and white 31, leaving a white ring 5 wide inside
            // the 68 sprite.
            Draw.Outline(canvas, disc, 7, Colour.White);
            Draw.Outline(canvas, disc, 2, Palette.Red.Lip);
            Draw.Gradient(canvas, disc, Palette.Red.Top, Palette.Red.Bottom);
            using var shine = Draw.Path(b =>
            {
                b.AddOval(new SKRect(c - size * 0.2f, c - size * 0.26f, c + size * 0.05f, c - size * 0.1f));
            });
            Draw.Fill(canvas, shine, Colour.White, 0.55f);
        });

    /// <summary>A gold coin that carries a heart.</summary>
    public static Sprite Coin(float size = 116) =>
        ArtCache.Sprite($"coin {size}", (int)(size + 20), (int)(size + 20), canvas =>
        {
            // The sprite is 20 larger than the coin, a number Icons.Get subtracts beforehand to
            // land on its own sprite size.
            var c = (size + 20) / 2;
            var r = size / 2 - Art.ThinOutline;
            using var disc = Draw.Path(b =>
            {
                b.AddCircle(c, c, r);
            });
            using var lip = Draw.Offset(disc, 0, size * 0.05f);
            Draw.Outline(canvas, lip, Art.ThinOutline, Palette.Ink);
            Draw.Fill(canvas, lip, Palette.Gold.Lip);
            Draw.Outline(canvas, disc, Art.ThinOutline, Palette.Ink);
            Draw.Gradient(canvas, disc, Palette.Gold.Top, Palette.Gold.Bottom);
            using var ring = Draw.Path(b =>
            {
                b.AddCircle(c, c, r * 0.72f);
            });
            Draw.Fill(canvas, ring, Palette.Gold.Lip, 0.55f);
            using var inner = Draw.Path(b =>
            {
                // The inner disc sits 0.04 r low inside the darker ring, which leaves 0.10 r of
                // the ring showing at the top and 0.02 r at the bottom, so the middle looks
                // pressed in.
                b.AddCircle(c, c + r * 0.04f, r * 0.66f);
            });
            Draw.Gradient(canvas, inner, Colour.Hex("#FFC533"), Colour.Hex("#FFD560"));
            var h = r * 0.85f;
            using var heart = Draw.Heart(c - h / 2, c - h * 0.42f, h, h * 0.9f);
            Draw.Fill(canvas, heart, Colour.Hex("#FFF3B8"));
            using var glint = Draw.Path(b =>
            {
                // The arc runs from 200 to 250 degrees, the upper left, at 0.8 r, between the
                // ring's edge at 0.72 r and the coin's rim.
                b.AddArc(new SKRect(c - r * 0.8f, c - r * 0.8f, c + r * 0.8f, c + r * 0.8f), 200, 50);
            });
            using var paint = Draw.Paint(Colour.White, 0.8f);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = size * 0.06f;
            paint.StrokeCap = SKStrokeCap.Round;
            canvas.DrawPath(glint, paint);
        });
}
