using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Game.Stages.Chat;

/// <summary>Ends the chat stage 2 s after the dialogue reaches an end node: a failure end fails it, any other clears it.</summary>
public sealed class ChattingDoneHandler : Component, ILevelClearHandler, ILevelFailedHandler
{
    public const float EndDelay = 2;

    bool handling;

    public event Action? OnLevelClear;

    public event Action? OnLevelFailed;

    public required ChattingPlayController _chattingPlayController { get; init; }

    protected override void Start() => _chattingPlayController.OnChattingDone += Done;

    protected override void OnDestroy() => _chattingPlayController.OnChattingDone -= Done;

    void Done(ChattingPlayController.Result result)
    {
        if (handling) return;
        handling = true;
        World.Tweens.Delay(Node, EndDelay, () =>
        {
            if (result == ChattingPlayController.Result.Fail) OnLevelFailed?.Invoke();
            else OnLevelClear?.Invoke();
        });
    }
}
