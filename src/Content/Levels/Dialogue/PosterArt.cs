/*
 * Paints film pictures with Skia and hangs them on poster props as flat cards. Dress is the way
 * in: it asks Face for the title's material, and Face either returns the stored one or has Paint
 * draw a new texture. Paint picks a scene by title key, lays a full gradient first and then stacks
 * shapes over it, so the order of calls decides what covers what. Shape coordinates are canvas
 * pixels from the top left, with y growing downwards. The card mesh and the materials are static
 * and shared between posters.
 */
using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using SkiaSharp;

namespace Nuzzleby.Content.Levels.Dialogue;

/// <summary>
/// The faces of the movie posters: a picture for each film, without words, so they read the same in every language
/// (the title is on the tag below). Each is painted once and kept.
/// </summary>
static class PosterArt
{
    /// <summary>
    /// Keep these in proportion to FaceSize: 340 / 400 and 0.68 / 0.8 are both 0.85, so circles
    /// stay round on the card.
    /// </summary>
    const int Width = 340, Height = 400;

    /// <summary>Where the picture sits on the poster prop: over its coloured panel, a hair in front of it.</summary>
    static readonly Vector3 FaceAt = new(0, 0.1f, -0.04f);
    static readonly Vector2 FaceSize = new(0.68f, 0.8f);

    /// <summary>
    /// Keyed by title key. Entries are not removed, so a material handed out here stays shared by
    /// later posters of that film.
    /// </summary>
    static readonly Dictionary<string, Material> Faces = [];
    /// <summary>
    /// Static fields initialise in textual order, so this must stay below FaceSize; above it, the
    /// card would be built with a zero size.
    /// </summary>
    static readonly Mesh Card = WorldText.Card(FaceSize);

    /// <summary>Puts the picture of the film named by <paramref name="title"/> on a poster.</summary>
    public static void Dress(Node poster, string title)
    {
        // The face is a child of the poster and takes on its position and scale. A second call
        // would add a second face, so dress a poster once.
        var face = poster.AddChild("Face");
        face.LocalPosition = FaceAt;
        face.AddComponent(new MeshRenderer { Mesh = Card, Material = Face(title) });
    }

    static Material Face(string title)
    {
        if (Faces.TryGetValue(title, out var known)) return known;
        var texture = Texture.Paint($"poster {title}", Width, Height, canvas => Paint(canvas, title));
        var material = new Material { Name = $"poster {title}", Texture = texture, Unlit = true, CastShadows = false };
        // Stored last, so an exception while building leaves no entry and the next request tries
        // again.
        Faces[title] = material;
        return material;
    }

    static void Paint(SKCanvas canvas, string title)
    {
        // An unknown key falls through to the film reel, so a new film still gets a picture before
        // it has a case here.
        switch (title)
        {
            case "poster_love_paris":
                Sky(canvas, "#FF9EC0", "#FF5C8F");
                Tower(canvas, "#7A2A5C");
                // The heart's tip lands at y = 75 + 0.92 * 150 = 213, just over the tower's top at
                // 210, so the two shapes touch.
                Heart(canvas, 170, 150, 150, "#FFFFFF");
                break;
            case "poster_midnight_kiss":
                Sky(canvas, "#3B2A78", "#9A4FB8");
                Stars(canvas, 7);
                Moon(canvas, 250, 90, 44);
                Heart(canvas, 170, 240, 170, "#FF5C8F");
                break;
            case "poster_zombie_dentist":
                Sky(canvas, "#9FE08A", "#3F8E5A");
                Tooth(canvas, 170, 200);
                break;
            case "poster_tax_audit":
                Sky(canvas, "#E9E2D0", "#B9AE96");
                Papers(canvas);
                break;
            case "poster_space_sharks":
                Sky(canvas, "#1C1E4A", "#3E5DA8");
                Stars(canvas, 12);
                Fin(canvas);
                break;
            case "poster_spreadsheet":
                Sky(canvas, "#DDE8E0", "#A7BFB0");
                Grid(canvas);
                break;
            default:
                Sky(canvas, "#C7B8F0", "#8D74D6");
                Reel(canvas);
                break;
        }
    }

    /// <summary>
    /// Parse throws on a malformed colour string, so a typo shows up when that poster is painted.
    /// </summary>
    static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// Covers the whole canvas, so it has to run before the other shapes of a scene.
    /// </summary>
    static void Sky(SKCanvas canvas, string top, string bottom)
    {
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height), [Hex(top), Hex(bottom)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, Width, Height, paint);
    }

    /// <summary>
    /// The caller owns the returned paint and disposes it. It starts in fill style; some callers
    /// switch it to stroke afterwards.
    /// </summary>
    static SKPaint Fill(string hex) => new() { IsAntialias = true, Color = Hex(hex) };

    /// <summary>
    /// Takes the centre and the side of a square box; the points are fractions of that side,
    /// mirrored about the middle (0.12 against 0.88). The notch between the lobes is at 0.24 of the
    /// height and the tip at 0.92.
    /// </summary>
    static void Heart(SKCanvas canvas, float x, float y, float size, string colour)
    {
        using var builder = new SKPathBuilder();
        var s = size;
        var (ox, oy) = (x - s / 2, y - s / 2);
        builder.MoveTo(ox + s / 2, oy + s * 0.92f);
        builder.CubicTo(ox + s * 0.12f, oy + s * 0.64f, ox, oy + s * 0.42f, ox + s * 0.02f, oy + s * 0.3f);
        builder.CubicTo(ox + s * 0.05f, oy + s * 0.1f, ox + s * 0.36f, oy + s * 0.02f, ox + s / 2, oy + s * 0.24f);
        builder.CubicTo(ox + s * 0.64f, oy + s * 0.02f, ox + s * 0.95f, oy + s * 0.1f, ox + s * 0.98f, oy + s * 0.3f);
        builder.CubicTo(ox + s, oy + s * 0.42f, ox + s * 0.88f, oy + s * 0.64f, ox + s / 2, oy + s * 0.92f);
        builder.Close();
        using var path = builder.Detach();
        using var paint = Fill(colour);
        canvas.DrawPath(path, paint);
    }

    static void Tower(SKCanvas canvas, string colour)
    {
        using var builder = new SKPathBuilder();
        // One outline makes both legs: down the left side, up to the arch at y = 350, down again
        // and back up the right. The crossbar at y = 300 is 60 wide where the legs span about 47,
        // so it sticks out a little on both sides.
        builder.MoveTo(170, 210);
        builder.LineTo(120, Height);
        builder.LineTo(148, Height);
        builder.LineTo(170, 350);
        builder.LineTo(192, Height);
        builder.LineTo(220, Height);
        builder.Close();
        using var path = builder.Detach();
        using var paint = Fill(colour);
        canvas.DrawPath(path, paint);
        canvas.DrawRect(140, 300, 60, 10, paint);
    }

    static void Stars(SKCanvas canvas, int count)
    {
        using var paint = Fill("#FFF3C4");
        // The remainders scatter the stars the same way on every run and keep them in x 30 to 319
        // and y 24 to 193, the upper half. Star 3 gets x = 30 + 291 % 290 = 31, y = 24 + 183 % 170
        // = 37 and radius 3.
        for (var i = 0; i < count; i++)
            canvas.DrawCircle(30 + (i * 97) % 290, 24 + (i * 61) % 170, 3 + i % 3, paint);
    }

    static void Moon(SKCanvas canvas, float x, float y, float radius)
    {
        using var light = Fill("#FFE9A3");
        canvas.DrawCircle(x, y, radius, light);
        // The crescent is a light disc partly covered by a second, opaque one. Its colour is close
        // to the midnight sky at that height, so moving the moon or changing that gradient would
        // make the cover visible.
        using var shade = Fill("#4A3586");
        canvas.DrawCircle(x + radius * 0.45f, y - radius * 0.2f, radius * 0.85f, shade);
    }

    static void Tooth(SKCanvas canvas, float x, float y)
    {
        using var builder = new SKPathBuilder();
        // The outline mirrors about x: over the crown with its dip at y - 100, down the right
        // root, across the gap at y + 60 and back up the left.
        builder.MoveTo(x - 90, y - 60);
        builder.CubicTo(x - 90, y - 140, x - 20, y - 120, x, y - 100);
        builder.CubicTo(x + 20, y - 120, x + 90, y - 140, x + 90, y - 60);
        builder.CubicTo(x + 90, y, x + 60, y + 40, x + 50, y + 120);
        builder.CubicTo(x + 40, y + 150, x + 15, y + 140, x + 10, y + 60);
        builder.LineTo(x - 10, y + 60);
        builder.CubicTo(x - 15, y + 140, x - 40, y + 150, x - 50, y + 120);
        builder.CubicTo(x - 60, y + 40, x - 90, y, x - 90, y - 60);
        builder.Close();
        using var path = builder.Detach();
        using var paint = Fill("#F4F7E8");
        canvas.DrawPath(path, paint);
        // The zombie's eyes and stitches.
        using var ink = Fill("#2E4A38");
        canvas.DrawCircle(x - 32, y - 40, 13, ink);
        canvas.DrawCircle(x + 32, y - 40, 9, ink);
        // The eyes are drawn before this switch to stroke; after it they would come out as rings.
        ink.Style = SKPaintStyle.Stroke;
        ink.StrokeWidth = 6;
        ink.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(x - 40, y + 5, x + 40, y + 5, ink);
        // Four stitches, at -30, -10, 10 and 30, each centred on the mouth line at y + 5.
        for (var i = -30; i <= 30; i += 20) canvas.DrawLine(x + i, y - 7, x + i, y + 17, ink);
    }

    static void Papers(SKCanvas canvas)
    {
        using var sheet = Fill("#FFFFFF");
        using var line = Fill("#9A8F78");
        for (var i = 0; i < 3; i++)
        {
            canvas.Save();
            // Turns the sheets by -8, 0 and 8 degrees about one point. Save and Restore stop the
            // turns from adding up and leave the text lines and stamp unrotated.
            canvas.RotateDegrees(-8 + i * 8, 170, 220);
            canvas.DrawRoundRect(90, 110 - i * 12, 160, 210, 8, 8, sheet);
            canvas.Restore();
        }
        for (var row = 0; row < 6; row++) canvas.DrawRect(112, 110 + row * 28, row % 2 == 0 ? 116 : 80, 8, line);
        using var stamp = Fill("#E0524A");
        stamp.Style = SKPaintStyle.Stroke;
        stamp.StrokeWidth = 10;
        canvas.DrawCircle(240, 300, 46, stamp);
        // The slash runs about 40 from the stamp's centre each way, ending just inside the ring's
        // inner edge at 41.
        canvas.DrawLine(212, 328, 268, 272, stamp);
    }

    static void Fin(SKCanvas canvas)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(80, 330);
        builder.CubicTo(130, 290, 170, 200, 230, 130);
        builder.CubicTo(230, 210, 250, 280, 290, 330);
        builder.Close();
        using var path = builder.Detach();
        using var paint = Fill("#8FA6C8");
        canvas.DrawPath(path, paint);
        using var planet = Fill("#F2A45A");
        canvas.DrawCircle(90, 110, 38, planet);
        using var wave = Fill("#5FD0E8");
        // The water starts at y = 330, exactly where the fin's base ends; move both together.
        canvas.DrawRect(0, 330, Width, Height - 330, wave);
    }

    static void Grid(SKCanvas canvas)
    {
        using var cell = Fill("#FFFFFF");
        using var head = Fill("#6FAF86");
        // Steps of 66 and 42 leave gaps of 6 around cells of 60 by 36, filling x 40 to 298 and y
        // 60 to 348. Row 0 takes the heading colour.
        for (var row = 0; row < 7; row++)
            for (var column = 0; column < 4; column++)
                canvas.DrawRect(40 + column * 66, 60 + row * 42, 60, 36, row == 0 ? head : cell);
    }

    static void Reel(SKCanvas canvas)
    {
        using var paint = Fill("#F6F0FF");
        canvas.DrawCircle(170, 200, 110, paint);
        // The holes are painted discs, not cut-outs, and repeat the bottom colour of the default
        // sky; change both together.
        using var hole = Fill("#8D74D6");
        for (var i = 0; i < 6; i++)
        {
            // Six holes sit 60 degrees apart, 60 from the centre. With radius 22 they reach 82,
            // inside the reel's 110, and leave 16 between neighbours.
            var angle = i * MathF.PI / 3;
            canvas.DrawCircle(170 + 60 * MathF.Cos(angle), 200 + 60 * MathF.Sin(angle), 22, hole);
        }
    }
}
