/*
 * Works out a hidden place from the target's resting place and tweens between the two. The
 * constructor reads the resting place, so build this while the target sits where it should show.
 * Show and Hide keep no tween, so the caller has to kill a running one before starting the other.
 */
using System.Numerics;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>Slides a rectangle in from, and out to, its mirror image across one axis, where it is out of sight.</summary>
public sealed class AnchoredShowingTweener
{
    public enum Direction
    {
        Horizontal = 0,
        Vertical = 1,
    }

    readonly UIRect _target;
    readonly Direction _direction;
    readonly Vector2 _offset;
    readonly Vector2 _showingPosition;

    public AnchoredShowingTweener(UIRect target, Direction direction = Direction.Vertical, Vector2 offset = default)
    {
        _target = target;
        _direction = direction;
        _offset = offset;
        _showingPosition = target.AnchoredPosition;
    }

    public Vector2 ShowingPosition => _showingPosition;

    /// <summary>
    /// A vertical target that shows at Y -80 hides at Y 80, plus the offset.
    /// </summary>
    public Vector2 HiddenPosition => (_direction == Direction.Vertical
        ? new Vector2(_showingPosition.X, -_showingPosition.Y)
        : new Vector2(-_showingPosition.X, _showingPosition.Y)) + _offset;

    /// <summary>
    /// Jumps to the hidden place first, whereas Hide starts from wherever the target is.
    /// </summary>
    public Tween Show()
    {
        _target.AnchoredPosition = HiddenPosition;
        return _target.TweenAnchoredPosition(_showingPosition, 0.5f).SetEase(Ease.OutQuad);
    }

    public Tween Hide() => _target.TweenAnchoredPosition(HiddenPosition, 0.5f).SetEase(Ease.InQuad);
}
