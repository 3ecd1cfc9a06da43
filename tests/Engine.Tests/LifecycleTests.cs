/*
 * Pins down when the engine wakes, steps and ends components, and how scenes, routines and tweens
 * fit into a frame. Most tests register a scene builder, ask for the scene with LoadAsync and then
 * run frames, since nothing is built or woken until a frame runs. Recorder components write each
 * callback into a list, often shared between nodes, and the asserts read order from that list.
 * Tests of routines and tweens alone use the world's Persistent scene, which needs no loading.
 */
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;

namespace Nuzzleby.Engine.Tests;

public sealed class LifecycleTests
{
    /// <summary>
    /// Trace is replaced through the initializer, before the component is added, so several
    /// recorders can write into one list and Tag tells them apart. Without that, each keeps a list
    /// of its own.
    /// </summary>
    sealed class Recorder : Component, IUpdatable, ILateUpdatable, IFixedUpdatable, IEndOfFrame
    {
        public List<string> Trace { get; set; } = [];

        public string Tag { get; set; } = "";

        public Action<Recorder>? OnAwake { get; set; }

        void Note(string what) => Trace.Add(Tag + what);

        protected override void Awake()
        {
            Note("awake");
            // Runs after the note, so a hook that throws or switches nodes off still leaves
            // "awake" in the trace.
            OnAwake?.Invoke(this);
        }

        protected override void OnEnable() => Note("enable");

        protected override void Start() => Note("start");

        public void FixedUpdate() => Note("fixed");

        public void Update() => Note("update");

        public void LateUpdate() => Note("late");

        public void EndOfFrame() => Note("end");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");
    }

    /// <summary>
    /// The first frame only wakes and enables; Start waits for the second, ahead of that frame's
    /// fixed step. The routine and tween run between Update and LateUpdate.
    /// </summary>
    [Fact]
    public void A_frame_runs_its_steps_in_order()
    {
        using var test = new TestWorld();
        var world = test.World;
        var trace = new List<string>();
        // One physics step a frame.
        world.Time.FixedDeltaTime = 1 / 60f;
        world.Scenes.Register("Room", scene => scene.Add("a").AddComponent(new Recorder { Trace = trace }));
        world.Scenes.LoadAsync("Room");
        Assert.Empty(trace);
        world.Frame();
        Assert.Equal(["awake", "enable"], trace);
        var recorder = world.Scenes.Get("Room")!.FindComponent<Recorder>()!;
        recorder.StartRoutine(Steps(trace));
        world.Tweens.Float(recorder.Node, 0, 1, 1, _ => trace.Add("tween"));
        // Cleared after the routine and tween are started, so the list holds only what the next
        // frame does.
        trace.Clear();
        world.Frame();
        Assert.Equal(["start", "fixed", "update", "routine", "tween", "late", "end"], trace);
    }

    /// <summary>
    /// Yields before its first note, so starting it records nothing and each later resume records
    /// one "routine".
    /// </summary>
    static IEnumerator<object?> Steps(List<string> trace)
    {
        while (true)
        {
            yield return null;
            trace.Add("routine");
        }
    }

    /// <summary>
    /// The first recorder's Awake switches the second node off while the scene is waking. The
    /// second must still get its Awake, but no Start, because it stays off. The hidden node is
    /// switched off before its component is added, so it wakes only when switched on later.
    /// </summary>
    [Fact]
    public void Everything_active_when_a_scene_is_built_wakes_even_if_switched_off_meanwhile()
    {
        using var test = new TestWorld();
        var trace = new List<string>();
        test.World.Scenes.Register("Room", scene =>
        {
            var second = scene.Add("second");
            scene.Add("first").AddComponent(new Recorder { Trace = trace, Tag = "1:", OnAwake = _ => second.SetActive(false) });
            second.AddComponent(new Recorder { Trace = trace, Tag = "2:" });
            var hidden = scene.Add("hidden");
            hidden.SetActive(false);
            hidden.AddComponent(new Recorder { Trace = trace, Tag = "3:" });
        });
        test.World.Scenes.LoadAsync("Room");
        test.World.RunFrames(2);
        Assert.Contains("2:awake", trace);
        Assert.DoesNotContain("2:start", trace);
        Assert.DoesNotContain("3:awake", trace);
        test.World.Scenes.Get("Room")!.Find("hidden")!.SetActive(true);
        test.World.Frame();
        // Fixed steps are filtered out, as how many fall in one frame depends on the time step,
        // which this test leaves alone. The slice drops the late and end notes that follow update.
        Assert.Equal(["3:awake", "3:enable", "3:start", "3:update"], trace.Where(static t => t.StartsWith("3:") && t != "3:fixed").ToArray()[..4]);
    }

    /// <summary>
    /// Both requests wait for the next frame, which is why only "load A" is done before it. That
    /// one frame then finishes the unload and the load together, in the order asked.
    /// </summary>
    [Fact]
    public void Loads_and_unloads_finish_in_the_order_asked_and_the_old_scene_is_gone_before_the_next_wakes()
    {
        using var test = new TestWorld();
        var trace = new List<string>();
        test.World.Scenes.Register("A", scene => scene.Add("a").AddComponent(new Recorder { Trace = trace, Tag = "A:" }));
        test.World.Scenes.Register("B", scene => scene.Add("b").AddComponent(new Recorder { Trace = trace, Tag = "B:" }));
        var done = new List<string>();
        test.World.Scenes.LoadAsync("A").Completed += _ => done.Add("load A");
        test.World.Frame();
        trace.Clear();
        test.World.Scenes.UnloadAsync("A").Completed += _ => done.Add("unload A");
        test.World.Scenes.LoadAsync("B").Completed += _ => done.Add("load B");
        Assert.Equal(["load A"], done);
        test.World.Frame();
        Assert.Equal(["load A", "unload A", "load B"], done);
        Assert.True(trace.IndexOf("A:destroy") < trace.IndexOf("B:awake"));
        Assert.Equal(["B"], test.World.Scenes.Loaded.Select(static s => s.Name));
    }

    /// <summary>
    /// A failed load still completes: IsDone turns true with a null Scene, so code waiting on the
    /// operation does not hang.
    /// </summary>
    [Fact]
    public void A_missing_scene_is_one_logged_error_naming_it()
    {
        using var test = new TestWorld(errorsExpected: true);
        var operation = test.World.Scenes.LoadAsync("Nowhere");
        test.World.Frame();
        Assert.True(operation.IsDone);
        Assert.Null(operation.Scene);
        Assert.Single(test.Errors);
        Assert.Contains("Nowhere", test.Errors[0]);
    }

    /// <summary>
    /// The tween lasts 2 s, about 120 frames, so without the destroy it would still be running
    /// through the five frames checked. The counts are taken after Destroy, so any later call shows
    /// up. Killing the dead tween with complete set must not call its setter one last time.
    /// </summary>
    [Fact]
    public void What_a_node_owns_ends_with_it_and_stale_handles_do_nothing()
    {
        using var test = new TestWorld();
        var world = test.World;
        world.Scenes.Register("Room", scene => scene.Add("owner").AddComponent(new Recorder()));
        world.Scenes.LoadAsync("Room");
        world.Frame();
        var recorder = world.Scenes.Get("Room")!.FindComponent<Recorder>()!;
        var node = recorder.Node;
        var moved = 0;
        var tween = world.Tweens.Float(node, 0, 1, 2, _ => moved++);
        var ticks = 0;
        var routine = recorder.StartRoutine(Forever(() => ticks++));
        world.Frame();
        Assert.True(moved > 0 && ticks > 0);
        node.Destroy();
        Assert.True(node.IsDestroyed);
        var (movedBefore, ticksBefore) = (moved, ticks);
        world.RunFrames(5);
        Assert.Equal(movedBefore, moved);
        Assert.Equal(ticksBefore, ticks);
        Assert.False(tween.IsActive);
        Assert.False(routine.IsRunning);
        tween.Kill(complete: true);
        routine.Stop();
        Assert.Equal(movedBefore, moved);
        Assert.Null(world.Scenes.Get("Room")!.Find("owner"));
    }

    /// <summary>
    /// Ticks before it yields, so it counts from its very first step.
    /// </summary>
    static IEnumerator<object?> Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    /// <summary>
    /// The throw comes in the first frame, while the scene wakes. The good component must still
    /// reach Update in the second.
    /// </summary>
    [Fact]
    public void An_exception_in_one_component_is_logged_and_the_frame_goes_on()
    {
        using var test = new TestWorld(errorsExpected: true);
        var trace = new List<string>();
        test.World.Scenes.Register("Room", scene =>
        {
            scene.Add("bad").AddComponent(new Recorder { OnAwake = _ => throw new InvalidOperationException("boom") });
            scene.Add("good").AddComponent(new Recorder { Trace = trace });
        });
        test.World.Scenes.LoadAsync("Room");
        test.World.RunFrames(2);
        Assert.Contains("update", trace);
        Assert.Contains(test.Errors, e => e.Contains("boom"));
    }

    /// <summary>
    /// The sequence takes 0.5 s and 0.5 s, about 60 frames, so 120 leave room to spare. The
    /// callback must fall between the two tweens.
    /// </summary>
    [Fact]
    public void Routines_wait_in_game_time_and_sequences_play_in_order()
    {
        using var test = new TestWorld();
        var world = test.World;
        var node = world.Persistent.Add("clock");
        var times = new List<int>();
        world.Routines.Start(Waits(times, world), node);
        var order = new List<string>();
        world.Tweens.Sequence(node)
            .Append(world.Tweens.Float(node, 0, 1, 0.5f, _ => { }).Then(() => order.Add("first")))
            .AppendCallback(() => order.Add("call"))
            .Append(world.Tweens.Float(node, 0, 1, 0.5f, _ => { }).Then(() => order.Add("second")));
        world.RunFrames(120);
        Assert.Equal(["first", "call", "second"], order);
        // One second at 60 frames a second, give or take a frame.
        Assert.InRange(times[0], 59, 61);
    }

    /// <summary>
    /// Records the world's frame number, not the frames waited. The two agree only because the
    /// routine starts before the test runs a frame.
    /// </summary>
    static IEnumerator<object?> Waits(List<int> frames, World world)
    {
        yield return Wait.Seconds(1);
        frames.Add(world.Time.FrameCount);
    }

    /// <summary>
    /// Each run has its own world. Seeds 3 and 4 must differ, or a generator that ignored its seed
    /// would pass.
    /// </summary>
    [Fact]
    public void One_seed_gives_the_same_run_twice()
    {
        static List<float> Run(int seed)
        {
            using var test = new TestWorld(seed);
            var values = new List<float>();
            var node = test.World.Persistent.Add("dice");
            test.World.Routines.Start(Roll(test.World, values), node);
            test.World.RunFrames(50);
            return values;
        }

        Assert.Equal(Run(3), Run(3));
        Assert.NotEqual(Run(3), Run(4));
    }

    static IEnumerator<object?> Roll(World world, List<float> values)
    {
        while (true)
        {
            // Adding the time means the clock has to repeat exactly as well as the random numbers.
            values.Add(world.Random.Range(0f, 10f) + world.Time.Time);
            yield return null;
        }
    }

    sealed class Counter : Component, IUpdatable
    {
        public int Enables, Updates;

        protected override void OnEnable() => Enables++;

        public void Update() => Updates++;
    }

    /// <summary>
    /// Each counter is enabled once when added, 10 times in the 20 warm-up steps and 50 times in
    /// the 100 measured ones, so 61. The first step switches the node off before any frame, so that
    /// first enable gets no update, which leaves 60.
    /// </summary>
    [Fact]
    public void Switching_a_node_on_and_off_over_and_over_wakes_its_children_each_time_without_allocating()
    {
        using var test = new TestWorld();
        var world = test.World;
        var mark = world.Persistent.Add("mark");
        var counters = new[] { mark.AddComponent<Counter>(), mark.AddChild("dot").AddComponent<Counter>(), mark.AddChild("ring").AddChild("glow").AddComponent<Counter>() };
        for (var i = 0; i < 20; i++)
        {
            mark.SetActive(i % 2 == 1);
            world.Frame();
        }
        Assert.InRange(Allocations.StepsThatAllocate(100, i =>
        {
            mark.SetActive(i % 2 == 1);
            world.Frame();
        }), 0, 1);
        Assert.All(counters, static c => Assert.Equal(61, c.Enables));
        Assert.All(counters, static c => Assert.Equal(60, c.Updates));
    }
}
