using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Pose;

/// <summary>Writes how deep the lifter squats into its animation each frame.</summary>
public sealed class SquatPosingHelper : Component, IUpdatable
{
    float _squat;

    public StageAnimator? squatAnimator { get; set; }

    public void SetSquatValue(float value) => _squat = value;

    public void Update() => squatAnimator?.SetFloat("squat", _squat);
}
