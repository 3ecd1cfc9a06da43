using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Text;

namespace Nuzzleby.Engine.UI;

/// <summary>
/// Text on the canvas, drawn into a texture when its text, style or width changes and reused until then.
/// With <see cref="AutoSize"/> the text shrinks, down to <see cref="MinSize"/>, until it fits the rectangle.
/// </summary>
public sealed class Label : Graphic
{
    string text = "";
    TextStyle? style;
    Texture? texture;
    (string Text, TextStyle? Style, float Width, float Height, TextAlign Align, bool Wrap, bool AutoSize) rendered;
    Vector2 textureSize;
    float fittedSize;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    public TextStyle? Style
    {
        get => style;
        set => style = value;
    }

    public TextAlign Align { get; set; } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    public bool Wrap { get; set; } = true;

    public bool AutoSize { get; set; } = true;

    public float MinSize { get; set; } = 20;

    /// <summary>The size the text is drawn at after fitting.</summary>
    public float FittedSize
    {
        get
        {
            Settle();
            return fittedSize;
        }
    }

    /// <summary>The size of the drawn text in canvas units.</summary>
    public Vector2 TextSize
    {
        get
        {
            Settle();
            return textureSize;
        }
    }

    // A label is drawn when the canvas's quads are read; one asked its size before that is drawn now.
    void Settle()
    {
        if (style is not null && text.Length > 0) Refresh(Rect.LocalRect);
    }

    internal override void Emit(CanvasDrawList list, float alpha)
    {
        if (style is null || text.Length == 0) return;
        var colour = Colour.WithAlpha(Colour.A * alpha);
        if (colour.A <= 0.001f) return;
        var rect = Rect.LocalRect;
        Refresh(rect);
        if (texture is null) return;
        var x = Align switch
        {
            TextAlign.Left => rect.X - style.Padding.X,
            TextAlign.Right => rect.XMax - textureSize.X + style.Padding.X,
            _ => rect.Center.X - textureSize.X / 2,
        };
        var y = VerticalAlign switch
        {
            VerticalAlign.Top => rect.YMax - textureSize.Y + style.Padding.Y,
            VerticalAlign.Bottom => rect.Y - style.Padding.Y,
            _ => rect.Center.Y - textureSize.Y / 2,
        };
        list.Add(texture, new Rect(x, y, textureSize.X, textureSize.Y), new Rect(0, 0, 1, 1), colour, Node.LocalToWorld);
    }

    void Refresh(Rect rect)
    {
        var key = (text, style, MathF.Round(rect.Width), MathF.Round(rect.Height), Align, Wrap, AutoSize);
        if (texture is not null && key == rendered) return;
        rendered = key;
        var shared = new LabelTextures.Key(text, style!, key.Item3, key.Item4, Align, Wrap, AutoSize, MinSize);
        if (LabelTextures.Find(shared) is not { } drawn)
        {
            drawn = Draw(rect);
            LabelTextures.Keep(shared, drawn);
        }
        texture = drawn.Texture;
        fittedSize = drawn.FittedSize;
        textureSize = new Vector2(texture.Width, texture.Height);
    }

    LabelTextures.Drawn Draw(Rect rect)
    {
        var fitted = style!;
        var lines = Layout(fitted, rect);
        if (AutoSize)
        {
            while (fitted.Size > MinSize && !Fits(lines, fitted, rect))
            {
                fitted = fitted with { Size = MathF.Max(MinSize, fitted.Size * 0.92f) };
                lines = Layout(fitted, rect);
            }
        }
        return new(TextRasterizer.Render($"label {Node.Name}", lines, fitted, Align), fitted.Size);
    }

    List<string> Layout(TextStyle fitted, Rect rect) => TextRasterizer.Wrap(text, fitted, Wrap ? rect.Width : 0);

    static bool Fits(List<string> lines, TextStyle fitted, Rect rect)
    {
        var size = TextRasterizer.MeasureBlock(lines, fitted) - fitted.Padding * 2;
        return size.X <= rect.Width + 0.5f && size.Y <= rect.Height + 0.5f;
    }
}
