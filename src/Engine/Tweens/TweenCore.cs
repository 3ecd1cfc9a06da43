/*
 * Holds and advances the state behind a tween handle, in an object that is used again after it
 * ends. Reset prepares it, and then either Step adds frame time or a sequence places it with Goto
 * and FinishInSequence. These paths start the tween once, reading its start value, and go through
 * Sample, which eases the progress and hands it to Apply to write to the target. Ending only
 * clears IsActive; Release later drops the references and raises Id, which cuts off old handles.
 */
using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Engine.Tweens;

/// <summary>What a tween moves: a built-in property is read when the tween begins and written with each eased value, with no delegate of its own.</summary>
internal enum TweenProperty
{
    None,
    Custom,
    Float,
    Position,
    LocalPosition,
    LocalX,
    Scale,
    Rotation,
    LocalRotation,
    AnchoredPosition,
    GraphicAlpha,
    GroupAlpha,
    Shake,
}

/// <summary>
/// The state of one playing tween. The runner keeps the ended ones and hands them out again, so a steady stream of
/// tweens makes no garbage; <see cref="Id"/> changes each time, which makes every handle to the old tween stale.
/// </summary>
internal class TweenCore
{
    /// <summary>
    /// Time played, delay included; each finished pass takes one Duration off, so elapsed - Delay
    /// is the time within the current pass.
    /// </summary>
    float elapsed;
    /// <summary>
    /// Passes finished under Step; whether it is odd or even sets the direction of a yoyo.
    /// </summary>
    int loopsDone;
    bool started;
    Action<float>? apply;

    public int Id;

    /// <summary>Back with the runner, waiting to be handed out again.</summary>
    public bool Spare;

    public Node? Owner;
    public float Duration;
    public float Delay;
    public Ease Ease;
    public bool Unscaled;
    public int Loops;
    public LoopType LoopType;
    public bool IsActive;
    public bool IsPaused;
    /// <summary>
    /// Tells a tween that reached its end from one that was killed or lost its owner, since
    /// IsActive is false for them all.
    /// </summary>
    public bool IsComplete;
    public bool InSequence;
    public Action? OnComplete;
    public Action? OnStart;
    public Action<float>? OnUpdate;

    public TweenProperty Property;
    /// <summary>
    /// Must be of the type that Property implies, as Started and Apply cast it without a check: a
    /// UIRect for AnchoredPosition, a Node for Position.
    /// </summary>
    public object? Target;
    public Func<Action<float>>? Begin;
    public Action<float>? Set;
    /// <summary>
    /// Single numbers use X, and positions and scales X, Y and Z. Started does not fill it for
    /// Float or Shake, so those need it set beforehand.
    /// </summary>
    public Vector4 From;
    public Vector4 To;
    public Quaternion FromRotation;
    public Quaternion ToRotation;

    /// <summary>Makes the core a fresh tween of <paramref name="owner"/>, nothing kept from its last use.</summary>
    public virtual void Reset(Node? owner, float duration, Ease ease)
    {
        // The object carries over its last use, so a field added to this class needs clearing here
        // too, and in Release if it holds a reference.
        elapsed = 0;
        loopsDone = 0;
        started = false;
        apply = null;
        Spare = false;
        Owner = owner;
        Duration = Math.Max(0, duration);
        Delay = 0;
        Ease = ease;
        Unscaled = false;
        Loops = 1;
        LoopType = LoopType.Restart;
        IsActive = true;
        IsPaused = false;
        IsComplete = false;
        InSequence = false;
        OnComplete = null;
        OnStart = null;
        OnUpdate = null;
        Property = TweenProperty.None;
        Target = null;
        Begin = null;
        Set = null;
        From = To = default;
        FromRotation = ToRotation = Quaternion.Identity;
    }

    /// <summary>Lets go of everything the tween held, so a kept core keeps nothing alive.</summary>
    public virtual void Release()
    {
        // Handles compare this number with their own, so they go stale here, before the core is
        // handed out again.
        Id++;
        Spare = true;
        IsActive = false;
        Owner = null;
        OnComplete = OnStart = null;
        OnUpdate = null;
        Target = null;
        Begin = null;
        Set = null;
        apply = null;
    }

    /// <summary>
    /// A delay of 0.5 with three passes of 2 s gives 6.5; the delay counts once, not per pass.
    /// </summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>
    /// A plain kill leaves the target where it is and does not call OnComplete.
    /// </summary>
    public void Kill(bool complete)
    {
        if (!IsActive) return;
        if (complete)
        {
            // A tween still in its delay has not read its start value yet, and Apply needs it.
            EnsureStarted();
            // A yoyo with an even number of passes ends back at its start: 2 passes give 0, 3 give
            // 1.
            Apply(Loops < 0 || LoopType != LoopType.Yoyo || Loops % 2 == 1 ? 1 : 0);
            // Cleared before the callback, so a Kill from inside OnComplete returns at once.
            IsActive = false;
            IsComplete = true;
            OnComplete?.Invoke();
            return;
        }
        IsActive = false;
    }

    protected virtual void Started()
    {
        switch (Property)
        {
            case TweenProperty.Custom:
                apply = Begin?.Invoke();
                break;
            case TweenProperty.Position:
                From = new Vector4(((Node)Target!).Position, 0);
                break;
            case TweenProperty.LocalPosition:
                From = new Vector4(((Node)Target!).LocalPosition, 0);
                break;
            case TweenProperty.LocalX:
                From = new Vector4(((Node)Target!).LocalPosition.X);
                break;
            case TweenProperty.Scale:
                From = new Vector4(((Node)Target!).LocalScale, 0);
                break;
            case TweenProperty.Rotation:
                FromRotation = ((Node)Target!).Rotation;
                break;
            case TweenProperty.LocalRotation:
                FromRotation = ((Node)Target!).LocalRotation;
                break;
            case TweenProperty.AnchoredPosition:
                From = new Vector4(((UIRect)Target!).AnchoredPosition, 0, 0);
                break;
            case TweenProperty.GraphicAlpha:
                From = new Vector4(((Graphic)Target!).Alpha);
                break;
            case TweenProperty.GroupAlpha:
                From = new Vector4(((CanvasGroup)Target!).Alpha);
                break;
        }
    }

    protected virtual void Apply(float t)
    {
        switch (Property)
        {
            case TweenProperty.Custom:
                apply?.Invoke(t);
                break;
            case TweenProperty.Float:
                Set?.Invoke(From.X + (To.X - From.X) * t);
                break;
            case TweenProperty.Position:
                ((Node)Target!).Position = Lerp3(t);
                break;
            case TweenProperty.LocalPosition:
                ((Node)Target!).LocalPosition = Lerp3(t);
                break;
            case TweenProperty.LocalX:
                var moved = (Node)Target!;
                // Y and Z are read afresh on each write, so something else can move them while
                // this tween runs.
                moved.LocalPosition = moved.LocalPosition with { X = From.X + (To.X - From.X) * t };
                break;
            case TweenProperty.Scale:
                ((Node)Target!).LocalScale = Lerp3(t);
                break;
            case TweenProperty.Rotation:
                ((Node)Target!).Rotation = Quaternion.Slerp(FromRotation, ToRotation, t);
                break;
            case TweenProperty.LocalRotation:
                ((Node)Target!).LocalRotation = Quaternion.Slerp(FromRotation, ToRotation, t);
                break;
            case TweenProperty.AnchoredPosition:
                ((UIRect)Target!).AnchoredPosition = new Vector2(From.X + (To.X - From.X) * t, From.Y + (To.Y - From.Y) * t);
                break;
            case TweenProperty.GraphicAlpha:
                ((Graphic)Target!).Alpha = From.X + (To.X - From.X) * t;
                break;
            case TweenProperty.GroupAlpha:
                ((CanvasGroup)Target!).Alpha = From.X + (To.X - From.X) * t;
                break;
            case TweenProperty.Shake:
                // From holds where the node rests, To.X how far it strays at first.
                var node = (Node)Target!;
                var rest = new Vector3(From.X, From.Y, From.Z);
                var random = node.World.Random;
                // The offset is taken from the resting place, not the current one, so shakes do
                // not add up, and it shrinks to nothing at the end. With To.X = 10 and t = 0.75, X
                // and Y each stray by at most 2.5.
                node.LocalPosition = t >= 1 ? rest : rest + new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), 0) * To.X * (1 - t);
                break;
        }
    }

    /// <summary>
    /// Vector3.Lerp does not clamp t, which lets the back and elastic curves overshoot the target.
    /// </summary>
    Vector3 Lerp3(float t) => Vector3.Lerp(new Vector3(From.X, From.Y, From.Z), new Vector3(To.X, To.Y, To.Z), t);

    void EnsureStarted()
    {
        if (started) return;
        // Set before the calls below, so an OnStart that completes the tween does not start it a
        // second time.
        started = true;
        Started();
        OnStart?.Invoke();
    }

    /// <summary>Moves the tween on; false once it is over.</summary>
    public bool Step(float scaled, float unscaled)
    {
        if (!IsActive) return false;
        // A tween whose owner is gone ends without OnComplete; one with no owner at all plays on.
        if (Owner is { IsDestroyed: true })
        {
            IsActive = false;
            return false;
        }
        // Still counts as playing, but gains no time, so it resumes from the same point.
        if (IsPaused) return true;
        elapsed += Unscaled ? unscaled : scaled;
        if (elapsed < Delay) return true;
        EnsureStarted();
        var time = elapsed - Delay;
        // One long frame can cover several passes. With a duration of 0.1, three loops and 0.25 s
        // gone, it samples the end twice, then the middle of the third pass.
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
            // Lands on the exact end of the pass even when the frame ran beyond it.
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
            // With no duration the time never falls inside a pass, so an endless loop would spin
            // here; instead one pass runs per frame.
            if (Duration <= 0) return true;
        }
    }

    void Sample(float t)
    {
        // Odd passes of a yoyo run the same curve backwards: t = 0.25 is eased as 0.75. Step
        // raises loopsDone only after sampling the end, so that sample still belongs to its own
        // pass.
        var forward = LoopType != LoopType.Yoyo || loopsDone % 2 == 0;
        var eased = Easing.Evaluate(Ease, forward ? t : 1 - t);
        Apply(eased);
        OnUpdate?.Invoke(eased);
    }

    /// <summary>Jumps to a time from the start (delay included), for sequences that drive their children.</summary>
    public void Goto(float time)
    {
        // The position comes wholly from the caller; elapsed and loopsDone are left alone, and the
        // tween stays active even at its end.
        if (!IsActive) return;
        if (time < Delay) return;
        EnsureStarted();
        var local = time - Delay;
        // Dividing by a zero duration could give NaN, so such a tween goes straight to its end.
        if (Duration <= 0)
        {
            Sample(1);
            return;
        }
        Sample(Math.Min(local / Duration, 1));
    }

    public void FinishInSequence()
    {
        // The sequence calls this on every update past the child's end; this check lets the final
        // value and OnComplete through only once.
        if (!IsActive) return;
        EnsureStarted();
        Sample(1);
        IsActive = false;
        IsComplete = true;
        OnComplete?.Invoke();
    }
}
