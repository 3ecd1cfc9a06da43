using System.Numerics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Playtest.Players;

/// <summary>
/// Runs by dragging sideways: it heads for the nearest flower ahead and steps round anyone in the way. To lose, it
/// runs straight at the first one in the way before it has picked a flower, and is knocked over.
/// </summary>
public sealed class RunningPlayer() : DraggingPlayer("Player", new Vector2(540, 700))
{
    // The finger moves this far across the screen for a metre across the lane, and at most this far a frame.
    const float PixelsPerMetre = 540, MostPerFrame = 30;

    // How near ahead someone in the way must be dodged, and how wide a berth they get.
    const float DodgeAhead = 2.6f, Berth = 0.95f;

    // Where the lane's edge looks to be, either side of its middle.
    const float LaneEdge = 1.2f;

    public override bool Plays(LevelType levelType) => levelType.Name == RunningLevels.Type.Name;

    protected override Vector2 Steer(Scene scene, Node runner)
    {
        var here = runner.Position;
        var want = Goal == PlayerGoal.Lose ? Nearest(scene, here, "disturber") ?? here.X : Aim(scene, here);
        return new Vector2(Math.Clamp((want - runner.LocalPosition.X - runner.Parent!.Position.X) * PixelsPerMetre, -MostPerFrame, MostPerFrame), 0);
    }

    /// <summary>
    /// Towards the next flower, but never across the space of someone close ahead: it keeps to its own side of
    /// them, or goes round the other side when its own runs off the lane.
    /// </summary>
    static float Aim(Scene scene, Vector3 here)
    {
        var target = Nearest(scene, here, "lane flower") ?? here.X;
        foreach (var other in Things(scene, "disturber"))
        {
            var dz = other.Position.Z - here.Z;
            if (dz < -0.4f || dz > DodgeAhead) continue;
            var low = other.Position.X - Berth;
            var high = other.Position.X + Berth;
            var crosses = MathF.Min(here.X, target) < high && MathF.Max(here.X, target) > low;
            if (!crosses) continue;
            var ownSide = here.X >= other.Position.X ? high : low;
            target = MathF.Abs(ownSide) <= LaneEdge ? ownSide : (ownSide == high ? low : high);
        }
        return target;
    }

    static float? Nearest(Scene scene, Vector3 here, string name)
    {
        float? best = null;
        var bestDz = float.MaxValue;
        foreach (var thing in Things(scene, name))
        {
            var dz = thing.Position.Z - here.Z;
            if (dz < 0.2f || dz >= bestDz) continue;
            bestDz = dz;
            best = thing.Position.X;
        }
        return best;
    }

    static IEnumerable<Node> Things(Scene scene, string name) =>
        scene.FindComponents<Collider>(includeInactive: false).Where(c => c.IsTrigger && c.Node.Name == name).Select(static c => c.Node);
}
