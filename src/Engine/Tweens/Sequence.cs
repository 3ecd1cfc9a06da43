/*
 * Plays tweens and callbacks from one timeline that is itself driven as a single tween. The
 * Sequence handle adds entries to its SequenceCore and moves two marks, Cursor for what is
 * appended next and LastStart for what joins. During play the inherited stepping calls Apply,
 * which turns eased progress into a time and positions or finishes each child there. A handle
 * keeps the id its core had at the start and adds nothing once that id has changed.
 */
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Tweens;

/// <summary>The state of a sequence: its tweens and callbacks on one timeline; its tweens go back to the runner with it.</summary>
internal sealed class SequenceCore : TweenCore
{
    public readonly List<(float At, TweenCore? Tween, int Id, Action? Callback)> Items = [];
    public float Cursor;
    public float LastStart;
    float played;

    public override void Reset(Node? owner, float duration, Ease ease)
    {
        base.Reset(owner, duration, ease);
        Items.Clear();
        Cursor = LastStart = 0;
        // Below 0, so that a callback placed at time 0 passes the at > played test on the first
        // Apply.
        played = -1;
    }

    public override void Release()
    {
        base.Release();
        Items.Clear();
    }

    protected override void Started()
    {
    }

    protected override void Apply(float eased)
    {
        var time = eased * Duration;
        foreach (var (at, tween, id, callback) in Items)
        {
            if (callback is not null)
            {
                // Fires when its time lies after the previous position and no later than this one:
                // a move from 0.9 to 1.1 fires a callback at 1.
                if (at <= time && at > played) callback();
                continue;
            }
            // A tween handed out again since it was added is no longer this sequence's.
            if (tween is null || tween.Id != id || time < at) continue;
            if (time >= at + tween.TotalDuration) tween.FinishInSequence();
            else tween.Goto(time - at);
        }
        played = time;
    }
}

/// <summary>Tweens, pauses and callbacks laid out on one timeline that plays once; a handle, as <see cref="Tween"/> is.</summary>
public readonly struct Sequence
{
    readonly SequenceCore core;
    readonly int id;

    internal Sequence(SequenceCore core)
    {
        this.core = core;
        id = core.Id;
    }

    SequenceCore? Core => core is not null && core.Id == id ? core : null;

    /// <summary>
    /// Passes on the stored id, not the core's present one, so a stale sequence turns into a stale
    /// tween.
    /// </summary>
    public static implicit operator Tween(Sequence sequence) => sequence.core is null ? default : new Tween(sequence.core, sequence.id);

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(Core?.Cursor ?? 0, tween);

    /// <summary>Adds a tween that starts with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(Core?.LastStart ?? 0, tween);

    /// <summary>
    /// LastStart stays put, so a Join after the pause still starts with the last tween added.
    /// </summary>
    public Sequence AppendInterval(float seconds)
    {
        if (Core is not { } live) return this;
        live.Cursor += seconds;
        live.Duration = Math.Max(live.Duration, live.Cursor);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (Core is { } live) live.Items.Add((live.Cursor, null, 0, callback));
        return this;
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        if (Core is not { } live) return this;
        live.Items.Add((at, null, 0, callback));
        // The timeline stretches to reach the callback, but Cursor stays, so a later Append is not
        // pushed back.
        live.Duration = Math.Max(live.Duration, at);
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        if (Core is not { } live || tween.Core is not { } child) return this;
        child.InSequence = true;
        live.Items.Add((at, child, child.Id, null));
        live.LastStart = at;
        // The length is measured now, so set the child's delay and loops before adding it. After
        // an Append of 1 s, a Join of 1.5 s starts at 0 and moves Cursor to 1.5, where the next
        // Append begins.
        var end = at + child.TotalDuration;
        live.Cursor = Math.Max(live.Cursor, end);
        live.Duration = Math.Max(live.Duration, end);
        return this;
    }

    public Node? Owner => ((Tween)this).Owner;

    public float Duration => ((Tween)this).Duration;

    public bool IsActive => ((Tween)this).IsActive;

    public float TotalDuration => ((Tween)this).TotalDuration;

    /// <summary>
    /// Returns a Tween, which has no Append or Insert, so in a chain it follows the building calls.
    /// The ease bends the whole timeline, callbacks included.
    /// </summary>
    public Tween SetEase(Ease ease) => ((Tween)this).SetEase(ease);

    public Tween SetDelay(float delay) => ((Tween)this).SetDelay(delay);

    public Tween SetUnscaled(bool unscaled = true) => ((Tween)this).SetUnscaled(unscaled);

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) => ((Tween)this).SetLoops(loops, type);

    public Tween Then(Action onComplete) => ((Tween)this).Then(onComplete);

    public Tween WhenStarted(Action onStart) => ((Tween)this).WhenStarted(onStart);

    public Tween WhileUpdating(Action<float> onUpdate) => ((Tween)this).WhileUpdating(onUpdate);

    public void Pause() => ((Tween)this).Pause();

    public void Play() => ((Tween)this).Play();

    public void Kill(bool complete = false) => ((Tween)this).Kill(complete);
}
