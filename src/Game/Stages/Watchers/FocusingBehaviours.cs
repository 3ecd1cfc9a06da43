/*
 * Gives a focusing watcher its stare: both variants hand the cone controller 70% of the mercy
 * time, so a mercy time of 2 passes 1.4 and the cone is set before a catch is possible. The
 * standing variant fades a look-at weight that LookAtTargetIK applies on each update, so the head
 * follows a moving target. The seated one aims its pivot once, at where the target is when the
 * stare starts.
 */
using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Tweens;

namespace Nuzzleby.Game.Stages.Watchers;

/// <summary>A standing watcher's stare: the head turns to the couple while the cone narrows.</summary>
public sealed class FocusingBehaviour : AbstractFocusingBehaviour
{
    Tween? weightTween;

    public LookAtTargetIK? _lookAtTargetIK { get; set; }

    protected override void StartFocusingConcrete()
    {
        _fovController?.Focus(mercyTime * 0.7f);
        if (_lookAtTargetIK is null) return;
        _lookAtTargetIK.target = _watchingTarget?.Target;
        AnimateWeight(1);
    }

    protected override void StopFocusingConcrete()
    {
        _fovController?.StopFocusing();
        // The target stays set while the weight fades, because LookAtTargetIK drops the weight to
        // 0 at once without one.
        AnimateWeight(0);
    }

    void AnimateWeight(float to)
    {
        if (_lookAtTargetIK is null) return;
        // Start and stop share one tween, so an interrupted fade is killed and the new one carries
        // on from the current weight.
        weightTween?.Kill();
        var look = _lookAtTargetIK;
        weightTween = World.Tweens.Float(Node, look.lookAtWeight, to, mercyTime, w => look.lookAtWeight = w);
    }
}

/// <summary>A seated watcher's stare: the upper part turns to the couple while the cone narrows.</summary>
public sealed class SittingFocusingBehaviour : AbstractFocusingBehaviour
{
    public Engine.Scenes.Node? lookAtTargetPivot { get; set; }

    protected override void StartFocusingConcrete()
    {
        _fovController?.Focus(mercyTime * 0.7f);
        if (lookAtTargetPivot is null || _watchingTarget?.Target is not { } target) return;
        var direction = target.Position - lookAtTargetPivot.Position;
        // A target at the pivot's own position gives no direction to turn to.
        if (direction.LengthSquared() < 1e-8f) return;
        lookAtTargetPivot.TweenRotation(Angles.LookRotation(direction, Vector3.UnitY), 0.5f).SetEase(Ease.OutQuad);
    }

    protected override void StopFocusingConcrete() => _fovController?.StopFocusing();
}
