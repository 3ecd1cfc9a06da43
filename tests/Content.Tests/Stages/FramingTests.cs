using System.Numerics;
using Nuzzleby.Content.Levels;
using Nuzzleby.Content.Places;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Stages.Movers;
using Nuzzleby.Game.Stages.Sneak;
using Nuzzleby.Game.Stages.Watchers;

namespace Nuzzleby.Content.Tests.Stages;

/// <summary>
/// What the play camera of every kiss and sneak stage shows from its ready screen: the couple a quarter of the screen
/// tall in the lower middle, every watcher with the mark over its head clear of the screen's edges and of the top
/// band, where the stage number, the ready ribbon and the heart gauge sit; nobody inside anybody, and no patrol
/// through the furniture.
/// </summary>
[Collection("scenes")]
public sealed class FramingTests
{
    // Canvas units from the bottom: the top band begins here, the ad banner ends here; a body keeps this far from the sides.
    const float TopBand = 1540, Banner = 170, Side = 30;

    public static TheoryData<string> Stages() => [.. LevelList.AllLevels.Where(static l => l.levelType == LevelList.Kiss || l.levelType == LevelList.Sneak).Select(static l => l.sceneName)];

    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_watcher_stands_in_sight_and_apart_and_walks_clear_of_the_furniture(string sceneName)
    {
        using var test = new TestWorld();
        using var stage = new StageAlone(test, LevelList.AllLevels.First(l => l.sceneName == sceneName));
        stage.World.RunFrames(5);
        var camera = stage.Scene.FindComponent<Place>()!.Camera;
        var problems = new List<string>();
        var people = new List<(string Name, Vector3 At)>();
        if (stage.Scene.Find("Couple") is { } couple)
        {
            var feet = camera.WorldToCanvas(couple.Position);
            var head = camera.WorldToCanvas(couple.Position + new Vector3(0, 1.75f, 0));
            var share = (head.Y - feet.Y) / 1920;
            if (share is < 0.2f or > 0.32f) problems.Add($"the couple is {share:P0} of the screen tall");
            if (feet.Y is < 300 or > 700 || MathF.Abs(feet.X - 540) > 150) problems.Add($"the couple stands at {feet.X:F0}, {feet.Y:F0}");
            people.Add(("the couple", couple.Position));
        }
        foreach (var marks in stage.Scene.FindComponents<WarningNotification>())
        {
            var node = marks.Node;
            var name = node.Parent?.Name ?? node.Name;
            var top = camera.WorldToCanvas(marks.qMark!.Parent!.Position + new Vector3(0, 0.4f, 0));
            var feet = camera.WorldToCanvas(node.Position);
            if (top.Y > TopBand) problems.Add($"{name}'s mark is under the top band ({top.Y:F0})");
            if (feet.Y < Banner) problems.Add($"{name} stands under the banner ({feet.Y:F0})");
            if (feet.X < Side || feet.X > 1080 - Side) problems.Add($"{name} stands at the edge ({feet.X:F0})");
            people.Add((name, node.Position));
        }
        foreach (var patrol in stage.Scene.FindComponents<PatrolMover>())
            foreach (var point in patrol.points)
                if (camera.WorldToCanvas(point) is var feet && (feet.X < Side || feet.X > 1080 - Side))
                    problems.Add($"{patrol.Node.Name} walks to the edge ({feet.X:F0})");
        foreach (var patrol in stage.Scene.FindComponents<PatrolMover>())
            for (var i = 0; i + 1 < patrol.points.Count; i++)
                foreach (var (name, at) in people)
                    if (Vector2.Distance(Flat(at), Flat(patrol.Node.Position)) > 0.1f && Near(Flat(patrol.points[i]), Flat(patrol.points[i + 1]), Flat(at)) < 0.7f)
                        problems.Add($"{patrol.Node.Name} walks through {name}");
        for (var i = 0; i < people.Count; i++)
            for (var j = i + 1; j < people.Count; j++)
                if (Vector2.Distance(Flat(people[i].At), Flat(people[j].At)) < 0.75f) problems.Add($"{people[i].Name} stands inside {people[j].Name}");
        foreach (var patrol in stage.Scene.FindComponents<PatrolMover>())
            for (var i = 0; i + 1 < patrol.points.Count; i++)
            {
                var from = patrol.points[i] + new Vector3(0, 0.4f, 0);
                var way = patrol.points[i + 1] - patrol.points[i];
                if (stage.World.Physics.Raycast(from, Vector3.Normalize(way), out var hit, way.Length(), ~((1 << Layers.Ground) | (1 << Layers.ReceiveRayCast)))
                    && hit.Collider.Node.Name != "sight blocker" && hit.Collider.Node.Parent != patrol.Node)
                    problems.Add($"{patrol.Node.Name} walks through {hit.Collider.Node.Name}");
            }
        // Nobody stands in the furniture, and the sneaking way runs clear of it.
        var furniture = stage.Scene.FindComponent<Place>()!.Node.Children.Concat(stage.Scene.Roots.SelectMany(static r => r.Children))
            .Where(static n => n.Position.Y < 0.5f && n.Name is not ("rug" or "Shell" or "Floor" or "Camera" or "Light") && !n.Name.StartsWith("spot ", StringComparison.Ordinal)
                && Props.Props.Exists(n.Name)).ToList();
        if (stage.Scene.Find("Couple") is { } kissers)
            foreach (var prop in furniture)
                if (Vector2.Distance(Flat(prop.Position), Flat(kissers.Position)) < 0.5f) problems.Add($"the couple stands in the {prop.Name}");
        if (stage.Scene.FindComponent<SneakingPath>() is { } path)
            for (var i = 0; i + 1 < path._nodes.Count; i++)
                foreach (var prop in furniture)
                    if (Near(Flat(path._nodes[i].Position), Flat(path._nodes[i + 1].Position), Flat(prop.Position)) < 0.4f) problems.Add($"the way runs through the {prop.Name}");
        Assert.True(problems.Count == 0, string.Join("; ", problems));
        Assert.Empty(test.Errors);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>How near <paramref name="p"/> comes to the way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    static float Near(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(a + ab * t, p);
    }
}
