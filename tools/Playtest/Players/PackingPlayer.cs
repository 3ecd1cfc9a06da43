using System.Numerics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Content.Levels.Puzzles;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Game.Shell.Boot;
using Valentine;

namespace Nuzzleby.Playtest.Players;

/// <summary>
/// Packs the gift box by pointer: it sizes up the presents and the box, plans rows of them, and drags each into
/// its place, keeping the finger a little below where the present should land, as the stage lifts it. To lose
/// time, as a careless player does, it first drops one present onto another and watches it go back.
/// </summary>
public sealed class PackingPlayer : IStagePlayer
{
    // The stage lifts the dragged present this far above the finger.
    const float Lift = 70;
    const int MoveFrames = 24, SettleFrames = 30, WatchFrames = 100;

    readonly Queue<PackingObject> todo = new();
    readonly Dictionary<PackingObject, Vector3> slots = [];
    PlayerGoal goal;
    int frame;
    int phaseFrame;
    Phase phase;
    PackingObject? current;
    Vector3 target;
    Vector2 from;
    bool blunderDone;

    enum Phase
    {
        Start,
        Wait,
        Grab,
        Move,
        Settle,
        Watch,
    }

    public bool Plays(LevelType levelType) => levelType.Name == PackingLevels.Type.Name;


    /// <summary>Nothing a player does loses this stage; a careless one only takes longer.</summary>

    public bool CanLose => false;

    public void Begin(World world, PlayerGoal goal)
    {
        this.goal = goal;
        todo.Clear();
        slots.Clear();
        frame = 0;
        phase = Phase.Start;
        blunderDone = goal == PlayerGoal.Win;
    }

    public void Step(World world)
    {
        frame++;
        phaseFrame++;
        var camera = world.Graphics.ActiveCamera;
        switch (phase)
        {
            case Phase.Start:
                // The stage takes a touch once it shows it is ready, a moment after it loads.
                if (phaseFrame < 15) break;
                // Any touch starts the stage.
                world.Pointer.Press(0, new Vector2(540, 1400));
                world.Pointer.Release(0, new Vector2(540, 1400));
                Next(Phase.Wait);
                break;
            case Phase.Wait:
                if (phaseFrame < 30) break;
                if (slots.Count == 0 && !Plan(world)) break;
                if (todo.Count == 0) break;
                current = todo.Dequeue();
                target = !blunderDone ? slots[slots.Keys.First(k => k != current)] : slots[current];
                Next(Phase.Grab);
                break;
            case Phase.Grab:
                if (camera is null || current is null) break;
                from = Canvas(camera, current.Node.Position + new Vector3(0, 0.25f * current.Node.LocalScale.Y, 0));
                world.Pointer.Press(0, from);
                Next(Phase.Move);
                break;
            case Phase.Move:
                if (camera is null) break;
                var to = Canvas(camera, target) - new Vector2(0, Lift);
                var t = MathF.Min(1, phaseFrame / (float)MoveFrames);
                world.Pointer.Move(0, Vector2.Lerp(from, to, t * t * (3 - 2 * t)));
                if (phaseFrame >= MoveFrames) Next(Phase.Settle);
                break;
            case Phase.Settle:
                if (phaseFrame < SettleFrames || camera is null) break;
                world.Pointer.Release(0, Canvas(camera, target) - new Vector2(0, Lift));
                Next(Phase.Watch);
                break;
            case Phase.Watch:
                if (phaseFrame < WatchFrames || current is null) break;
                // It stayed where it was put, or it went back to be tried again.
                var placed = Vector2.Distance(Flat(current.Node.Position), Flat(slots[current])) < 0.1f;
                if (!blunderDone) blunderDone = true;
                if (!placed) todo.Enqueue(current);
                current = null;
                Next(Phase.Wait);
                break;
        }
    }

    void Next(Phase next)
    {
        phase = next;
        phaseFrame = 0;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    static Vector2 Canvas(Camera camera, Vector3 point)
    {
        var c = camera.WorldToCanvas(point);
        return new Vector2(c.X, c.Y);
    }

    /// <summary>Rows of presents across the box, biggest first, each row spread evenly, the rows spread evenly too.</summary>
    bool Plan(World world)
    {
        var box = world.Scenes.ActiveScene.FindComponent<PackingStage.Box>();
        var items = world.Scenes.ActiveScene.FindComponents<PackingObject>(includeInactive: false);
        if (box is null || items.Count == 0) return false;
        var sized = items.Select(i => (Item: i, Size: Footprint(i))).OrderByDescending(static p => p.Size).ToList();
        var rows = new List<List<(PackingObject Item, float Size)>>();
        var width = 0f;
        foreach (var entry in sized)
        {
            if (rows.Count == 0 || width + entry.Size > box.Inner.X)
            {
                rows.Add([]);
                width = 0;
            }
            rows[^1].Add(entry);
            width += entry.Size;
        }
        var depth = rows.Sum(static r => r.Max(static e => e.Size));
        var rowGap = (box.Inner.Y - depth) / (rows.Count + 1);
        var z = box.Centre.Z + box.Inner.Y / 2 - rowGap;
        foreach (var row in rows)
        {
            var rowDepth = row.Max(static e => e.Size);
            var gap = (box.Inner.X - row.Sum(static e => e.Size)) / (row.Count + 1);
            var x = box.Centre.X - box.Inner.X / 2 + gap;
            foreach (var (item, size) in row)
            {
                slots[item] = new Vector3(x + size / 2, box.Centre.Y, z - rowDepth / 2);
                todo.Enqueue(item);
                x += size + gap;
            }
            z -= rowDepth + rowGap;
        }
        return true;
    }

    static float Footprint(PackingObject item)
    {
        var size = item.Node.GetComponent<MeshRenderer>()?.Mesh?.Bounds.Size ?? Vector3.One;
        return MathF.Max(size.X, size.Z) * item.Node.LocalScale.X;
    }
}
