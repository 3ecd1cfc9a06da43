using System.Numerics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.UI;

/// <summary>
/// Stacks the active children of its node from the top down, each at its own height, with a gap between them, and
/// sizes its node to hold them. A child keeps its horizontal anchor, so rows can lean left or right.
/// </summary>
public sealed class VerticalLayoutGroup : Component, ILateUpdatable
{
    public float Spacing { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    /// <summary>Whether the group's own height follows its rows.</summary>
    public bool FitHeight { get; set; } = true;

    /// <summary>The height of the rows with padding, after the last rebuild.</summary>
    public float PreferredHeight { get; private set; }

    public void LateUpdate() => Rebuild();

    /// <summary>Places the rows now; cheap enough to call whenever a row changed size.</summary>
    public void Rebuild()
    {
        var y = PaddingTop;
        var first = true;
        foreach (var child in Node.ChildList)
        {
            if (!child.ActiveSelf || child.IsDestroyed || child.GetComponent<UIRect>() is not { } rect) continue;
            if (!first) y += Spacing;
            first = false;
            rect.AnchorMin = rect.AnchorMin with { Y = 1 };
            rect.AnchorMax = rect.AnchorMax with { Y = 1 };
            rect.Pivot = rect.Pivot with { Y = 1 };
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = -y };
            y += rect.SizeDelta.Y;
        }
        PreferredHeight = y + PaddingBottom;
        if (FitHeight && GetComponent<UIRect>() is { } own) own.SizeDelta = own.SizeDelta with { Y = PreferredHeight };
    }
}
