using LevelEvents;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Tivaro.Kv;

namespace Valentine;

/// <summary>
/// The select-present stage: the player looks into wrapped presents with an x-ray lens, then picks one with its
/// button; whichever is opened clears the stage. It cannot be failed.
/// </summary>
public sealed class SelectPresentIntroHandler : Component, ILevelIntroHandler, ILevelClearHandler, ILevelFailedHandler
{
    public ScanController? scanController;
    public SelectPresentGameController? _gameController;

    public event Action? OnGamePlay;

    public event Action? OnLevelClear;

    public event Action? OnLevelFailed;

    public void PlayIntro() { }

    public bool IsIntroDone() => true;

    public void OnTapToStart() { }

    public void StartPlaying()
    {
        OnGamePlay?.Invoke();
        EventBroadcaster.Broadcast(new RequestInput());
        scanController?.Initialize();
        // The game controller reports through this handler's events as they stand when it reports.
        _gameController?.Initialize(() => OnLevelFailed?.Invoke(), () => OnLevelClear?.Invoke());
    }
}
