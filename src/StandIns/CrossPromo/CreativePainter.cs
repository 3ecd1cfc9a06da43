/*
 * Paints a promoted game's creatives from its colours, name and description, with no image files.
 * Square, Banner and the poster methods share the same backdrop and mascot helpers, driven by a
 * phase from 0 to 1 that sets the drift and the hop. Square steps the phase through its frames for
 * a GIF, and the still pictures hold it at 0.25, the top of a hop. Banner and Poster return
 * encoded PNG bytes, while PosterPicture gives a Texture from the same painting code.
 */
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Text;
using SkiaSharp;

namespace Nuzzleby.StandIns.CrossPromo;

/// <summary>Draws the stand-in creatives of a game: its mascot bouncing in a square, its banners and its poster.</summary>
public sealed class CreativePainter(string assetsRoot)
{
    public const int SquareSize = 256;
    public const int SquareFrames = 24;

    /// <summary>One frame every 8 hundredths of a second: the loop lasts 1.92 s.</summary>
    public const int SquareFrameCentiseconds = 8;

    SKTypeface Typeface => Fonts.Get("Nunito_900Black", assetsRoot).Typeface;

    public byte[] Square(PromotedGame game)
    {
        var frames = new List<byte[]>();
        for (var i = 0; i < SquareFrames; i++)
        {
            // Runs from 0 to 23/24. Phase 1 is left out because the mascot's pose there equals
            // that of phase 0, and the hop would pause on a doubled frame.
            var phase = i / (float)SquareFrames;
            frames.Add(Pixels(SquareSize, SquareSize, canvas =>
            {
                // The square shows at about 180 units on the home screen, where no name would be big enough to
                // read: the mascot fills it alone, and the game's name is on its banner and poster.
                Backdrop(canvas, game, SquareSize, SquareSize, phase);
                Mascot(canvas, game, SquareSize / 2f, SquareSize * 0.5f, SquareSize * 0.32f, phase);
            }));
        }
        return GifWriter.Write(SquareSize, SquareSize, frames, SquareFrameCentiseconds);
    }

    /// <summary>
    /// Sizes follow the height, and the width only places the title and the button. At 640 x 100
    /// the mascot stands at x 60 with radius 34, and the button is centred at 510 and spans 400 to
    /// 620.
    /// </summary>
    public byte[] Banner(PromotedGame game, int width, int height) => Png(width, height, canvas =>
    {
        Backdrop(canvas, game, width, height, 0.25f);
        Mascot(canvas, game, height * 0.6f, height * 0.52f, height * 0.34f, 0.25f);
        Title(canvas, game.Name, width / 2f, height * 0.5f, height * 0.36f, SKColors.White, game.Accent);
        Button(canvas, width - height * 1.3f, height / 2f, height, game);
    });

    public const int PosterWidth = 720, PosterHeight = 1280;

    public byte[] Poster(PromotedGame game) => Png(PosterWidth, PosterHeight, canvas => PaintPoster(canvas, game));

    /// <summary>The poster as a picture to draw at once, as the ad network's full-screen ads show it.</summary>
    public Texture PosterPicture(PromotedGame game) => Texture.Paint($"poster {game.Slug}", PosterWidth, PosterHeight, canvas => PaintPoster(canvas, game));

    /// <summary>
    /// The coordinates are written for 720 x 1280, so a change to PosterWidth or PosterHeight needs
    /// a new layout here.
    /// </summary>
    void PaintPoster(SKCanvas canvas, PromotedGame game)
    {
        Backdrop(canvas, game, 720, 1280, 0.25f);
        Mascot(canvas, game, 360, 520, 200, 0.25f);
        Title(canvas, game.Name, 360, 880, 84, SKColors.White, game.Accent);
        // Repeats the blend Backdrop uses for its hills, because the text colour is chosen against
        // it; the two must change together.
        using var paint = new SKPaint { IsAntialias = true, Color = TextOn(Blend(game.Sky, game.Body, 0.35f)) };
        using var font = new SKFont(Typeface, 34);
        Wrap(canvas, game.Description, 360, 960, 600, font, paint);
        Button(canvas, 360, 1130, 110, game);
    }

    /// <summary>
    /// Gives the raw RGBA bytes that GifWriter takes as a frame, where Png gives an encoded file.
    /// </summary>
    static byte[] Pixels(int width, int height, Action<SKCanvas> paint)
    {
        var texture = Texture.Paint("creative", width, height, canvas =>
        {
            canvas.Clear(SKColors.White);
            paint(canvas);
        });
        return texture.Rgba;
    }

    static byte[] Png(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(width, height);
        // The canvas is disposed before the bitmap is read, so the drawing is finished by then.
        using (var canvas = new SKCanvas(bitmap)) paint(canvas);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    static void Backdrop(SKCanvas canvas, PromotedGame game, float width, float height, float phase)
    {
        canvas.Clear(game.Sky);
        using var paint = new SKPaint { IsAntialias = true, Color = game.Sky.WithAlpha(255) };
        // Soft hills drifting sideways.
        var drift = phase * width;
        paint.Color = Blend(game.Sky, game.Body, 0.35f);
        // Four circles, centred from -0.6 to 1.2 widths, cover the bottom edge while they drift.
        // Their centres lie below the picture at 1.05 heights, so only the caps show, from 0.6 of
        // the height down.
        for (var i = -1; i < 3; i++)
            canvas.DrawCircle(i * width * 0.6f + drift * 0.3f, height * 1.05f, height * 0.45f, paint);
        paint.Color = SKColors.White.WithAlpha(150);
        // The cloud's two puffs move at the full drift, faster than the hills at 0.3 of it, and
        // the remainder brings a puff back at the left edge after 1.2 widths.
        canvas.DrawCircle((width * 0.2f + drift) % (width * 1.2f), height * 0.18f, height * 0.07f, paint);
        canvas.DrawCircle((width * 0.28f + drift) % (width * 1.2f), height * 0.16f, height * 0.09f, paint);
    }

    static void Mascot(SKCanvas canvas, PromotedGame game, float x, float y, float radius, float phase)
    {
        // Taking the absolute value gives two hops per loop: 0 at phase 0, 1 at 0.25, 0 again at
        // 0.5 and 1 at 0.75.
        var hop = MathF.Abs(MathF.Sin(phase * MathF.PI * 2));
        // 1.12 on the ground and 1 at the top of the hop. The body is multiplied by it across and
        // divided by it down, so it flattens without seeming to grow.
        var squash = 1 + (1 - hop) * 0.12f;
        var cy = y - hop * radius * 0.35f;
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(40) };
        // Placed from y and not cy, so the shadow stays on the ground while the body rises. It
        // narrows from 0.9 to 0.65 of the radius as the hop peaks.
        canvas.DrawOval(x, y + radius * 0.95f, radius * (0.9f - hop * 0.25f), radius * 0.16f, paint);
        paint.Color = game.Body;
        // The downward shift makes up for the flattened height. On the ground the bottom lies 0.12
        // + 1 / 1.12, about 1.01 radii, below cy, so the mascot does not lift off as it squashes.
        canvas.DrawOval(x, cy + radius * (squash - 1), radius * squash, radius / squash, paint);
        paint.Color = game.Accent;
        canvas.DrawCircle(x + radius * 0.55f, cy - radius * 0.75f, radius * 0.22f, paint);
        paint.Color = SKColor.Parse("#3A2E39");
        canvas.DrawCircle(x - radius * 0.32f, cy - radius * 0.1f, radius * 0.11f, paint);
        canvas.DrawCircle(x + radius * 0.32f, cy - radius * 0.1f, radius * 0.11f, paint);
        paint.Color = SKColor.Parse("#FF8FA3").WithAlpha(170);
        canvas.DrawOval(x - radius * 0.55f, cy + radius * 0.15f, radius * 0.14f, radius * 0.08f, paint);
        canvas.DrawOval(x + radius * 0.55f, cy + radius * 0.15f, radius * 0.14f, radius * 0.08f, paint);
        paint.Color = SKColor.Parse("#3A2E39");
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = radius * 0.06f;
        paint.StrokeCap = SKStrokeCap.Round;
        // Angles run clockwise from the right, so 20 to 160 degrees is the lower part of the oval:
        // a smile.
        canvas.DrawArc(new SKRect(x - radius * 0.18f, cy, x + radius * 0.18f, cy + radius * 0.26f), 20, 140, false, paint);
    }

    void Title(SKCanvas canvas, string text, float x, float y, float size, SKColor fill, SKColor outline)
    {
        using var font = new SKFont(Typeface, size);
        using var paint = new SKPaint { IsAntialias = true, Color = outline, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.18f, StrokeJoin = SKStrokeJoin.Round };
        // The outline goes first and the fill covers its inner half. At size 84 the stroke is
        // about 15 wide, and about 7.5 of it shows around the letters.
        canvas.DrawText(text, x, y, SKTextAlign.Center, font, paint);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = fill;
        canvas.DrawText(text, x, y, SKTextAlign.Center, font, paint);
    }

    /// <summary>
    /// The height is a scale and not the drawn height: the body is 2.2 times as wide and 0.64 times
    /// as tall. 110 gives a button of 242 x 70.4 with text of size 35.2.
    /// </summary>
    void Button(SKCanvas canvas, float x, float y, float height, PromotedGame game)
    {
        var width = height * 2.2f;
        using var paint = new SKPaint { IsAntialias = true, Color = game.Accent };
        canvas.DrawRoundRect(new SKRect(x - width / 2, y - height * 0.32f, x + width / 2, y + height * 0.32f), height * 0.3f, height * 0.3f, paint);
        using var font = new SKFont(Typeface, height * 0.32f);
        paint.Color = SKColors.White;
        canvas.DrawText("PLAY", x, y + height * 0.11f, SKTextAlign.Center, font, paint);
    }

    /// <summary>
    /// Fills each line with as many words as fit, with y as the first baseline. At font size 34 the
    /// lines are 44.2 apart.
    /// </summary>
    static void Wrap(SKCanvas canvas, string text, float x, float y, float width, SKFont font, SKPaint paint)
    {
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            // A single word wider than the limit is not broken; it gets a line of its own and runs
            // past the width.
            if (font.MeasureText(candidate) > width && line.Length > 0)
            {
                canvas.DrawText(line, x, y, SKTextAlign.Center, font, paint);
                y += font.Size * 1.3f;
                line = word;
            }
            else line = candidate;
        }
        // The loop draws a line only when the next word overflows it, so the last one is still
        // waiting here.
        if (line.Length > 0) canvas.DrawText(line, x, y, SKTextAlign.Center, font, paint);
    }

    // The description stands on the hills: white on a dark game, the game's ink on a pale one (pink, cream, sky).
    static SKColor TextOn(SKColor background)
    {
        // Undoes the display gamma, so that the weighted sum follows perceived brightness.
        static double Linear(byte channel) => Math.Pow(channel / 255.0, 2.2);
        var luminance = 0.2126 * Linear(background.Red) + 0.7152 * Linear(background.Green) + 0.0722 * Linear(background.Blue);
        // The hills of Sleepy Sheep blend to about (123, 122, 161), a luminance near 0.21, and get
        // white text; those of Mochi Stack come close to white and get the ink.
        return luminance > 0.35 ? new SKColor(0x3A, 0x2E, 0x52) : SKColors.White;
    }

    /// <summary>
    /// Needs t from 0, which gives a, to 1, which gives b, because the byte casts do not clamp. The
    /// result is opaque whatever the alpha of the inputs.
    /// </summary>
    static SKColor Blend(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t));
}
