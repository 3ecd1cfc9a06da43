using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Tweens;

public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>
/// A value animated over time. It belongs to a node and ends with it. This is a handle: once the tween has ended
/// (finished, killed, or its owner gone) the runner may play another tween in its place, and the handle goes
/// stale: it reads as inactive and ignores further calls. The start value is read when the tween begins, after
/// its delay.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    readonly TweenCore? core;
    readonly int id;

    internal Tween(TweenCore core)
        : this(core, core.Id)
    {
    }

    internal Tween(TweenCore core, int id)
    {
        this.core = core;
        this.id = id;
    }

    /// <summary>The tween's state while this handle is live; null once it is stale.</summary>
    internal TweenCore? Core => core is not null && core.Id == id ? core : null;

    public Node? Owner => Core?.Owner;

    public float Duration => Core?.Duration ?? 0;

    public float Delay => Core?.Delay ?? 0;

    public Ease Ease => Core?.Ease ?? Ease.OutQuad;

    public bool IsActive => Core?.IsActive ?? false;

    public bool IsPaused => Core?.IsPaused ?? false;

    /// <summary>Total length including delay, or infinity when it loops for ever.</summary>
    public float TotalDuration => Core?.TotalDuration ?? 0;

    public Tween SetEase(Ease ease)
    {
        if (Core is { } live) live.Ease = ease;
        return this;
    }

    public Tween SetDelay(float delay)
    {
        if (Core is { } live) live.Delay = delay;
        return this;
    }

    /// <summary>Runs on unscaled time: on through slow motion and a paused game.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        if (Core is { } live) live.Unscaled = unscaled;
        return this;
    }

    /// <summary>-1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Core is not { } live) return this;
        live.Loops = loops;
        live.LoopType = type;
        return this;
    }

    public Tween Then(Action onComplete)
    {
        if (Core is { } live) live.OnComplete += onComplete;
        return this;
    }

    public Tween WhenStarted(Action onStart)
    {
        if (Core is { } live) live.OnStart += onStart;
        return this;
    }

    public Tween WhileUpdating(Action<float> onUpdate)
    {
        if (Core is { } live) live.OnUpdate += onUpdate;
        return this;
    }

    public void Pause()
    {
        if (Core is { } live) live.IsPaused = true;
    }

    public void Play()
    {
        if (Core is { } live) live.IsPaused = false;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end first.</summary>
    public void Kill(bool complete = false) => Core?.Kill(complete);

    public bool Equals(Tween other) => ReferenceEquals(core, other.core) && id == other.id;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(core, id);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
