using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Places;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Ui;
using Nuzzleby.Game.Stages.Kiss;
using Nuzzleby.Game.Stages.Sneak;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>
/// A sneaking stage: the player's character creeps along a dotted path past the watchers to the partner waiting
/// at its end; a bar at the top shows how far.
/// </summary>
sealed class SneakStage : StageBuilder
{
    // How far aside from the middle of the view the sneaker may stand at the path's ends, in metres, so the
    // watchers across the room stay in sight; and how far the camera leads at the ends, in metres.
    const float Aside = 1.6f, Lead = 0.2f;

    readonly SneakingController controller;
    readonly SneakingPath way;
    readonly Node sneaker;
    readonly Vector3 middle;

    SneakStage(Scene scene, Place place, Vector3[] path, float speed) : base(scene, place)
    {
        var pathNode = Root.AddChild("Path");
        var nodes = new List<Node>();
        foreach (var point in path)
        {
            var node = pathNode.AddChild("point");
            node.Position = point;
            nodes.Add(node);
        }
        var sneakingPath = way = pathNode.AddComponent(new SneakingPath { _nodes = nodes });
        Dots(pathNode, sneakingPath);
        sneaker = Root.AddChild("Sneaker");
        var person = Person.Spawn(sneaker, CharacterType.Boy, CastDatabase.Worn(sneaker.World), "Player");
        var animator = sneaker.AddComponent(new PersonAnimator { animator = person.Animator });
        var seen = sneaker.AddChild("seen");
        seen.Layer = Layers.ReceiveRayCast;
        seen.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.3f, Height = 1.7f, Center = new Vector3(0, 0.85f, 0) });
        var sneakerPart = sneaker.AddComponent(new Sneaker { animator = animator });
        controller = Root.AddChild("Sneaking").AddComponent(new SneakingController { _sneaker = sneakerPart, _path = sneakingPath, _speed = speed });
        controller.player = sneaker;
        var end = sneakingPath.GetPathSample(1);
        var partner = Person.Spawn(Root, CharacterType.Girl, StageCouple.PartnerLook(Root.World), "Partner");
        partner.Node.Position = end.position + end.direction * 0.55f;
        partner.Node.LookAt(end.position with { Y = partner.Node.Position.Y });
        partner.Play(Animations.Clips.Cheer, 0);
        middle = sneakingPath.GetPathSample(0.5f).position;
        // A little further off than a kiss: the way runs across the room, with watchers at both ends.
        FramePlay(middle, share: 0.21f);
    }

    protected override SuspiciousBehaviour Watched => controller;

    protected override Vector3 WatchedAt => middle;

    /// <summary>Starts a sneaking stage along the points of <paramref name="path"/>; <paramref name="speed"/> is path per second.</summary>
    public static SneakStage Begin(Scene scene, Place place, Vector3[] path, float speed = 0.1f) => new(scene, place, path, speed);

    public void Wire()
    {
        var intro = Rules.AddComponent(new SneakingIntroHandler { sneakingController = controller });
        var clear = Rules.AddComponent(new SneakingClearHandler { _sneakingController = controller, _watcherManager = Manager });
        var failed = Rules.AddComponent(new SneakingFailedHandler { _sneakingController = controller, _watcherManager = Manager });
        // The kiss stages' gauge, in a box about it, so it pops in and out about its own middle.
        var bar = Widgets.Box(Canvas, "Sneaking bar", new Vector2(1080, 580)).Centre(540, 290);
        var gauge = Widgets.StageGauge(bar.Node);
        bar.Node.AddComponent(new SneakingGauge
        {
            sneakingIntroHandler = intro,
            sneakingClearHandler = clear,
            sneakingFailedHandler = failed,
            sneakingController = controller,
            showProgress = progress =>
            {
                gauge.Show(progress);
                gauge.Heart.Label!.Label.Text = PercentText.Of(MathF.Min(progress, 1) * 100);
            },
        });
        SideCamera();
    }

    /// <summary>
    /// The camera that travels with the sneaker: the play view of the path's middle, sliding along beside the path
    /// so the sneaker stays in the lower middle and the watchers across the room stay in sight.
    /// </summary>
    void SideCamera()
    {
        var eye = Place.Camera.Node;
        var node = Root.AddChild("Sneak camera");
        node.Rotation = eye.Rotation;
        var home = eye.Position;
        var start = way.GetPathSample(0).position;
        var end = way.GetPathSample(1).position;
        var across = (end - start) with { Y = 0 };
        // Across the view to level with the halfway point between the path's ends, so both ends are as far aside.
        var side = Vector3.Normalize(eye.Right with { Y = 0 });
        home += side * Vector3.Dot((start + end) / 2 - home, side);
        // The camera follows as much of the way across as keeps the sneaker within reach of the middle.
        var follow = MathF.Max(0, 1 - 2 * (Aside + Lead) / across.Length());
        var half = across * (follow / 2);
        node.AddComponent(new CameraTrack { Points = [home - half, home + half] });
        var camera = node.AddComponent(new VirtualCamera { Priority = 15, FieldOfView = Place.Camera.FieldOfView, BlendTime = 0.8f });
        Rules.AddComponent(new SneakingSideViewCamera { sneakingController = controller, sneakingCamera = camera, cameraOffsetZMax = Lead });
    }

    /// <summary>Footprint dots along the way, so the player sees where the path goes.</summary>
    static void Dots(Node pathNode, SneakingPath path)
    {
        var dot = Meshes.Get("path dot", b =>
        {
            b.Colour = Colour.Hex("#FFFDF8");
            b.Cylinder(Vector3.Zero, 0.09f, 0.09f, 0.02f, 12);
        });
        var material = new Material { Name = "path dot", Unlit = true, CastShadows = false, Tint = new Colour(1, 1, 1, 0.85f), Blend = BlendMode.Transparent };
        var count = (int)(path.Length / 0.45f);
        for (var i = 1; i < count; i++)
        {
            var sample = path.GetPathSample(i / (float)count);
            var node = pathNode.AddChild("dot");
            node.Position = sample.position + new Vector3(0, 0.015f, 0);
            node.AddComponent(new MeshRenderer { Mesh = dot, Material = material });
        }
    }
}
