/*
 * Checks falling, sleeping, triggers, rays and layers by running small scenes through the physics
 * simulation. Ground and Ball build the common pieces, and the builder given to Load fills the
 * locals each test goes on to use. Recorder turns trigger and contact callbacks into strings, so a
 * test can compare the whole list and catch repeats as well as gaps. Heights are checked as
 * ranges, while the seeded pile is compared exactly.
 */
using System.Numerics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Tests.Physics;

public sealed class PhysicsTests
{
    /// <summary>
    /// Notes the name of the other node, not its own, so two recorders in one meeting give mirrored
    /// lists.
    /// </summary>
    sealed class Recorder : Component, ITriggerHandler, IContactHandler
    {
        public readonly List<string> Events = [];

        public void OnTriggerEnter(Collider other) => Events.Add($"enter {other.Node.Name}");

        public void OnTriggerExit(Collider other) => Events.Add($"exit {other.Node.Name}");

        public void OnContactBegin(in Contact contact) => Events.Add($"touch {contact.Other.Node.Name}");
    }

    /// <summary>
    /// The box is 1 thick and centred at -0.5, so its top lies at y 0 and its underside at -1.
    /// </summary>
    static void Ground(Scene scene)
    {
        var ground = scene.Add("ground");
        ground.Layer = Layers.Ground;
        ground.LocalPosition = new Vector3(0, -0.5f, 0);
        ground.AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20) });
    }

    /// <summary>
    /// With a radius of 0.25, a ball at rest on Ground has its centre at y 0.25, the middle of the
    /// 0.2 to 0.3 range the tests accept.
    /// </summary>
    static Node Ball(Scene scene, string name, Vector3 at)
    {
        var ball = scene.Add(name);
        ball.LocalPosition = at;
        ball.AddComponent(new SphereCollider { Radius = 0.25f });
        ball.AddComponent<Rigidbody>();
        return ball;
    }

    /// <summary>
    /// The check at 30 frames catches the ball in flight. The single event shows that a contact is
    /// reported when it begins and not again while the ball lies there.
    /// </summary>
    [Fact]
    public void A_body_falls_and_comes_to_rest_on_the_ground_and_says_so()
    {
        using var test = new TestWorld();
        Node ball = null!;
        Recorder recorder = null!;
        test.Load("fall", scene =>
        {
            Ground(scene);
            ball = Ball(scene, "ball", new Vector3(0, 3, 0));
            recorder = ball.AddComponent<Recorder>();
        });
        test.World.RunFrames(30);
        Assert.InRange(ball.Position.Y, 0.3f, 2.5f);
        test.World.RunFrames(150);
        Assert.InRange(ball.Position.Y, 0.2f, 0.3f);
        Assert.Equal(["touch ground"], recorder.Events);
        Assert.Empty(test.Errors);
    }

    [Fact]
    public void A_kinematic_body_left_still_for_long_falls_at_once_when_let_go()
    {
        using var test = new TestWorld();
        Node ball = null!;
        test.Load("held", scene =>
        {
            Ground(scene);
            ball = Ball(scene, "ball", new Vector3(0, 3, 0));
            var body = ball.GetComponent<Rigidbody>()!;
            body.IsKinematic = true;
            body.Ccd = true;
        });
        // Long enough for the simulation to put a still body to sleep.
        test.World.RunFrames(240);
        var rigidbody = ball.GetComponent<Rigidbody>()!;
        Assert.Equal(3, ball.Position.Y, 3);
        // Letting go must wake the body too. In 20 frames it has to drop more than 0.2, which a
        // body still asleep would not.
        rigidbody.IsKinematic = false;
        test.World.RunFrames(20);
        Assert.True(ball.Position.Y < 2.8f, $"the body let go still hangs at {ball.Position.Y}");
        test.World.RunFrames(150);
        Assert.InRange(ball.Position.Y, 0.2f, 0.3f);
    }

    /// <summary>
    /// The ball starts at its resting height, so it has nothing to fall and can settle into sleep.
    /// </summary>
    [Fact]
    public void A_body_at_rest_sleeps_until_another_strikes_it_and_then_moves()
    {
        using var test = new TestWorld();
        Node resting = null!;
        test.Load("rest", scene =>
        {
            Ground(scene);
            resting = Ball(scene, "resting", new Vector3(0, 0.25f, 0));
        });
        test.World.RunFrames(240);
        var body = resting.GetComponent<Rigidbody>()!;
        Assert.True(body.IsSleeping, "a ball lying still is still simulated");
        var before = resting.Position;

        // Dropped from above and a little to one side, the second ball knocks the first one away.
        var thrown = Ball(test.Scene, "thrown", new Vector3(0.2f, 1.5f, 0));
        // The centres are 0.2 apart sideways, less than the 0.5 of both radii, so the ball is sure
        // to hit, but off centre, which pushes the resting one aside.
        thrown.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, -4, 0);
        test.World.RunFrames(30);
        Assert.False(body.IsSleeping, "the struck ball slept on");
        Assert.True(Vector3.Distance(resting.Position, before) > 0.01f, $"the struck ball stayed at {resting.Position}");
    }

    /// <summary>
    /// The area reaches 1 from its centre and the box 0.25 from its own, so they overlap while x
    /// lies between -1.25 and 1.25. Steps of 0.25 cannot jump over that span, and the many frames
    /// spent inside must add no further events.
    /// </summary>
    [Fact]
    public void A_trigger_reports_what_enters_and_leaves_it_on_both_sides()
    {
        using var test = new TestWorld();
        Recorder zone = null!, mover = null!;
        Node box = null!;
        test.Load("trigger", scene =>
        {
            var area = scene.Add("area");
            area.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = true });
            zone = area.AddComponent<Recorder>();
            box = scene.Add("box");
            box.LocalPosition = new Vector3(-5, 0, 0);
            box.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f) });
            box.AddComponent(new Rigidbody { IsKinematic = true });
            mover = box.AddComponent<Recorder>();
        });
        for (var x = -5f; x <= 5f; x += 0.25f)
        {
            box.Position = new Vector3(x, 0, 0);
            test.World.Frame();
        }
        Assert.Equal(["enter box", "exit box"], zone.Events);
        Assert.Equal(["enter area", "exit area"], mover.Events);
    }

    /// <summary>A pickup that goes the moment anything touches it.</summary>
    sealed class Pickup : Component, ITriggerHandler
    {
        public int Taken;

        public void OnTriggerEnter(Collider other)
        {
            Taken++;
            // Switches the node off from inside the callback, so the engine has to drop the other
            // overlap found for it instead of delivering it.
            Node.SetActive(false);
        }

        public void OnTriggerExit(Collider other) { }
    }

    /// <summary>
    /// Both runners overlap the flower from the start, so two enters are due together. None of the
    /// nodes has a Rigidbody, and the touch is reported all the same.
    /// </summary>
    [Fact]
    public void A_trigger_that_goes_when_touched_by_two_at_once_is_taken_once()
    {
        using var test = new TestWorld();
        Pickup pickup = null!;
        test.Load("pickup", scene =>
        {
            var flower = scene.Add("flower");
            flower.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
            pickup = flower.AddComponent<Pickup>();
            foreach (var x in (float[])[-0.2f, 0.2f])
            {
                var runner = scene.Add($"runner {x}");
                runner.LocalPosition = new Vector3(x, 0, 0);
                runner.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 0.3f, 0.3f) });
            }
        });
        test.World.RunFrames(5);
        Assert.Equal(1, pickup.Taken);
        Assert.Empty(test.Errors);
    }

    /// <summary>
    /// The mask has one bit for each layer. With all bits set both boxes count and the nearer wins,
    /// even though it is on NoReceiveRayCast: the mask alone decides. With only the ReceiveRayCast
    /// bit the ray passes through the near box to the far one, and the Ground bit matches neither.
    /// </summary>
    [Theory]
    [InlineData(Layers.All, "near")]
    [InlineData(1 << Layers.ReceiveRayCast, "far")]
    [InlineData(1 << Layers.Ground, null)]
    public void A_ray_hits_the_nearest_collider_on_its_layers(int mask, string? expected)
    {
        using var test = new TestWorld();
        test.Load("rays", scene =>
        {
            var near = scene.Add("near");
            near.LocalPosition = new Vector3(0, 0, 2);
            near.Layer = Layers.NoReceiveRayCast;
            near.AddComponent<BoxCollider>();
            var far = scene.Add("far");
            far.LocalPosition = new Vector3(0, 0, 6);
            far.Layer = Layers.ReceiveRayCast;
            far.AddComponent<BoxCollider>();
        });
        var hit = test.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var found, 100, mask);
        Assert.Equal(expected, hit ? found.Node.Name : null);
        // The near box is centred at z 2 and its front face is half a unit closer, at 1.5.
        if (expected == "near") Assert.Equal(1.5f, found.Distance, 0.01f);
    }

    /// <summary>
    /// The rays are cast before any frame, so colliders can be found as soon as the scene is
    /// loaded. The ball gets its layer after its collider and body, and the change must still take
    /// effect.
    /// </summary>
    [Fact]
    public void Triggers_are_not_hit_by_rays_unless_asked_and_layers_can_be_kept_apart()
    {
        using var test = new TestWorld();
        Node ball = null!;
        test.Load("layers", scene =>
        {
            Ground(scene);
            var zone = scene.Add("zone");
            zone.AddComponent(new SphereCollider { Radius = 1, IsTrigger = true });
            ball = Ball(scene, "ball", new Vector3(0, 2, 0));
            ball.Layer = Layers.Ragdoll;
        });
        Assert.False(test.World.Physics.Raycast(new Vector3(0, 1, -5), Vector3.UnitZ, out _, 10, 1 << Layers.Default));
        Assert.True(test.World.Physics.Raycast(new Vector3(0, 1, -5), Vector3.UnitZ, out _, 10, 1 << Layers.Default, hitTriggers: true));
        test.World.Physics.SetLayerCollision(Layers.Ragdoll, Layers.Ground, false);
        test.World.RunFrames(60);
        // The ground's underside is at -1, so a centre below that has gone right through.
        Assert.True(ball.Position.Y < -1, "a ragdoll part falls through the ground it ignores");
    }

    /// <summary>
    /// The seed drives the sideways offsets, drawn in a fixed order, x then z for each ball. Balls
    /// start 0.6 apart in height, more than their 0.5 width, so none overlap at first. The
    /// positions are copied into a list before the world is disposed.
    /// </summary>
    static List<Vector3> Tumble(int seed)
    {
        using var test = new TestWorld(seed);
        var balls = new List<Node>();
        test.Load("pile", scene =>
        {
            Ground(scene);
            for (var i = 0; i < 12; i++)
                balls.Add(Ball(scene, $"ball{i}", new Vector3(test.World.Random.Range(-0.4f, 0.4f), 1 + i * 0.6f, test.World.Random.Range(-0.4f, 0.4f))));
        });
        test.World.RunFrames(120);
        return [.. balls.Select(b => b.Position)];
    }

    /// <summary>
    /// Positions are compared without tolerance, so any difference in the order of simulation steps
    /// or random draws that moves a ball fails the test.
    /// </summary>
    [Fact]
    public void The_same_seed_gives_the_same_pile_twice()
    {
        Assert.Equal(Tumble(7), Tumble(7));
    }
}
