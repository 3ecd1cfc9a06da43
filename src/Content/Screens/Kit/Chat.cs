using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Text;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Content.Screens.Kit;

public static partial class Widgets
{
    /// <summary>The phone of the chat screen; its screen is the returned widget's content.</summary>
    public static Widget Phone(Node parent, float width = 940, float height = 1620)
    {
        var box = Box(parent, "Phone", new Vector2(width, height));
        AddPlate(box.Node, PanelArt.Phone(width, height));
        var screen = Box(box.Node, "Screen");
        screen.Rect.Stretch(22, 22, 22, 22);
        return new PhoneWidget(box.Node, screen.Node);
    }

    sealed class PhoneWidget(Node node, Node screen) : Widget(node)
    {
        public override Node Content => screen;
    }

    /// <summary>A chat bubble sized to its text: white from them at the left, pink from us at the right.</summary>
    public static LabelWidget Bubble(Node parent, string text, bool mine, float height = 100)
    {
        var style = TextStyles.Chat(parent.World);
        var width = MathF.Ceiling(TextRasterizer.MeasureLine(text, style) + 90);
        var box = Box(parent, $"Bubble {text}", new Vector2(width, height));
        AddPlate(box.Node, PanelArt.Bubble(mine, height));
        return new LabelWidget(box.Node, AddLabel(box.Node, text, style));
    }

    /// <summary>The bubble with three dots while they type.</summary>
    public static Widget Typing(Node parent, float height = 100)
    {
        var box = Box(parent, "Typing", new Vector2(190, height));
        AddPlate(box.Node, PanelArt.Bubble(false, height));
        for (var i = 0; i < 3; i++)
        {
            var dot = Picture(box.Node, ShapeArt.Confetti(ConfettiShape.Dot), new Vector2(34, 34), i == 1 ? Palette.Rose.Bottom : Palette.Rose.Top);
            dot.At(Align.Center, (i - 1) * 42, i == 1 ? 8 : 0);
        }
        return box;
    }
}
