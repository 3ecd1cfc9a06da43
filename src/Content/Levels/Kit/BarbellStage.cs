using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Places;
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Stages.Kiss;
using Nuzzleby.Game.Stages.Pose;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>How a barbell level plays: plates a side (for the look), how wide the grip, and how high the lift goes.</summary>
public sealed record BarbellRules(int Plates, float Grip, float LiftTo = 1.25f);

/// <summary>
/// A barbell stage: the player's character stands behind a bar on a low rack with the partner watching; two
/// handles bring the hands down to the bar, two more lift it, and he holds it overhead before it drops.
/// </summary>
sealed class BarbellStage : PoseStage
{
    // The bar rests this high and this far in front of the lifter; overhead he holds it this far in front.
    const float BarHeight = 0.5f, BarAhead = 0.34f, Overhang = 0.3f;

    BarbellStage(Scene scene, Place place) : base(scene, place) { }

    public static void Build(Scene scene, Place place, Vector3 at, BarbellRules rules)
    {
        var stage = new BarbellStage(scene, place);
        var (lifter, _) = stage.Stand(CharacterType.Boy, CastDatabase.Worn(stage.Scene.World), "Player", at, 180);
        var squatLayer = lifter.Animator.AddLayer("squat", 0);
        lifter.Animator.Play(Animations.Clips.Squat, squatLayer);
        var (girl, _) = stage.Stand(CharacterType.Girl, StageCouple.PartnerLook(stage.Scene.World), "Partner", at + new Vector3(1.3f, 0, -0.5f), -120);
        var look = girl.AddLookAt();
        look.Target = lifter.HeadBone;
        look.Weight = 1;
        var girlFigure = girl.Node.AddComponent(new CueFigure { body = girl, cues = { ["excited"] = Animations.Clips.Surprised, ["clear"] = Animations.Clips.Cheer } });

        var bones = lifter.Skeleton.Bones;
        // The palms reach for the bar, so it runs through the hands and not past the wrists.
        var palm = new Vector3(0, -0.05f * lifter.Shape.ArmRadius / 0.045f, 0.004f);
        var leftArm = stage.Reach(lifter, [Bone.UpperArmL, Bone.ForearmL], Bone.HandL, "left hand target", palm);
        var rightArm = stage.Reach(lifter, [Bone.UpperArmR, Bone.ForearmR], Bone.HandR, "right hand target", palm);
        var leftSide = MathF.Sign(bones[Bone.HandL].Position.X - at.X);
        var barAt = at + new Vector3(0, BarHeight, -BarAhead);
        var bar = Bar(stage, barAt, rules.Plates);
        var leftGrip = stage.Point("left grip", barAt + new Vector3(leftSide * rules.Grip, 0, 0));
        var rightGrip = stage.Point("right grip", barAt - new Vector3(leftSide * rules.Grip, 0, 0));
        Rack(stage, barAt, rules.Grip + 0.22f);

        var leftLift = stage.Point("left lift", leftGrip.Position);
        var rightLift = stage.Point("right lift", rightGrip.Position);
        var leftTop = stage.Point("left top", leftGrip.Position with { Y = rules.LiftTo });
        var rightTop = stage.Point("right top", rightGrip.Position with { Y = rules.LiftTo });
        var leftJoint = leftLift.AddChild("left joint");
        var rightJoint = rightLift.AddChild("right joint");
        leftJoint.SetActive(false);
        rightJoint.SetActive(false);
        bar.Node.AddComponent(new BarbellHold { leftJoint = leftJoint, rightJoint = rightJoint });

        var head = bones[Bone.Head].Position;
        var figure = lifter.Node.AddComponent(new LifterFigure
        {
            body = lifter,
            squatLayer = squatLayer,
            leftArm = leftArm,
            rightArm = rightArm,
            // Overhead and a little in front of the face: when he lets go at the end, the bar drops clear of him.
            leftOverhead = new Vector3(leftGrip.Position.X, head.Y + 0.45f, at.Z - Overhang),
            rightOverhead = new Vector3(rightGrip.Position.X, head.Y + 0.45f, at.Z - Overhang),
        });
        var squat = lifter.Node.AddComponent(new SquatPosingHelper { squatAnimator = figure });

        PosingTargetController Control(string name, Node target, Node goal, bool onlyY) => stage.Rules.AddComponent(new PosingTargetController
        {
            ikTarget = target,
            posingGoal = goal,
            usingOnlyY = onlyY,
            camera = place.Camera,
            uiTouchControlNode = Handle(stage.Canvas).GetComponent<UITouchControlNode>(),
        });
        var hearts = stage.Hearts(at + new Vector3(0, 2.3f, 0), looping: false);
        stage.Rules.AddComponent(new PosingStageHandler_Barbell
        {
            squatPosingHelper = squat,
            leftHandTargetController = Control("left down", leftArm.Target!, leftGrip, false),
            rightHandTargetController = Control("right down", rightArm.Target!, rightGrip, false),
            animator = figure,
            overheadCamera = stage.Camera("overhead camera", at + new Vector3(-0.4f, 1.5f, -6.0f), at + new Vector3(0.45f, 1.2f, 0), 30),
            barbellRigidbody = bar,
            leftJoint = leftJoint,
            rightJoint = rightJoint,
            leftHandIKTarget = leftArm.Target,
            rightHandIKTarget = rightArm.Target,
            leftHand = bones[Bone.HandL],
            rightHand = bones[Bone.HandR],
            leftHandTargetControllerUp = Control("left up", leftLift, leftTop, true),
            rightHandTargetControllerUp = Control("right up", rightLift, rightTop, true),
            heartGauge = stage.Gauge,
            heartParticle = hearts,
            girlAnimator = girlFigure,
            girlRig = look,
        });
    }

    static Rigidbody Bar(PoseStage stage, Vector3 at, int plates)
    {
        var node = stage.Point("Barbell", at);
        var mesh = Meshes.Get($"barbell {plates}", b =>
        {
            b.Colour = Colour.Hex("#B9A5C2");
            b.Capsule(new Vector3(-0.85f, 0, 0), new Vector3(0.85f, 0, 0), 0.025f, 0.025f);
            for (var i = 0; i < plates; i++)
                foreach (var side in (float[])[-1, 1])
                {
                    b.Colour = i % 2 == 0 ? Colour.Hex("#FF4F88") : Colour.Hex("#4A2150");
                    var x = side * (0.62f + i * 0.07f);
                    // A plate is a disc standing across the bar.
                    b.Transform = Matrix4x4.CreateTranslation(0, -0.03f, 0) * Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, 0, 0);
                    b.Cylinder(Vector3.Zero, 0.2f - i * 0.03f, 0.2f - i * 0.03f, 0.06f, 14);
                    b.Transform = Matrix4x4.Identity;
                }
        });
        node.AddChild("picture").AddComponent(new MeshRenderer { Mesh = mesh, Material = StageArt.Solid });
        node.AddComponent(new BoxCollider { Size = new Vector3(1.7f, 0.4f, 0.4f) });
        return node.AddComponent(new Rigidbody { Mass = 20, IsKinematic = true, UseGravity = false });
    }

    /// <summary>Two low stands the bar rests on.</summary>
    static void Rack(PoseStage stage, Vector3 bar, float half)
    {
        var mesh = Meshes.Get("bar stand", b =>
        {
            b.Colour = Colour.Hex("#86608A");
            b.Cylinder(Vector3.Zero, 0.16f, 0.16f, 0.05f, 12);
            b.Cylinder(Vector3.Zero, 0.04f, 0.04f, BarHeight - 0.03f, 8);
        });
        foreach (var side in (float[])[-1, 1])
            stage.Point("bar stand", bar with { X = bar.X + side * half, Y = 0 }).AddComponent(new MeshRenderer { Mesh = mesh, Material = StageArt.Solid });
    }
}
