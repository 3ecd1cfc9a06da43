/*
 * Starts tweens on nodes and widgets through their world's TweenRunner, which lists the new tween
 * and steps it on its next ticks. A node is both owner and target; for a widget the component is
 * the target and its node the owner, so TweenRunner.Kill on that node ends the widget's tweens
 * too. The returned Tween can be chained further, as Button does with SetEase and SetUnscaled.
 */
using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Engine.Tweens;

/// <summary>Tweens chained on what they move; each belongs to the node it moves.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// The end value travels in a Vector4 whatever its width, so the unused W is padded with zero.
    /// </summary>
    public static Tween TweenPosition(this Node node, Vector3 to, float duration) =>
        node.World.Tweens.Move(node, duration, TweenProperty.Position, node, new Vector4(to, 0));

    public static Tween TweenLocalPosition(this Node node, Vector3 to, float duration) =>
        node.World.Tweens.Move(node, duration, TweenProperty.LocalPosition, node, new Vector4(to, 0));

    /// <summary>Moves the node sideways only: whatever else moves it along the other axes meanwhile is kept.</summary>
    public static Tween TweenLocalX(this Node node, float to, float duration) =>
        node.World.Tweens.Move(node, duration, TweenProperty.LocalX, node, new Vector4(to));

    public static Tween TweenScale(this Node node, Vector3 to, float duration) =>
        node.World.Tweens.Move(node, duration, TweenProperty.Scale, node, new Vector4(to, 0));

    /// <summary>
    /// Spreads one factor over the three axes: 0.93 becomes (0.93, 0.93, 0.93).
    /// </summary>
    public static Tween TweenScale(this Node node, float to, float duration) => node.TweenScale(new Vector3(to), duration);

    /// <summary>
    /// Rotations go through Turn, which keeps the quaternion in ToRotation instead of the Vector4
    /// that Move fills.
    /// </summary>
    public static Tween TweenRotation(this Node node, Quaternion to, float duration) =>
        node.World.Tweens.Turn(node, duration, TweenProperty.Rotation, to);

    public static Tween TweenLocalRotation(this Node node, Quaternion to, float duration) =>
        node.World.Tweens.Turn(node, duration, TweenProperty.LocalRotation, to);

    public static Tween TweenAnchoredPosition(this UIRect rect, Vector2 to, float duration) =>
        rect.World.Tweens.Move(rect.Node, duration, TweenProperty.AnchoredPosition, rect, new Vector4(to, 0, 0));

    public static Tween TweenAlpha(this Graphic graphic, float to, float duration) =>
        graphic.World.Tweens.Move(graphic.Node, duration, TweenProperty.GraphicAlpha, graphic, new Vector4(to));

    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        group.World.Tweens.Move(group.Node, duration, TweenProperty.GroupAlpha, group, new Vector4(to));

    /// <summary>Shakes the node's local position around where it stands, then puts it back.</summary>
    public static Tween Shake(this Node node, float strength, float duration) =>
        node.World.Tweens.Shake(node, node.LocalPosition, strength, duration);
}
