using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Tweens;

/// <summary>Plays the world's tweens after the frame's updates.</summary>
public sealed class TweenRunner(EngineLog log)
{
    readonly List<Tween> playing = [];

    public int Count => playing.Count;

    /// <summary>
    /// A tween owned by <paramref name="owner"/>. <paramref name="begin"/> runs when it starts, reads the start
    /// value and returns what to do with each eased value from 0 to 1.
    /// </summary>
    public Tween To(Node? owner, float duration, Func<Action<float>> begin) => Add(new Tween(owner, duration, begin));

    /// <summary>Calls <paramref name="set"/> with values from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Tween Float(Node? owner, float from, float to, float duration, Action<float> set) =>
        To(owner, duration, () => t => set(from + (to - from) * t));

    /// <summary>Runs <paramref name="callback"/> after <paramref name="seconds"/>, unless the owner is gone.</summary>
    public Tween Delay(Node? owner, float seconds, Action callback) =>
        To(owner, 0, () => static _ => { }).SetDelay(seconds).Then(callback);

    public Sequence Sequence(Node? owner) => (Sequence)Add(new Sequence(owner));

    Tween Add(Tween tween)
    {
        playing.Add(tween);
        return tween;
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
            if (tween.InSequence) continue;
            try
            {
                tween.Step(scaled, unscaled);
            }
            catch (Exception exception)
            {
                log.Exception(exception, $"tween on {tween.Owner?.Path}");
                tween.Kill();
            }
        }
        // Tweens inside a sequence are driven by it.
        playing.RemoveAll(static t => !t.IsActive || t.InSequence);
    }
}
