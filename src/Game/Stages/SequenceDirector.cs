using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages;

/// <summary>One moment of an authored sequence: what happens, this many seconds after it starts.</summary>
public readonly record struct SequenceStep(float At, Action Run);

/// <summary>
/// Plays an authored sequence: its steps at their times, and its signals, which the stage wires to its rules.
/// It stops with its node.
/// </summary>
public sealed class SequenceDirector : Component
{
    RoutineHandle? playing;

    public List<SequenceStep> Steps { get; init; } = [];

    public List<SequenceStep> Signals { get; init; } = [];

    public bool IsPlaying => playing is { IsRunning: true };

    public void Play()
    {
        playing?.Stop();
        playing = StartRoutine(Run());
    }

    public void Stop() => playing?.Stop();

    IEnumerator<object?> Run()
    {
        var moments = Steps.Concat(Signals).OrderBy(s => s.At).ToList();
        var elapsed = 0f;
        foreach (var moment in moments)
        {
            if (moment.At > elapsed) yield return Wait.Seconds(moment.At - elapsed);
            elapsed = Math.Max(elapsed, moment.At);
            moment.Run();
        }
    }
}
