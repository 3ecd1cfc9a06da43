using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>The character of the home view, who keeps looking at a target.</summary>
public sealed class HomeCharacter : Component, IUpdatable
{
    public required Node lookAtTarget { get; init; }

    public required LookAtIK lookAt { get; init; }

    // Set before the frame's inverse-kinematics pass reads it.
    public void Update()
    {
        lookAt.Weight = 1;
        lookAt.LookPosition = lookAtTarget.Position;
    }
}
