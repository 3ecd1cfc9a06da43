/*
 * Drives the particles of a kiss in two ways. Each frame Update sets the rate of the looping
 * hearts from the gauge's speed and multiplier. The controller's start and stop events bracket one
 * kiss: the start stores the gauge, and the stop takes the gain since then and plays one burst at
 * most. Start attaches the handlers, so the controller has to be set before it runs.
 */
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>The hearts that rise from a kissing couple, and the burst rated by how much one kiss gained.</summary>
public sealed class KissEffectController : Component, IUpdatable
{
    float _kissGaugeOnStart;
    bool listening;

    public KissController? _kissController { get; set; }

    public KissGaugeController? _kissGaugeController { get; set; }

    /// <summary>The looping hearts, whose rate follows the kiss.</summary>
    public ParticleSystem? _heartEffect { get; set; }

    public ParticleSystem? _romanticParticle { get; set; }

    public ParticleSystem? _lovelyParticle { get; set; }

    public ParticleSystem? _sweetParticle { get; set; }

    public float _romanticThreshold { get; set; } = 40;

    public float _lovelyThreshold { get; set; } = 30;

    public float _sweetThreshold { get; set; } = 10;

    protected override void Start()
    {
        if (_kissController is null) return;
        _kissController.OnStartKissing += StartKissing;
        _kissController.OnStopKissing += StopKissing;
        // Tells OnDestroy that the handlers were attached; it stays false when Start returned
        // early or never ran.
        listening = true;
        if (_heartEffect is { IsPlaying: false }) _heartEffect.Play();
    }

    protected override void OnDestroy()
    {
        if (!listening || _kissController is null) return;
        _kissController.OnStartKissing -= StartKissing;
        _kissController.OnStopKissing -= StopKissing;
    }

    protected override void OnDisable()
    {
        if (_heartEffect is not null) _heartEffect.Rate = 0;
    }

    public void Update()
    {
        if (_heartEffect is null || _kissGaugeController is null) return;
        if (_kissController is { IsKissing: true } && _kissGaugeController.GaugeSpeedMax > 0)
        {
            var multiplier = _kissGaugeController.KissMultiplier;
            // The multiplier counts squared and the speed as a share of its maximum: multiplier
            // 1.2 at half speed gives 5 * 1.44 * 0.5 = 3.6. The check above keeps the divisor
            // positive.
            _heartEffect.Rate = 5 * multiplier * multiplier * _kissGaugeController.GaugeSpeed / _kissGaugeController.GaugeSpeedMax;
            if (!_heartEffect.IsPlaying) _heartEffect.Play();
        }
        else _heartEffect.Rate = 0;
    }

    void StartKissing() => _kissGaugeOnStart = _kissGaugeController?.Gauge ?? 0;

    void StopKissing()
    {
        var gained = (_kissGaugeController?.Gauge ?? 0) - _kissGaugeOnStart;
        // The highest threshold is tested first and the first match wins, so the thresholds must
        // stay in descending order. With the defaults a gain of 35 plays the lovely burst and a
        // gain below 10 plays none.
        var burst = gained >= _romanticThreshold ? _romanticParticle
            : gained >= _lovelyThreshold ? _lovelyParticle
            : gained >= _sweetThreshold ? _sweetParticle
            : null;
        burst?.Play();
    }
}
