using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Places;
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Effects;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Stages.Kiss;
using Nuzzleby.Game.Stages.Pose;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>What every posing stage is made of: the level root, the place's camera, a canvas, the heart and its hearts.</summary>
class PoseStage
{
    public const string HandlePrefab = "PoseHandle";

    protected PoseStage(Scene scene, Place place)
    {
        Scene = scene;
        Place = place;
        (Root, Rules) = StageRoot.Open(scene, place);
        Canvas = scene.Add("Stage UI");
        Canvas.AddComponent(new Canvas { SortOrder = 5 });
        Gauge = HeartGauge();
    }

    public Scene Scene { get; }

    public Place Place { get; }

    public Node Root { get; }

    public Node Rules { get; }

    public Node Canvas { get; }

    public IKPoseHeartGauge Gauge { get; }

    /// <summary>The drag handle: a round button the finger holds and moves.</summary>
    public static Node Handle(Node parent)
    {
        var node = parent.AddChild("pose handle");
        var rect = node.AddComponent<UIRect>();
        rect.Anchor = Vector2.Zero;
        rect.SizeDelta = new Vector2(170, 170);
        node.AddComponent(new Image { Sprite = StageArt.Handle });
        node.AddComponent<UITouchControlNode>();
        return node;
    }

    /// <summary>Hearts that rise from <paramref name="at"/> at the rate the stage sets.</summary>
    public ParticleSystem Hearts(Vector3 at, bool looping)
    {
        var node = Root.AddChild("pose hearts");
        node.Position = at;
        var settings = looping
            ? Effects.EffectLooks.KissHearts with { Loop = true, Bursts = [], Rate = 0, MaxParticles = 30 }
            : Effects.EffectLooks.HeartBurst with { Bursts = [new Burst(0, 14)], MaxParticles = 16 };
        var hearts = node.AddComponent(new ParticleSystem { Settings = settings });
        return hearts;
    }

    /// <summary>A camera that frames <paramref name="at"/> from <paramref name="from"/>, switched off until wanted.</summary>
    public VirtualCamera Camera(string name, Vector3 from, Vector3 at, int priority)
    {
        var node = Root.AddChild(name);
        node.Position = from;
        node.LookAt(at);
        var camera = node.AddComponent(new VirtualCamera { Priority = priority, FieldOfView = Place.Camera.FieldOfView, BlendTime = 0.9f });
        camera.Enabled = false;
        return camera;
    }

    /// <summary>A free node where a target or goal sits.</summary>
    public Node Point(string name, Vector3 at)
    {
        var node = Root.AddChild(name);
        node.Position = at;
        return node;
    }

    /// <summary>A person standing at <paramref name="at"/>, facing <paramref name="yaw"/>, with an animator the stage drives.</summary>
    public (Person, PersonAnimator) Stand(CharacterType type, Equipment outfit, string name, Vector3 at, float yaw)
    {
        var person = Person.Spawn(Root, type, outfit, name);
        person.Node.Position = at;
        person.Node.Rotation = Engine.Mathematics.Angles.AroundY(yaw);
        var animator = person.Node.AddComponent(new PersonAnimator { animator = person.Animator });
        person.Animator.Evaluate(0);
        return (person, animator);
    }

    /// <summary>
    /// A chain from <paramref name="bones"/> to <paramref name="tip"/> that reaches for a target node where the tip is
    /// now; with <paramref name="tipOffset"/> the point that reaches sits that far from the tip bone, in its own space.
    /// </summary>
    public ChainIK Reach(Person person, int[] bones, int tip, string targetName, Vector3? tipOffset = null)
    {
        var skeleton = person.Skeleton.Bones;
        var end = skeleton[tip];
        if (tipOffset is { } offset)
        {
            end = skeleton[tip].AddChild(targetName + " tip");
            end.LocalPosition = offset;
        }
        var target = Point(targetName, end.Position);
        return person.Node.AddComponent(new ChainIK { Bones = [.. bones.Select(b => skeleton[b])], Tip = end, Target = target });
    }

    IKPoseHeartGauge HeartGauge()
    {
        var node = Canvas.AddChild("Heart gauge");
        var rect = node.AddComponent<UIRect>();
        rect.Anchor = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, -250);
        rect.SizeDelta = new Vector2(250, 250);
        node.AddChild("track").AddComponent(new Image { Sprite = StageArt.HeartTrack, RaycastTarget = false }).Rect.Stretch();
        var fill = node.AddChild("fill").AddComponent(new Image { Sprite = StageArt.Heart, Type = ImageType.Filled, FillMethod = FillMethod.Vertical, FillAmount = 0, RaycastTarget = false });
        fill.Rect.Stretch();
        var label = node.AddChild("percent").AddComponent(new Label { Text = "0%", Style = StageArt.Percent(Scene.World), Changing = true });
        label.Rect.Stretch(0, 40, 0, 40);
        return node.AddComponent(new IKPoseHeartGauge { gaugeImage = fill, percentText = label });
    }
}
