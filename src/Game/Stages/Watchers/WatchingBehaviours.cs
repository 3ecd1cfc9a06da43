using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;

namespace Nuzzleby.Game.Stages.Watchers;

/// <summary>One step of a watcher's routine: wait, then turn to a heading over a time.</summary>
public sealed record WatchStep(float angle, float duration, float delay);

/// <summary>Turns a node through a looping routine of headings, with the cone open.</summary>
sealed class Routine
{
    readonly Node turning;
    readonly IReadOnlyList<WatchStep> steps;
    // One delegate for the routine's life: each step would otherwise make a new one as the watcher turns.
    readonly Action next;
    int index = -1;
    Tween? current;

    public Routine(Node turning, IReadOnlyList<WatchStep> steps)
    {
        this.turning = turning;
        this.steps = steps;
        next = Next;
    }

    public void Start()
    {
        index = -1;
        Next();
    }

    public void Stop() => current?.Kill();

    void Next()
    {
        if (steps.Count == 0) return;
        index = (index + 1) % steps.Count;
        var step = steps[index];
        current = turning.TweenLocalRotation(Angles.AroundY(step.angle), step.duration).SetDelay(step.delay).Then(next);
    }
}

/// <summary>A standing watcher that turns its whole body through its routine.</summary>
public sealed class WatchingBehaviour : AbstractWatchingBehaviour
{
    Routine? routine;

    public List<WatchStep> _sequences { get; init; } = [];

    public FOVController? _fovController { get; set; }

    public override void StartWatching()
    {
        routine ??= new Routine(Node, _sequences);
        _fovController?.TurnOnFOV();
        routine.Start();
    }

    public override void StopWatching() => routine?.Stop();
}

/// <summary>A seated watcher that turns only its upper part through its routine.</summary>
public sealed class SittingWatchingBehaviour : AbstractWatchingBehaviour
{
    Routine? routine;

    public Node? lookAtTargetPivot { get; set; }

    public List<WatchStep> sequences { get; init; } = [];

    public FOVController? fovController { get; set; }

    public override void StartWatching()
    {
        routine ??= new Routine(lookAtTargetPivot ?? Node, sequences);
        fovController?.TurnOnFOV();
        routine.Start();
    }

    public override void StopWatching() => routine?.Stop();
}

/// <summary>A passenger who keeps standing up to look at the couple and sitting down again.</summary>
public sealed class BusWatchingBehaviour : AbstractWatchingBehaviour, IUpdatable
{
    float _timer;
    bool _isWatching;
    bool _isSitting = true;

    public float standingTime { get; set; } = 2;

    public float sittingTime { get; set; } = 2;

    public float startDelay { get; set; } = 1;

    public FOVController? fovController { get; set; }

    public Node? watchingTarget { get; set; }

    public StageAnimator? animator { get; set; }

    public override void StartWatching()
    {
        _isWatching = true;
        _timer = startDelay;
    }

    public override void StopWatching() => _isWatching = false;

    public void Update()
    {
        if (!_isWatching) return;
        _timer -= World.Time.DeltaTime;
        if (_timer >= 0) return;
        if (_isSitting) StandUp();
        else SitDown();
    }

    void StandUp()
    {
        _timer = standingTime;
        fovController?.TurnOnFOV();
        animator?.SetBool("sitting", false);
        _isSitting = false;
        if (watchingTarget is not null) Look(watchingTarget.Position).SetDelay(0.5f);
    }

    void SitDown()
    {
        _timer = sittingTime;
        fovController?.TurnOffFOV();
        _isSitting = true;
        Look(Node.Position + Node.Forward * 2).Then(() => animator?.SetBool("sitting", true));
    }

    Tween Look(Vector3 at)
    {
        var direction = at - Node.Position;
        var rotation = direction.LengthSquared() < 1e-8f ? Node.Rotation : Angles.LookRotation(direction, Vector3.UnitY);
        return Node.TweenRotation(rotation, 0.75f);
    }
}
