using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Text;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Content.Screens.Kit;

/// <summary>
/// Builders of ready-made widgets: each adds one under a parent node and returns a handle to place and wire it.
/// Sizes are canvas units.
/// </summary>
public static partial class Widgets
{
    /// <summary>The top of the banner strip at the bottom of every screen.</summary>
    public const float BannerHeight = 170;

    /// <summary>The margin kept clear at the screen's sides.</summary>
    public const float Margin = 48;

    /// <summary>
    /// A screen: a canvas with its backdrop, a content area above the banner line, and the "Ad" banner strip. Widgets
    /// go under the returned handle.
    /// </summary>
    public static Widget Screen(Scene scene, Backdrop backdrop, string name = "Screen", int sortOrder = 0)
    {
        var root = scene.Add(name);
        root.AddComponent(new Canvas { SortOrder = sortOrder });
        var back = Box(root, "Backdrop");
        back.Rect.Stretch();
        back.Node.AddComponent(new Image { Sprite = Backdrops.Get(backdrop), RaycastTarget = false });
        var content = Box(root, "Content");
        content.Rect.Stretch();
        Banner(root);
        return content;
    }

    /// <summary>The banner advertisement's strip along the bottom, marked "Ad" until one fills it.</summary>
    public static LabelWidget Banner(Node parent)
    {
        var strip = Box(parent, "Banner", new Vector2(0, BannerHeight));
        strip.Rect.AnchorMin = Vector2.Zero;
        strip.Rect.AnchorMax = new Vector2(1, 0);
        strip.Rect.Pivot = new Vector2(0.5f, 0);
        strip.Rect.AnchoredPosition = Vector2.Zero;
        strip.Node.AddComponent(new Image { Sprite = PanelArt.BannerStrip(), Type = ImageType.Sliced });
        var label = AddLabel(strip.Node, "Ad", TextStyles.Bold(parent.World, 40, Colour.Hex("#B9A9BC")));
        return new LabelWidget(strip.Node, label);
    }

    /// <summary>An empty widget of the given size, for grouping.</summary>
    public static Widget Box(Node parent, string name, Vector2? size = null)
    {
        var node = parent.AddChild(name);
        var rect = node.AddComponent<UIRect>();
        rect.SizeDelta = size ?? new Vector2(100, 100);
        return new Widget(node);
    }

    /// <summary>A picture, at its own size unless told.</summary>
    public static Widget Picture(Node parent, Sprite sprite, Vector2? size = null, Colour? tint = null)
    {
        var box = Box(parent, sprite.Name, size ?? sprite.Size);
        box.Node.AddComponent(new Image { Sprite = sprite, Colour = tint ?? Colour.White, RaycastTarget = false });
        return box;
    }

    /// <summary>A plain line of text in a style, sized to fit it.</summary>
    public static LabelWidget Text(Node parent, string text, TextStyle style, float? width = null, TextAlign align = TextAlign.Center)
    {
        var lines = TextRasterizer.Wrap(text, style, width ?? 0);
        var measured = TextRasterizer.MeasureBlock(lines, style) - style.Padding * 2;
        var box = Box(parent, $"Text {text}", new Vector2(width ?? MathF.Ceiling(measured.X + 2), MathF.Ceiling(measured.Y + 2)));
        var label = AddLabel(box.Node, text, style);
        label.Align = align;
        label.Wrap = width is not null;
        return new LabelWidget(box.Node, label);
    }

    /// <summary>Underlined blue text that opens a web address in the device's browser when tapped.</summary>
    public static ButtonWidget Link(Node parent, string text, string url, float size = 52)
    {
        var style = TextStyles.Link(parent.World, size);
        var width = MathF.Ceiling(TextRasterizer.MeasureLine(text, style)) + 8;
        var box = Box(parent, $"Link {text}", new Vector2(width, MathF.Max(size * 1.6f, 120)));
        var face = HitArea(box.Node);
        var label = AddLabel(box.Node, text, style);
        var line = Box(box.Node, "Underline", new Vector2(width + 6, 5)).At(Align.Center, 0, -size * 0.62f);
        line.Node.AddComponent(new Image { Colour = Colour.Hex("#6CB2EE"), RaycastTarget = false });
        var button = box.Node.AddComponent<Button>();
        box.Node.AddComponent(new Game.Shell.Ui.LinkButton { url = url });
        return new ButtonWidget(box.Node, button, label, face);
    }

    /// <summary>A label filling its node, shrinking to fit when the text is long.</summary>
    internal static Label AddLabel(Node node, string text, TextStyle style)
    {
        var child = node.AddChild("Label");
        child.AddComponent<UIRect>().Stretch();
        return child.AddComponent(new Label { Text = text, Style = style, Wrap = false, MinSize = style.Size * 0.5f });
    }

    /// <summary>Paints a plate around the node's rectangle, its overhang spilling past the edges.</summary>
    internal static Image AddPlate(Node node, Plate plate, string name = "Plate")
    {
        var child = node.AddChild(name);
        var rect = child.AddComponent<UIRect>();
        var o = plate.Overhang;
        rect.Stretch(-o.Left, -o.Bottom, -o.Right, -o.Top);
        return child.AddComponent(new Image { Sprite = plate.Sprite, Type = ImageType.Sliced, RaycastTarget = false });
    }

    /// <summary>An invisible graphic over the node's rectangle that catches its touches.</summary>
    internal static Image HitArea(Node node) => node.AddComponent(new Image { Colour = Colour.Clear });

    /// <summary>The face of a glossy body without the lip, where its label sits.</summary>
    internal static Widget Face(Node node, float lip)
    {
        var face = Box(node, "Face");
        face.Rect.Stretch(0, lip, 0, 0);
        return face;
    }
}
