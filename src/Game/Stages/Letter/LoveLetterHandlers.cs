using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Game.Stages.Letter;

/// <summary>Clears the stage once the letter has arrived and been taken, 1.5 s later.</summary>
public sealed class LoveLetterClearHandler : Component, ILevelClearHandler
{
    bool cleared;

    public event Action? OnLevelClear;

    public LoveLetterVcamController? vcamController { get; set; }

    public LoveLetterInputController? inputController { get; set; }

    public LoveLetterReceiveController? receiver { get; set; }

    public LoveLetterProgressUI? progressUI { get; set; }

    public void ClearEventCall()
    {
        if (cleared) return;
        cleared = true;
        vcamController?.Ending();
        inputController?.Disable();
        receiver?.ReceiveLetter();
        progressUI?.Hide();
        World.Tweens.Delay(Node, 1.5f, () => OnLevelClear?.Invoke());
    }
}

/// <summary>Fails the stage when a disturber touches the plane; only the first touch counts.</summary>
public sealed class LoveLetterFailedHandler : Component, ILevelFailedHandler
{
    public event Action? OnLevelFailed;

    public bool HasFailed { get; private set; }

    public void FailedEventCall()
    {
        if (HasFailed) return;
        HasFailed = true;
        OnLevelFailed?.Invoke();
    }
}
