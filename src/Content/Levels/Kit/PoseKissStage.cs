using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Places;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Stages.Pose;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>How a pose-kiss level plays: the gap between the lips, how close counts, and how fast the heart fills there.</summary>
public sealed record PoseKissRules(float Gap, float Accept, float GaugeSpeed, float Lift = 0);

/// <summary>
/// A pose-kiss stage: the couple stand a little apart, and the player drags the player character's head to the
/// partner's lips with a handle and holds it there until the heart is full.
/// </summary>
sealed class PoseKissStage : PoseStage
{
    PoseKissStage(Scene scene, Place place) : base(scene, place) { }

    /// <summary>Builds the stage with the couple centred on <paramref name="at"/>, facing across the screen.</summary>
    public static void Build(Scene scene, Place place, Vector3 at, PoseKissRules rules)
    {
        var stage = new PoseKissStage(scene, place);
        // Nearer than the place's own view: a lean of a few centimetres has to read on the screen.
        var eye = place.Camera.Node;
        eye.Position = Vector3.Lerp(eye.Position, at + new Vector3(0, 1.4f, 0), 0.5f);
        eye.LookAt(at + new Vector3(0, 1.2f, 1.3f));
        var across = new Vector3(1, 0, 0);
        var (boy, _) = stage.Stand(CharacterType.Boy, CastDatabase.Worn(stage.Scene.World), "Player", at - across * (0.2f + rules.Gap / 2), 90);
        var (girl, girlAnimator) = stage.Stand(CharacterType.Girl, StageCouple.PartnerLook(stage.Scene.World), "Partner", at + across * (0.2f + rules.Gap / 2) + new Vector3(0, rules.Lift, 0), -90);
        girl.PlayUpper(Animations.Clips.Kiss, 0.5f, fade: 0);
        girl.Animator.Evaluate(0);
        var lean = stage.Reach(boy, [Bone.Spine, Bone.Chest, Bone.Neck, Bone.Head], Bone.LipsTip, "head target");
        var goal = stage.Point("lips goal", girl.MouthPosition);
        var hearts = stage.Hearts((boy.MouthPosition + girl.MouthPosition) / 2 + new Vector3(0, 0.2f, 0), looping: true);
        var clear = stage.Rules.AddComponent(new IKPoseKissClearHandler
        {
            heartGauge = stage.Gauge,
            clearCam = stage.Camera("clear camera", Vector3.Lerp(place.Camera.Node.Position, at + new Vector3(0, 1.5f, 0), 0.45f), at + new Vector3(0, 1.3f, 0), 30),
        });
        var controller = stage.Rules.AddComponent(new IKPoseKissMoveController { gaugeSpeed = rules.GaugeSpeed, clearHandler = clear, heartGauge = stage.Gauge });
        // The mover has a node of its own: it is switched off at the clear, and the player's character must stay.
        var mover = stage.Rules.AddChild("head mover").AddComponent(new IKPoseKissMover
        {
            _ikPoseKissMoveController = controller,
            targetToGoalDistance = 0.6f,
            targetToGoalAcceptDistance = rules.Accept,
            closestColor = Colour.Hex("#FF92B4"),
            moverPosTransform = lean.Target,
            goalTransform = goal,
            touchCanvasTransform = stage.Canvas,
            touchControlNodeTemplate = HandlePrefab,
            heartParticle = hearts,
            camera = place.Camera,
            handleOffset = new Vector2(-210, -40),
        });
        controller.ikMover = mover;
        var arrow = stage.Arrow(place, boy.MouthPosition, girl.MouthPosition);
        clear.arrowTransform = arrow;
        stage.Rules.AddComponent(new IKPoseKissIntroHandler { heartGauge = stage.Gauge, ikMover = mover, arrowTransform = arrow });
        hearts.Play();
        _ = girlAnimator;
    }

    /// <summary>The hint over the couple, pointing from the dragged head to the lips it should reach.</summary>
    Node Arrow(Place place, Vector3 from, Vector3 to)
    {
        var a = place.Camera.WorldToCanvas(from);
        var b = place.Camera.WorldToCanvas(to);
        var node = Canvas.AddChild("hint arrow");
        var rect = node.AddComponent<UIRect>();
        rect.Anchor = Vector2.Zero;
        rect.AnchoredPosition = new Vector2((a.X + b.X) / 2, MathF.Max(a.Y, b.Y) + 170);
        rect.SizeDelta = new Vector2(200, 140);
        node.AddComponent(new Image { Sprite = StageArt.Arrow, RaycastTarget = false });
        if (b.X < a.X) node.LocalRotation = Angles.AroundY(180);
        return node;
    }
}
