using System.Numerics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>
/// Lets the "?" over a watcher give way to the "!": as the exclamation mark grows, the question mark's picture shrinks
/// by as much, so a catch during a warning reads as one mark turning into the other rather than both at once.
/// </summary>
sealed class MarkSwap : Component, ILateUpdatable
{
    // The question mark's picture is mirrored to undo its mirrored pop.
    static readonly Vector3 QuestionRest = new(-1, 1, 1);

    public required Node questionPicture { get; init; }

    public required Node exclamation { get; init; }

    public void LateUpdate()
    {
        var giveWay = Math.Clamp(MathF.Abs(exclamation.LocalScale.X), 0, 1);
        var scale = QuestionRest * (1 - giveWay);
        if (questionPicture.LocalScale != scale) questionPicture.LocalScale = scale;
    }
}
