using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Text;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Content.Screens.Kit;

/// <summary>A popup: its body for the content below the header, its title, and its close button if it has one.</summary>
public sealed class PopupWidget(Node node, Node body, Label title, ButtonWidget? close) : Widget(node)
{
    public override Node Content => body;

    public Label Title { get; } = title;

    public ButtonWidget? Close { get; } = close;
}

public static partial class Widgets
{
    /// <summary>A paper pill, 96 high, with ink text; without a width it fits the text.</summary>
    public static LabelWidget Pill(Node parent, string text, float? width = null, float height = 96, float textSize = 48, Swatch? swatch = null)
    {
        var style = TextStyles.OnPaper(parent.World, textSize);
        var w = width ?? MathF.Ceiling(TextRasterizer.MeasureLine(text, style) + height * 0.9f);
        var box = Box(parent, $"Pill {text}", new Vector2(w, height));
        AddPlate(box.Node, Art.Pill(height, swatch));
        var face = Face(box.Node, 10);
        var label = AddLabel(face.Node, text, style);
        // The text keeps clear of the round ends, shrinking or wrapping inside the straight middle.
        label.Node.GetComponent<UIRect>()!.Stretch(height * 0.3f, 0, height * 0.3f, 0);
        return new LabelWidget(box.Node, label);
    }

    /// <summary>A small dark tag such as "Lv 3".</summary>
    public static LabelWidget Tag(Node parent, string text, float height = 52)
    {
        var style = TextStyles.OnPaper(parent.World, 36) with { Colour = Colour.White };
        var box = Box(parent, $"Tag {text}", new Vector2(MathF.Ceiling(TextRasterizer.MeasureLine(text, style) + height * 0.8f), height));
        AddPlate(box.Node, Art.Tag(height));
        return new LabelWidget(box.Node, AddLabel(box.Node, text, style));
    }

    /// <summary>The coin counter: a paper pill with the amount, a coin with a heart at its left end.</summary>
    public static LabelWidget CoinCounter(Node parent, int coins, float? width = null)
    {
        const float height = 96, coin = 124;
        var style = TextStyles.OnPaper(parent.World, 50);
        // Wide enough for "1,250" at least, and for whatever larger sum the player holds.
        var fit = MathF.Ceiling(TextRasterizer.MeasureLine(Coins(coins), style)) + coin * 0.55f + coin * 0.45f + 64;
        var w = width ?? MathF.Max(350, fit);
        var box = Box(parent, "Coins", new Vector2(w, coin));
        var pill = Box(box.Node, "Pill", new Vector2(w - coin * 0.45f, height)).At(Align.Right);
        AddPlate(pill.Node, Art.Pill(height));
        var face = Face(pill.Node, 10);
        face.Rect.Stretch(coin * 0.55f, 10, 0, 0);
        var label = AddLabel(face.Node, Coins(coins), style);
        Picture(box.Node, GaugeArt.Coin(coin)).At(Align.Left, -10, 0);
        return new LabelWidget(box.Node, label);
    }

    /// <summary>Coins as the screens write them: "1,250".</summary>
    public static string Coins(int coins) => coins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A card: paper, radius 52, lip 14; selected, it turns gold and wears a mint tick.</summary>
    public static Widget Card(Node parent, float width, float height, bool selected = false, Swatch? swatch = null, float radius = 52)
    {
        var box = Box(parent, "Card", new Vector2(width, height));
        HitArea(box.Node);
        AddPlate(box.Node, Art.Card(selected ? Palette.Gold : swatch ?? Palette.Paper, width, height, radius));
        var content = Box(box.Node, "Content");
        content.Rect.Stretch();
        if (selected) Tick(box.Node, 90).At(Align.TopRight, 24, 26);
        return new CardWidget(box.Node, content.Node);
    }

    sealed class CardWidget(Node node, Node content) : Widget(node)
    {
        public override Node Content => content;
    }

    /// <summary>The mint tick of a selection.</summary>
    public static Widget Tick(Node parent, float size = 90) =>
        Picture(parent, Icons.Get(Icon.Tick), new Vector2(Icons.SpriteSize(size), Icons.SpriteSize(size)));

    /// <summary>A soft pink row inset in a panel.</summary>
    public static Widget Inset(Node parent, float width, float height)
    {
        var box = Box(parent, "Inset", new Vector2(width, height));
        AddPlate(box.Node, Art.Inset(width, height));
        return box;
    }

    /// <summary>
    /// A popup 900 wide: rose header with the title and, if asked, a close button; the body below is its
    /// <see cref="Widget.Content"/>, inset by the padding of 56.
    /// </summary>
    public static PopupWidget Popup(Node parent, string title, float height, bool close = true, float width = PanelArt.PopupWidth,
        float titleSize = 96)
    {
        var box = Box(parent, $"Popup {title}", new Vector2(width, height));
        HitArea(box.Node);
        AddPlate(box.Node, PanelArt.Popup(height, width));
        var header = Box(box.Node, "Header", new Vector2(width, PanelArt.HeaderHeight - 40)).At(Align.Top);
        var label = AddLabel(header.Node, title, TextStyles.OnColour(parent.World, titleSize));
        // Clear of the close button, outline and all, and centred the same on both sides.
        if (close) label.Node.GetComponent<UIRect>()!.Stretch(176, 0, 176, 0);
        var closer = close ? IconButton(header.Node, Icon.Close, Palette.Sky).At(Align.Right, -36, 6) : null;
        var body = Box(box.Node, "Body");
        body.Rect.Stretch(56, 56 + 14, 56, PanelArt.HeaderHeight + 26);
        return new PopupWidget(box.Node, body.Node, label, closer);
    }

    /// <summary>A rose band across the top of a screen, scalloped below, with a title in white at its left.</summary>
    public static LabelWidget Header(Node parent, string title, float height = 240, float titleSize = 96)
    {
        var box = Box(parent, $"Header {title}", new Vector2(0, height));
        box.Rect.AnchorMin = new Vector2(0, 1);
        box.Rect.AnchorMax = Vector2.One;
        box.Rect.Pivot = new Vector2(0.5f, 1);
        var art = box.Node.AddChild("Band");
        art.AddComponent<UIRect>().Stretch(0, -30, 0, 0);
        art.AddComponent(new Image { Sprite = PanelArt.Header(Engine.UI.Canvas.Width, height), Type = ImageType.Sliced, RaycastTarget = false });
        var label = AddLabel(box.Node, title, TextStyles.OnColour(parent.World, titleSize));
        label.Align = TextAlign.Left;
        label.Node.GetComponent<UIRect>()!.Stretch(48, 30, 48, 0);
        return new LabelWidget(box.Node, label);
    }

    /// <summary>A title ribbon: stitched rose with notched tails, white title text.</summary>
    public static LabelWidget Ribbon(Node parent, string text, float textSize = 100, float? width = null, float? height = null)
    {
        var style = TextStyles.OnColour(parent.World, textSize);
        var h = height ?? MathF.Round(textSize * 1.75f);
        var w = width ?? MathF.Ceiling(TextRasterizer.MeasureLine(text, style) + style.OutlineWidth * 2 + h * 0.8f);
        var box = Box(parent, $"Ribbon {text}", new Vector2(w, h));
        AddPlate(box.Node, PanelArt.Ribbon(w, h));
        var face = Face(box.Node, 14);
        return new LabelWidget(box.Node, AddLabel(face.Node, text, style));
    }

    /// <summary>A toast: a paper pill with an icon and a line of text, as news slides in at the top.</summary>
    public static LabelWidget Toast(Node parent, Icon icon, string text, float width = 1000, float height = 130)
    {
        var box = Box(parent, "Toast", new Vector2(width, height));
        HitArea(box.Node);
        AddPlate(box.Node, Art.Pill(height));
        var face = Face(box.Node, 10);
        Picture(face.Node, Icons.Get(icon), new Vector2(Icons.SpriteSize(76), Icons.SpriteSize(76))).At(Align.Left, 40, 0);
        var label = AddLabel(face.Node, text, TextStyles.OnPaper(parent.World, 46));
        label.Node.GetComponent<UIRect>()!.Stretch(150, 0, 40, 0);
        return new LabelWidget(box.Node, label);
    }

    /// <summary>A portrait: the picture of a person on a pastel disc in a white ring.</summary>
    public static Widget Portrait(Node parent, Colour disc, float size, Texture? picture = null, bool shadow = false)
    {
        var sprite = ShapeArt.Portrait(disc, size, picture, shadow);
        var box = Box(parent, "Portrait", new Vector2(size, size));
        var art = box.Node.AddChild("Art");
        art.AddComponent<UIRect>().Stretch(-ShapeArt.PortraitMargin, -(sprite.Size.Y - size - ShapeArt.PortraitMargin), -(sprite.Size.X - size - ShapeArt.PortraitMargin), -ShapeArt.PortraitMargin);
        art.AddComponent(new Image { Sprite = sprite, RaycastTarget = false });
        return box;
    }

    /// <summary>A lace-trimmed rose strip across the screen with a line of white text, a little turned.</summary>
    public static LabelWidget Strip(Node parent, string text, float height = 200, float width = 1200, float textSize = 66)
    {
        var box = Box(parent, $"Strip {text}", new Vector2(width, height));
        var art = box.Node.AddChild("Art");
        art.AddComponent<UIRect>().Stretch(0, -40, 0, -40);
        art.AddComponent(new Image { Sprite = PanelArt.Strip(width, height), RaycastTarget = false });
        return new LabelWidget(box.Node, AddLabel(box.Node, text, TextStyles.OnColour(parent.World, textSize)));
    }

    /// <summary>Where to touch: a dashed ring around a rose dot.</summary>
    public static Widget TapTarget(Node parent, float size = 280) => Picture(parent, ShapeArt.TapTarget(size));
}
