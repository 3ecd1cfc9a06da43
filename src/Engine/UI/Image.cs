/*
 * Turns a sprite, or plain white when there is none, into canvas quads tinted by the image's
 * colour. Emit fits the rectangle to the sprite's proportions if asked, then adds one quad for a
 * simple or filled image, or hands over to EmitSliced for up to nine. Positions are in the node's
 * local units and go out with its LocalToWorld matrix, while texture parts are fractions with v =
 * 0 at the bottom, as CanvasDrawList.Add expects.
 */
using System.Numerics;
using Nuzzleby.Engine.Graphics;

namespace Nuzzleby.Engine.UI;

public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
}

/// <summary>A sprite (or a flat colour) stretched, nine-sliced or partly filled over the rectangle.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0..1 of a filled image shown, from the left or the bottom.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Scales the unstretched borders of a sliced image.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>Sizes the rectangle to the sprite.</summary>
    public void SetNativeSize()
    {
        // Without a sprite the rectangle keeps its size.
        if (Sprite is not null) Rect.SizeDelta = Sprite.Size;
    }

    internal override void Emit(CanvasDrawList list, float alpha)
    {
        var colour = Colour.WithAlpha(Colour.A * alpha);
        if (colour.A <= 0.001f) return;
        var rect = Rect.LocalRect;
        var texture = Sprite?.Texture ?? Texture.White;
        var matrix = Node.LocalToWorld;
        if (PreserveAspect && Sprite is not null && Sprite.Size.Y > 0 && rect.Height > 0)
        {
            // The side that runs out first decides the size, and the result is centred. A 200 x
            // 100 sprite has aspect 2; in a 300 x 300 rectangle 1 > 2 fails, so it is drawn 300 x
            // 150.
            var aspect = Sprite.Size.X / Sprite.Size.Y;
            var fitted = rect.Width / rect.Height > aspect
                ? new Vector2(rect.Height * aspect, rect.Height)
                : new Vector2(rect.Width, rect.Width / aspect);
            rect = new Rect(rect.Center.X - fitted.X / 2, rect.Center.Y - fitted.Y / 2, fitted.X, fitted.Y);
        }
        switch (Type)
        {
            // Without a sprite or a border this case doesn't match and the image is drawn as a
            // simple one, so EmitSliced can rely on Sprite being set.
            case ImageType.Sliced when Sprite is { Border.IsZero: false }:
                EmitSliced(list, rect, texture, colour, matrix);
                break;
            case ImageType.Filled:
                {
                    var amount = Math.Clamp(FillAmount, 0, 1);
                    if (amount <= 0) return;
                    // Rectangle and texture part are cut by the same fraction, so the picture is
                    // uncovered rather than squashed: at 0.25 a 200 wide image shows the left
                    // quarter of its texture, 50 wide.
                    var (part, uv) = FillMethod == FillMethod.Horizontal
                        ? (rect with { Width = rect.Width * amount }, new Rect(0, 0, amount, 1))
                        : (rect with { Height = rect.Height * amount }, new Rect(0, 0, 1, amount));
                    list.Add(texture, part, uv, colour, matrix);
                    break;
                }
            default:
                list.Add(texture, rect, new Rect(0, 0, 1, 1), colour, matrix);
                break;
        }
    }

    void EmitSliced(CanvasDrawList list, Rect rect, Texture texture, Mathematics.Colour colour, Matrix4x4 matrix)
    {
        var sprite = Sprite!;
        var b = sprite.Border;
        var scale = sprite.UnitsPerPixel * BorderScale;
        // Border widths on the canvas, shrunk together when the rectangle is smaller than both borders.
        var left = b.Left * scale;
        var right = b.Right * scale;
        var bottom = b.Bottom * scale;
        var top = b.Top * scale;
        // Borders of 30 and 30 in a width of 40 give 40 / 60, so each shrinks to about 20 and
        // nothing is left between them. The small floor avoids dividing by zero when both borders
        // are zero. Each axis is fitted on its own.
        var fitX = MathF.Min(1, rect.Width / MathF.Max(1e-3f, left + right));
        var fitY = MathF.Min(1, rect.Height / MathF.Max(1e-3f, bottom + top));
        left *= fitX;
        right *= fitX;
        bottom *= fitY;
        top *= fitY;
        Span<float> xs = [rect.X, rect.X + left, rect.XMax - right, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + bottom, rect.YMax - top, rect.YMax];
        // Cuts in the texture come from the unscaled border, so shrinking changes only the size on
        // the canvas: a border of 16 in a 64 wide texture always cuts at 0.25.
        Span<float> us = [0, b.Left / texture.Width, 1 - b.Right / texture.Width, 1];
        Span<float> vs = [0, b.Bottom / texture.Height, 1 - b.Top / texture.Height, 1];
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                var part = new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                // A zero border or a squeezed-out middle leaves empty cells, which need no quad.
                if (part.Width <= 0 || part.Height <= 0) continue;
                var uv = new Rect(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]);
                list.Add(texture, part, uv, colour, matrix);
            }
    }
}
