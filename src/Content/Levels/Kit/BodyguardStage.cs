using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Places;
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Pool;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Stages.Bodyguard;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>One thrower of a body-guard stage: who, where (x, z), what they throw, how hard, and how long after the leap.</summary>
sealed record Thrower(WatcherKind Kind, float X, float Z, string Prop, float Delay, float Speed = 9,
    BodyGuardEnemyController.AnimationType Mood = BodyGuardEnemyController.AnimationType.Angry1);

/// <summary>
/// Builds a body-guard stage in a place: the player's character and the partner with ragdolls, the throwers and
/// their objects with aim lines, the leap preview, the camera shots, slow motion and the handlers.
/// </summary>
static class BodyguardStage
{
    // The slow motion while aiming and in flight.
    const float TimeScale = 0.25f;

    // Leap force per unit of drag force: about 2.4 m/s at the weakest leap and 8 m/s at the strongest, for a 46 kg ragdoll.
    const float LeapForce = 7400;

    // From standing to flat out, head first, by the time a leap meets the throws.
    const float DiveSpin = 170;

    public static void Build(Scene scene, Place place, Vector3 player, Vector3 partner, IReadOnlyList<Thrower> throwers)
    {
        Effects.Effects.Install(scene.World);
        var level = scene.Add("Level");
        level.AddComponent<LevelController>();

        var brain = place.Camera.Node.AddComponent<CameraBrain>();
        var eye = place.Camera.Node;
        var shots = new Dictionary<string, VirtualCamera>
        {
            ["Intro"] = Shot(level, "intro shot", eye.Position + new Vector3(0, 3, -2.5f), partner, 60, 0),
            ["IntroEnd"] = Shot(level, "play shot", eye.Position, eye.Position + eye.Forward, place.Camera.FieldOfView, 1.2f),
        };
        shots["Control"] = shots["IntroEnd"];
        shots["Excution"] = Shot(level, "leap shot", Vector3.Lerp(eye.Position, partner, 0.12f), partner + new Vector3(0, 0.6f, -1), place.Camera.FieldOfView, 0.6f);
        shots["Success"] = Shot(level, "success shot", Vector3.Lerp(eye.Position, partner, 0.35f), partner + new Vector3(0, 0.8f, -0.8f), place.Camera.FieldOfView, 0.8f);
        shots["Fail"] = Shot(level, "fail shot", Vector3.Lerp(eye.Position, partner, 0.4f), partner + new Vector3(0, 1, 0), place.Camera.FieldOfView, 0.5f);
        foreach (var shot in shots.Values) shot.Enabled = false;
        shots["Intro"].Enabled = true;
        var cameraNode = level.AddChild("Camera moves");
        var cameraStates = cameraNode.AddComponent(new CameraShots { shots = shots });
        var camera = cameraNode.AddComponent(new BodyGuardCameraController { animator = cameraStates });
        _ = brain;

        var me = Character(level, "Player", CharacterType.Boy, CastDatabase.Worn(level.World), player, partner);
        var love = Character(level, "Partner", CharacterType.Girl, StageCouple.PartnerLook(level.World), partner, player);
        Preview(level, me);

        var enemies = new List<BodyGuardEnemyController>();
        var chest = partner + new Vector3(0, 1.15f, 0);
        foreach (var t in throwers) enemies.Add(Enemy(level, t, chest));

        var rules = level.AddChild("Rules");
        var input = rules.AddComponent(new BodyGuardInputSystem { InputRange = 10, Sensitivity = 0.012f, limitRateX = 60, limitMaxRateZ = 100, limitMinRateZ = 30 });
        var clear = rules.AddComponent<BodyGuardClearHandler>();
        var failed = rules.AddComponent<BodyGuardFailedHandler>();
        var time = rules.AddComponent(new BodyGuardTimeController { timescale = TimeScale });
        rules.AddComponent(new BodyGuardGameController
        {
            playerCharcterType = CharacterType.Boy,
            cameraController = camera,
            timeController = time,
            majorCharacters = [me, love],
            enemyController = enemies,
            playingHandler = new BodyGuardPlayingHandler { inputSystem = input },
            gameCondition = new BodyGuardGameCondition { clearHandler = clear, failedHandler = failed },
        });
    }

    static VirtualCamera Shot(Node level, string name, Vector3 at, Vector3 lookAt, float fov, float blend)
    {
        var node = level.AddChild(name);
        node.Position = at;
        node.LookAt(lookAt);
        return node.AddComponent(new VirtualCamera { FieldOfView = fov, BlendTime = blend, Priority = 20 });
    }

    static BodyGuardPlayerController Character(Node level, string name, CharacterType type, Equipment outfit, Vector3 at, Vector3 facing)
    {
        var rig = level.AddChild(name);
        rig.Position = at;
        var d = facing - at;
        rig.Rotation = Angles.AroundY(MathF.Atan2(d.X, d.Z) * Angles.Rad2Deg);
        var person = Person.Spawn(rig, type, outfit);
        var hips = Ragdoll.Build(person);
        var states = rig.AddComponent(new PersonStates { person = person });
        var controller = rig.AddComponent(new BodyGuardPlayerController { characterType = type, animator = states });
        controller.throwSystem.forceMultiplier = LeapForce;
        controller.throwSystem.leapBody = hips;
        controller.throwSystem.diveSpin = DiveSpin;
        return controller;
    }

    /// <summary>The dotted arc of the leap and the ring where it lands.</summary>
    static void Preview(Node level, BodyGuardPlayerController player)
    {
        var holder = level.AddChild("Leap preview");
        var line = holder.AddChild("arc").AddComponent(new LineRenderer { Segment = LineArt.FlowSegment, Material = LineArt.FlowingDashes("#FFE680", 0.95f), Width = 0.11f, SortOrder = 5 });
        var end = holder.AddChild("landing");
        end.AddChild("ring").AddComponent(new MeshRenderer { Mesh = LineArt.Ring, Material = LineArt.Glow("#FFE680", 0.95f), SortOrder = 6 });
        end.SetActive(false);
        var trajectory = player.throwSystem.drawTrajectory;
        trajectory.lineRenderer = line;
        trajectory.dotEnd = end;
        trajectory.layerMask = (1 << Layers.Ground) | (1 << Layers.Obstacle);
        trajectory._linePointCount = 31;
        // The dashes run along the arc about twice a second, towards where the leap lands.
        trajectory.lineSpeed = 2;
        trajectory.marker = new RecycleTemplate("arc dot", node =>
        {
            node.AddComponent(new MeshRenderer { Mesh = LineArt.Dot, Material = LineArt.Glow("#FFFFFF", 0.95f), SortOrder = 6 });
            return node.AddComponent<Dot>();
        });
    }

    static BodyGuardEnemyController Enemy(Node level, Thrower t, Vector3 target)
    {
        var rig = level.AddChild($"Thrower {t.Kind}");
        rig.Position = new Vector3(t.X, 0, t.Z);
        var d = target - rig.Position;
        rig.Rotation = Angles.AroundY(MathF.Atan2(d.X, d.Z) * Angles.Rad2Deg);
        var body = Watchers.Spawn(rig, t.Kind);
        var person = body.GetComponent<Person>();
        var states = person is null ? null : rig.AddComponent(new PersonStates { person = person });

        // The object waits at the thrower's shoulder, on the side facing the partner.
        var thing = level.AddChild($"Thrown {t.Prop}");
        thing.Position = rig.Position + new Vector3(0, 1.55f, 0) + Vector3.Normalize(new Vector3(d.X, 0, d.Z)) * 0.45f;
        Props.Props.Spawn(thing, t.Prop, Vector3.Zero, 0, scale: 0.9f);
        var rigidbody = thing.AddComponent(new Rigidbody { Mass = 1, IsKinematic = true, Ccd = true });
        thing.AddComponent(new SphereCollider { Radius = 0.16f, Restitution = 0.3f });
        var aim = level.AddChild($"Aim {t.Prop}").AddComponent(new LineRenderer { Segment = LineArt.Segment, Material = LineArt.Glow("#F5453D", 0.45f), Width = 0.03f, SortOrder = 4 });
        var thrown = thing.AddComponent(new BodyGuardObject
        {
            rigidbody = rigidbody,
            lineRenderer = aim,
            targetPoint = target,
            // A push over one slow-motion physics step that sends a 1 kg object off at the given speed.
            forceMultyple = t.Speed / (0.02f * TimeScale),
            rotateMode = new BodyGuardObject.RotateMode { On = true, x = 360, y = 140, z = 60, speed = 1 },
        });
        return rig.AddComponent(new BodyGuardEnemyController { animationType = t.Mood, animator = states, ObjectToThrow = thrown, throwDelay = t.Delay });
    }

    /// <summary>A dot of the arc, returned to its pool with the next preview.</summary>
    sealed class Dot : RecycleObject
    {
        public override void Initialize(Action<RecycleObject> restore) { }
    }
}
