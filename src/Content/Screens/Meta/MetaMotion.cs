using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Content.Screens;

/// <summary>The small idle motions of the meta screens, started afresh when a view opens.</summary>
static class MetaMotion
{
    /// <summary>Floats a widget up and down by <paramref name="height"/> units around where it rests, for ever.</summary>
    public static void Bob(UIRect rect, Vector2 rest, float height, float period)
    {
        rect.World.Tweens.Kill(rect.Node);
        rect.AnchoredPosition = rest;
        rect.World.Tweens.Float(rect.Node, 0, height, period / 2, y => rect.AnchoredPosition = rest + new Vector2(0, y))
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Gently swells a node to <paramref name="scale"/> and back, for ever.</summary>
    public static void Breathe(Node node, float scale, float period)
    {
        node.World.Tweens.Kill(node);
        node.LocalScale = Vector3.One;
        node.TweenScale(scale, period / 2).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Pops a node in from nothing.</summary>
    public static void PopIn(Node node, float duration = 0.45f, float delay = 0)
    {
        node.World.Tweens.Kill(node);
        node.LocalScale = Vector3.Zero;
        node.TweenScale(1, duration).SetEase(Ease.OutBack).SetDelay(delay);
    }
}
