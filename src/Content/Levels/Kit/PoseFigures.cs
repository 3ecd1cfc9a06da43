using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Game.Stages;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>
/// The lifter's animation set-up: "squat" blends the knee bend in, "overhead" raises both hands above the head,
/// "fall" topples him; the weights of layers 1 and 2 are how firmly the left and right hands keep their grip.
/// </summary>
sealed class LifterFigure : StageAnimator
{
    public Person? body { get; set; }

    public int squatLayer { get; set; }

    public ChainIK? leftArm { get; set; }

    public ChainIK? rightArm { get; set; }

    /// <summary>Where each hand goes when the bar is overhead.</summary>
    public Vector3 leftOverhead { get; set; }

    public Vector3 rightOverhead { get; set; }

    protected override void OnParameterChanged(string name)
    {
        if (body is null) return;
        switch (name)
        {
            case "squat":
                body.Animator.SetLayerWeight(squatLayer, Math.Clamp(GetFloat("squat"), 0, 1));
                break;
            case "overhead":
                body.Animator.SetLayerWeight(squatLayer, 0);
                leftArm?.Target?.TweenPosition(leftOverhead, 0.8f).SetEase(Ease.OutBack);
                rightArm?.Target?.TweenPosition(rightOverhead, 0.8f).SetEase(Ease.OutBack);
                body.Play(Animations.Clips.Cheer, 0.3f);
                break;
            case "fall":
                body.Play(Animations.Clips.Fall, 0.2f);
                break;
        }
    }

    // Before the grip the chains follow the drag, so only a release (weight 0) lets go of the arms.
    protected override void OnLayerWeight(int layer, float weight)
    {
        var arm = layer == 1 ? leftArm : layer == 2 ? rightArm : null;
        if (arm is not null && weight <= 0) World.Tweens.Float(arm.Node, arm.Weight, 0, 0.3f, w => arm.Weight = w);
    }
}

/// <summary>A partner who answers cues with clips: "excited" and "clear" each play one.</summary>
sealed class CueFigure : StageAnimator
{
    public Person? body { get; set; }

    public Dictionary<string, string> cues { get; init; } = [];

    protected override void OnParameterChanged(string name)
    {
        if (body is not null && cues.TryGetValue(name, out var clip)) body.Play(clip, 0.25f);
    }
}

/// <summary>Keeps the bar between the joints that hold it, while they are active.</summary>
sealed class BarbellHold : Component, ILateUpdatable
{
    public Node? leftJoint { get; set; }

    public Node? rightJoint { get; set; }

    public void LateUpdate()
    {
        if (leftJoint is not { ActiveInHierarchy: true } || rightJoint is not { ActiveInHierarchy: true }) return;
        Node.Position = (leftJoint.Position + rightJoint.Position) / 2;
    }
}
