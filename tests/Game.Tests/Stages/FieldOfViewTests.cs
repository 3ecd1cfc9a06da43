/*
 * Puts a watcher, a couple and sometimes a wall in a scene, and checks both what the watcher's
 * cone notices and the fan mesh drawn for it. Build wires the parts: FieldOfView looks for targets
 * and cuts the fan, FOVController holds the cone's largest size, and Watcher moves between its
 * watching, focusing and catching behaviours. The behaviour tests steer the couple through
 * AIKissInput and read the watcher's state and catches. The mesh tests read VertexCount directly
 * or measure the fan with Reach.
 */
using System.Numerics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Stages.Kiss;
using Nuzzleby.Game.Stages.Watchers;

namespace Nuzzleby.Game.Tests.Stages;

[Collection("shell")]
public sealed class FieldOfViewTests
{
    /// <summary>A watcher at the origin facing +z with an open cone, a kissing couple, and optionally a wall between.</summary>
    static (Watcher Watcher, FieldOfView Fov, AIKissInput Kiss) Build(TestWorld test, Vector3 couple, bool wall)
    {
        (Watcher, FieldOfView, AIKissInput)? rig = null;
        test.Load("cone", scene =>
        {
            var coupleNode = scene.Add("couple");
            coupleNode.Position = couple;
            var input = coupleNode.AddComponent<AIKissInput>();
            var kiss = coupleNode.AddComponent(new KissController());
            var body = coupleNode.AddChild("seen");
            // The cone finds targets by layer, so this child must sit on the layer named in
            // targetMask below, as the wall must sit on the one in obstacleMask.
            body.Layer = Layers.ReceiveRayCast;
            body.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.4f, Height = 1.7f, Center = new Vector3(0, 0.85f, 0) });
            if (wall)
            {
                var w = scene.Add("wall");
                w.Position = new Vector3(0, 0, 2);
                w.Layer = Layers.Obstacle;
                w.AddComponent(new BoxCollider { Size = new Vector3(3, 3, 0.2f), Center = new Vector3(0, 1.5f, 0) });
            }
            var watcherNode = scene.Add("watcher");
            var eyes = watcherNode.AddChild("eyes");
            eyes.LocalPosition = new Vector3(0, 1.5f, 0);
            // The masks hold one bit per layer, so the layer's index is shifted into place and not
            // passed as it is.
            var fov = eyes.AddComponent(new FieldOfView { targetMask = 1 << Layers.ReceiveRayCast, obstacleMask = 1 << Layers.Obstacle });
            var controller = watcherNode.AddComponent(new FOVController { _fov = fov, _viewRadiusMax = 6, _viewAngleMax = 60 });
            var target = watcherNode.AddComponent(new EnemyWatchingTarget { suspiciousBehaviour = kiss });
            var watcher = watcherNode.AddComponent(new Watcher
            {
                _watchingFromInit = true,
                _watchingBehaviour = watcherNode.AddComponent(new WatchingBehaviour { _fovController = controller, _sequences = [new WatchStep(0, 0.1f, 100)] }),
                _focusingBehaviour = watcherNode.AddComponent(new FocusingBehaviour { _fovController = controller, _watchingTarget = target }),
                _catchingBehaviour = watcherNode.AddComponent(new CatchingBehaviour { _fovController = controller, watchingTarget = target }),
            });
            rig = (watcher, fov, input);
        });
        return rig!.Value;
    }

    [Theory]
    [InlineData(0, 4, false, true)]
    [InlineData(0, 4, true, false)]
    [InlineData(4, 1, false, false)]
    [InlineData(0, 9, false, false)]
    public void A_cone_catches_a_couple_kissing_in_it_and_no_one_hidden_aside_or_beyond(float x, float z, bool wall, bool caught)
    {
        // With a radius of 6 and an angle of 60, 30 to each side, the couple at (0, 4) is in the
        // cone. At (4, 1) it is near enough, 4.1 away, but about 76 degrees off the axis; at (0,
        // 9) it is straight ahead but too far.
        using var test = new TestWorld();
        var (watcher, fov, kiss) = Build(test, new Vector3(x, 0, z), wall);
        var catches = 0;
        watcher.OnCatchPlayer += () => catches++;
        kiss.Input();
        test.World.RunFrames(60 * 4);
        // The couple goes on kissing for the whole 4 s, so a count of exactly 1 also shows that a
        // catch is not raised again.
        Assert.Equal(caught ? 1 : 0, catches);
        Assert.Equal(caught ? "Catching" : "Watching", watcher.StateName);
        Assert.Empty(test.Errors);
    }

    [Fact]
    public void A_couple_that_stops_kissing_within_the_mercy_time_is_let_off()
    {
        using var test = new TestWorld();
        var (watcher, _, kiss) = Build(test, new Vector3(0, 0, 3), wall: false);
        var catches = 0;
        watcher.OnCatchPlayer += () => catches++;
        // One second in plain view without a kiss comes first, so the focus that follows is caused
        // by the kiss and not by being seen.
        test.World.RunFrames(60);
        kiss.Input();
        // RunUntil gives up after 120 frames and its result is not read here; the next assert is
        // what reports a watcher that never focused.
        test.World.RunUntil(() => watcher.StateName == "Focusing", 120);
        Assert.Equal("Focusing", watcher.StateName);
        kiss.Release();
        test.World.RunFrames(60 * 3);
        Assert.Equal(0, catches);
        Assert.Equal("Watching", watcher.StateName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fan_is_cut_each_frame_only_where_something_draws(bool drawn)
    {
        using var test = new TestWorld();
        test.World.Graphics.IsDrawn = drawn;
        var (_, fov, _) = Build(test, new Vector3(0, 0, 3), wall: true);
        fov.viewRadius = 6;
        fov.viewAngle = 60;
        test.World.RunFrames(5);
        // The apex alone counts as one vertex, so more than one means that a fan was really cut.
        Assert.Equal(drawn, fov.VertexCount > 1);
    }

    [Fact]
    public void A_closed_cone_sees_nothing_and_draws_only_its_apex()
    {
        using var test = new TestWorld();
        var (_, fov, _) = Build(test, new Vector3(0, 0, 3), wall: false);
        fov.viewRadius = 0;
        fov.viewAngle = 0;
        // Both steps are called by hand, with no frame run after the zeroes are set, so no
        // controller update can open the cone again before the asserts.
        fov.FindVisibleTargets();
        fov.DrawFieldOfView();
        Assert.Empty(fov.visibleTargets);
        Assert.Equal(1, fov.VertexCount);
    }

    [Fact]
    public void A_wall_moving_across_a_still_cone_recuts_its_fan_without_allocating()
    {
        using var test = new TestWorld();
        // As in the window, where the fans are drawn.
        test.World.Graphics.IsDrawn = true;
        var (_, fov, _) = Build(test, new Vector3(0, 0, 3), wall: true);
        test.World.RunFrames(60);
        var wall = test.Scene.World.Scenes.Loaded.Select(s => s.Find("wall")).First(w => w is not null)!;
        var cut = Reach(fov);
        // The wall's near face is at z 1.9. The fan reaches 1.9 along the axis and 1.9 / cos 30,
        // about 2.2, at its edges, where the 3 m wide wall still covers it.
        Assert.InRange(cut, 1.5f, 2.5f);

        // At x 5 the wall spans x 3.5 to 6.5, while the fan's edge is only about 1.2 out at that
        // depth, so the view is clear up to the full radius of 6.
        wall.Position = new Vector3(5, 0, 2);
        test.World.Frame();
        Assert.True(Reach(fov) > 5, $"the fan still stops at {Reach(fov):F2} m once the wall has gone");

        // The wall walks back through the cone a little each frame, as a passer-by would.
        wall.Position = new Vector3(4.9f, 0, 2);
        test.World.Frame();
        // Read after the first step of the walk, so whatever that step sets up is not counted. The
        // counter covers this thread alone, and the loop must do nothing that allocates.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Steps 2 to 50 bring the wall from x 4.8 back to 0, where it started, so the reach must
        // end in the same range as the first cut.
        for (var step = 2; step <= 50; step++)
        {
            wall.Position = new Vector3(5 - step * 0.1f, 0, 2);
            test.World.Frame();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(Reach(fov), 1.5f, 2.5f);
        Assert.Empty(test.Errors);
    }

    /// <summary>How far the drawn fan reaches across the floor from its apex.</summary>
    static float Reach(FieldOfView fov)
    {
        var points = fov.viewMesh!.Positions;
        var reach = 0f;
        // Starts after the apex at index 0 and stops at VertexCount, not at the buffer's length; a
        // fan with only its apex gives 0.
        for (var i = 1; i < fov.VertexCount; i++)
            reach = MathF.Max(reach, new Vector2(points[i].X - points[0].X, points[i].Z - points[0].Z).Length());
        return reach;
    }
}
