using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Tweens;

public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>
/// A value animated over time. It belongs to a node and ends with it; a killed or finished tween ignores further calls.
/// The start value is read when the tween begins, after its delay.
/// </summary>
public class Tween
{
    readonly Func<Action<float>>? begin;
    Action<float>? apply;
    float elapsed;
    int loopsDone;

    internal Tween(Node? owner, float duration, Func<Action<float>> begin)
    {
        Owner = owner;
        Duration = Math.Max(0, duration);
        this.begin = begin;
    }

    protected Tween(Node? owner)
    {
        Owner = owner;
    }

    public Node? Owner { get; }

    public float Duration { get; protected set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    public bool Unscaled { get; private set; }

    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsComplete { get; private set; }

    internal bool InSequence { get; set; }

    bool started;

    public Action? OnComplete { get; private set; }

    public Action? OnStart { get; private set; }

    public Action<float>? OnUpdate { get; private set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float delay)
    {
        Delay = delay;
        return this;
    }

    /// <summary>Runs on unscaled time: on through slow motion and a paused game.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    /// <summary>-1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops;
        LoopType = type;
        return this;
    }

    public Tween Then(Action onComplete)
    {
        OnComplete += onComplete;
        return this;
    }

    public Tween WhenStarted(Action onStart)
    {
        OnStart += onStart;
        return this;
    }

    public Tween WhileUpdating(Action<float> onUpdate)
    {
        OnUpdate += onUpdate;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            EnsureStarted();
            Apply(Loops < 0 || LoopType != LoopType.Yoyo || Loops % 2 == 1 ? 1 : 0);
            IsActive = false;
            IsComplete = true;
            OnComplete?.Invoke();
            return;
        }
        IsActive = false;
    }

    /// <summary>Total length including delay, or infinity when it loops for ever.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    protected virtual Action<float>? Begin() => begin?.Invoke();

    protected virtual void Apply(float eased) => apply?.Invoke(eased);

    void EnsureStarted()
    {
        if (started) return;
        started = true;
        apply = Begin();
        OnStart?.Invoke();
    }

    /// <summary>Moves the tween on; false once it is over.</summary>
    internal bool Step(float scaled, float unscaled)
    {
        if (!IsActive) return false;
        if (Owner is { IsDestroyed: true })
        {
            IsActive = false;
            return false;
        }
        if (IsPaused) return true;
        elapsed += Unscaled ? unscaled : scaled;
        if (elapsed < Delay) return true;
        EnsureStarted();
        var time = elapsed - Delay;
        while (true)
        {
            if (Duration <= 0 || time < Duration)
            {
                if (Duration > 0)
                {
                    Sample(time / Duration);
                    return true;
                }
            }
            Sample(1);
            loopsDone++;
            if (Loops >= 0 && loopsDone >= Loops)
            {
                IsActive = false;
                IsComplete = true;
                OnComplete?.Invoke();
                return false;
            }
            elapsed -= Math.Max(Duration, 1e-6f);
            time = elapsed - Delay;
            if (Duration <= 0) return true;
        }
    }

    void Sample(float t)
    {
        var forward = LoopType != LoopType.Yoyo || loopsDone % 2 == 0;
        var eased = Easing.Evaluate(Ease, forward ? t : 1 - t);
        Apply(eased);
        OnUpdate?.Invoke(eased);
    }

    /// <summary>Jumps to a time from the start (delay included), for sequences that drive their children.</summary>
    internal void Goto(float time)
    {
        if (!IsActive) return;
        if (time < Delay) return;
        EnsureStarted();
        var local = time - Delay;
        if (Duration <= 0)
        {
            Sample(1);
            return;
        }
        Sample(Math.Min(local / Duration, 1));
    }

    internal void FinishInSequence()
    {
        if (!IsActive) return;
        EnsureStarted();
        Sample(1);
        IsActive = false;
        IsComplete = true;
        OnComplete?.Invoke();
    }
}
