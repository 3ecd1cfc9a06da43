using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Tweens;

/// <summary>Tweens, pauses and callbacks laid out on one timeline that plays once.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float At, Tween? Tween, Action? Callback)> items = [];
    float cursor;
    float lastStart;
    float played = -1;

    internal Sequence(Node? owner) : base(owner) => SetEase(Ease.Linear);

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(cursor, tween);

    /// <summary>Adds a tween that starts with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        cursor += seconds;
        Duration = Math.Max(Duration, cursor);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        items.Add((cursor, null, callback));
        return this;
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        items.Add((at, null, callback));
        Duration = Math.Max(Duration, at);
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        tween.InSequence = true;
        items.Add((at, tween, null));
        lastStart = at;
        var end = at + tween.TotalDuration;
        cursor = Math.Max(cursor, end);
        Duration = Math.Max(Duration, end);
        return this;
    }

    protected override Action<float>? Begin() => null;

    protected override void Apply(float eased)
    {
        var time = eased * Duration;
        foreach (var (at, tween, callback) in items)
        {
            if (callback is not null)
            {
                if (at <= time && at > played) callback();
                continue;
            }
            if (tween is null || time < at) continue;
            if (time >= at + tween.TotalDuration) tween.FinishInSequence();
            else tween.Goto(time - at);
        }
        played = time;
    }
}
