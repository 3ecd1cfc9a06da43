using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Stages.Movers;
using Nuzzleby.Game.Stages.Running;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>
/// The running stage for two: the couple run side by side and a slider at the foot of the screen draws them together
/// (to kiss as they run, and to catch the flowers between them) or apart (to let what stands in the middle pass).
/// </summary>
public static class RunCoupleStage
{
    // Half the gap between them with the slider at the far left; at the far right a tenth of it is left, just
    // enough for them to step in and turn to each other at the goal.
    const float Apart = 1.2f;

    // The slider's track and knob, canvas units; its middle sits this high over the bottom of the screen.
    const float TrackWidth = 760, TrackHeight = 110, KnobSize = 150, TrackAt = 265;

    /// <summary>Where the slider's middle is on the screen, for a finger to find the knob.</summary>
    public static readonly Vector2 SliderMiddle = new(Canvas.Width / 2, TrackAt);

    /// <summary>
    /// Builds the run from <paramref name="startZ"/> to <paramref name="goalZ"/> on a lane <paramref name="laneHalfWidth"/>
    /// either side of its middle; the flowers and what is in the way stand at fractions of the lane (0.5 across is its
    /// middle, 0 along its start).
    /// </summary>
    public static void Build(Scene scene, string placeId, float startZ, float goalZ, float laneHalfWidth, (float Across, float Along)[] flowers,
        InTheWay[] inTheWay, float speed)
    {
        Effects.Effects.Install(scene.World);
        var place = Places.Places.Build(scene, placeId);
        var (root, rules) = StageRoot.Open(scene, place);
        var intro = rules.AddComponent<RunningKissIntroHandler>();
        var failed = rules.AddComponent<RunningKissFailedHandler>();

        var runnerNode = root.AddChild("Runner");
        runnerNode.Position = new Vector3(0, 0, startZ);
        var boy = Runner(runnerNode, CharacterType.Boy, CastDatabase.Worn(runnerNode.World), "Player");
        var girl = Runner(runnerNode, CharacterType.Girl, StageCouple.PartnerLook(root.World), "Partner");
        // The slider starts in the middle of its track, and the couple halfway together.
        boy.Node.LocalPosition = new Vector3(-Apart * 0.55f, 0, 0);
        girl.Node.LocalPosition = new Vector3(Apart * 0.55f, 0, 0);
        var goal = root.AddChild("Goal");
        goal.Position = new Vector3(0, 0, goalZ);
        var heart = Props.Props.Spawn(goal, "heart", new Vector3(0, 0.04f, 0.6f), 0, scale: 0.5f);
        heart.Name = "goal heart";
        heart.LocalRotation = Angles.FromEuler(90, 0, 0);

        var canvas = scene.Add("Stage UI");
        canvas.AddComponent(new Canvas { SortOrder = 5 });
        var (track, knob) = Slider(canvas);
        var input = rules.AddComponent(new RunningKissSwipeInputController { introHandler = intro, failedHandler = failed, inputSwipeUIParent = track });
        knob.Node.AddComponent(new RunningKissSwipeKnob { controller = input });

        var bouquet = root.AddChild("Bouquet");
        foreach (var size in (ReadOnlySpan<float>)[0.45f, 0.6f, 0.75f, 0.9f]) Props.Props.Spawn(bouquet, "bouquet", Vector3.Zero, 0, scale: size);
        var bouquetModel = bouquet.AddComponent(new RunningKissBouquet { failedHandler = failed });
        var bouquetController = rules.AddComponent(new RunningKissBouquetController
        {
            boyHandPivot = RunStage.Pivot(boy.Person, "HandR"),
            girlHandPivot = RunStage.Pivot(girl.Person, "HandL"),
            bouquet = bouquetModel,
        });
        var runner = runnerNode.AddComponent(new RunningKissRunner
        {
            xDistanceBetweenCouple = Apart,
            forwardMoveSpeed = speed,
            controller = input,
            introHandler = intro,
            failedHandler = failed,
            bouquetController = bouquetController,
            goalCenterPosition = goal,
            boyObj = boy.Node,
            girlObj = girl.Node,
            flowerCollideEffect = root.AddChild("flower effect").AddComponent(new ParticleSystem { Settings = Effects.EffectLooks.Stars with { Bursts = [new Burst(0, 10)], MaxParticles = 12 } }),
            disturberCollideEffect = root.AddChild("bump effect").AddComponent(new ParticleSystem { Settings = Effects.EffectLooks.Collision }),
            animators = [boy.Animator, girl.Animator],
        });
        bouquetController.runningKissRunner = runner;
        // The couple run: the slider's value draws them together, and at the goal they turn to each other.
        input.OnInputEvent += runner.CoupleRunningAction;
        runner.OnFlowerColideEvent += runner.CoupleFlowerColideAction;
        runner.OnDisturberColideEvent += runner.CoupleColideAction;
        runner.OnDeadEvent += runner.CoupleDeadAction;
        runner.OnGoalInRunnerEvent += runner.CoupleClear;

        var lane = root.AddComponent(new RunningLane { min = new(-laneHalfWidth, startZ), max = new(laneHalfWidth, goalZ) });
        foreach (var (across, along) in flowers)
        {
            var flower = Props.Props.Spawn(root, (int)(along * 30) % 2 == 0 ? "flower" : "flower_gold", Vector3.Zero, along * 400, scale: 1.3f);
            lane.objectNormalizedPositions.Add(new(new(across, along), flower));
            flower.Name = "lane flower";
            flower.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.3f, Center = new Vector3(0, 0.4f, 0) });
            flower.AddComponent(new RunningKissFlower { bouquetController = bouquetController });
        }
        foreach (var thing in inTheWay)
            lane.objectNormalizedPositions.Add(new(new(thing.X, thing.Z), RunStage.Disturber(root, thing, bouquetController, new Vector3(0.6f, 1.6f, 0.5f))));
        lane.Layout();

        // Behind and above, looking well ahead: the couple a little under the middle of the screen, clear of the
        // slider at its foot, and the heart at the goal still in sight when the camera turns to it.
        var follow = RunStage.Camera(root, place, "follow camera", runnerNode, new Vector3(0, 9f, -9f), new Vector3(0, 0, 3f), Vector3.UnitZ);
        // They kiss still facing the way they ran, heads turned to each other: seen from ahead, low and close, both
        // faces show from the side. A cut and not a blend, which would swing over them and lose them on the way.
        var success = RunStage.Camera(root, place, "success camera", goal, new Vector3(0, 1.65f, 2.6f), new Vector3(0, 1.35f, 0), Vector3.Zero);
        success.BlendTime = 0;
        var unhappy = RunStage.Camera(root, place, "failed camera", goal, new Vector3(2.8f, 2.5f, 3.4f), new Vector3(0, 1.0f, 0), Vector3.Zero);
        success.Node.SetActive(false);
        unhappy.Node.SetActive(false);
        var cameras = rules.AddComponent(new RunningKissVcamController { followCamera = follow, endingSuccessCamera = success, endingFailedCamera = unhappy, introHandler = intro, failedHandler = failed });
        // Near the end the camera running behind lifts its eyes from the couple to the heart they run for.
        var finish = root.AddChild("finish trigger");
        finish.Position = new Vector3(0, 0, goalZ - 3.5f);
        // Clear of the sand, or the floor would set it off as the stage wakes.
        finish.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(6, 2.6f, 0.5f), Center = new Vector3(0, 1.7f, 0) });
        finish.AddComponent(new VcamTargetSwitcher { vcam = follow, switchingTarget = heart });

        var bar = Widgets.Bar(canvas, 700, 64, 0).At(Align.Top, 0, -260);
        var progress = rules.AddComponent(new RunningKissProgressUI { progressBarUI = bar.Node, progressGauge = v => bar.Value = v, runner = runnerNode, goal = goal, introHandler = intro, failedHandler = failed });
        rules.AddComponent(new RunningKissClearHandler { progressUI = progress, inputController = input, vcamController = cameras, runner = runner, coupleParent = runnerNode, goal = goal, failedHandler = failed });
        root.AddComponent(new LightFollow { lighting = place.Lighting, target = runnerNode, ahead = 3 });
    }

    static (Node Node, Person Person, PersonAnimator Animator) Runner(Node runner, CharacterType type, Equipment look, string name)
    {
        var person = Person.Spawn(runner, type, look, name);
        person.Node.AddComponent(new CapsuleCollider { Radius = 0.25f, Height = 1.6f, Center = new Vector3(0, 0.8f, 0) });
        return (person.Node, person, person.Node.AddComponent(new PersonAnimator { animator = person.Animator }));
    }

    /// <summary>An inset track across the foot of the screen with a heart in its middle that the finger slides.</summary>
    static (UIRect Track, UIRect Knob) Slider(Node canvas)
    {
        var track = Widgets.Inset(canvas, TrackWidth, TrackHeight).At(Align.Bottom, 0, TrackAt - TrackHeight / 2);
        track.Node.Name = "slider track";
        var knob = Widgets.Picture(track.Node, StageArt.Heart, new Vector2(KnobSize, KnobSize)).At(Align.Center);
        knob.Node.Name = "slider knob";
        knob.Node.GetComponent<Image>()!.RaycastTarget = true;
        return (track.Rect, knob.Rect);
    }
}
