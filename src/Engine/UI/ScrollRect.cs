using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.UI;

/// <summary>
/// A vertical scroll view: its node is the window (put a <see cref="Mask"/> on it to clip), and
/// <see cref="Content"/>, a child pinned to its top, slides up and down behind it. A normalized position of 1 shows
/// the top of the content, 0 its bottom.
/// </summary>
public sealed class ScrollRect : Component, ILateUpdatable
{
    float vertical = 1;

    public UIRect? Content { get; set; }

    public float VerticalNormalizedPosition
    {
        get => vertical;
        set => vertical = value;
    }

    /// <summary>How far the content reaches past the window, in canvas units; 0 when it fits.</summary>
    public float Overflow
    {
        get
        {
            if (Content is null || GetComponent<UIRect>() is not { } window) return 0;
            return MathF.Max(0, Content.SizeDelta.Y - window.Size.Y);
        }
    }

    public void LateUpdate()
    {
        if (Content is null) return;
        Content.Node.GetComponent<VerticalLayoutGroup>()?.Rebuild();
        Content.AnchorMin = Content.AnchorMin with { Y = 1 };
        Content.AnchorMax = Content.AnchorMax with { Y = 1 };
        Content.Pivot = Content.Pivot with { Y = 1 };
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = (1 - vertical) * Overflow };
    }
}
