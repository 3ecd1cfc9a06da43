/*
 * Draws strokes on a wall with a simulated finger and checks which are dropped, climbed or
 * cleared. Wall builds the camera, the drawing surface, the start and end areas, the climber and
 * the stage, and starts play; Screen turns wall positions into pointer positions. A finished
 * stroke sends the climber along the path, and the events heard on the way, complete and then
 * clear, are the outcome compared.
 */
using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Stages;
using Nuzzleby.Game.Stages.Draw;
using Nuzzleby.Game.Stages.Movers;

namespace Nuzzleby.Game.Tests.Stages;

[Collection("Stages")]
public sealed class DrawPathRulesTests
{
    /// <summary>
    /// Swallows triggers; the tests read the flags that the base class keeps.
    /// </summary>
    sealed class Flags : AnimationController
    {
        protected override void OnTrigger(string name) { }
    }

    // A camera 10 m in front of a wall at z 0, seen face on; the start area at (0, 1), the end at (0, 6).
    static (DrawStageController Stage, PathDrawer Drawer, Camera Camera, List<string> Heard) Wall(TestWorld test, bool obstacle = false)
    {
        var heard = new List<string>();
        DrawStageController? stage = null;
        test.Load("wall", scene =>
        {
            var eye = scene.Add("eye");
            eye.Position = new Vector3(0, 3.5f, -10);
            var camera = eye.AddComponent(new Camera { FieldOfView = 60 });
            var canvas = scene.Add("canvas");
            canvas.Layer = Layers.PathCanvas;
            canvas.Position = new Vector3(0, 3.5f, 0.1f);
            // Centred at z 0.1 and 0.2 thick, so its front face lies at z 0, the plane Screen
            // projects from. Move one and the drawn points no longer match.
            canvas.AddComponent(new BoxCollider { Size = new Vector3(20, 20, 0.2f), IsTrigger = true });
            // One metre square, so the start covers x -0.5 to 0.5 and y 0.5 to 1.5, and the end y
            // 5.5 to 6.5.
            Collider Area(string name, float y)
            {
                var node = scene.Add(name);
                node.Layer = Layers.Ignoreall;
                node.Position = new Vector3(0, y, 0);
                return node.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 2), IsTrigger = true });
            }
            if (obstacle)
            {
                var pot = scene.Add("pot");
                pot.Layer = Layers.Obstacle;
                pot.Position = new Vector3(0, 3.5f, 0);
                pot.AddComponent(new BoxCollider { Size = Vector3.One });
            }
            var climber = scene.Add("climber");
            var body = climber.AddComponent(new Rigidbody { IsKinematic = true });
            climber.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = true });
            var follower = climber.AddComponent(new PathFollower { speed = 4, rigidbody = body });
            var drawer = scene.Add("drawer").AddComponent(new PathDrawer { camera = camera, startArea = Area("start", 1), endArea = Area("end", 6) });
            drawer.OnCompleteDrawingPath += () => heard.Add("complete");
            var director = scene.Add("clear").AddComponent(new SequenceDirector());
            stage = scene.Add("stage").AddComponent(new DrawStageController { pathDrawer = drawer, pathFollower = follower, animator = climber.AddComponent<Flags>(), clearSequenceDirector = director });
            // Clear is reported through this step, half a second into the sequence, so it is heard
            // only if the stage plays the director.
            director.Signals.Add(new SequenceStep(0.5f, stage.StageClear));
            stage.OnLevelClear += () => heard.Add("clear");
        });
        test.World.Frame();
        stage!.StartPlaying();
        return (stage, stage.pathDrawer, test.World.Graphics.ActiveCamera!, heard);
    }

    static Vector2 Screen(Camera camera, float x, float y)
    {
        var at = camera.WorldToCanvas(new Vector3(x, y, 0));
        return new Vector2(at.X, at.Y);
    }

    /// <summary>
    /// Reaching the end adds two points to those drawn: six finger positions give 8, and five with
    /// one off the surface give 4 + 2 = 6. A stroke that stops short keeps its 3. One that starts
    /// outside the start area, or never leaves it, stays at a single point and is not climbed.
    /// </summary>
    public static TheoryData<string, float[], bool, int, string> Strokes => new()
    {
        // name, the finger's (x, y) points on the wall, whether it lifts at the end, points on the path, what the stage does
        { "up to the end", [0, 1, 0, 2, 0, 3, 0, 4, 0, 5, 0, 6], false, 8, "complete clear" },
        { "starts outside the start", [3, 1, 3, 3, 0, 6], true, 1, "" },
        { "never leaves the start", [0, 1, 0.1f, 1.1f, 0.2f, 1.2f], true, 1, "" },
        { "a single tap in the start", [0, 1], true, 1, "" },
        { "stops short", [0, 1, 0, 2, 0, 3], true, 3, "complete" },
        { "crosses itself", [0, 1, 1, 2, -1, 3, 1, 3, -1, 2, 0, 4, 0, 6], false, 9, "complete clear" },
        { "leaves the drawing surface and comes back", [0, 1, 0, 2, 40, 3, 0, 4, 0, 6], false, 6, "complete clear" },
        // The surface reaches 10 m to each side; the screen shows about 3.2 m.
        { "leaves the side of the screen and comes back", [0, 1, 0, 2, 6, 3, 0, 4, 0, 6], false, 6, "complete clear" },
        { "lifted off the side of the screen", [0, 1, 0, 2, 0, 3, 6, 3], true, 3, "complete" },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void A_stroke_is_dropped_climbed_or_cleared_as_drawn(string name, float[] stroke, bool lift, int points, string outcome)
    {
        using var test = new TestWorld();
        var (_, drawer, camera, heard) = Wall(test);
        var pointer = test.World.Pointer;
        pointer.Press(0, Screen(camera, stroke[0], stroke[1]));
        test.World.RunFrames(2);
        // The first pair was used by the press. Two frames per position give the drawer time to
        // take each one before the finger moves on.
        for (var i = 2; i < stroke.Length; i += 2)
        {
            pointer.Move(0, Screen(camera, stroke[i], stroke[i + 1]));
            test.World.RunFrames(2);
        }
        // Strokes that reach the end are left unlifted, which shows that touching the end area
        // completes them by itself.
        if (lift) pointer.Release(0, Screen(camera, stroke[^2], stroke[^1]));
        test.World.RunFrames(3);
        // Read early, so that nothing the climb does to the path can change the count.
        var kept = drawer.Points.Count;
        // Five seconds are ample: 5 m at speed 4 takes 1.25 s, and the clear sequence adds 0.5 s.
        test.World.RunFrames(300);
        Assert.True(points == kept, $"{name}: {kept} points");
        Assert.Equal(outcome, string.Join(" ", heard));
        pointer.Release(0, Vector2.Zero);
    }

    [Fact]
    public void A_climber_who_touches_a_pot_falls_and_the_next_stroke_starts_again()
    {
        using var test = new TestWorld();
        var (stage, drawer, camera, heard) = Wall(test, obstacle: true);
        var pointer = test.World.Pointer;
        pointer.Press(0, Screen(camera, 0, 1));
        test.World.RunFrames(2);
        // The stroke runs straight through the pot, which fills y 3 to 4. Drawing is not stopped
        // by it; the climber meets it later.
        foreach (var y in (ReadOnlySpan<float>)[2, 3, 4, 5, 6])
        {
            pointer.Move(0, Screen(camera, 0, y));
            test.World.RunFrames(2);
        }
        test.World.RunFrames(120);
        Assert.True(stage.animator.GetBool("fall"));
        // No longer kinematic, so gravity takes the climber down.
        Assert.False(stage.pathFollower.rigidbody!.IsKinematic);
        // The finger is still down from the finished stroke; it has to lift before a press can
        // begin another.
        pointer.Release(0, Screen(camera, 0, 6));
        test.World.RunFrames(2);
        pointer.Press(0, Screen(camera, 0.2f, 1));
        test.World.RunFrames(3);
        Assert.False(stage.animator.GetBool("fall"));
        Assert.True(stage.pathFollower.rigidbody.IsKinematic);
        // The old path is gone: the new press leaves just its own first point, and the climber is
        // back under the follower's control.
        Assert.Single(drawer.Points);
        Assert.DoesNotContain("clear", heard);
    }

    /// <summary>
    /// The angle grows in proportion to height over width, from 60 degrees at 1080 by 1920: 2340 /
    /// 1920 = 1.21875, times 60 is 73.125.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 60)]
    [InlineData(1080, 2340, 73.125f)]
    public void The_camera_widens_on_taller_screens(float width, float height, float degrees) =>
        Assert.Equal(degrees, DrawStageController.FieldOfViewFor(width, height), 0.01f);
}
