using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Watchers;

/// <summary>How a watcher looks around while nothing is wrong.</summary>
public abstract class AbstractWatchingBehaviour : Component
{
    public abstract void StartWatching();

    public abstract void StopWatching();
}

/// <summary>How a watcher turns to search when it senses the player.</summary>
public abstract class AbstractFindingBehaviour : Component
{
    /// <summary>Seconds between sensing and turning.</summary>
    public float delay { get; set; } = 1;

    public float findingDuration { get; set; } = 3;

    /// <summary>Seconds after a search before another may start.</summary>
    public float findingCooldown { get; set; } = 3;

    public FOVController? _fovController { get; set; }

    public bool PlayerInSight => _fovController is { TargetInSight: true };

    public abstract void StartFinding();

    public abstract void StopFinding();
}

/// <summary>How a watcher narrows its look on a suspicious couple, with a mercy time before the catch.</summary>
public abstract class AbstractFocusingBehaviour : Component
{
    public event Action? OnStartFocusing;

    public event Action? OnStopFocusing;

    public float mercyTime { get; set; } = 1;

    public float duration { get; set; } = 1;

    public FOVController? _fovController { get; set; }

    public EnemyWatchingTarget? _watchingTarget { get; set; }

    /// <summary>The couple is in sight and doing what they shouldn't.</summary>
    public bool IsPlayerSuspicious =>
        _fovController is { TargetInSight: true } && _watchingTarget?.suspiciousBehaviour is { } watched && watched.IsSuspicious();

    public void StartFocusing()
    {
        OnStartFocusing?.Invoke();
        StartFocusingConcrete();
    }

    public void StopFocusing()
    {
        StopFocusingConcrete();
        OnStopFocusing?.Invoke();
    }

    protected virtual void StartFocusingConcrete() { }

    protected virtual void StopFocusingConcrete() { }
}

/// <summary>Turns the watcher to face the couple once it catches them.</summary>
public sealed class CatchingBehaviour : Component, IUpdatable
{
    bool _isCatching;

    public EnemyWatchingTarget? watchingTarget { get; set; }

    public FOVController? _fovController { get; set; }

    public void StartCatching()
    {
        _fovController?.DisableFOV();
        _isCatching = true;
    }

    public void Update()
    {
        if (!_isCatching || watchingTarget?.Target is not { } target) return;
        var at = target.Position;
        Node.LookAt(at with { Y = Node.Position.Y });
    }
}
