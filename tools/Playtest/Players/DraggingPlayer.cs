using System.Numerics;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Playtest.Players;

/// <summary>
/// A player of the stages played by dragging one finger: after the stage's start tap, each frame it looks at what
/// the drag steers and moves the finger by a step.
/// </summary>
public abstract class DraggingPlayer(string steered, Vector2 rest) : IStagePlayer
{
    // The stage takes a touch once it shows it is ready; the drag begins a few frames later.
    const int StartTapAt = 15, DragFrom = 20;

    Finger? finger;
    int frame;

    protected PlayerGoal Goal { get; private set; }

    public abstract bool Plays(LevelType levelType);

    public void Begin(World world, PlayerGoal goal)
    {
        Goal = goal;
        frame = 0;
        finger = new Finger(world, rest);
    }

    public void Step(World world)
    {
        if (finger is null) return;
        frame++;
        if (frame == StartTapAt) finger.Tap();
        if (frame < DragFrom) return;
        var scene = world.Scenes.ActiveScene;
        if (scene.Find(steered) is not { } node) return;
        finger.Drag(finger.IsDown ? Steer(scene, node) : Vector2.Zero);
    }

    /// <summary>How far to move the finger this frame, in screen units, to steer <paramref name="node"/>.</summary>
    protected abstract Vector2 Steer(Scene scene, Node node);
}
