using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using SkiaSharp;

namespace Nuzzleby.Content.Screens.Kit;

/// <summary>The painted backgrounds of the screens, behind everything above the banner.</summary>
public enum Backdrop
{
    /// <summary>Sky over a soft green hill: home, ready, playing.</summary>
    Meadow,

    /// <summary>Plum with a glow and rays: the clear screen.</summary>
    Dusk,

    /// <summary>Coral fading to cream over a hill: the fail screen.</summary>
    Blush,

    /// <summary>Lilac into pink: makeover and chat.</summary>
    Lilac,

    /// <summary>Pale pink: the yearbook.</summary>
    Petal,

    /// <summary>Pink with faint hearts: the privacy notice.</summary>
    Hearts,

    /// <summary>Deep plum: behind toasts and options over a dimmed game.</summary>
    Plum,
}

/// <summary>Paints the backdrops at a third of the canvas's resolution; their soft gradients lose nothing stretched.</summary>
public static class Backdrops
{
    const int W = 360, H = 640;

    /// <summary>Canvas units from the top where the horizon's hill rises highest.</summary>
    public const float Horizon = 1035;

    public static Sprite Get(Backdrop backdrop) =>
        ArtCache.Sprite($"backdrop {backdrop}", W, H, canvas => Paint(canvas, backdrop));

    static void Paint(SKCanvas canvas, Backdrop backdrop)
    {
        switch (backdrop)
        {
            case Backdrop.Meadow:
                Vertical(canvas, ("#9FE0FF", 0), ("#D4F3FF", 0.3f), ("#F6FAEE", 0.55f));
                Hill(canvas, ("#E2F6DC", 0), ("#C6F0CD", 1));
                break;
            case Backdrop.Dusk:
                Vertical(canvas, ("#4A306E", 0), ("#5A356F", 0.5f), ("#523364", 1));
                // The rays spread from behind the clear screen's heart.
                Rays(canvas, W / 2f, H * 0.47f, Colour.Hex("#FFFFFF"), 0.11f);
                Glow(canvas, W / 2f, H * 0.48f, H * 0.4f, Colour.Hex("#C05A8C"), 0.55f);
                break;
            case Backdrop.Blush:
                Vertical(canvas, ("#FB9289", 0), ("#FED7CD", 0.3f), ("#FEE3D8", 0.5f));
                Hill(canvas, ("#FAD3C4", 0), ("#F6A090", 1));
                Glow(canvas, W / 2f, H * 0.5f, H * 0.3f, Colour.Hex("#FFF3EA"), 0.5f);
                break;
            case Backdrop.Lilac:
                Vertical(canvas, ("#D9CCFF", 0), ("#FBE3EE", 0.3f), ("#FFE6EC", 0.5f), ("#FBD6E1", 1));
                Hill(canvas, ("#FCE0E8", 0), ("#FBD5E0", 1), alpha: 0.8f);
                break;
            case Backdrop.Petal:
                Vertical(canvas, ("#FFE8EF", 0), ("#FFDBE5", 1));
                break;
            case Backdrop.Hearts:
                Vertical(canvas, ("#FFB0CB", 0), ("#FFC5C6", 0.45f), ("#FFD3C3", 1));
                HeartPattern(canvas);
                break;
            case Backdrop.Plum:
                Vertical(canvas, ("#4A306E", 0), ("#523364", 1));
                break;
        }
    }

    static void Vertical(SKCanvas canvas, params (string Colour, float At)[] stops)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, H),
                [.. stops.Select(static s => Draw.Sk(Colour.Hex(s.Colour)))], [.. stops.Select(static s => s.At)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, W, H, paint);
    }

    static void Hill(SKCanvas canvas, (string Colour, float At) top, (string Colour, float At) bottom, float alpha = 1)
    {
        var crest = Horizon / 3;
        using var hill = Draw.Path(b =>
        {
            b.MoveTo(-10, crest + 28);
            b.QuadTo(W / 2f, crest - 26, W + 10, crest + 28);
            b.LineTo(W + 10, H);
            b.LineTo(-10, H);
            b.Close();
        });
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, crest), new SKPoint(0, H * 0.92f),
                [Draw.Sk(Colour.Hex(top.Colour), alpha), Draw.Sk(Colour.Hex(bottom.Colour), alpha)], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(hill, paint);
    }

    static void Glow(SKCanvas canvas, float x, float y, float radius, Colour colour, float alpha)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius, [Draw.Sk(colour, alpha), Draw.Sk(colour, 0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, W, H, paint);
    }

    static void Rays(SKCanvas canvas, float x, float y, Colour colour, float alpha)
    {
        using var paint = Draw.Paint(colour, alpha);
        const int rays = 18;
        for (var i = 0; i < rays; i++)
        {
            var a0 = i * MathF.Tau / rays;
            var a1 = a0 + MathF.Tau / rays / 2;
            using var wedge = Draw.Path(b =>
            {
                b.MoveTo(x, y);
                b.LineTo(x + MathF.Cos(a0) * H, y + MathF.Sin(a0) * H);
                b.LineTo(x + MathF.Cos(a1) * H, y + MathF.Sin(a1) * H);
                b.Close();
            });
            canvas.DrawPath(wedge, paint);
        }
    }

    static void HeartPattern(SKCanvas canvas)
    {
        for (var row = 0; row < 12; row++)
            for (var column = -1; column < 8; column++)
            {
                var x = column * 40 + (row % 2) * 20 + 4;
                var y = row * 40 + 4;
                using var heart = Draw.Heart(x, y, 22, 20);
                Draw.Fill(canvas, heart, Colour.White, 0.35f * (1 - row / 14f));
            }
    }
}
