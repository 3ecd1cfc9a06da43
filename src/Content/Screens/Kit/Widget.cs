using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Content.Screens.Kit;

/// <summary>A widget the kit built: its node and rectangle, placed with <see cref="WidgetPlacing.At{T}"/>.</summary>
public class Widget(Node node)
{
    public Node Node { get; } = node;

    public UIRect Rect { get; } = node.GetComponent<UIRect>() ?? node.AddComponent<UIRect>();

    /// <summary>Where children of the widget go.</summary>
    public virtual Node Content => Node;
}

/// <summary>A widget whose face carries a line of text.</summary>
public class LabelWidget(Node node, Label label) : Widget(node)
{
    public Label Label { get; } = label;

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }
}

/// <summary>A pressable widget: its button, its label and the image of its face.</summary>
public sealed class ButtonWidget(Node node, Button button, Label label, Image face) : LabelWidget(node, label)
{
    public Button Button { get; } = button;

    public Image Face { get; } = face;

    public event Action? Clicked
    {
        add => Button.Clicked += value;
        remove => Button.Clicked -= value;
    }
}

/// <summary>Points of a rectangle, as fractions of it, for anchors and pivots.</summary>
public static class Align
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}

/// <summary>Chained placing of widgets, so a screen reads top to bottom.</summary>
public static class WidgetPlacing
{
    /// <summary>
    /// Pins the widget to a point of its parent by the same point of itself, moved by (x, y); y grows upward, so a
    /// widget below the top edge has a negative y.
    /// </summary>
    public static T At<T>(this T widget, Vector2 align, float x = 0, float y = 0) where T : Widget
    {
        widget.Rect.Anchor = align;
        widget.Rect.Pivot = align;
        widget.Rect.AnchoredPosition = new Vector2(x, y);
        return widget;
    }

    /// <summary>Places the widget's centre at a point of the parent measured from its top left, y downward, as a layout is drawn.</summary>
    public static T Centre<T>(this T widget, float x, float yFromTop) where T : Widget
    {
        widget.Rect.Anchor = Align.TopLeft;
        widget.Rect.Pivot = Align.Center;
        widget.Rect.AnchoredPosition = new Vector2(x, -yFromTop);
        return widget;
    }

    public static T Turned<T>(this T widget, float degrees) where T : Widget
    {
        widget.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
        return widget;
    }

    public static T Sized<T>(this T widget, float width, float height) where T : Widget
    {
        widget.Rect.SizeDelta = new Vector2(width, height);
        return widget;
    }
}
