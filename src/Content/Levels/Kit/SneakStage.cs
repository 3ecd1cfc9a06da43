using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Places;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Stages.Kiss;
using Nuzzleby.Game.Stages.Sneak;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>
/// A sneaking stage: the player's character creeps along a dotted path past the watchers to the partner waiting
/// at its end; a bar at the top shows how far.
/// </summary>
sealed class SneakStage : StageBuilder
{
    readonly SneakingController controller;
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
        var sneakingPath = pathNode.AddComponent(new SneakingPath { _nodes = nodes });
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
        var bar = Canvas.AddChild("Sneaking bar");
        var rect = bar.AddComponent<UIRect>();
        rect.Anchor = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, -220);
        rect.SizeDelta = new Vector2(760, 96);
        bar.AddChild("track").AddComponent(new Image { Sprite = StageArt.BarTrack, Type = ImageType.Sliced, RaycastTarget = false }).Rect.Stretch();
        var fill = bar.AddChild("fill").AddComponent(new Image { Colour = Colour.Hex("#FF6F9C"), Type = ImageType.Filled, FillAmount = 0, RaycastTarget = false });
        fill.Rect.Stretch(14, 14, 14, 14);
        bar.AddComponent(new SneakingGauge
        {
            sneakingIntroHandler = intro,
            sneakingClearHandler = clear,
            sneakingFailedHandler = failed,
            barImage = fill,
            sneakingController = controller,
        });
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
