using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Engine.Tweens;

/// <summary>Tweens chained on what they move; each belongs to the node it moves.</summary>
public static class TweenExtensions
{
    public static Tween TweenPosition(this Node node, Vector3 to, float duration) =>
        node.World.Tweens.To(node, duration, () =>
        {
            var from = node.Position;
            return t => node.Position = Vector3.Lerp(from, to, t);
        });

    public static Tween TweenLocalPosition(this Node node, Vector3 to, float duration) =>
        node.World.Tweens.To(node, duration, () =>
        {
            var from = node.LocalPosition;
            return t => node.LocalPosition = Vector3.Lerp(from, to, t);
        });

    public static Tween TweenScale(this Node node, Vector3 to, float duration) =>
        node.World.Tweens.To(node, duration, () =>
        {
            var from = node.LocalScale;
            return t => node.LocalScale = Vector3.Lerp(from, to, t);
        });

    public static Tween TweenScale(this Node node, float to, float duration) => node.TweenScale(new Vector3(to), duration);

    public static Tween TweenRotation(this Node node, Quaternion to, float duration) =>
        node.World.Tweens.To(node, duration, () =>
        {
            var from = node.Rotation;
            return t => node.Rotation = Quaternion.Slerp(from, to, t);
        });

    public static Tween TweenLocalRotation(this Node node, Quaternion to, float duration) =>
        node.World.Tweens.To(node, duration, () =>
        {
            var from = node.LocalRotation;
            return t => node.LocalRotation = Quaternion.Slerp(from, to, t);
        });

    public static Tween TweenAnchoredPosition(this UIRect rect, Vector2 to, float duration) =>
        rect.World.Tweens.To(rect.Node, duration, () =>
        {
            var from = rect.AnchoredPosition;
            return t => rect.AnchoredPosition = Vector2.Lerp(from, to, t);
        });

    public static Tween TweenAlpha(this Graphic graphic, float to, float duration) =>
        graphic.World.Tweens.To(graphic.Node, duration, () =>
        {
            var from = graphic.Alpha;
            return t => graphic.Alpha = from + (to - from) * t;
        });

    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        group.World.Tweens.To(group.Node, duration, () =>
        {
            var from = group.Alpha;
            return t => group.Alpha = from + (to - from) * t;
        });

    /// <summary>Shakes the node's local position around where it stands, then puts it back.</summary>
    public static Tween Shake(this Node node, float strength, float duration)
    {
        var rest = node.LocalPosition;
        var random = node.World.Random;
        return node.World.Tweens.To(node, duration, () => t =>
        {
            var fade = 1 - t;
            node.LocalPosition = t >= 1 ? rest : rest + new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), 0) * strength * fade;
        }).SetEase(Ease.Linear);
    }
}
