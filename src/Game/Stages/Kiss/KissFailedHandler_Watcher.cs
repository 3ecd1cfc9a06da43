using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Stages.Watchers;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>Loses a watched kiss stage on a catch: the caught camera, the cones close, the couple slumps.</summary>
public sealed class KissFailedHandler_Watcher : Component, ILevelFailedHandler
{
    public event Action? OnLevelFailed;

    public WatcherManager? _watcherManager { get; set; }

    public KissSwitch? _kissSwitch { get; set; }

    public VirtualCamera? _vCamCaught { get; set; }

    public List<Kisser> _kissers { get; init; } = [];

    /// <summary>Seconds from the catch to the failure, for what the catch sets off to be seen.</summary>
    public float _failDelay { get; set; } = 1;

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
        if (_vCamCaught is not null) _vCamCaught.Enabled = true;
        _watcherManager?.PlayerFailed();
        _kissSwitch?.TurnOff(false);
        World.Tweens.Delay(Node, _failDelay, () =>
        {
            foreach (var kisser in _kissers) kisser.Caught();
            OnLevelFailed?.Invoke();
        });
    }
}
