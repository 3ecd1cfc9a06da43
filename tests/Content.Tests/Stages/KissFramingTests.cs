/*
 * Measures where people appear on the canvas, and which way they face, while a scripted player
 * wins two kissing stages. Each test loads its level in a StageAlone and hands Play a player
 * wrapped by Watching, which calls the test's delegate at every step before passing the step on.
 * The delegate either returns world points for Watching to gather into extremes, or returns null
 * and keeps a measurement of its own. Once the stage has ended, the tests check those measurements
 * and compare the faces with the camera positions.
 */
using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Levels;
using Nuzzleby.Content.Levels.Kit;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Playtest.Players;

namespace Nuzzleby.Content.Tests.Stages;

/// <summary>What the camera shows of the people in the stages where they kiss on the move or three at once.</summary>
[Collection("Stages")]
public sealed class KissFramingTests
{
    // The slider's top edge on the canvas, and a margin under the top for the gauge.
    static readonly float SliderTop = RunCoupleStage.SliderMiddle.Y + 55;
    /// <summary>
    /// Canvas heights grow upwards from the bottom, so heads have to stay below 1720.
    /// </summary>
    const float UnderGauge = 1920 - 200;

    static Game.Shell.Boot.LevelData Level(string scene) => LevelList.AllLevels.First(l => l.sceneName == scene);

    /// <summary>
    /// A face reads when it is turned no further from the camera than a profile: the head's forward, flat, against the
    /// way to the eye.
    /// </summary>
    static float FaceToward(Person person, Vector3 eye)
    {
        // Both vectors are flattened and normalised, so the result is the cosine of the turn: 1
        // looks straight at the eye, 0 is a profile, -1 faces away. The tests ask for more than
        // -0.2, which allows a turn of about 101 degrees.
        var face = (person.MouthPosition - person.HeadBone.Position) with { Y = 0 };
        var look = (eye - person.MouthPosition) with { Y = 0 };
        return Vector3.Dot(Vector3.Normalize(face), Vector3.Normalize(look));
    }

    [Fact]
    public void The_run_for_two_keeps_the_couple_above_the_slider_through_the_turn_and_shows_both_faces_at_the_kiss()
    {
        using var test = new TestWorld();
        using var stage = new StageAlone(test, Level("Run04_BeachTogether"));
        var couple = stage.Scene.FindComponents<Person>(includeInactive: true).Where(p => p.Node.Name is "Player" or "Partner").ToArray();
        var follow = stage.Scene.FindComponents<VirtualCamera>(includeInactive: true).Single(c => c.Node.Name == "follow camera");
        var watcher = new Watching(() =>
        {
            var camera = stage.World.Graphics.ActiveCamera!;
            // Null skips the frame. The live camera has to be within 0.05 of the follow camera, so
            // views from elsewhere, such as the kiss camera or a blend on its way, do not count.
            if (!follow.IsActiveAndEnabled || Vector3.Distance(camera.Node.Position, follow.Node.Position) > 0.05f) return null;
            // Two points a person, at the node's position and 1.6 above it, stand for feet and
            // head.
            return couple.SelectMany(p => new[] { p.Node.Position, p.Node.Position + new Vector3(0, 1.6f, 0) }).Select(camera.WorldToCanvas);
        });

        stage.Play(watcher.Wrap(new CoupleRunningPlayer()), PlayerGoal.Win, 60 * 40);

        Assert.Equal((1, 0), (stage.Completions, stage.Failures));
        // Needed for the checks below to mean anything: with no frame measured, the extremes keep
        // their starting values and would all pass.
        Assert.True(watcher.Frames > 200, $"the camera behind them was live for {watcher.Frames} frames");
        Assert.True(watcher.Lowest > SliderTop, $"feet at {watcher.Lowest:0} on the canvas, the slider's top at {SliderTop:0}");
        Assert.True(watcher.Highest < UnderGauge, $"heads at {watcher.Highest:0} on the canvas");
        Assert.True(watcher.Sides is { Min: > 0, Max: < 1080 }, $"sides from {watcher.Sides.Min:0} to {watcher.Sides.Max:0}");
        // Read after the play, so this is the camera that shows the end of the won stage.
        var eye = stage.World.Graphics.ActiveCamera!.Node.Position;
        Assert.All(couple, p => Assert.True(FaceToward(p, eye) > -0.2f, $"{p.Node.Name} turned {FaceToward(p, eye):0.00} to the kiss camera"));
    }

    [Fact]
    public void In_the_kiss_for_three_the_dads_lips_reach_the_couples_and_all_three_faces_read_from_both_cameras()
    {
        using var test = new TestWorld();
        using var stage = new StageAlone(test, Level("Stage18_LivingRoomTrio"));
        // Taken before the play starts, because the active camera may be another one by the end.
        var play = stage.World.Graphics.ActiveCamera!.Node.Position;
        var people = stage.Scene.FindComponents<Person>(includeInactive: true);
        var contact = stage.Scene.FindComponents<KissContact>(includeInactive: true).Single();
        var dad = stage.Scene.FindComponents<Game.Stages.Kiss.Kisser>(includeInactive: true).Single(k => k.Node.Name == "watcher").Node.GetComponentInChildren<Person>(true)!;
        // Starts at the largest float, so the distance check fails if the delegate never runs.
        float reach = float.MaxValue;
        var watcher = new Watching(() =>
        {
            var meet = (contact.First.MouthPosition + contact.Second.MouthPosition) / 2;
            // Overwritten at each step, so what remains is the last distance seen, not the
            // smallest. The meeting point is halfway between the couple's two mouths.
            reach = Vector3.Distance(dad.MouthPosition, meet);
            return null;
        });

        TrioKissPlayer.TakeMet();
        stage.Play(watcher.Wrap(new TrioKissPlayer()), PlayerGoal.Win, 60 * 60);

        Assert.Equal((1, 0), (stage.Completions, stage.Failures));
        Assert.True(reach < 0.06f, $"the dad's lips {reach * 100:0} cm from where the couple's meet");
        var closeUp = stage.World.Graphics.ActiveCamera!.Node.Position;
        var three = people.Where(p => p.Node.Name is "Player" or "Partner").Append(dad).ToArray();
        // Both eyes are tested against the faces as they stand at the end, the play camera's from
        // its remembered position.
        foreach (var (eye, name) in new[] { (play, "play"), (closeUp, "close-up") })
            Assert.All(three, p => Assert.True(FaceToward(p, eye) > -0.2f, $"{p.Node.Name} turned {FaceToward(p, eye):0.00} to the {name} camera"));
    }

    /// <summary>Plays through another player and, after each frame, notes where the given points fall on the canvas.</summary>
    sealed class Watching(Func<IEnumerable<Vector3>?> points)
    {
        /// <summary>
        /// Counts only the looks that returned points, not the frames played.
        /// </summary>
        public int Frames { get; private set; }

        public float Lowest { get; private set; } = float.MaxValue;

        public float Highest { get; private set; } = float.MinValue;

        /// <summary>
        /// Starts inverted, so the first point sets both ends: an X of 540 gives (540, 540), and a
        /// following 300 gives (300, 540).
        /// </summary>
        public (float Min, float Max) Sides { get; private set; } = (float.MaxValue, float.MinValue);

        public IStagePlayer Wrap(IStagePlayer inner) => new Player(this, inner);

        void Look()
        {
            if (points() is not { } seen) return;
            Frames++;
            foreach (var at in seen)
            {
                Lowest = Math.Min(Lowest, at.Y);
                Highest = Math.Max(Highest, at.Y);
                Sides = (Math.Min(Sides.Min, at.X), Math.Max(Sides.Max, at.X));
            }
        }

        sealed class Player(Watching watching, IStagePlayer inner) : IStagePlayer
        {
            public bool Plays(Game.Shell.Boot.LevelType levelType) => inner.Plays(levelType);

            public void Begin(World world, PlayerGoal goal) => inner.Begin(world, goal);

            public void Step(World world)
            {
                // Looks before the inner player acts, so it sees what the previous frame left. The
                // frame that ends the stage is therefore not measured, since no step follows it.
                watching.Look();
                inner.Step(world);
            }
        }
    }
}
