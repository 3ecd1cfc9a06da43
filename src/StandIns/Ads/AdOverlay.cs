using System.Numerics;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Text;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.StandIns.Ads;

/// <summary>The stand-in ads' drawing: plain engine images and labels on canvases above the game.</summary>
internal static class AdOverlay
{
    /// <summary>Full-screen ads draw above every game canvas; the banner above the screens but below popups' dimmers is not needed.</summary>
    public const int FullscreenSortOrder = 30000;
    public const int BannerSortOrder = 29000;

    /// <summary>The banner strip's height on the canvas, from its bottom edge.</summary>
    public const float BannerHeight = 170;

    public static readonly Colour Backdrop = new(0.13f, 0.11f, 0.2f, 0.97f);
    public static readonly Colour Strip = new(0.91f, 0.9f, 0.93f, 1);
    public static readonly Colour StripText = new(0.6f, 0.58f, 0.64f, 1);
    public static readonly Colour Accent = new(0.42f, 0.33f, 0.86f, 1);

    public static TextStyle Style(World world, float size, Colour colour) =>
        new() { Font = Fonts.Get("Nunito_800ExtraBold", world.Resources.Root), Size = size, Colour = colour };

    public static Node Canvas(World world, string name, int sortOrder)
    {
        var node = world.Persistent.Add(name);
        node.AddComponent(new Canvas { SortOrder = sortOrder });
        return node;
    }

    public static Image Panel(Node parent, string name, Colour colour, Action<UIRect> place)
    {
        var image = parent.AddChild(name).AddComponent(new Image { Colour = colour });
        place(image.Rect);
        return image;
    }

    public static Label Text(Node parent, string name, string text, TextStyle style, Action<UIRect> place)
    {
        var label = parent.AddChild(name).AddComponent(new Label { Text = text, Style = style });
        place(label.Rect);
        return label;
    }

    public static Button Button(Node parent, string name, string text, World world, Vector2 position, Vector2 size)
    {
        var image = Panel(parent, name, Accent, rect =>
        {
            rect.Anchor = new Vector2(0.5f, 0);
            rect.SizeDelta = size;
            rect.AnchoredPosition = position;
        });
        Text(image.Node, "Label", text, Style(world, 48, Colour.White), rect => rect.Stretch(12, 8, 12, 8));
        return image.Node.AddComponent<Button>();
    }
}
