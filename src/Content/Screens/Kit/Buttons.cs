using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Text;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Screens.Kit;

public static partial class Widgets
{
    /// <summary>
    /// A glossy button (heights 196, 160, 116) with a white outlined label and an optional icon before it. Without a
    /// width it takes the label's width plus room for its round ends.
    /// </summary>
    public static ButtonWidget MainButton(Node parent, string text, Swatch swatch, float height = Art.Large, float? width = null,
        Icon? icon = null, TextStyle? style = null, bool elastic = false)
    {
        var lip = Art.LipOf(height);
        var textStyle = style ?? (swatch == Palette.Paper
            ? TextStyles.OnPaper(parent.World, TextStyles.ButtonSize(height))
            : TextStyles.OnColour(parent.World, TextStyles.ButtonSize(height)));
        var iconSize = icon is null ? 0 : textStyle.Size * 1.2f;
        var gap = icon is null ? 0 : textStyle.Size * 0.22f;
        var textWidth = text.Length == 0 ? 0 : MathF.Ceiling(TextRasterizer.MeasureLine(text, textStyle) + textStyle.OutlineWidth * 2) + 2;
        var w = width ?? MathF.Max(height * 2.4f, MathF.Ceiling(textWidth + iconSize + gap + height * 0.9f));
        var box = Box(parent, $"Button {text}", new Vector2(w, height));
        HitArea(box.Node);
        var plate = AddPlate(box.Node, Art.Button(swatch, height));
        var face = Face(box.Node, lip);
        // The label and icon sit as one group in the middle of the face.
        var inside = Box(face.Node, "Inside", new Vector2(MathF.Min(textWidth + iconSize + gap, w - height * 0.3f), height - lip));
        var label = AddLabel(inside.Node, text, textStyle);
        if (icon is { } shown)
        {
            label.Node.GetComponent<UIRect>()!.Stretch(iconSize + gap, 0, 0, 0);
            var picture = Picture(inside.Node, Icons.Get(shown), new Vector2(Icons.SpriteSize(iconSize), Icons.SpriteSize(iconSize)));
            picture.At(Align.Left, -(Icons.SpriteSize(iconSize) - iconSize) / 2, textStyle.Drop * 0.3f);
        }
        return new ButtonWidget(box.Node, AddButton(box.Node, elastic), label, plate);
    }

    /// <summary>
    /// The button of a kit widget. An elastic one squeezes under the finger and springs back on release, for the few
    /// buttons a screen is built around; it takes the touches ahead of the button and clicks it.
    /// </summary>
    static Button AddButton(Node node, bool elastic)
    {
        var button = new Button();
        if (elastic) node.AddComponent(new ElasticButton { _selectable = button });
        return node.AddComponent(button);
    }

    /// <summary>A quiet way out such as "No thanks": a flat translucent white pill, 300 x 100.</summary>
    public static ButtonWidget QuietButton(Node parent, string text, bool onDark = false, float width = 300, float height = 100)
    {
        var box = Box(parent, $"Quiet {text}", new Vector2(width, height));
        HitArea(box.Node);
        var plate = AddPlate(box.Node, Art.Quiet(height));
        // On the dusk the pill stays faint and its words white, so it reads clearly without calling like a button.
        plate.Colour = Colour.White.WithAlpha(onDark ? 0.2f : 0.7f);
        var label = AddLabel(box.Node, text, TextStyles.Bold(parent.World, 46, onDark ? Colour.White : Palette.Ink));
        return new ButtonWidget(box.Node, box.Node.AddComponent<Button>(), label, plate);
    }

    /// <summary>A square glossy button with an icon: close and home in sky, the yearbook in gold.</summary>
    public static ButtonWidget IconButton(Node parent, Icon icon, Swatch swatch, float size = Art.Small, float? iconBox = null, bool elastic = false)
    {
        var box = Box(parent, $"Icon {icon}", new Vector2(size, size));
        HitArea(box.Node);
        var plate = AddPlate(box.Node, Art.Button(swatch, size));
        var face = Face(box.Node, Art.LipOf(size));
        var inner = iconBox ?? size * 0.62f;
        Picture(face.Node, Icons.Get(icon), new Vector2(Icons.SpriteSize(inner), Icons.SpriteSize(inner))).At(Align.Center, 0, -2);
        var label = AddLabel(face.Node, "", TextStyles.OnColour(parent.World, 40));
        return new ButtonWidget(box.Node, AddButton(box.Node, elastic), label, plate);
    }

    /// <summary>The square that offers a reward for watching an advertisement: a violet button with a film icon, set in paper.</summary>
    public static ButtonWidget AdTile(Node parent, float size = 250)
    {
        var box = Box(parent, "Ad tile", new Vector2(size, size));
        HitArea(box.Node);
        var frame = AddPlate(box.Node, Art.Card(Palette.Paper, size, size, size * 0.2f, 14));
        var inner = size - 46;
        var button = Box(box.Node, "Violet", new Vector2(inner, inner)).At(Align.Top, 0, -16);
        AddPlate(button.Node, Art.Card(Palette.Violet, inner, inner, inner * 0.16f, 0, shadow: false, gloss: true));
        Picture(button.Node, Icons.Get(Icon.Ad), new Vector2(Icons.SpriteSize(size * 0.42f), Icons.SpriteSize(size * 0.42f)));
        var label = AddLabel(button.Node, "", TextStyles.OnColour(parent.World, 40));
        return new ButtonWidget(box.Node, box.Node.AddComponent<Button>(), label, frame);
    }

    /// <summary>Puts the red notification dot on a widget's top right corner.</summary>
    public static Widget Badge(Widget on, float size = 60)
    {
        var badge = Picture(on.Node, GaugeArt.Badge(size));
        return badge.At(Align.TopRight, size * 0.35f, size * 0.35f);
    }
}
