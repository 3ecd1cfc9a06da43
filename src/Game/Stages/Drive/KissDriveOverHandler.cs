using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Stages.Kiss;

namespace Nuzzleby.Game.Stages.Drive;

/// <summary>Ends a drive: a full heart wins it with the heart finale, a crash loses it at once; whichever comes first.</summary>
public sealed class KissDriveOverHandler : Component, ILevelClearHandler, ILevelFailedHandler
{
    bool _handling;

    public event Action? OnLevelClear;

    public event Action? OnLevelFailed;

    public KissGaugeController? _kissGaugeController { get; set; }

    public KissController? _kissController { get; set; }

    public Node? _heartGaugeTransform { get; set; }

    public VirtualCamera? _clearCamera { get; set; }

    public ParticleSystem? _heartExplosion { get; set; }

    public CarController? _carController { get; set; }

    public VirtualCamera? _vCamCrashed { get; set; }

    public KissSwitch? _kissSwitch { get; set; }

    public List<Kisser> _kissers { get; init; } = [];

    protected override void Start()
    {
        if (_kissGaugeController is not null) _kissGaugeController.OnGaugeMax += GaugeMax;
        if (_carController is not null) _carController.OnCrashed += Crashed;
    }

    protected override void OnDestroy()
    {
        if (_kissGaugeController is not null) _kissGaugeController.OnGaugeMax -= GaugeMax;
        if (_carController is not null) _carController.OnCrashed -= Crashed;
    }

    void GaugeMax()
    {
        if (_handling) return;
        _handling = true;
        // Locked at full weight the kiss would never end, and the car would swerve on through the finale into the
        // kerb; it steers back and drives on instead.
        _carController?.TakeWheel();
        HeartFinale.Play(this, _kissController, _heartGaugeTransform, _heartExplosion, FinaleDone);
    }

    void FinaleDone()
    {
        _kissSwitch?.TurnOff(true);
        if (_clearCamera is not null) _clearCamera.Enabled = true;
        foreach (var kisser in _kissers) kisser.Success();
        World.Tweens.Delay(Node, 1.2f, () => OnLevelClear?.Invoke());
    }

    void Crashed()
    {
        if (_handling) return;
        _handling = true;
        if (_vCamCrashed is not null) _vCamCrashed.Enabled = true;
        _kissSwitch?.TurnOff(false);
        foreach (var kisser in _kissers) kisser.Caught();
        OnLevelFailed?.Invoke();
    }
}
