/*
 * Moves one edge of a UI rectangle while the other three stay put, and slides its position along
 * one axis. Each edge setter reads both corners through Offsets, replaces one coordinate and hands
 * the pair to SetOffsets, which turns it back into size and position. The slides write only the
 * anchored position, so the size is kept.
 */
using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>Edge offsets and one-coordinate slides of UI rectangles.</summary>
public static class UIRectExtensions
{
    // The rectangle's edges as offsets from its anchors: left and bottom, right and top.
    static (Vector2 Min, Vector2 Max) Offsets(UIRect rect)
    {
        var min = rect.AnchoredPosition - rect.SizeDelta * rect.Pivot;
        return (min, min + rect.SizeDelta);
    }

    static void SetOffsets(UIRect rect, Vector2 min, Vector2 max)
    {
        // The size goes first because the next line reads it back to place the pivot.
        rect.SizeDelta = max - min;
        rect.AnchoredPosition = min + rect.SizeDelta * rect.Pivot;
    }

    public static void SetLeft(this UIRect rect, float v)
    {
        // With x position 50, width 100 and pivot 0.5 the edges are 0 and 100; a left of 20 gives
        // width 80 and position 60.
        var (min, max) = Offsets(rect);
        SetOffsets(rect, min with { X = v }, max);
    }

    public static void SetRight(this UIRect rect, float v)
    {
        var (min, max) = Offsets(rect);
        // The sign flips so that a positive v insets the edge from the right anchor.
        SetOffsets(rect, min, max with { X = -v });
    }

    public static void SetTop(this UIRect rect, float v)
    {
        var (min, max) = Offsets(rect);
        SetOffsets(rect, min, max with { Y = -v });
    }

    public static void SetBottom(this UIRect rect, float v)
    {
        var (min, max) = Offsets(rect);
        SetOffsets(rect, min with { Y = v }, max);
    }

    /// <summary>Slides x only; y is read afresh at every step, so another tween may move it meanwhile.</summary>
    public static Tween DoAnchoredX(this UIRect rect, float x, float duration) =>
        rect.World.Tweens.To(rect.Node, duration, () =>
        {
            // Read when the tween system calls this factory, not when DoAnchoredX is called.
            var from = rect.AnchoredPosition.X;
            return t => rect.AnchoredPosition = rect.AnchoredPosition with { X = from + (x - from) * t };
        });

    public static Tween DoAnchoredY(this UIRect rect, float y, float duration) =>
        rect.World.Tweens.To(rect.Node, duration, () =>
        {
            var from = rect.AnchoredPosition.Y;
            return t => rect.AnchoredPosition = rect.AnchoredPosition with { Y = from + (y - from) * t };
        });
}

/// <summary>Colour helpers.</summary>
public static class ColorExtension
{
    public static Colour WithAlpha(Colour colour, float alpha) => colour with { A = alpha };
}
