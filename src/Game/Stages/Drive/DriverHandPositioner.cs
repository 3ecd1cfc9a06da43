using System.Numerics;
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Stages.Kiss;

namespace Nuzzleby.Game.Stages.Drive;

/// <summary>Keeps the driver's hands on the wheel and eyes on the road, letting go as the kiss grows.</summary>
public sealed class DriverHandPositioner : Component
{
    public KissController? _kissController { get; set; }

    public Node? _steeringWheelLeft { get; set; }

    public Node? _steeringWheelRight { get; set; }

    public Node? _sightPoint { get; set; }

    /// <summary>The driver's arm chains, left and right, and the head's look.</summary>
    public IKSolver? leftHand { get; set; }

    public IKSolver? rightHand { get; set; }

    public LookAtIK? look { get; set; }

    Action? step;

    protected override void OnEnable()
    {
        step ??= Place;
        // Before the pose solvers of the inverse-kinematics pass read their targets.
        World.AddStep(Engine.FrameStep.Animation, step);
    }

    protected override void OnDisable()
    {
        if (step is not null) World.RemoveStep(Engine.FrameStep.Animation, step);
    }

    void Place()
    {
        var hold = 1 - (_kissController?.weight ?? 0);
        Hand(leftHand, _steeringWheelLeft, hold);
        Hand(rightHand, _steeringWheelRight, hold);
        if (look is not null)
        {
            look.Weight = hold;
            if (_sightPoint is not null) look.LookPosition = _sightPoint.Position;
        }
    }

    static void Hand(IKSolver? solver, Node? wheel, float weight)
    {
        if (solver is null) return;
        solver.Weight = weight;
        if (solver is ChainIK chain && wheel is not null) chain.TargetPosition = wheel.Position;
    }
}
