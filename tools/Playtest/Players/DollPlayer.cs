using System.Numerics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Playtest.Players;

/// <summary>
/// Plays the turning doll by pointer: it kisses while the doll has its back to the couple and lets go the moment
/// the doll starts to turn round, and kisses again once the doll has turned away and settled. To lose, it keeps
/// kissing through the turn.
/// </summary>
public sealed class DollPlayer : IStagePlayer
{
    static readonly Vector2 Spot = new(540, 620);

    PlayerGoal goal;
    int frame;
    bool down;
    float lastHeading;
    int settled;

    public bool Plays(LevelType levelType) => levelType.Name == DollLevels.Type.Name;

    public void Begin(World world, PlayerGoal goal)
    {
        this.goal = goal;
        frame = 0;
        down = false;
        settled = 0;
        lastHeading = float.NaN;
    }

    public void Step(World world)
    {
        frame++;
        if (frame == 15)
        {
            // Any touch starts the stage.
            world.Pointer.Press(0, Spot);
            world.Pointer.Release(0, Spot);
            return;
        }
        if (frame < 60) return;
        var hold = goal == PlayerGoal.Lose || Safe(world);
        if (hold == down)
        {
            if (down) world.Pointer.Move(0, Spot + new Vector2(MathF.Sin(frame * 0.05f) * 40, 0));
            return;
        }
        down = hold;
        if (down) world.Pointer.Press(0, Spot);
        else world.Pointer.Release(0, Spot);
    }

    /// <summary>The doll faces well away from the couple and has been still for a moment.</summary>
    bool Safe(World world)
    {
        if (Find(world, "turner") is not { } doll || Find(world, "Couple") is not { } couple) return false;
        var forward = doll.Forward;
        var heading = MathF.Atan2(forward.X, forward.Z) * 180 / MathF.PI;
        var turning = !float.IsNaN(lastHeading) && MathF.Abs(heading - lastHeading) > 0.2f;
        lastHeading = heading;
        settled = turning ? 0 : settled + 1;
        var to = Vector3.Normalize((couple.Position - doll.Position) with { Y = 0 });
        var facing = Vector3.Dot(Vector3.Normalize(forward with { Y = 0 }), to);
        // Facing away means the couple is behind its back; a few still frames show it is not about to turn.
        return facing < -0.8f && settled > 6;
    }

    static Node? Find(World world, string name)
    {
        foreach (var scene in world.Scenes.Loaded)
            if (scene.Find(name) is { } node) return node;
        return null;
    }
}
