using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;

namespace Nuzzleby.Game.Stages.Watchers;

/// <summary>The TV watcher's look: turn to the couple with the cone opening, hold, then turn back to the screen.</summary>
public sealed class WatchingController : Component
{
    Tween? _returningSequence;
    Tween? look;
    // A watcher watches over and over: one delegate for every time it is done.
    Action? watchingDone;

    public event Action? OnWatchingDone;

    public FOVController? _fovController { get; set; }

    /// <summary>The node that turns.</summary>
    public Node? _characterTransform { get; set; }

    public Node? _watchingTarget { get; set; }

    public Node? _tvTransform { get; set; }

    public void StartWatching(float delay)
    {
        var turning = _characterTransform ?? Node;
        var quick = _returningSequence is { IsActive: true };
        _returningSequence?.Kill();
        _returningSequence = null;
        look?.Kill();
        var sequence = World.Tweens.Sequence(Node);
        if (_fovController?.TurnOnFOV() is { } open) sequence.Append(open);
        if (_watchingTarget is not null) sequence.Join(TurnTo(turning, _watchingTarget.Position, quick ? 0.5f : 0.8f));
        sequence.AppendInterval(0.7f).AppendCallback(watchingDone ??= WatchingDone);
        if (!quick) sequence.SetDelay(delay);
        look = sequence;
    }

    /// <summary>Closes the cone and then turns back to the screen; returns the turn back.</summary>
    public Tween StopWatching()
    {
        look?.Kill();
        var turning = _characterTransform ?? Node;
        var sequence = World.Tweens.Sequence(Node);
        if (_fovController?.TurnOffFOV() is { } close) sequence.Append(close);
        if (_tvTransform is not null) sequence.Append(TurnTo(turning, _tvTransform.Position, 0.5f));
        else sequence.AppendInterval(0.5f);
        _returningSequence = sequence;
        return sequence;
    }

    public void WatchingDone() => OnWatchingDone?.Invoke();

    static Tween TurnTo(Node turning, Vector3 at, float duration)
    {
        var direction = (at - turning.Position) with { Y = 0 };
        var rotation = direction.LengthSquared() < 1e-8f ? turning.Rotation : Angles.LookRotation(direction, Vector3.UnitY);
        return turning.TweenRotation(rotation, duration);
    }
}
