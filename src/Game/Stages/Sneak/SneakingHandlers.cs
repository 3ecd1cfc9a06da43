/*
 * Connects the sneaking stage's movement and its watchers to the level's start, win and loss
 * events. StartPlaying switches on the controller that Awake switched off; after that, reaching
 * the end of the path raises OnLevelClear and being caught raises OnLevelFailed. The clear and
 * failed handlers subscribe in Start and unsubscribe in OnDestroy through the same references, so
 * these must be set before Start and stay the same until destruction.
 */
using LevelEvents;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Stages.Watchers;
using Tivaro.Kv;

namespace Nuzzleby.Game.Stages.Sneak;

/// <summary>The sneaking stage's intro: the sneaker waits until play starts.</summary>
public sealed class SneakingIntroHandler : Component, ILevelIntroHandler
{
    public event Action? OnStartPlaying;

    public SneakingController? sneakingController { get; set; }

    protected override void Awake()
    {
        if (sneakingController is not null) sneakingController.Enabled = false;
    }

    public void PlayIntro() { }

    public bool IsIntroDone() => true;

    public void OnTapToStart() { }

    public void StartPlaying()
    {
        // Listeners run while the controller is still disabled, and input is requested only once
        // it has been enabled.
        OnStartPlaying?.Invoke();
        if (sneakingController is not null) sneakingController.Enabled = true;
        EventBroadcaster.Broadcast(new RequestInput());
    }
}

/// <summary>Wins the sneaking stage at the end of the path.</summary>
public sealed class SneakingClearHandler : Component, ILevelClearHandler
{
    public event Action? OnLevelClear;

    public SneakingController? _sneakingController { get; set; }

    public WatcherManager? _watcherManager { get; set; }

    protected override void Start()
    {
        if (_sneakingController is not null) _sneakingController.OnReachedEnd += ReachedEnd;
    }

    protected override void OnDestroy()
    {
        if (_sneakingController is not null) _sneakingController.OnReachedEnd -= ReachedEnd;
    }

    void ReachedEnd()
    {
        // The win is reported first, so OnLevelClear listeners run before the watchers are told of
        // their defeat.
        OnLevelClear?.Invoke();
        _watcherManager?.Defeat();
    }
}

/// <summary>Loses the sneaking stage when a watcher catches the sneaker.</summary>
public sealed class SneakingFailedHandler : Component, ILevelFailedHandler
{
    public event Action? OnLevelFailed;

    public WatcherManager? _watcherManager { get; set; }

    public SneakingController? _sneakingController { get; set; }

    protected override void Start()
    {
        if (_watcherManager is not null) _watcherManager.OnPlayerCaughtByWatcher += Caught;
    }

    protected override void OnDestroy()
    {
        if (_watcherManager is not null) _watcherManager.OnPlayerCaughtByWatcher -= Caught;
    }

    void Caught()
    {
        // Stops the sneaker before reporting the loss, so OnLevelFailed listeners find the
        // controller already disabled.
        if (_sneakingController is not null) _sneakingController.Enabled = false;
        OnLevelFailed?.Invoke();
    }
}
