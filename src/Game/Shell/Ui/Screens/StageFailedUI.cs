using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Effects;
using Nuzzleby.Game.Shell.Events;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>The fail screen, whose one button retries the stage.</summary>
public sealed class StageFailedUI : UIScreen
{
    public required Button _retryButton { get; init; }

    public ScriptableSFXObject? failedSFX { get; init; }

    protected override void Start() => _retryButton.Clicked += Retry;

    void Retry()
    {
        // Hidden at once, so a second tap cannot retry again.
        _retryButton.Node.SetActive(false);
        EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.RESTART_CURRENT_STAGE));
    }

    protected override void OpenImpl(UIProperties? properties)
    {
        failedSFX?.Play(Node);
        _retryButton.Node.SetActive(true);
    }

    protected override void CloseImpl() => _retryButton.Node.SetActive(false);
}
