using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Places;
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Effects;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Stages.Kiss;
using Nuzzleby.Game.Stages.Movers;
using Nuzzleby.Game.Stages.Watchers;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>
/// What every watched stage is made of: the level root with its per-stage machine, the place's camera, the
/// watchers under their manager, the stage's canvas with the catch vignette.
/// </summary>
abstract class StageBuilder
{
    /// <summary>Where the eyes are on a standing watcher, and on a seated one.</summary>
    const float EyeHeight = 1.5f, SeatedEyeHeight = 1.15f;

    // The play camera shows the one the watchers watch with their middle this far down the screen, seen this many
    // degrees down from level: high enough to see the watchers behind them over their heads.
    const float SubjectAt = 0.66f, ViewDown = 30;

    protected StageBuilder(Scene scene, Place place)
    {
        Scene = scene;
        Place = place;
        (Root, Rules) = StageRoot.Open(scene, place);
        WatchersRoot = Root.AddChild("Watchers");
        Manager = WatchersRoot.AddComponent<WatcherManager>();
        var canvasNode = scene.Add("Stage UI");
        canvasNode.AddComponent(new Canvas { SortOrder = 5 });
        Canvas = canvasNode;
        var vignette = canvasNode.AddChild("Catch vignette");
        var image = vignette.AddComponent(new Image { Sprite = StageArt.Vignette, RaycastTarget = false });
        image.Rect.Stretch();
        Rules.AddComponent(new CatchFreeze { watcherManager = Manager, vignette = image });
    }

    public Scene Scene { get; }

    public Place Place { get; }

    public Node Root { get; }

    public Node Rules { get; }

    public Node WatchersRoot { get; }

    public WatcherManager Manager { get; }

    public Node Canvas { get; }

    /// <summary>
    /// Moves the place's camera to frame play about <paramref name="feet"/>: someone standing there
    /// <paramref name="share"/> of the screen tall in its lower middle (a quarter: close enough to read faces), with
    /// the place stretching away behind them, where the watchers stand.
    /// </summary>
    protected void FramePlay(Vector3 feet, float share = 0.25f, float height = 1.75f)
    {
        var camera = Place.Camera;
        var halfTan = MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        var down = ViewDown * Angles.Deg2Rad;
        var distance = height * MathF.Cos(down) / (share * 2 * halfTan);
        var middle = feet + new Vector3(0, height / 2, 0);
        camera.Node.Position = middle + new Vector3(0, MathF.Sin(down), -MathF.Cos(down)) * distance;
        // Looking a little above them puts them below the middle of the screen.
        var pitch = down - MathF.Atan((SubjectAt - 0.5f) * 2 * halfTan);
        camera.Node.LookAt(camera.Node.Position + new Vector3(0, -MathF.Sin(pitch), MathF.Cos(pitch)));
    }

    /// <summary>What the watchers watch.</summary>
    protected abstract SuspiciousBehaviour Watched { get; }

    protected abstract Vector3 WatchedAt { get; }

    /// <summary>The heading from a spot to what the watchers watch, in degrees.</summary>
    public float YawTo(Vector3 from)
    {
        var d = WatchedAt - from;
        return MathF.Atan2(d.X, d.Z) * Angles.Rad2Deg;
    }

    /// <summary>
    /// A watcher at <paramref name="spot"/> who looks around through <paramref name="looks"/>: headings given as
    /// degrees away from the couple (0 looks straight at them), with how long each turn takes and the pause before it.
    /// </summary>
    public Watcher Watch(WatcherKind kind, Node spot, WatchStep[] looks, float reach = 6f, float width = 60, bool finding = false,
        float mercy = 1, bool fromStart = true, float hearing = 50, Vector3[]? patrol = null, bool seated = false) =>
        Watch(kind, spot.Position, looks, reach, width, finding, mercy, fromStart, hearing, patrol, seated);

    /// <summary>A watcher standing at a point of the level's own rather than at one of the place's spots.</summary>
    public Watcher Watch(WatcherKind kind, Vector3 at, WatchStep[] looks, float reach = 6f, float width = 60, bool finding = false,
        float mercy = 1, bool fromStart = true, float hearing = 50, Vector3[]? patrol = null, bool seated = false)
    {
        var rig = WatchersRoot.AddChild($"Watcher {kind}");
        rig.Position = at;
        var watcherNode = rig.AddChild("watcher");
        var towards = YawTo(at);
        // A patroller's looks turn from the way it walks; anyone else's from where they stand.
        var headings = patrol is null ? looks.Select(l => l with { angle = towards + l.angle }).ToArray() : looks;
        // A look's pause is how long the watcher stays on it, so each turn waits for the pause of the look before;
        // everyone starts on their first look.
        var steps = new List<WatchStep>();
        for (var i = 1; i <= headings.Length; i++)
            steps.Add(headings[i % headings.Length] with { delay = headings[i - 1].delay });
        watcherNode.LocalRotation = Angles.AroundY(patrol is null ? headings.Length > 0 ? headings[0].angle : towards : 0);
        var body = Watchers.Spawn(watcherNode, kind);
        var person = body.GetComponent<Person>();
        var animator = watcherNode.AddComponent(new PersonAnimator { animator = body.GetComponent<Engine.Animation.Animator>(), isDog = kind == WatcherKind.Dog, restClip = seated ? Animations.Clips.Sit : Animations.Clips.Idle });
        // The rest clip only plays once a parameter changes, so a seated watcher is sat down from the start.
        if (seated) animator.SetBool("sitting", true);

        var (fov, controller) = Cone(rig, watcherNode, kind == WatcherKind.Dog ? 0.55f : seated ? SeatedEyeHeight : EyeHeight, reach, width);
        // The cone looks out of the head, so a watcher's stare turns it onto the couple it noticed at its edge.
        if (person is not null)
        {
            var level = fov.Node.Position.Y;
            fov.Node.SetParent(person.HeadBone, keepWorld: true);
            fov.Node.Position = fov.Node.Position with { Y = level };
        }
        var target = watcherNode.AddComponent(new EnemyWatchingTarget { suspiciousBehaviour = Watched });
        var look = person is null ? null : watcherNode.AddComponent(new LookAtTargetIK { _animator = person.AddLookAt() });
        var focusing = watcherNode.AddComponent(new FocusingBehaviour { _fovController = controller, _watchingTarget = target, mercyTime = mercy, _lookAtTargetIK = look });
        var watcher = watcherNode.AddComponent(new Watcher
        {
            _watchingFromInit = fromStart,
            _useFindingBehaviour = finding,
            _animator = animator,
            _warningNotification = Marks(watcherNode, kind == WatcherKind.Dog ? 1.1f : seated ? 1.8f : 2.2f),
            _defeatParticle = Puff(watcherNode),
            _playerSensor = watcherNode.AddComponent(new PlayerSensor { _sensingRange = hearing }),
            _watchingBehaviour = watcherNode.AddComponent(new WatchingBehaviour { _sequences = steps, _fovController = controller }),
            _findingBehaviour = finding ? watcherNode.AddComponent(new FindingBehaviour { watchingTarget = target, _fovController = controller, findingDuration = 2, findingCooldown = 7 }) : null,
            _catchingBehaviour = watcherNode.AddComponent(new CatchingBehaviour { watchingTarget = target, _fovController = controller }),
            _focusingBehaviour = focusing,
        });
        if (patrol is not null)
            rig.AddComponent(new PatrolMover
            {
                points = [.. patrol],
                animator = animator,
                walker = watcherNode,
                holdStill = () => watcher.StateName is "Focusing" or "Catching",
            });
        return watcher;
    }

    /// <summary>A view cone from a watcher's eyes, drawn on the floor by a holder that stays with the watcher's rig.</summary>
    protected static (FieldOfView, FOVController) Cone(Node rig, Node watcherNode, float eyes, float reach, float width)
    {
        var drawn = rig.AddChild("cone fan");
        var fan = drawn.AddComponent(new MeshRenderer { Material = StageArt.MergedCone, SortOrder = -5 });
        // The soft rims come after every fan's body, over them all.
        var rim = drawn.AddChild("cone rim").AddComponent(new MeshRenderer { Material = StageArt.Cone, SortOrder = -4 });
        var eye = watcherNode.AddChild("eyes");
        eye.LocalPosition = new Vector3(0, eyes, 0.12f);
        var fov = eye.AddComponent(new FieldOfView
        {
            targetMask = 1 << Layers.ReceiveRayCast,
            obstacleMask = 1 << Layers.Obstacle,
            meshResolution = 1,
            edgeResolveIterations = 4,
            edgeDstThreshold = 0.5f,
            viewMeshFilter = fan,
            rimMeshFilter = rim,
            floorHeight = rig.Position.Y + 0.06f,
        });
        // The slope keeps the cone between the eyes and a knee's height across its whole reach.
        var slope = MathF.Min(0.2f, (eyes - 0.35f) / MathF.Max(1, reach));
        var controller = watcherNode.AddComponent(new FOVController { _fov = fov, _viewRadiusMax = reach, _viewAngleMax = width, _viewConeHeight = slope });
        return (fov, controller);
    }

    /// <summary>The "?" and "!" over a watcher's head, turned to the camera.</summary>
    protected WarningNotification Marks(Node watcherNode, float height)
    {
        var holder = watcherNode.AddChild("marks");
        holder.LocalPosition = new Vector3(0, height, 0);
        var facing = holder.AddChild("facing");
        facing.Rotation = Place.Camera.Node.Rotation;
        facing.AddComponent<RotationFixer>();
        var question = facing.AddChild("question");
        // The question mark pops up mirrored, so its picture is mirrored once more.
        var questionPicture = question.AddChild("picture");
        questionPicture.LocalScale = new Vector3(-1, 1, 1);
        questionPicture.AddComponent(new WorldText { Text = "?", Style = StageArt.Mark(Scene.World, "#FFE680", "#FFBB2B"), SortOrder = 20 });
        var exclamation = facing.AddChild("exclamation");
        exclamation.AddChild("picture").AddComponent(new WorldText { Text = "!", Style = StageArt.Mark(Scene.World, "#FF8C6B", "#F5453D"), SortOrder = 21 });
        facing.AddComponent(new MarkSwap { questionPicture = questionPicture, exclamation = exclamation });
        return watcherNode.AddComponent(new WarningNotification { qMark = question, exclamationMark = exclamation });
    }

    static ParticleSystem Puff(Node watcherNode)
    {
        var puff = watcherNode.AddChild("defeat puff");
        puff.LocalPosition = new Vector3(0, 0.9f, 0);
        return puff.AddComponent(new ParticleSystem { Settings = Effects.EffectLooks.Smoke with { Bursts = [new Burst(0, 10)], MaxParticles = 12 } });
    }

    /// <summary>
    /// A camera that frames <paramref name="at"/> closer than the place's own, switched off until wanted. Given
    /// <paramref name="headsLow"/>, it looks from lower down and aims above the heads, so they sit that far below the
    /// middle of the screen (a fraction of half its height), under what the screens put over its middle. It comes
    /// from the place's camera, or from <paramref name="from"/> where another camera shows <paramref name="at"/>.
    /// </summary>
    protected VirtualCamera CloseUp(string name, Vector3 at, float closer, int priority, float? headsLow = null, Vector3? from = null)
    {
        var eye = from ?? Place.Camera.Node.Position;
        var node = Root.AddChild(name);
        node.Position = Vector3.Lerp(eye, at + new Vector3(0, 1, 0), closer);
        var aim = at + new Vector3(0, 0.9f, 0.6f);
        if (headsLow is { } low)
        {
            var heads = at + new Vector3(0, 1.55f, 0);
            // Half as steep, so the faces show and not only the tops of the heads.
            node.Position = node.Position with { Y = heads.Y + (node.Position.Y - heads.Y) * 0.5f };
            var distance = Vector3.Distance(node.Position, heads);
            aim = heads + new Vector3(0, low * distance * MathF.Tan(Place.Camera.FieldOfView * MathF.PI / 360), 0);
        }
        node.LookAt(aim);
        var camera = node.AddComponent(new VirtualCamera { Priority = priority, FieldOfView = Place.Camera.FieldOfView, BlendTime = 0.8f });
        camera.Enabled = false;
        return camera;
    }

    /// <summary>
    /// Someone who strolls to and fro along <paramref name="way"/>, not watching anyone, but blocking sight as they
    /// pass: a watcher's fan is cut short behind them, and the couple may kiss in their shadow.
    /// </summary>
    public void Passerby(Equipment outfit, CharacterType type, Vector3[] way, float speed = 0.6f)
    {
        var node = Root.AddChild("Passer-by");
        node.Position = way[0];
        var walker = node.AddChild("walker");
        var person = Person.Spawn(walker, type, outfit, "Passer-by");
        var animator = walker.AddComponent(new PersonAnimator { animator = person.Animator });
        var body = node.AddChild("body");
        body.Layer = Layers.Obstacle;
        body.AddComponent(new CapsuleCollider { Radius = 0.28f, Height = 1.7f, Center = new Vector3(0, 0.85f, 0) });
        node.AddComponent(new PatrolMover { points = [.. way], animator = animator, walker = walker, speed = speed, pauseTime = 1.5f });
    }

    /// <summary>
    /// A prop on the floor of this stage only, where its camera looks past the couple's feet and another stage in the
    /// same place walks (a sneaking path runs across the front of the classroom and the library).
    /// </summary>
    public void Prop(string id, float x, float z, float yaw = 0, float scale = 1, float y = 0) =>
        Props.Props.Spawn(Root, id, new Vector3(x, y, z), yaw, scale: scale);

    /// <summary>A round cushion or pillar that blocks sight, for the watchers' cones to be cut by.</summary>
    public void Blocker(Vector3 at, Vector3 size)
    {
        var node = Root.AddChild("sight blocker");
        node.Position = at;
        node.Layer = Layers.Obstacle;
        node.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0, size.Y / 2, 0) });
    }
}
