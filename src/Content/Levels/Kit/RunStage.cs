/*
 * Lays out a solo run along z and wires its parts together: the runner starts at one end, the
 * partner stands past the other, and flowers and obstacles lie between as trigger colliders. Build
 * goes in dependency order: intro and failure handlers first, then characters, input, bouquet and
 * runner, then cameras, progress and the clear handler, which takes references to most of what
 * came before. During play, input events drive the runner, whose own events call its solo actions.
 * Disturber, Pivot and Camera are shared with the stage for two, so a change to them reaches both.
 */
using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Places;
using Nuzzleby.Content.Props;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Stages.Running;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>Someone (a watcher's outfit) or something (a prop) in the runner's way, at x across the lane and z along it.</summary>
public readonly record struct InTheWay(float X, float Z, WatcherKind? Person = null, string Prop = "box");

/// <summary>
/// A running stage: the runner with the bouquet at the lane's start, flowers and disturbers along it, the partner
/// waiting at the goal, the camera that runs behind, and the progress bar.
/// </summary>
public static class RunStage
{
    /// <summary>
    /// Flowers and obstacles are given here in stage units, not as fractions of the lane as in the
    /// stage for two. The sign of endingSide picks the side both ending cameras stand on. pathFrom
    /// adds a strip of sand from 9 behind the start up to that z, so it must be greater than startZ
    /// - 9: with startZ 0 and pathFrom 3 the strip is 12 long, centred on z -3, and covers -9 to 3.
    /// Null adds no strip.
    /// </summary>
    public static void Build(Scene scene, string placeId, float startZ, float goalZ, float halfWidth, (float X, float Z)[] flowers, InTheWay[] inTheWay, float speed, float endingSide = 1, float? pathFrom = null)
    {
        Effects.Effects.Install(scene.World);
        var place = Places.Places.Build(scene, placeId);
        var (root, rules) = StageRoot.Open(scene, place);
        // Where the place's path begins ahead of the start, it is led back under the camera so the run starts on it.
        if (pathFrom is { } from)
            root.AddChild("Path in").AddComponent(new MeshRenderer
            {
                Mesh = Meshes.Get($"run path in {placeId}", b => b.Block(SceneColours.Sand, new Vector3(0, 0.01f, (from + startZ - 9) / 2), new Vector3(2.2f, 0.04f, from - startZ + 9), 0.01f)),
            });
        // Made before the rest because the input, bouquet, runner, cameras and progress bar are
        // each handed one or both of these.
        var intro = rules.AddComponent<RunningKissIntroHandler>();
        var failed = rules.AddComponent<RunningKissFailedHandler>();

        var runnerNode = root.AddChild("Runner");
        runnerNode.Position = new Vector3(0, 0, startZ);
        var boy = Person.Spawn(runnerNode, CharacterType.Boy, CastDatabase.Worn(runnerNode.World), "Player");
        boy.Node.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.6f, Center = new Vector3(0, 0.8f, 0) });
        var boyAnimator = boy.Node.AddComponent(new PersonAnimator { animator = boy.Animator });
        // She hangs under the root and not under the runner node, so the forward run does not
        // carry her along. With goalZ 40 she stands at 40.9, turned back towards the start, and
        // the heart lies at 40.45, midway between her and the goal.
        var girl = Person.Spawn(root, CharacterType.Girl, StageCouple.PartnerLook(root.World), "Partner");
        girl.Node.Position = new Vector3(0, 0, goalZ + 0.9f);
        girl.Node.Rotation = Angles.AroundY(180);
        var girlAnimator = girl.Node.AddComponent(new PersonAnimator { animator = girl.Animator });
        var goal = root.AddChild("Goal");
        goal.Position = new Vector3(0, 0, goalZ);
        // The finish: a heart lying on the ground between the runner's last step and the partner.
        var heart = Props.Props.Spawn(goal, "heart", new Vector3(0, 0.04f, 0.45f), 0, scale: 0.45f);
        heart.Name = "goal heart";
        heart.LocalRotation = Angles.FromEuler(90, 0, 0);

        var input = rules.AddComponent(new RunningKissTouchInputController { introHandler = intro, failedHandler = failed });
        var bouquet = root.AddChild("Bouquet");
        // Four copies stand on the same spot under one node, smallest first, and differ in scale
        // alone.
        foreach (var size in (ReadOnlySpan<float>)[0.45f, 0.6f, 0.75f, 0.9f]) Props.Props.Spawn(bouquet, "bouquet", Vector3.Zero, 0, scale: size);
        var bouquetModel = bouquet.AddComponent(new RunningKissBouquet { failedHandler = failed });
        var boyHand = Pivot(boy, "HandR");
        // She takes it and cheers with her arms up: turned over, its flowers point past her fingers, clear of her arm.
        var girlHand = Pivot(girl, "HandR", Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI));
        // The controller and the runner need each other. The controller is made first, without its
        // runner, and gets it once the runner exists.
        var bouquetController = rules.AddComponent(new RunningKissBouquetController { boyHandPivot = boyHand, girlHandPivot = girlHand, bouquet = bouquetModel });
        var flowerEffect = root.AddChild("flower effect").AddComponent(new ParticleSystem { Settings = Effects.EffectLooks.Stars with { Bursts = [new Burst(0, 10)], MaxParticles = 12 } });
        var bumpEffect = root.AddChild("bump effect").AddComponent(new ParticleSystem { Settings = Effects.EffectLooks.Collision });
        var runner = runnerNode.AddComponent(new RunningKissRunner
        {
            xLocalPositionMinMovableRange = -halfWidth,
            xLocalPositionMaxMovableRange = halfWidth,
            forwardMoveSpeed = speed,
            controller = input,
            introHandler = intro,
            failedHandler = failed,
            bouquetController = bouquetController,
            goalCenterPosition = goal,
            boyObj = boy.Node,
            girlObj = girl.Node,
            flowerCollideEffect = flowerEffect,
            disturberCollideEffect = bumpEffect,
            animators = [boyAnimator],
            partnerAnimator = girlAnimator,
        });
        bouquetController.runningKissRunner = runner;
        // This is the solo run: the runner's events play its actions.
        input.OnInputEvent += runner.SoloRunningAction;
        runner.OnFlowerColideEvent += runner.SoloFlowerCollideAction;
        runner.OnDisturberColideEvent += runner.SoloDisturberCollideAction;
        runner.OnDeadEvent += runner.SoloDeadAction;
        runner.OnGoalInRunnerEvent += runner.SoloClear;

        foreach (var (x, z) in flowers)
        {
            // The kind depends on z alone, so a layout gives the same flowers at each build. The
            // product is cut to a whole number before the parity test: z 2 gives 6, even, the
            // plain flower; z 2.5 gives 7.5, cut to 7, the gold one.
            var flower = Props.Props.Spawn(root, (int)(z * 3) % 2 == 0 ? "flower" : "flower_gold", new Vector3(x, 0, z), z * 40, scale: 1.3f);
            flower.Name = "lane flower";
            flower.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.35f, Center = new Vector3(0, 0.4f, 0) });
            flower.AddComponent(new RunningKissFlower { bouquetController = bouquetController });
        }
        // Disturber leaves its node at the root's origin, so the caller has to place it; here that
        // happens at once, in the stage for two through the lane's layout.
        foreach (var thing in inTheWay)
            Disturber(root, thing, bouquetController, new Vector3(0.8f, 1.6f, 0.6f)).Position = new Vector3(thing.X, 0, thing.Z);

        var follow = Camera(root, place, "follow camera", runnerNode, new Vector3(0, 8f, -6.4f), new Vector3(0, 0, 4f), Vector3.UnitZ);
        // Both endings are seen from the side the level keeps clear, the unhappy one from a little further off.
        var success = Camera(root, place, "success camera", goal, new Vector3(endingSide * 2.6f, 2.3f, -2.4f), new Vector3(0, 0.95f, 0.45f), Vector3.Zero);
        var unhappy = Camera(root, place, "failed camera", goal, new Vector3(endingSide * 3.2f, 2.8f, -3.0f), new Vector3(0, 0.9f, 0.45f), Vector3.Zero);
        // All three cameras share one priority, so the two for the endings start inactive and
        // leave the view to the one that follows.
        success.Node.SetActive(false);
        unhappy.Node.SetActive(false);
        var cameras = rules.AddComponent(new RunningKissVcamController { followCamera = follow, endingSuccessCamera = success, endingFailedCamera = unhappy, introHandler = intro, failedHandler = failed });

        var canvas = scene.Add("Stage UI");
        canvas.AddComponent(new Canvas { SortOrder = 5 });
        var bar = Widgets.Bar(canvas, 700, 64, 0).At(Align.Top, 0, -260);
        // The progress component gets a delegate that writes the bar's value, so it needs no
        // knowledge of the widget itself.
        var progress = rules.AddComponent(new RunningKissProgressUI { progressBarUI = bar.Node, progressGauge = v => bar.Value = v, runner = runnerNode, goal = goal, introHandler = intro, failedHandler = failed });
        rules.AddComponent(new RunningKissClearHandler { progressUI = progress, inputController = input, vcamController = cameras, runner = runner, coupleParent = runnerNode, goal = goal, failedHandler = failed });
        root.AddComponent(new LightFollow { lighting = place.Lighting, target = runnerNode, ahead = 3 });
    }

    /// <summary>A person, a dog or a prop facing the runner, which spoils the bouquet when run into.</summary>
    internal static Node Disturber(Node root, InTheWay thing, RunningKissBouquetController bouquetController, Vector3 touchSize)
    {
        var node = root.AddChild("disturber");
        node.Rotation = Angles.AroundY(180);
        // Stays null for a prop, and the disturber component is then given no animator.
        Game.Stages.StageAnimator? animator = null;
        if (thing.Person is { } kind)
        {
            Watchers.Spawn(node, kind);
            animator = node.AddComponent(new PersonAnimator { isDog = kind == WatcherKind.Dog });
        }
        else Props.Props.Spawn(node, thing.Prop, Vector3.Zero, 0);
        // Raised by half its height so that the box stands on the ground: a height of 1.6 puts the
        // centre at 0.8. The size comes from the caller and does not adapt to the prop or person
        // inside.
        node.AddComponent(new BoxCollider { IsTrigger = true, Size = touchSize, Center = new Vector3(0, touchSize.Y / 2, 0) });
        node.AddComponent(new RunningKissDisturber { bouquetController = bouquetController, animator = animator });
        return node;
    }

    /// <summary>
    /// Adds a node under the person and attaches it to the named bone, slightly off the bone
    /// itself, as the place where a hand holds the bouquet. Without a turn it keeps the bone's own
    /// orientation.
    /// </summary>
    internal static Node Pivot(Person person, string bone, Quaternion? turn = null)
    {
        var pivot = person.Node.AddChild(bone + " pivot");
        person.Skeleton.Attach(bone, pivot, new Vector3(0, -0.06f, 0.04f), turn ?? Quaternion.Identity);
        return pivot;
    }

    /// <summary>
    /// Both offset and look are measured from where the target is at the time of the call, so the
    /// target must be in place first. For a runner at the origin, an offset of (0, 8, -6.4) and a
    /// look of (0, 0, 4) put the camera above and behind, aimed 4 ahead. The follow vector names
    /// the axes to track: the running camera passes z, the ending ones none.
    /// </summary>
    internal static VirtualCamera Camera(Node root, Place place, string name, Node target, Vector3 offset, Vector3 look, Vector3 follow)
    {
        var node = root.AddChild(name);
        node.Position = target.Position + offset;
        node.LookAt(target.Position + look);
        return node.AddComponent(new VirtualCamera { Priority = 15, FieldOfView = place.Camera.FieldOfView, BlendTime = 0.8f, Follow = target, FollowOffset = offset, FollowAxes = follow });
    }
}
