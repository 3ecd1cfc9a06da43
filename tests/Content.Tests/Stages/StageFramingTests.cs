using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Levels;
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Content.Tests.Stages;

/// <summary>What a stage's cameras must show whole: the people they are about and the things the player picks from.</summary>
[Collection("scenes")]
public sealed class StageFramingTests
{
    public static TheoryData<string, string, string[]> Shots() => new()
    {
        { "Packing01_LivingRoom", "Idle camera", ["Player", "Partner"] },
        { "Packing02_Cafe", "Idle camera", ["Player", "Partner"] },
        { "Packing03_Classroom", "Idle camera", ["Player", "Partner"] },
        { "Movie01_Cinema", "Girl camera", ["Player", "Partner"] },
        { "Movie02_LateShow", "Girl camera", ["Player", "Partner"] },
        { "Present01_Park", "Idle camera", ["present 1", "present 2", "present 3"] },
        { "Present02_Beach", "Idle camera", ["present 1", "present 2", "present 3", "present 4"] },
        { "Present03_Library", "Idle camera", ["present 1", "present 2", "present 3", "present 4", "present 5"] },
    };

    /// <summary>Each person from feet to crown, and each present with the x-ray lens held over it, lies inside the portrait frame.</summary>
    [Theory]
    [MemberData(nameof(Shots))]
    public void The_shot_shows_whole_what_it_is_about(string sceneName, string shot, string[] subjects)
    {
        using var test = new TestWorld();
        using var stage = new StageAlone(test, LevelList.AllLevels.Single(l => l.sceneName == sceneName));
        var camera = Eye(stage.Scene, shot);
        foreach (var name in subjects)
        {
            var node = stage.Scene.Find(name);
            Assert.True(node is not null, $"{sceneName}: nobody and nothing called {name}");
            foreach (var point in Outline(stage.Scene, node!, camera))
            {
                var at = camera.WorldToCanvas(point);
                Assert.True(at.Z > 0 && at.X is >= 0 and <= 1080 && at.Y is >= 0 and <= 1920, $"{sceneName}, {shot}: {name} leaves the frame at ({at.X:F0}, {at.Y:F0})");
            }
        }
    }

    /// <summary>
    /// The drive camera sees about 60 m of road ahead of the car; the road, however its pieces have been laid, reaches
    /// further than that on every frame of a drive, or the town ends in sky at the top of the screen.
    /// </summary>
    [Fact]
    public void The_road_runs_on_past_the_top_of_the_screen_all_the_way()
    {
        using var test = new TestWorld();
        using var stage = new StageAlone(test, DriveLevels.Levels[0]);
        var car = stage.Scene.Find("Car")!;
        var shortest = float.MaxValue;
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            stage.World.Frame();
            var end = stage.Scene.Find("Road")!.Children.Where(n => n.ActiveInHierarchy).Max(n => n.Position.Z) + Places.Road.Length;
            shortest = MathF.Min(shortest, end - car.Position.Z);
        }
        Assert.True(car.Position.Z > 3 * Places.Road.Length, $"the car only reached {car.Position.Z:F0} m");
        Assert.True(shortest >= 60, $"the road once ended {shortest:F0} m ahead of the car");
    }

    /// <summary>The love letter's cameras, as a winning player steers the plane, never pass so close to a prop (a tree, a lamp, an umbrella) that it is cut open.</summary>
    [Theory]
    [InlineData("Letter01_Park")]
    [InlineData("Letter02_Library")]
    [InlineData("Letter03_Beach")]
    public void The_letter_camera_flies_clear_of_the_place(string sceneName)
    {
        using var test = new TestWorld();
        using var stage = new StageAlone(test, LetterLevels.Levels.Single(l => l.sceneName == sceneName));
        var player = new Playtest.Players.LetterPlayer();
        player.Begin(stage.World, Playtest.Players.PlayerGoal.Win);
        for (var frame = 0; frame < 60 * 20 && stage.Completions == 0; frame++)
        {
            player.Step(stage.World);
            stage.World.Frame();
            var eye = stage.World.Graphics.ActiveCamera!.Node.Position;
            foreach (var renderer in stage.Scene.FindComponents<MeshRenderer>(includeInactive: false))
            {
                if (!Props.Props.Exists(renderer.Node.Name) || renderer.Node.Name is "paper_plane" or "letter") continue;
                var near = Nearest(renderer, eye);
                Assert.True(near > Clearance, $"{sceneName}: on frame {frame} the camera at {eye} is {near:F2} m from the {renderer.Node.Name} at {renderer.Node.Position}");
            }
        }
        Assert.Equal(1, stage.Completions);
    }

    // More than the cameras' near plane, so nothing the camera passes is cut open on screen.
    const float Clearance = 0.15f;

    /// <summary>How far a point is from the surface of a renderer's mesh, in metres.</summary>
    static float Nearest(MeshRenderer renderer, Vector3 point)
    {
        var mesh = renderer.Mesh!;
        var world = renderer.Node.LocalToWorld;
        var nearest = float.MaxValue;
        for (var t = 0; t + 2 < mesh.Indices.Length; t += 3)
        {
            var a = Vector3.Transform(mesh.Positions[mesh.Indices[t]], world);
            var b = Vector3.Transform(mesh.Positions[mesh.Indices[t + 1]], world);
            var c = Vector3.Transform(mesh.Positions[mesh.Indices[t + 2]], world);
            nearest = MathF.Min(nearest, Vector3.Distance(point, OnTriangle(point, a, b, c)));
        }
        return nearest;
    }

    /// <summary>The point of triangle abc nearest to p, by the regions of its corners and edges.</summary>
    static Vector3 OnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a, ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0 && d2 <= 0) return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3) return b;
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0) return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6) return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0) return a + ac * (d2 / (d2 - d6));
        var va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        var denominator = 1 / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }

    /// <summary>The place's camera put where a shot is, so points can be projected as that shot sees them.</summary>
    static Camera Eye(Scene scene, string shot)
    {
        var holder = scene.FindComponents<Camera>(includeInactive: true).FirstOrDefault(c => c.Node.Name == shot);
        if (holder is not null) return holder;
        var virtualCamera = scene.FindComponents<VirtualCamera>(includeInactive: true).Single(c => c.Node.Name == shot);
        var camera = scene.FindComponents<Camera>(includeInactive: true).First();
        camera.Node.Position = virtualCamera.Node.Position;
        camera.Node.Rotation = virtualCamera.Node.Rotation;
        camera.FieldOfView = virtualCamera.FieldOfView;
        return camera;
    }

    /// <summary>A person's feet, crown and shoulders; a present's box corners and, 1.5 m from the eye, the lens ring around it.</summary>
    static IEnumerable<Vector3> Outline(Scene scene, Node node, Camera camera)
    {
        if (node.GetComponentInChildren<Person>() is { } person)
        {
            var feet = person.Node.Position;
            var crown = person.HeadBone.Position + new Vector3(0, 0.18f, 0);
            return [feet, crown, crown + person.Node.Right * 0.3f, crown - person.Node.Right * 0.3f];
        }
        var points = new List<Vector3>();
        foreach (var renderer in node.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var bounds = renderer.Mesh!.Bounds;
            for (var i = 0; i < 8; i++)
                points.Add(renderer.Node.TransformPoint(bounds.Center + bounds.Size / 2 * new Vector3((i & 1) * 2 - 1, (i & 2) - 1, (i & 4) / 2 - 1)));
        }
        var lens = scene.Find("Lens");
        if (lens is not null)
        {
            var eye = camera.Node.Position;
            var middle = eye + Vector3.Normalize(node.Position + new Vector3(0, 0.3f, 0) - eye) * 1.5f;
            var radius = 0.16f * lens.LossyScale.X;
            points.Add(middle + camera.Node.Right * radius);
            points.Add(middle - camera.Node.Right * radius);
        }
        return points;
    }
}
