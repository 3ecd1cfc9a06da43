using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>The score of a kiss stage: fills while the couple kisses, faster the longer the kiss, and drains otherwise.</summary>
public sealed class KissGaugeController : Component, IUpdatable
{
    bool _prevKissing;
    float _prevKissTime;
    float _gaugeSpeed;

    /// <summary>Raised on every kissing frame that passes the maximum.</summary>
    public event Action? OnGaugeMax;

    public float Gauge { get; private set; }

    /// <summary>1 plus how far the drag direction moved since the last frame.</summary>
    public float KissMultiplier { get; private set; } = 1;

    public KissController? _kissController { get; set; }

    /// <summary>Fill speed at the start of each kiss, units per second.</summary>
    public float _gaugeSpeedDefault { get; set; }

    /// <summary>Fill acceleration while kissing, units per second squared.</summary>
    public float _gaugeAcc { get; set; }

    public float _gaugeSpeedMax { get; set; }

    public float _gaugeMax { get; set; } = 100;

    /// <summary>Drain speed while not kissing, units per second.</summary>
    public float _gaugeDecrement { get; set; }

    public float GaugeMax => _gaugeMax;

    public float GaugeSpeed => _gaugeSpeed;

    public float GaugeSpeedMax => _gaugeSpeedMax;

    public float GaugeNormalized => Gauge / _gaugeMax;

    public void Initialize() => Gauge = 0;

    protected override void Start() => Gauge = 0;

    protected override void OnDisable() => _gaugeSpeed = 0;

    public void Update()
    {
        var dt = World.Time.DeltaTime;
        var kissing = _kissController is { IsKissing: true };
        if (kissing)
        {
            var kissTime = _kissController!.kissTime;
            if (!_prevKissing)
            {
                _gaugeSpeed = _gaugeSpeedDefault;
                _prevKissTime = kissTime;
            }
            var kissSpeed = MathF.Abs(kissTime - _prevKissTime);
            _gaugeSpeed = MathF.Min(_gaugeSpeed + _gaugeAcc * dt, _gaugeSpeedMax);
            KissMultiplier = 1 + kissSpeed;
            Gauge += _gaugeSpeed * dt;
            if (Gauge > _gaugeMax)
            {
                OnGaugeMax?.Invoke();
                Gauge = _gaugeMax;
            }
            _prevKissTime = kissTime;
        }
        else Gauge = MathF.Max(Gauge - _gaugeDecrement * dt, 0);
        _prevKissing = kissing;
    }
}
