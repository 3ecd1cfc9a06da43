using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Game.Stages.Letter;

/// <summary>Clears the stage once the letter has arrived and been taken, 1.5 s later.</summary>
public sealed class LoveLetterClearHandler : Component, ILevelClearHandler
{
    bool cleared;

    public event Action? OnLevelClear;

    /// <summary>The stage's failure, which a delivered letter rules out and which rules out the delivery.</summary>
    public LoveLetterFailedHandler? failedHandler { get; set; }

    public LoveLetterVcamController? vcamController { get; set; }

    public LoveLetterInputController? inputController { get; set; }

    public LoveLetterReceiveController? receiver { get; set; }

    public LoveLetterProgressUI? progressUI { get; set; }

    public void ClearEventCall()
    {
        if (cleared || failedHandler is { HasFailed: true }) return;
        cleared = true;
        failedHandler?.LetterDelivered();
        vcamController?.Ending();
        inputController?.Disable();
        receiver?.ReceiveLetter();
        progressUI?.Hide();
        World.Tweens.Delay(Node, 1.5f, () => OnLevelClear?.Invoke());
    }
}

/// <summary>
/// Fails the stage when a disturber touches the plane; only the first touch counts, and none once the letter has
/// been delivered, in the pause before the clear.
/// </summary>
public sealed class LoveLetterFailedHandler : Component, ILevelFailedHandler
{
    bool delivered;

    public event Action? OnLevelFailed;

    public bool HasFailed { get; private set; }

    /// <summary>Called by the clear when the partner takes the letter: the stage is won.</summary>
    public void LetterDelivered() => delivered = true;

    public void FailedEventCall()
    {
        if (HasFailed || delivered) return;
        HasFailed = true;
        OnLevelFailed?.Invoke();
    }
}
