using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Stages.Kiss;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>
/// What every kiss a stage scores is wired to: the gauge it fills, the hearts the couple gives off, the heart at
/// the top of the screen and the switch between them, started by the stage's intro. How the stage is cleared or
/// lost is the stage's own.
/// </summary>
readonly record struct KissWiring(KissGaugeController Gauge, KissSwitch Switch, KissGaugeUI Widget, ParticleSystem Explosion)
{
    /// <param name="heartsAt">Where the hearts rise from, over the couple's heads.</param>
    /// <param name="heartsTilt">Degrees the hearts' rise leans away from straight up, towards the back of the place.</param>
    /// <param name="heartSize">How big the rising hearts are, when not the look's own size.</param>
    public static KissWiring Wire(Node rules, Node couple, KissController kiss, Gauge gauge, Node canvas, Vector3 heartsAt,
        float heartsTilt = 0, Engine.Particles.Range? heartSize = null)
    {
        var (gaugeController, effects, explosion) = Hearts(rules, couple, kiss, gauge, heartsAt, heartsTilt, heartSize);
        var widget = KissStage.HeartWidget(canvas);
        var kissSwitch = rules.AddComponent(new KissSwitch
        {
            _kissController = kiss,
            _kissGaugeController = gaugeController,
            _kissEffectController = effects,
            _kissGaugeUI = widget,
        });
        rules.AddComponent(new KissIntroHandler { kissSwitch = kissSwitch });
        return new(gaugeController, kissSwitch, widget, explosion);
    }

    /// <summary>One couple's gauge and the hearts it gives off, on <paramref name="holder"/>; the switch and the widget are the stage's.</summary>
    public static (KissGaugeController Gauge, KissEffectController Effects, ParticleSystem Explosion) Hearts(Node holder, Node couple, KissController kiss,
        Gauge gauge, Vector3 heartsAt, float heartsTilt = 0, Engine.Particles.Range? heartSize = null)
    {
        var gaugeController = holder.AddComponent(new KissGaugeController
        {
            _kissController = kiss,
            _gaugeSpeedDefault = gauge.Start,
            _gaugeAcc = gauge.Acceleration,
            _gaugeSpeedMax = gauge.Max,
            _gaugeDecrement = gauge.Drain,
        });
        var hearts = couple.AddChild("kiss hearts");
        hearts.LocalPosition = heartsAt;
        if (heartsTilt != 0) hearts.LocalRotation = Angles.FromEuler(heartsTilt, 0, 0);
        var look = Effects.EffectLooks.KissHearts;
        var heartEffect = hearts.AddComponent(new ParticleSystem
        {
            Settings = look with { Loop = true, Bursts = [], Rate = 0, MaxParticles = 40, Size = heartSize ?? look.Size },
        });
        var burst = hearts.AddComponent(new ParticleSystem { Settings = Effects.EffectLooks.HeartBurst with { Bursts = [new Burst(0, 10)], MaxParticles = 12 } });
        var explosion = hearts.AddComponent(new ParticleSystem { Settings = Effects.EffectLooks.HeartBurst });
        var effects = holder.AddComponent(new KissEffectController
        {
            _kissController = kiss,
            _kissGaugeController = gaugeController,
            _heartEffect = heartEffect,
            _romanticParticle = explosion,
            _lovelyParticle = burst,
            _sweetParticle = burst,
        });
        return (gaugeController, effects, explosion);
    }
}
