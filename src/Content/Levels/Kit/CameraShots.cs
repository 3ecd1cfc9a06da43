using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Routines;
using Nuzzleby.Game.Stages;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>A stage's camera moves: each trigger brings in its virtual camera, and the shot left is reported once the blend ends.</summary>
sealed class CameraShots : AnimationController
{
    string state = "Intro";

    public Dictionary<string, VirtualCamera> shots { get; init; } = [];

    protected override void OnTrigger(string name)
    {
        if (!shots.TryGetValue(name, out var shot)) return;
        foreach (var other in shots.Values) other.Enabled = other == shot;
        var left = state;
        state = name;
        StartRoutine(Leave(left, shot.BlendTime));
    }

    IEnumerator<object?> Leave(string left, float blend)
    {
        yield return Wait.Seconds(blend);
        ExitState(left);
    }
}
