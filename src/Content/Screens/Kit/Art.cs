using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using SkiaSharp;

namespace Nuzzleby.Content.Screens.Kit;

/// <summary>The plates of the screens: buttons, pills, cards, popups, ribbons, bars, toggles. Each is painted once.</summary>
public static class Art
{
    /// <summary>Room around a body for its outline and its shadow, which falls 18 down and blurs over about 42.</summary>
    public static readonly Border Shadowed = new(44, 66, 44, 30);

    public const float Outline = 8, ThinOutline = 6;

    public const float Large = 196, Medium = 160, Small = 116;

    /// <summary>The lip under a button: 20, or 14 on small ones.</summary>
    public static float LipOf(float height) => height >= Medium ? 20 : 14;

    /// <summary>A glossy button of the given height (lip included), any width: corners are 36% of the height.</summary>
    public static Plate Button(Swatch swatch, float height)
    {
        var radius = height * 0.36f;
        var side = MathF.Ceiling(MathF.Max(radius, height * 0.46f));
        var half = MathF.Floor(height / 2) - 1;
        return ArtCache.Plate($"button {swatch.Name} {height}", side * 2 + 4, height, Shadowed, new Border(side, half, side, half),
            (canvas, body) => Glossy(canvas, body, radius, LipOf(height), Outline, swatch, gloss: true, glint: true));
    }

    /// <summary>A paper pill, fully round, with a lip of 10 and no gloss.</summary>
    public static Plate Pill(float height = 96, Swatch? swatch = null, bool shadow = true)
    {
        var s = swatch ?? Palette.Paper;
        var side = MathF.Ceiling(height / 2);
        var overhang = shadow ? Shadowed : Border.All(ThinOutline + 2);
        return ArtCache.Plate($"pill {s.Name} {height} {shadow}", side * 2 + 4, height, overhang, new Border(side, side - 1, side, side - 1),
            (canvas, body) => Glossy(canvas, body, height / 2, 10, ThinOutline, s, gloss: false, glint: false, shadow));
    }

    /// <summary>A dark tag such as "Lv 3": ink, round, no outline.</summary>
    public static Plate Tag(float height) =>
        ArtCache.Plate($"tag {height}", height + 4, height, default, new Border(height / 2, height / 2 - 1, height / 2, height / 2 - 1),
            (canvas, body) =>
            {
                using var path = Draw.RoundRect(body.Left, body.Top, body.Width, body.Height, height / 2);
                Draw.Fill(canvas, path, Palette.Ink);
            });

    /// <summary>The flat translucent white pill of a quiet button; tint its alpha to suit the backdrop.</summary>
    public static Plate Quiet(float height = 100) =>
        ArtCache.Plate($"quiet {height}", height + 4, height, default, new Border(height / 2, height / 2 - 1, height / 2, height / 2 - 1),
            (canvas, body) =>
            {
                using var path = Draw.RoundRect(body.Left, body.Top, body.Width, body.Height, height / 2);
                Draw.Fill(canvas, path, Colour.White);
            });

    /// <summary>A card of paper (or gold when selected, grey when locked): radius 52, lip 14.</summary>
    public static Plate Card(Swatch swatch, float width, float height, float radius = 52, float lip = 14, bool shadow = true, bool gloss = false) =>
        ArtCache.Plate($"card {swatch.Name} {width}x{height} r{radius} l{lip} {shadow} {gloss}", width, height, shadow ? Shadowed : Border.All(ThinOutline + 2),
            Border.All(radius + 2), (canvas, body) => Glossy(canvas, body, radius, lip, ThinOutline, swatch, gloss, glint: gloss, shadow));

    /// <summary>A soft pink inset row, as the options list its switches on; no outline.</summary>
    public static Plate Inset(float width, float height, float radius = 36) =>
        ArtCache.Plate($"inset {width}x{height}", width, height, default, Border.All(radius + 1), (canvas, body) =>
        {
            using var path = Draw.RoundRect(body.Left, body.Top, body.Width, body.Height, radius);
            Draw.Fill(canvas, path, Palette.Inset);
        });

    /// <summary>
    /// Shadow, an outline around face and lip, the lip, the gradient face, its gloss and its glint: the layers of every
    /// glossy body, back to front.
    /// </summary>
    internal static void Glossy(SKCanvas canvas, SKRect body, float radius, float lip, float outline, Swatch swatch,
        bool gloss, bool glint, bool shadow = true)
    {
        using var face = Draw.RoundRect(body.Left, body.Top, body.Width, body.Height - lip, radius);
        using var under = Draw.RoundRect(body.Left, body.Top + lip, body.Width, body.Height - lip, radius);
        using var whole = face.Op(under, SKPathOp.Union);
        if (shadow) Draw.Shadow(canvas, whole);
        Draw.Outline(canvas, whole, outline, Palette.Ink);
        Draw.Fill(canvas, under, swatch.Lip);
        Draw.Gradient(canvas, face, swatch.Top, swatch.Bottom);
        if (gloss) Draw.Gloss(canvas, face);
        if (glint) Draw.Glint(canvas, face.Bounds, radius);
    }
}
