using System.Numerics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Playtest.Players;

/// <summary>
/// Steers the paper plane by dragging: it keeps a finger down and, when something ahead is near the plane's line,
/// drags away from it, sideways or up and down; otherwise it holds still. To lose, it drags at the first thing in
/// the way.
/// </summary>
public sealed class LetterPlayer : IStagePlayer
{
    // How far ahead along the flight it looks, the room it leaves, and how far the finger moves a frame.
    const float Ahead = 3.5f, Room = 0.7f, Drag = 14;

    PlayerGoal goal;
    int frame;
    Vector2 finger;
    bool down;

    public bool Plays(LevelType levelType) => levelType.Name == LetterLevels.Type.Name;

    public void Begin(World world, PlayerGoal goal)
    {
        this.goal = goal;
        frame = 0;
        down = false;
        finger = new Vector2(540, 900);
    }

    public void Step(World world)
    {
        frame++;
        if (frame == 15)
        {
            world.Pointer.Press(0, finger);
            world.Pointer.Release(0, finger);
        }
        if (frame < 20) return;
        var scene = world.Scenes.ActiveScene;
        if (scene.Find("Paper plane") is not { } plane) return;
        if (!down)
        {
            world.Pointer.Press(0, finger);
            down = true;
            return;
        }
        var away = Vector2.Zero;
        foreach (var collider in scene.FindComponents<SphereCollider>(includeInactive: false))
        {
            if (collider.Node.Parent?.Name != "letter disturber" && collider.Node.Parent?.Parent?.Name != "letter disturber") continue;
            var to = collider.Node.Position - plane.Position;
            if (to.Z < -0.3f || to.Z > Ahead) continue;
            var across = new Vector2(to.X, to.Y);
            var clear = collider.Radius + Room;
            if (goal == PlayerGoal.Lose)
            {
                away = across.LengthSquared() > 1e-4f ? Vector2.Normalize(across) : Vector2.Zero;
                break;
            }
            if (across.Length() > clear) continue;
            // Straight at it: go round by the side with more room, up over it when it stands low.
            away = across.LengthSquared() > 1e-4f ? -Vector2.Normalize(across) : new Vector2(0, 1);
        }
        if (away == Vector2.Zero)
        {
            world.Pointer.Move(0, finger);
            return;
        }
        var next = finger + away * Drag;
        // At the edge of the screen the finger lifts and comes down again in the middle, to drag on.
        if (next.X is < 40 or > 1040 || next.Y is < 200 or > 1700)
        {
            world.Pointer.Release(0, finger);
            finger = new Vector2(540, 900);
            down = false;
            return;
        }
        finger = next;
        world.Pointer.Move(0, finger);
    }
}
