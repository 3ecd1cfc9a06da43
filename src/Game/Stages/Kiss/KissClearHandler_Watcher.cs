/*
 * Turns the gauge's OnGaugeMax into a single level clear. Awake looks up controllers that were not
 * set, Start subscribes, and the first raise starts HeartFinale, which calls FinaleDone about 1.3
 * s later to close the stage and raise OnLevelClear.
 */
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Stages.Watchers;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>Wins a watched kiss stage when the gauge passes its maximum: the watchers vanish and the heart bursts.</summary>
public sealed class KissClearHandler_Watcher : Component, ILevelClearHandler
{
    bool _handling;

    public event Action? OnLevelClear;

    public KissSwitch? _kissSwitch { get; set; }

    public WatcherManager? _watcherManager { get; set; }

    public VirtualCamera? _clearCamera { get; set; }

    public Node? _heartGaugeTransform { get; set; }

    public ParticleSystem? _heartExplosion { get; set; }

    public List<Kisser> _kissers { get; init; } = [];

    public KissGaugeController? _kissGaugeController { get; set; }

    public KissController? _kissController { get; set; }

    protected override void Awake()
    {
        _kissController ??= Node.Scene.FindComponent<KissController>();
        _kissGaugeController ??= Node.Scene.FindComponent<KissGaugeController>();
    }

    protected override void Start()
    {
        if (_kissGaugeController is not null) _kissGaugeController.OnGaugeMax += GaugeMax;
    }

    protected override void OnDestroy()
    {
        if (_kissGaugeController is not null) _kissGaugeController.OnGaugeMax -= GaugeMax;
    }

    void GaugeMax()
    {
        // Stays set, so a repeated OnGaugeMax cannot start a second finale or raise OnLevelClear
        // twice.
        if (_handling) return;
        _handling = true;
        // Comes before the finale because its weight lock stops KissController updating: a couple
        // that is kissing then stays suspicious until the end.
        _watcherManager?.Defeat();
        HeartFinale.Play(this, _kissController, _heartGaugeTransform, _heartExplosion, FinaleDone);
    }

    void FinaleDone()
    {
        _kissSwitch?.TurnOff(true);
        if (_clearCamera is not null) _clearCamera.Enabled = true;
        foreach (var kisser in _kissers) kisser.Success();
        // With the finale's 1.3 s, the clear is raised about 2.5 s after the gauge fills.
        World.Tweens.Delay(Node, 1.2f, () => OnLevelClear?.Invoke());
    }
}
