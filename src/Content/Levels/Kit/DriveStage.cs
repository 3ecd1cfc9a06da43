using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Places;
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Stages.Drive;
using Nuzzleby.Game.Stages.Kiss;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>A car coming the other way down the oncoming lane, <paramref name="Z"/> metres into its piece of road.</summary>
public readonly record struct Oncoming(float Z, float Speed = 6, string Look = "car");

/// <summary>
/// One piece of a drive's road: the oncoming traffic, cars parked on the pavement (x of their middle, z), and cones
/// of road works (x, z).
/// </summary>
public sealed record RoadPiece(Oncoming[] Traffic, (float X, float Z)[]? Parked = null, (float X, float Z)[]? Cones = null);

/// <summary>
/// A driving stage: the road laid in a ring of pieces ahead of the couple's open car, the kiss set that fills the
/// heart, the camera that rides behind, and the handlers that win it on a full heart and lose it on a crash.
/// </summary>
public static class DriveStage
{
    /// <summary>Where the driver's and the passenger's seats are in the car, and how far up they sit.</summary>
    const float SeatX = 0.38f, SeatZ = -0.3f, SeatY = 0.42f;

    public static void Build(Scene scene, RoadPiece[] pieces, Gauge gauge, float speed = 10)
    {
        Effects.Effects.Install(scene.World);
        var place = Road.Begin(scene);
        var (root, rules) = StageRoot.Open(scene, place);

        var road = root.AddChild("Road");
        var generator = road.AddComponent(new DrivingEnvironmentGenerator());
        for (var i = 0; i < pieces.Length; i++) generator.environmentChunks.Add(Piece(road, pieces[i], i));
        // The stretch the car has come down, seen only at the start.
        Road.Piece(road, pieces.Length + 1, dressed: false).Position = new Vector3(0, 0, -Road.Length);
        // One more stretch, always past the last piece laid, so the road runs on to the top of the screen.
        var beyond = Road.Piece(road, pieces.Length + 2, dressed: false);
        beyond.Name = "Road beyond";
        road.AddComponent(new RoadBeyond { generator = generator, piece = beyond });

        var lane = root.AddChild("Lane");
        lane.Position = new Vector3(Road.RightLane, 0, 0);
        var car = lane.AddChild("Car");
        car.LocalPosition = new Vector3(0, 0, place.Spot("car").Position.Z);
        car.Layer = Layers.Car;
        car.Tag = "Player";
        // The body floats a hand above the road, so only what stands on it can be hit.
        car.AddComponent(new BoxCollider { Center = new Vector3(0, 0.7f, 0), Size = new Vector3(1.7f, 1.0f, 3.6f) });
        var body = car.AddComponent(new Rigidbody { UseGravity = false, Mass = 900 });
        Props.Props.Spawn(car, "convertible", Vector3.Zero, 180);
        var detector = car.AddComponent<CarCollisionDetector>();
        var near = car.AddChild("near miss");
        near.Layer = Layers.Car;
        near.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0, 0.8f, 0.5f), Size = new Vector3(4.2f, 1.2f, 4.5f) });
        near.AddComponent(new CarSFXPlayer { warningSFXs = [Sounds.Sounds.Horn] });

        var couple = car.AddChild("Couple");
        var boy = Person.Spawn(couple, CharacterType.Boy, CastDatabase.Worn(couple.World), "Player");
        var girl = Person.Spawn(couple, CharacterType.Girl, StageCouple.PartnerLook(couple.World), "Partner");
        var kissers = new List<Kisser>();
        var kiss = couple.AddComponent(new KissController());
        kiss.player = couple;
        foreach (var (person, side) in (ReadOnlySpan<(Person, float)>)[(boy, -1), (girl, 1)])
        {
            person.Node.LocalPosition = new Vector3(side * SeatX, SeatY, SeatZ);
            // Turned a little towards each other, so the kiss leans across the middle.
            person.Node.LocalRotation = Angles.AroundY(-side * 22);
            var animator = person.Node.AddComponent(new PersonAnimator { animator = person.Animator, restClip = Animations.Clips.Sit });
            animator.SetBool("sitting", true);
            person.Play(Animations.Clips.Sit, fade: 0);
            person.PlayUpper(Animations.Clips.Kiss, 0, fade: 0);
            kissers.Add(person.Node.AddComponent(new Kisser { _kissController = kiss, _animator = animator }));
        }
        var contact = KissContact.Join(boy, girl);
        contact.Weight = 0;
        couple.AddComponent(new KissIKWeightSetter { _kissController = kiss, _ikFabric = contact });
        couple.AddComponent(new KissPose { controller = kiss, people = [boy, girl] });
        Driver(car, boy, kiss);

        var crash = root.AddChild("crash");
        crash.AddComponent(new ParticleSystem { Settings = Effects.EffectLooks.Collision });
        crash.AddChild("puff").AddComponent(new ParticleSystem { Settings = Effects.EffectLooks.CollisionPuff });

        var canvas = scene.Add("Stage UI");
        canvas.AddComponent(new Canvas { SortOrder = 5 });
        var (gaugeController, kissSwitch, widget, explosion) = KissWiring.Wire(rules, couple, kiss, gauge, canvas, heartsAt: new Vector3(0, 1.6f, SeatZ));
        var controller = car.AddComponent(new CarController
        {
            kissController = kiss,
            kissGaugeController = gaugeController,
            rigidbody = body,
            _speed = speed,
            _carCollisionDetector = detector,
            _crashedParticle = crash,
            _crashSFX = Sounds.Sounds.Crash,
        });

        // Rides behind and above, keeping to the road's middle while the car swerves under it.
        // It looks a few metres ahead of the car, so the couple ride in the lower middle, clear of the screens' words.
        // Near enough that the two in the car read as people, far enough to see oncoming traffic three seconds away.
        Camera(root, place, "drive camera", car, new Vector3(0.35f, 8.2f, -9f), new Vector3(0, 0, 4.8f), 10, follow: new Vector3(0, 0, 1), blend: 0);
        var clearCamera = Camera(root, place, "clear camera", car, new Vector3(-2.2f, 3.2f, -3.6f), new Vector3(0, 1, 0), 20, follow: Vector3.One, blend: 0.8f, look: couple);
        var crashCamera = Camera(root, place, "crash camera", car, new Vector3(2.8f, 4.5f, -5.5f), new Vector3(0, 0.5f, 1), 20, follow: Vector3.One, blend: 0.5f, look: car);
        clearCamera.Enabled = false;
        crashCamera.Enabled = false;
        rules.AddComponent(new KissDriveOverHandler
        {
            _kissGaugeController = gaugeController,
            _kissController = kiss,
            _heartGaugeTransform = widget.Node,
            _clearCamera = clearCamera,
            _heartExplosion = explosion,
            _carController = controller,
            _vCamCrashed = crashCamera,
            _kissSwitch = kissSwitch,
            _kissers = kissers,
        });
        root.AddComponent(new LightFollow { lighting = place.Lighting, target = car, ahead = 6 });
    }

    static DrivingEnvironment Piece(Node road, RoadPiece data, int index)
    {
        var piece = Road.Piece(road, index);
        piece.Name = $"Road piece {index + 1}";
        piece.Position = new Vector3(0, 0, index * Road.Length);
        var end = piece.AddChild("last point");
        end.LocalPosition = new Vector3(0, 0, Road.Length);
        // The regeneration point: a gate across the road a little way in, which the car passes soon after the piece is laid.
        piece.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0, 1, 8), Size = new Vector3(Road.HalfWidth * 2, 2, 1) });
        var chunk = piece.AddComponent(new DrivingEnvironment { lastPoint = end });
        Pedestrian(piece, index);
        foreach (var oncoming in data.Traffic)
        {
            var traffic = piece.AddChild("traffic car");
            traffic.LocalPosition = new Vector3(Road.LeftLane, 0, oncoming.Z);
            traffic.LocalRotation = Angles.AroundY(180);
            traffic.Layer = Layers.Car;
            // The prop faces -z, the way this car drives once turned round.
            Props.Props.Spawn(traffic, oncoming.Look, Vector3.Zero, 180);
            traffic.AddComponent(new BoxCollider { Center = new Vector3(0, 0.8f, 0), Size = new Vector3(1.7f, 1.3f, 3.7f) });
            traffic.AddComponent(new TrafficCar { speed = oncoming.Speed });
        }
        foreach (var (x, z) in data.Parked ?? [])
        {
            var parked = Props.Props.Spawn(piece, (int)z % 2 == 0 ? "car_red" : "car", new Vector3(x, 0.12f, z), 180, solid: true);
            parked.Name = "parked car";
        }
        foreach (var (x, z) in data.Cones ?? [])
        {
            var cone = Props.Props.Spawn(piece, "traffic_cone", new Vector3(x, 0, z), 0, solid: true);
            cone.Name = "traffic cone";
        }
        return chunk;
    }

    /// <summary>A passer-by on the pavement, clear of the lamps, trees and café tables, turned to watch the road.</summary>
    static void Pedestrian(Node piece, int index)
    {
        // One a piece, each on another spot: people are the dearest thing on a street to draw.
        (float X, float Z, float Yaw)[] spots = [(4.9f, 14.5f, -80), (-4.9f, 8.5f, 100), (5.0f, 26, -110), (-5.0f, 28.2f, 70)];
        var (x, z, yaw) = spots[index % spots.Length];
        var girl = index % 2 == 0;
        var outfit = girl ? StageCouple.StrangerLook(piece.World, index) : Partners.Boys[index % Partners.Boys.Length].Outfit;
        var person = Person.Spawn(piece, girl ? CharacterType.Girl : CharacterType.Boy, outfit, "passer-by");
        person.Node.LocalPosition = new Vector3(x, 0.14f, z);
        person.Node.LocalRotation = Angles.AroundY(yaw);
    }

    /// <summary>The driver's hands on the wheel and eyes ahead, through arm chains and a look.</summary>
    static void Driver(Node car, Person driver, KissController kiss)
    {
        var bones = driver.Skeleton.Bones;
        var wheelLeft = car.AddChild("wheel left");
        wheelLeft.LocalPosition = new Vector3(-SeatX - 0.14f, 0.98f, 0.3f);
        var wheelRight = car.AddChild("wheel right");
        wheelRight.LocalPosition = new Vector3(-SeatX + 0.14f, 0.98f, 0.3f);
        var sight = car.AddChild("sight point");
        sight.LocalPosition = new Vector3(-SeatX, 1.2f, 12);
        var left = driver.Node.AddComponent(new ChainIK { Bones = [bones[Bone.UpperArmL], bones[Bone.ForearmL]], Tip = bones[Bone.HandL], Weight = 0 });
        var right = driver.Node.AddComponent(new ChainIK { Bones = [bones[Bone.UpperArmR], bones[Bone.ForearmR]], Tip = bones[Bone.HandR], Weight = 0 });
        car.AddComponent(new DriverHandPositioner
        {
            _kissController = kiss,
            _steeringWheelLeft = wheelLeft,
            _steeringWheelRight = wheelRight,
            _sightPoint = sight,
            leftHand = left,
            rightHand = right,
            look = driver.AddLookAt(),
        });
    }

    static VirtualCamera Camera(Node root, Place place, string name, Node car, Vector3 offset, Vector3 lookAhead, int priority, Vector3 follow, float blend, Node? look = null)
    {
        var node = root.AddChild(name);
        node.Position = car.Position + offset;
        node.LookAt(car.Position + lookAhead);
        return node.AddComponent(new VirtualCamera
        {
            Priority = priority,
            FieldOfView = place.Camera.FieldOfView,
            BlendTime = blend,
            Follow = car,
            FollowOffset = offset,
            FollowAxes = follow,
            LookAt = look,
        });
    }
}

/// <summary>Keeps a piece of road without traffic at the end of the pieces the generator has laid.</summary>
sealed class RoadBeyond : Component, ILateUpdatable
{
    public DrivingEnvironmentGenerator? generator { get; init; }

    public Node? piece { get; init; }

    public void LateUpdate()
    {
        if (generator is null || piece is null) return;
        var end = float.MinValue;
        foreach (var chunk in generator.environmentChunks)
            if (chunk.lastPoint is { } last) end = MathF.Max(end, last.Position.Z);
        if (end > float.MinValue) piece.Position = new Vector3(0, 0, end);
    }
}

/// <summary>Keeps the light's shadows around what moves through a stage, as it goes away from where it began.</summary>
sealed class LightFollow : Component, ILateUpdatable
{
    public Engine.Graphics.Lighting? lighting { get; init; }

    public Node? target { get; init; }

    /// <summary>Metres ahead of the target, along +z, where the shadows are centred.</summary>
    public float ahead { get; init; }

    public void LateUpdate()
    {
        if (lighting is not null && target is { IsDestroyed: false }) lighting.ShadowCenter = target.Position + new Vector3(0, 0, ahead);
    }
}
