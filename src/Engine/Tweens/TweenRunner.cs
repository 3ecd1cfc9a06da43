using System.Numerics;
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Tweens;

/// <summary>
/// Plays the world's tweens after the frame's updates. Ended tweens are kept and handed out again, so a pump or a
/// glance made every second makes no garbage once the first few have ended.
/// </summary>
public sealed class TweenRunner(EngineLog log)
{
    readonly List<TweenCore> playing = [];
    readonly Stack<TweenCore> spare = new();
    readonly Stack<SequenceCore> spareSequences = new();

    public int Count => playing.Count;

    /// <summary>
    /// A tween owned by <paramref name="owner"/>. <paramref name="begin"/> runs when it starts, reads the start
    /// value and returns what to do with each eased value from 0 to 1.
    /// </summary>
    public Tween To(Node? owner, float duration, Func<Action<float>> begin)
    {
        var core = Take(owner, duration);
        core.Property = TweenProperty.Custom;
        core.Begin = begin;
        return new Tween(core);
    }

    /// <summary>Calls <paramref name="set"/> with values from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Tween Float(Node? owner, float from, float to, float duration, Action<float> set)
    {
        var core = Take(owner, duration);
        core.Property = TweenProperty.Float;
        core.From = new Vector4(from);
        core.To = new Vector4(to);
        core.Set = set;
        return new Tween(core);
    }

    /// <summary>Runs <paramref name="callback"/> after <paramref name="seconds"/>, unless the owner is gone.</summary>
    public Tween Delay(Node? owner, float seconds, Action callback) => new Tween(Take(owner, 0)).SetDelay(seconds).Then(callback);

    public Sequence Sequence(Node? owner)
    {
        var core = spareSequences.Count > 0 ? spareSequences.Pop() : new SequenceCore();
        core.Reset(owner, 0, Ease.Linear);
        playing.Add(core);
        return new Sequence(core);
    }

    /// <summary>A tween of one of the properties the engine knows, from its value when the tween begins to <paramref name="to"/>.</summary>
    internal Tween Move(Node owner, float duration, TweenProperty property, object target, Vector4 to)
    {
        var core = Take(owner, duration);
        core.Property = property;
        core.Target = target;
        core.To = to;
        return new Tween(core);
    }

    internal Tween Turn(Node owner, float duration, TweenProperty property, Quaternion to)
    {
        var core = Take(owner, duration);
        core.Property = property;
        core.Target = owner;
        core.ToRotation = to;
        return new Tween(core);
    }

    /// <summary>Shakes <paramref name="node"/> around <paramref name="rest"/>, by up to <paramref name="strength"/> at first.</summary>
    internal Tween Shake(Node node, Vector3 rest, float strength, float duration)
    {
        var core = Take(node, duration);
        core.Property = TweenProperty.Shake;
        core.Target = node;
        core.From = new Vector4(rest, 0);
        core.To = new Vector4(strength);
        core.Ease = Ease.Linear;
        return new Tween(core);
    }

    TweenCore Take(Node? owner, float duration)
    {
        var core = spare.Count > 0 ? spare.Pop() : new TweenCore();
        core.Reset(owner, duration, Ease.OutQuad);
        playing.Add(core);
        return core;
    }

    /// <summary>Kills every tween owned by <paramref name="owner"/>; with <paramref name="complete"/> each jumps to its end.</summary>
    public void Kill(Node owner, bool complete = false)
    {
        for (var i = 0; i < playing.Count; i++)
            if (playing[i].Owner == owner) playing[i].Kill(complete);
    }

    internal void Tick(float scaled, float unscaled)
    {
        var count = playing.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = playing[i];
            if (tween.InSequence || tween.Spare) continue;
            try
            {
                tween.Step(scaled, unscaled);
            }
            catch (Exception exception)
            {
                log.Exception(exception, $"tween on {tween.Owner?.Path}");
                tween.Kill(false);
            }
        }
        // Tweens inside a sequence are driven by it and go back with it; the ended ones go back now.
        var kept = 0;
        for (var i = 0; i < playing.Count; i++)
        {
            var tween = playing[i];
            if (tween.Spare || tween.InSequence) continue;
            if (!tween.IsActive)
            {
                Release(tween);
                continue;
            }
            playing[kept++] = tween;
        }
        playing.RemoveRange(kept, playing.Count - kept);
    }

    void Release(TweenCore tween)
    {
        if (tween is SequenceCore sequence)
        {
            foreach (var (_, child, id, _) in sequence.Items)
                if (child is not null && child.Id == id && !child.Spare) Release(child);
            sequence.Release();
            spareSequences.Push(sequence);
            return;
        }
        tween.Release();
        spare.Push(tween);
    }
}
