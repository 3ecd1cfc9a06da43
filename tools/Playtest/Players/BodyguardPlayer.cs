using System.Numerics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Playtest.Players;

/// <summary>
/// Plays the body-guard stages. It taps until the stage begins, reads the red aim lines and the dotted leap arc
/// off the screen, drags until the arc comes down on the aim lines just short of the partner, and lets go. To lose
/// it lets go without dragging.
/// </summary>
public sealed class BodyguardPlayer : IStagePlayer
{
    // Where the finger goes down, and how far the arc's end may miss its mark when letting go, in metres.
    static readonly Vector2 Grip = new(540, 420);
    const float Close = 0.1f;

    // How often, in frames, a player taps a stage that has not begun yet.
    const int TapFrames = 30;

    PlayerGoal goal;
    Vector2 finger;
    bool pressed;
    bool released;
    int steady;
    int waiting;

    /// <summary>How far in front of the partner, along the aim lines, the arc should come down, in metres.</summary>
    public float Lead { get; init; } = 0.8f;

    public bool Plays(LevelType levelType) => levelType == BodyguardLevels.Type;

    public void Begin(World world, PlayerGoal goal)
    {
        this.goal = goal;
        pressed = released = false;
        steady = waiting = 0;
        finger = Grip;
    }

    public void Step(World world)
    {
        if (released) return;
        if (!Arc(world, out var arcEnd))
        {
            // Before the arc shows, the stage waits for a tap; one in its opening shot goes unheard, so tap again.
            if (++waiting % TapFrames == 0)
            {
                world.Pointer.Press(0, Grip);
                world.Pointer.Release(0, Grip);
            }
            return;
        }
        if (!pressed)
        {
            world.Pointer.Press(0, finger);
            pressed = true;
            return;
        }
        if (goal == PlayerGoal.Lose || !Mark(world, out var mark))
        {
            Let(world);
            return;
        }
        // The drag's sideways part steers the arc sideways, its upward part carries it further.
        var miss = new Vector2(mark.X - arcEnd.X, mark.Z - arcEnd.Z);
        steady = miss.Length() < Close ? steady + 1 : 0;
        if (steady >= 3)
        {
            Let(world);
            return;
        }
        var move = Vector2.Clamp(new Vector2(miss.X * 40, miss.Y * 30), new Vector2(-24), new Vector2(24));
        finger = Vector2.Clamp(finger + move, Vector2.Zero, new Vector2(1080, 1920));
        world.Pointer.Move(0, finger);
    }

    void Let(World world)
    {
        world.Pointer.Release(0, finger);
        released = true;
    }

    /// <summary>The last dot of the leap arc on screen, once it shows.</summary>
    static bool Arc(World world, out Vector3 end)
    {
        end = default;
        var scene = world.Scenes.ActiveScene;
        var arc = scene?.FindComponent<LineRenderer>(includeInactive: false);
        foreach (var line in scene?.FindComponents<LineRenderer>(includeInactive: false) ?? [])
            if (line.Node.Name == "arc") arc = line;
        if (arc is null || arc.Node.Name != "arc" || arc.PositionCount < 2) return false;
        end = arc.GetPosition(arc.PositionCount - 1);
        return true;
    }

    /// <summary>The point on the aim lines, <see cref="Lead"/> in front of where they meet at the partner.</summary>
    bool Mark(World world, out Vector3 mark)
    {
        mark = default;
        var sum = Vector3.Zero;
        var count = 0;
        foreach (var line in world.Scenes.ActiveScene?.FindComponents<LineRenderer>(includeInactive: false) ?? [])
        {
            if (!line.Node.Name.StartsWith("Aim", StringComparison.Ordinal) || line.PositionCount < 2) continue;
            var at = line.GetPosition(0);
            var from = line.GetPosition(1);
            var flat = new Vector3(from.X - at.X, 0, from.Z - at.Z);
            if (flat.LengthSquared() < 1e-6f) continue;
            sum += at + Vector3.Normalize(flat) * Lead;
            count++;
        }
        if (count == 0) return false;
        mark = sum / count;
        return true;
    }
}
