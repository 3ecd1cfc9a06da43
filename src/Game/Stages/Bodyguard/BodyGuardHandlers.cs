using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Game.Stages.Bodyguard;

/// <summary>Reports the clear two seconds after the last block, once.</summary>
public sealed class BodyGuardClearHandler : Component, ILevelClearHandler
{
    // Time for the success shot before the clear screen.
    const float Delay = 2;

    bool handling;

    public event Action? OnLevelClear;

    public void Clear()
    {
        if (handling) return;
        handling = true;
        StartRoutine(Report());
    }

    IEnumerator<object?> Report()
    {
        yield return Wait.Seconds(Delay);
        OnLevelClear?.Invoke();
    }
}

/// <summary>Reports the failure at the first hit on the partner, once.</summary>
public sealed class BodyGuardFailedHandler : Component, ILevelFailedHandler
{
    bool handling;

    public event Action? OnLevelFailed;

    public void Failed()
    {
        if (handling) return;
        handling = true;
        OnLevelFailed?.Invoke();
    }
}
