/*
 * Paints the kit's icons as sprites on a 100 by 100 grid with a margin around it. Get passes
 * ArtCache a callback that shifts the canvas by the margin and calls Paint, which has a case per
 * icon; the coin is taken from GaugeArt instead. Most cases build a silhouette, give it to Plump
 * for the outline, drop and face, then paint details on top. Paths are owned by the method that
 * makes them, so each is disposed in its case, while the helpers return new paths to their caller.
 */
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using SkiaSharp;

namespace Nuzzleby.Content.Screens.Kit;

/// <summary>
/// A new member needs a case in Paint, which has no default and would leave the sprite empty. The
/// name is also part of the cache key. Coin has no case because Get handles it.
/// </summary>
public enum Icon
{
    Settings,
    Home,
    Close,
    Yearbook,
    Lock,
    Tick,
    Ad,
    Sound,
    Vibration,
    Retry,
    Heart,
    Coin,
    Hand,
}

/// <summary>
/// Plump, rounded icons drawn in a 100 box: white, with an ink outline of 7 repeated 5 lower. The sprite has
/// <see cref="Margin"/> to spare on every side for the outline.
/// </summary>
public static class Icons
{
    public const float Box = 100, Margin = 14;

    /// <summary>
    /// The lower outline reaches Edge + Drop = 12 beyond the shape, which must stay within Margin
    /// for a shape that fills the box.
    /// </summary>
    const float Edge = 7, Drop = 5;

    /// <summary>The sprite's size for an icon of the given box.</summary>
    public static float SpriteSize(float box) => box * (Box + Margin * 2) / Box;

    /// <summary>
    /// GaugeArt.Coin adds 20 to the size it is given, so asking for 108 yields the same 128 sprite
    /// as the other icons.
    /// </summary>
    public static Sprite Get(Icon icon) => icon == Icon.Coin
        ? GaugeArt.Coin(Box + Margin * 2 - 20)
        : ArtCache.Sprite($"icon {icon}", (int)(Box + Margin * 2), (int)(Box + Margin * 2), canvas =>
        {
            // After this shift Paint can use coordinates of 0 to 100, and outlines that go below 0
            // still land on the sprite.
            canvas.Translate(Margin, Margin);
            Paint(canvas, icon);
        });

    static void Paint(SKCanvas canvas, Icon icon)
    {
        switch (icon)
        {
            case Icon.Settings:
                {
                    using var gear = Gear();
                    Plump(canvas, gear, Colour.White);
                    break;
                }
            case Icon.Home:
                {
                    using var house = Draw.Path(b =>
                    {
                        b.MoveTo(50, 12);
                        b.LineTo(90, 48);
                        b.LineTo(80, 48);
                        b.LineTo(80, 86);
                        b.LineTo(20, 86);
                        b.LineTo(20, 48);
                        b.LineTo(10, 48);
                        b.Close();
                    });
                    // Corners are rounded before Plump, so that outline, drop and face share the
                    // same shape.
                    using var round = Rounded(house, 6);
                    Plump(canvas, round, Colour.White);
                    // The door ends at 86, level with the foot of the walls.
                    using var door = Draw.RoundRect(41, 60, 18, 26, 6);
                    Draw.Fill(canvas, door, Palette.Ink);
                    break;
                }
            case Icon.Close:
                {
                    using var a = Bar(50, 50, 92, 26, 45);
                    using var b = Bar(50, 50, 92, 26, -45);
                    // The bars are joined first because outlining them one by one would draw ink
                    // across the middle of the cross.
                    using var x = a.Op(b, SKPathOp.Union);
                    Plump(canvas, x, Colour.White);
                    break;
                }
            case Icon.Yearbook:
                {
                    using var pages = Draw.RoundRect(18, 16, 64, 76, 10);
                    Plump(canvas, pages, Colour.White);
                    // The cover ends at 82 and the pages at 92, so a strip of pages shows beneath
                    // it. It has no drop of its own, which would darken that strip.
                    using var cover = Draw.RoundRect(18, 8, 64, 74, 10);
                    Draw.Outline(canvas, cover, Edge, Palette.Ink);
                    Draw.Gradient(canvas, cover, Palette.Rose.Top, Palette.Rose.Bottom);
                    using var spine = Draw.RoundRect(18, 8, 12, 74, 6);
                    Draw.Fill(canvas, spine, Palette.Rose.Lip, 0.7f);
                    using var heart = Draw.Heart(36, 28, 36, 32);
                    Draw.Outline(canvas, heart, 3, Palette.Ink);
                    Draw.Fill(canvas, heart, Colour.White);
                    // The ribbon starts at 84, just below the cover, and its notch at (68, 95)
                    // gives it a forked end. It comes last so that it hangs over the pages.
                    using var mark = Draw.Path(b =>
                    {
                        b.MoveTo(62, 84);
                        b.LineTo(74, 84);
                        b.LineTo(74, 100);
                        b.LineTo(68, 95);
                        b.LineTo(62, 100);
                        b.Close();
                    });
                    Draw.Outline(canvas, mark, 3, Palette.Ink);
                    Draw.Fill(canvas, mark, Palette.Gold.Bottom);
                    break;
                }
            case Icon.Lock:
                {
                    using var shackle = Draw.Path(b =>
                    {
                        b.AddArc(new SKRect(28, 10, 72, 58), 180, 180);
                    });
                    // The open arc is turned into a solid band first: Outline fills as well as
                    // strokes, and would fill the space under a bare arc.
                    using var stroke = Stroked(shackle, 11);
                    Draw.Outline(canvas, stroke, Edge, Palette.Ink);
                    Draw.Fill(canvas, stroke, Colour.White);
                    // The body comes after the shackle to hide its ends, which reach down to 39.5
                    // with their round caps while the body's outline begins at 35.
                    using var body = Draw.RoundRect(16, 42, 68, 50, 14);
                    Plump(canvas, body, Palette.Gold.Bottom);
                    Draw.Gloss(canvas, body, 0.5f, 0.1f);
                    using var hole = Draw.RoundRect(45, 56, 10, 20, 5);
                    Draw.Fill(canvas, hole, Palette.Ink);
                    break;
                }
            case Icon.Tick:
                {
                    using var disc = Draw.Path(b =>
                    {
                        b.AddCircle(50, 50, 44);
                    });
                    Plump(canvas, disc, Palette.Mint.Bottom);
                    Draw.Gloss(canvas, disc, 0.4f, 0.05f);
                    using var tick = Draw.Path(b =>
                    {
                        b.MoveTo(28, 52);
                        b.LineTo(44, 67);
                        b.LineTo(73, 35);
                    });
                    using var stroke = Stroked(tick, 13);
                    // The mark lies within the disc, so it takes a thinner outline of 5 and no
                    // drop.
                    Draw.Outline(canvas, stroke, 5, Palette.Ink);
                    Draw.Fill(canvas, stroke, Colour.White);
                    break;
                }
            case Icon.Ad:
                {
                    using var frame = Draw.RoundRect(8, 20, 84, 62, 14);
                    Plump(canvas, frame, Colour.White);
                    using var screen = Draw.RoundRect(24, 26, 52, 50, 6);
                    Draw.Fill(canvas, screen, Colour.Hex("#E6DCFF"));
                    using var holes = Draw.Paint(Palette.Violet.Bottom);
                    // Four holes a side, 12.5 apart, run from 27 to 71.5, inside the frame's 20 to
                    // 82. The two columns mirror each other around 50.
                    for (var i = 0; i < 4; i++)
                    {
                        canvas.DrawRoundRect(12.5f, 27 + i * 12.5f, 7, 7, 2, 2, holes);
                        canvas.DrawRoundRect(80.5f, 27 + i * 12.5f, 7, 7, 2, 2, holes);
                    }
                    using var play = Draw.Path(b =>
                    {
                        b.MoveTo(41, 37);
                        b.LineTo(63, 51);
                        b.LineTo(41, 65);
                        b.Close();
                    });
                    using var round = Rounded(play, 3);
                    Draw.Fill(canvas, round, Palette.Violet.Bottom);
                    break;
                }
            case Icon.Sound:
                {
                    using var speaker = Draw.Path(b =>
                    {
                        b.MoveTo(12, 38);
                        b.LineTo(30, 38);
                        b.LineTo(54, 16);
                        b.LineTo(54, 84);
                        b.LineTo(30, 62);
                        b.LineTo(12, 62);
                        b.Close();
                    });
                    using var round = Rounded(speaker, 5);
                    Plump(canvas, round, Colour.White);
                    using var cone = Draw.RoundRect(12, 38, 18, 24, 4);
                    Draw.Fill(canvas, cone, Palette.Sky.Bottom);
                    foreach (var r in new[] { 14f, 28f })
                    {
                        using var wave = Draw.Path(b =>
                        {
                            // Both waves are centred on (60, 50) and open to the right, from 40
                            // degrees above level to 40 below. The larger reaches 91 with half its
                            // stroke.
                            b.AddArc(new SKRect(60 - r, 50 - r, 60 + r, 50 + r), -40, 80);
                        });
                        using var stroke = Stroked(wave, 6);
                        Draw.Fill(canvas, stroke, Palette.Ink);
                    }
                    break;
                }
            case Icon.Vibration:
                {
                    using var phone = Draw.RoundRect(32, 12, 36, 76, 9);
                    Plump(canvas, phone, Colour.White);
                    using var screen = Draw.RoundRect(38, 20, 24, 52, 4);
                    Draw.Gradient(canvas, screen, Palette.Sky.Top, Palette.Sky.Bottom);
                    foreach (var side in new[] { -1, 1 })
                    {
                        // The side is -1 or 1 and flips the zigzag, so the lines at 16 and 84
                        // mirror each other around the phone.
                        var x = 50 + side * 34;
                        using var wiggle = Draw.Path(b =>
                        {
                            b.MoveTo(x, 30);
                            b.LineTo(x - side * 6, 42);
                            b.LineTo(x + side * 2, 56);
                            b.LineTo(x - side * 4, 68);
                        });
                        using var stroke = Stroked(wiggle, 5);
                        Draw.Fill(canvas, stroke, Palette.Ink);
                    }
                    break;
                }
            case Icon.Retry:
                {
                    using var arc = Draw.Path(b =>
                    {
                        // The arc starts at the upper right, at about (66, 22), and sweeps 290
                        // degrees clockwise, leaving a gap of 70 at the top. The arrowhead covers
                        // that start, with its tip to the right at (92, 24).
                        b.AddArc(new SKRect(18, 18, 82, 82), -60, 290);
                    });
                    using var stroke = Stroked(arc, 18);
                    using var head = Draw.Path(b =>
                    {
                        b.MoveTo(58, 4);
                        b.LineTo(92, 24);
                        b.LineTo(60, 44);
                        b.Close();
                    });
                    using var headRound = Rounded(head, 4);
                    using var arrow = stroke.Op(headRound, SKPathOp.Union);
                    Plump(canvas, arrow, Colour.White);
                    break;
                }
            case Icon.Heart:
                {
                    using var heart = Draw.Heart(6, 10, 88, 82);
                    Plump(canvas, heart, Palette.Rose.Bottom);
                    Draw.Gloss(canvas, heart, 0.45f, 0.05f);
                    break;
                }
            case Icon.Hand:
                {
                    // A gloved hand pointing up with its index finger, a rose cuff at the wrist.
                    var hand = Draw.RoundRect(30, 2, 19, 56, 9.5f);
                    // Palm, three folded fingers and the slanted thumb are merged one at a time
                    // into the index finger, so that Plump draws a single outline around the whole
                    // hand.
                    foreach (var part in (SKPath[])[Draw.RoundRect(28, 40, 56, 44, 17), Draw.RoundRect(46, 33, 17, 30, 8.5f),
                        Draw.RoundRect(61, 37, 16, 28, 8), Draw.RoundRect(74, 44, 13, 24, 6.5f), Bar(24, 60, 32, 17, -55)])
                    {
                        using (part)
                        using (var merged = hand.Op(part, SKPathOp.Union))
                        {
                            // The old path can go once Op has read it. The result is copied
                            // because merged is disposed at the end of this block, while hand must
                            // last into the next round.
                            hand.Dispose();
                            hand = new SKPath(merged);
                        }
                    }
                    Plump(canvas, hand, Colour.White);
                    hand.Dispose();
                    // The creases between the fingers step down to the right with the knuckles:
                    // they start at 46, 49 and 51.6, each 12 long.
                    foreach (var x in (float[])[47, 62, 75])
                        Draw.Line(canvas, x, 46 + (x - 47) * 0.2f, x, 58 + (x - 47) * 0.2f, Palette.Ink, 4);
                    // Painted last so that it covers the lower edge of the palm, which ends at 84.
                    using var cuff = Draw.RoundRect(32, 80, 50, 17, 6);
                    Plump(canvas, cuff, Palette.Rose.Bottom);
                    break;
                }
        }
    }

    /// <summary>The house style of an icon: the outline, the same outline 5 lower, then the face.</summary>
    static void Plump(SKCanvas canvas, SKPath shape, Colour fill)
    {
        // Both outlines come before the face, as each also fills its shape with ink. What remains
        // of the lower one is a thicker edge underneath.
        using var low = Draw.Offset(shape, 0, Drop);
        Draw.Outline(canvas, low, Edge, Palette.Ink);
        Draw.Outline(canvas, shape, Edge, Palette.Ink);
        Draw.Fill(canvas, shape, fill);
    }

    static SKPath Gear()
    {
        var gear = Draw.Path(b =>
        {
            b.AddCircle(50, 50, 31);
        });
        for (var i = 0; i < 8; i++)
        {
            // Each tooth is 26 long and pushed out by 36, so it spans 23 to 49 from the centre:
            // rooted 8 deep in the disc of radius 31 and just inside the box. Eight of them stand
            // 45 degrees apart.
            using var tooth = Bar(50, 50, 26, 22, i * 45, 36);
            using var merged = gear.Op(tooth, SKPathOp.Union);
            gear.Dispose();
            gear = new SKPath(merged);
        }
        using var hole = Draw.Path(b =>
        {
            b.AddCircle(50, 50, 13);
        });
        // Cutting the hole out of the path, not painting it, lets Plump's outline follow its rim;
        // the outline takes 7 of the radius of 13.
        using var ring = gear.Op(hole, SKPathOp.Difference);
        gear.Dispose();
        return new SKPath(ring);
    }

    /// <summary>A rounded bar centred at (cx, cy), turned by degrees; pushed out along its length by <paramref name="reach"/>.</summary>
    static SKPath Bar(float cx, float cy, float length, float thickness, float degrees, float reach = 0)
    {
        var path = Draw.Path(b =>
        {
            b.AddRoundRect(new SKRect(-length / 2, -thickness / 2, length / 2, thickness / 2), thickness * 0.35f, thickness * 0.35f);
        });
        // The bar is built around the origin and the steps apply in the order written: push out,
        // turn, then move into place. Turning first would push each gear tooth to the right
        // instead of outward.
        path.Transform(SKMatrix.CreateTranslation(reach, 0).PostConcat(SKMatrix.CreateRotationDegrees(degrees)).PostConcat(SKMatrix.CreateTranslation(cx, cy)));
        return path;
    }

    static SKPath Stroked(SKPath line, float width)
    {
        // Asks Skia for the area the stroke would cover and returns it as a closed shape, which
        // can then be outlined, filled or merged like the others. Round caps extend it by half the
        // width past each end.
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var filled = new SKPathBuilder();
        paint.GetFillPath(line, filled);
        return filled.Detach();
    }

    static SKPath Rounded(SKPath path, float radius) => Draw.Rounded(path, radius);
}
