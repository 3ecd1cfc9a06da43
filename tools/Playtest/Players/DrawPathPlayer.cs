using System.Numerics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Playtest.Players;

/// <summary>
/// Plays the draw-path stages. It finds the start and end marks and the pots on the wall, plans a way round the
/// pots on a grid, and traces it with one finger. To lose it draws straight at the end, through whatever is there.
/// </summary>
public sealed class DrawPathPlayer : IStagePlayer
{
    // Grid step and clearance round a pot, in metres; the camera's blend to the wall takes this many frames.
    const float Cell = 0.25f, Clearance = 1.1f;
    const int Settle = 90;

    readonly List<Vector2> stroke = [];
    PlayerGoal goal;
    int frames;
    int next;
    bool drawn;

    public bool Plays(LevelType levelType) => levelType == DrawPathLevels.Type;


    /// <summary>Nothing a player does loses this stage; a careless one only takes longer.</summary>

    public bool CanLose => false;

    public void Begin(World world, PlayerGoal goal)
    {
        this.goal = goal;
        stroke.Clear();
        frames = next = 0;
        drawn = false;
    }

    public void Step(World world)
    {
        // The wall takes strokes once the instruction has passed and the camera has settled on it.
        if (CanvasEyes.InstructionPassing(world)) frames = 0;
        if (drawn || ++frames < Settle) return;
        var scene = world.Scenes.ActiveScene;
        var camera = world.Graphics.ActiveCamera;
        if (scene is null || camera is null) return;
        if (stroke.Count == 0)
        {
            var start = scene.Find("Level")?.Children.FirstOrDefault(n => n.Name == "start area")?.Position;
            var end = scene.Find("Level")?.Children.FirstOrDefault(n => n.Name == "end area")?.Position;
            if (start is null || end is null) return;
            var pots = scene.FindComponents<Collider>(includeInactive: false).Where(c => c.Layer == Layers.Obstacle).Select(c => c.WorldBounds).ToList();
            var route = goal == PlayerGoal.Win ? Plan(start.Value, end.Value, pots) : [start.Value, end.Value];
            foreach (var point in Densify(route)) stroke.Add(Screen(camera, point));
            world.Pointer.Press(0, stroke[0]);
            next = 1;
            return;
        }
        if (next < stroke.Count)
        {
            world.Pointer.Move(0, stroke[next++]);
            return;
        }
        world.Pointer.Release(0, stroke[^1]);
        drawn = true;
    }

    static Vector2 Screen(Camera camera, Vector3 point)
    {
        var at = camera.WorldToCanvas(point);
        return new Vector2(at.X, at.Y);
    }

    /// <summary>Points at most a finger's step apart along a route.</summary>
    static IEnumerable<Vector3> Densify(IReadOnlyList<Vector3> route)
    {
        yield return route[0];
        for (var i = 1; i < route.Count; i++)
        {
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(route[i - 1], route[i]) / 0.15f));
            for (var s = 1; s <= steps; s++) yield return Vector3.Lerp(route[i - 1], route[i], s / (float)steps);
        }
    }

    /// <summary>The shortest way on a grid over the wall from start to end, keeping clear of the pots.</summary>
    static List<Vector3> Plan(Vector3 start, Vector3 end, List<Bounds> pots)
    {
        const float left = -5, bottom = 0;
        const int columns = 40, rows = 52;
        (int, int) CellOf(Vector3 p) => (Math.Clamp((int)MathF.Round((p.X - left) / Cell), 0, columns - 1), Math.Clamp((int)MathF.Round((p.Y - bottom) / Cell), 0, rows - 1));
        Vector3 Centre((int X, int Y) c) => new(left + c.X * Cell, bottom + c.Y * Cell, start.Z);
        bool Free((int X, int Y) c)
        {
            var p = Centre(c);
            foreach (var pot in pots)
                if (p.X > pot.Min.X - Clearance && p.X < pot.Max.X + Clearance && p.Y > pot.Min.Y - Clearance && p.Y < pot.Max.Y + Clearance) return false;
            return true;
        }
        var from = CellOf(start);
        var to = CellOf(end);
        var came = new Dictionary<(int, int), (int, int)> { [from] = from };
        var queue = new Queue<(int X, int Y)>([from]);
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            if (c == to) break;
            foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(0, 1), (1, 0), (-1, 0), (0, -1), (1, 1), (-1, 1), (1, -1), (-1, -1)])
            {
                var n = (X: c.X + dx, Y: c.Y + dy);
                if (n.X < 0 || n.Y < 0 || n.X >= columns || n.Y >= rows || came.ContainsKey(n) || (!Free(n) && n != to)) continue;
                came[n] = c;
                queue.Enqueue(n);
            }
        }
        if (!came.ContainsKey(to)) return [start, end];
        var path = new List<Vector3>();
        for (var c = to; c != from; c = came[c]) path.Add(Centre(c));
        path.Add(start);
        path.Reverse();
        path[^1] = end;
        return path;
    }
}
