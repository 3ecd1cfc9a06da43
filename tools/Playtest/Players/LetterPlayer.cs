using System.Numerics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Playtest.Players;

/// <summary>
/// Steers the paper plane by dragging: it keeps a finger down and, when something ahead is near the plane's line,
/// drags away from it, sideways or up and down; otherwise it holds still. To lose, it drags at the first thing in
/// the way.
/// </summary>
public sealed class LetterPlayer() : DraggingPlayer("Paper plane", new Vector2(540, 900))
{
    // How far ahead along the flight it looks, the room it leaves, and how far the finger moves a frame.
    const float Ahead = 3.5f, Room = 0.7f, Drag = 14;

    public override bool Plays(LevelType levelType) => levelType.Name == LetterLevels.Type.Name;

    protected override Vector2 Steer(Scene scene, Node plane)
    {
        var away = Vector2.Zero;
        foreach (var collider in scene.FindComponents<SphereCollider>(includeInactive: false))
        {
            if (collider.Node.Parent?.Name != "letter disturber" && collider.Node.Parent?.Parent?.Name != "letter disturber") continue;
            var to = collider.Node.Position - plane.Position;
            if (to.Z < -0.3f || to.Z > Ahead) continue;
            var across = new Vector2(to.X, to.Y);
            var clear = collider.Radius + Room;
            if (Goal == PlayerGoal.Lose)
            {
                away = across.LengthSquared() > 1e-4f ? Vector2.Normalize(across) : Vector2.Zero;
                break;
            }
            if (across.Length() > clear) continue;
            // Straight at it: go round by the side with more room, up over it when it stands low.
            away = across.LengthSquared() > 1e-4f ? -Vector2.Normalize(across) : new Vector2(0, 1);
        }
        return away * Drag;
    }
}
