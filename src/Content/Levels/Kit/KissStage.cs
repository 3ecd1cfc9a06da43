using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Places;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Stages.Kiss;
using Nuzzleby.Game.Stages.Watchers;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>How a stage's heart fills: speed at the start of a kiss, its growth, its cap, and the drain between kisses.</summary>
public sealed record Gauge(float Start, float Acceleration, float Max, float Drain);

/// <summary>The gauges of the stages, from forgiving to tight.</summary>
public static class Gauges
{
    public static readonly Gauge Gentle = new(14, 10, 34, 3);
    public static readonly Gauge Steady = new(12, 9, 30, 4);
    public static readonly Gauge Tight = new(10, 8, 26, 5);
}

/// <summary>
/// A kiss stage: the couple in the place's couple spot, their kiss set, the heart gauge and its hearts, the
/// handlers that win and lose it, and the watchers added by the level.
/// </summary>
sealed partial class KissStage : StageBuilder
{
    readonly KissCouple pair;
    readonly KissController kiss;
    readonly Node couple;
    readonly List<Kisser> kissers;

    KissStage(Scene scene, Place place, float yaw, Vector3? at) : base(scene, place)
    {
        var feet = at ?? place.Couple.Position;
        FramePlay(feet);
        pair = KissCouple.Stand(Root, feet, yaw, place.Camera.Node.Position);
        (couple, kiss, kissers) = (pair.Node, pair.Kiss, pair.Kissers);
    }

    protected override SuspiciousBehaviour Watched => kiss;

    protected override Vector3 WatchedAt => couple.Position;

    public KissController Kiss => kiss;

    public Node Couple => couple;

    /// <summary>Starts a kiss stage in <paramref name="place"/>; the couple face each other across the screen.</summary>
    public static KissStage Begin(Scene scene, Place place, float yaw = 90, Vector3? at = null) => new(scene, place, yaw, at);

    /// <summary>The TV watcher: seated at <paramref name="seat"/> facing the screen, turning round when the couple kisses.</summary>
    public Enemy TvWatcher(WatcherKind kind, Node seat, Node tv, float reach = 4.5f, float width = 60)
    {
        var rig = WatchersRoot.AddChild($"TV watcher {kind}");
        rig.Position = seat.Position;
        var watcherNode = rig.AddChild("watcher");
        var screen = tv.Position - seat.Position;
        watcherNode.LocalRotation = Angles.AroundY(MathF.Atan2(screen.X, screen.Z) * Angles.Rad2Deg);
        var body = Watchers.Spawn(watcherNode, kind);
        var animator = watcherNode.AddComponent(new PersonAnimator { animator = body.GetComponent<Engine.Animation.Animator>(), restClip = Animations.Clips.Sit });
        animator.SetBool("sitting", true);
        var (_, controller) = Cone(rig, watcherNode, 1.15f, reach, width);
        var watching = watcherNode.AddComponent(new WatchingController { _fovController = controller, _characterTransform = watcherNode, _watchingTarget = couple, _tvTransform = tv });
        return watcherNode.AddComponent(new Enemy
        {
            kissController = kiss,
            watchingController = watching,
            fovController = controller,
            animator = animator,
            boy = couple,
            warningNotification = Marks(watcherNode, 1.9f),
        });
    }

    /// <summary>Finishes the stage: its gauge, switch, handlers, heart widget and effects.</summary>
    public void Wire(Gauge gauge)
    {
        var wiring = KissSet(gauge);
        Cleared(wiring, kissers);
        Caught(wiring);
    }

    /// <summary>The couple's gauge, switch, heart widget and effects, started by the stage's intro.</summary>
    KissWiring KissSet(Gauge gauge) =>
        // Over the heads and a little behind them, small, rising up and away from the camera, so the hearts come
        // from the kiss without drifting over the faces.
        KissWiring.Wire(Rules, couple, kiss, gauge, Canvas, HeartsAt, heartsTilt: HeartsTilt, heartSize: HeartSize);

    static readonly Vector3 HeartsAt = new(0, 1.95f, 0.3f);
    const float HeartsTilt = 30;
    static readonly Engine.Particles.Range HeartSize = new(0.11f, 0.2f);

    void Cleared(KissWiring wiring, List<Kisser> frozen) =>
        Rules.AddComponent(new KissClearHandler_Watcher
        {
            _kissSwitch = wiring.Switch,
            _watcherManager = Manager,
            // The clear screen's heart swells over the middle of the screen: the kiss shows under it.
            _clearCamera = CloseUp("clear camera", couple.Position, 0.2f, 30, headsLow: 0.26f),
            _heartGaugeTransform = wiring.Widget.Node,
            _heartExplosion = wiring.Explosion,
            _kissers = frozen,
            _kissGaugeController = wiring.Gauge,
            _kissController = kiss,
        });

    void Caught(KissWiring wiring) =>
        Rules.AddComponent(new KissFailedHandler_Watcher
        {
            _watcherManager = Manager,
            _kissSwitch = wiring.Switch,
            _vCamCaught = CloseUp("caught camera", couple.Position, 0.15f, 20),
            _kissers = kissers,
        });

    /// <summary>
    /// The gauge at the top left: the heart that fills, its percentage inside, and a striped bar framed in a paper
    /// pill that runs from it across the screen and comes and goes with it.
    /// </summary>
    internal static KissGaugeUI HeartWidget(Node canvas)
    {
        var gauge = Widgets.StageGauge(canvas);
        gauge.Frame.Node.Name = "Heart gauge bar";
        gauge.Heart.Node.Name = "Heart gauge";
        return gauge.Heart.Node.AddComponent(new KissGaugeUI
        {
            _percentageText = gauge.Heart.Label!.Label,
            _bar = gauge.Frame.Node,
            showFill = gauge.Show,
        });
    }
}
