/*
 * Plays the drive and letter stages in a simulated world and checks how each one ends: by a crash,
 * by a delivery or by a blocked flight. Each test builds its scene in the callback given to Load,
 * subscribes to the clear and fail events once Load returns, then runs frames and compares what
 * was raised. Fly does this set-up for both letter tests and returns a Letter record that keeps
 * the events heard and their time. Frames count 60 to the second, so a wait of 60 * 16 frames is
 * 16 seconds of play.
 */
using System.Numerics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Game.Stages.Drive;
using Nuzzleby.Game.Stages.Kiss;
using Nuzzleby.Game.Stages.Letter;

namespace Nuzzleby.Game.Tests.Stages;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these never overlap with others
/// marked "Stages".
/// </summary>
[Collection("Stages")]
public sealed class DriveLetterRulesTests
{
    /// <summary>The car drives into a wall: the drive fails once, the car stops dead, and a full heart after it wins nothing.</summary>
    [Fact]
    public void A_crash_ends_the_drive_once_and_nothing_after_it_clears_it()
    {
        using var test = new TestWorld();
        CarController? car = null;
        KissDriveOverHandler? over = null;
        KissGaugeController? gauge = null;
        test.Load("drive", scene =>
        {
            var kissNode = scene.Add("couple");
            var kiss = kissNode.AddComponent(new KissController());
            // At a speed of 1000 the gauge's 100 points fill in about a tenth of a second, so the
            // press after the crash has ample time to fill the heart.
            gauge = kissNode.AddComponent(new KissGaugeController { _kissController = kiss, _gaugeSpeedDefault = 1000, _gaugeSpeedMax = 1000 });
            var carNode = scene.Add("car");
            carNode.AddComponent(new BoxCollider { Center = new Vector3(0, 0.7f, 0), Size = new Vector3(1.7f, 1, 3.6f) });
            var body = carNode.AddComponent(new Rigidbody { UseGravity = false });
            var detector = carNode.AddComponent<CarCollisionDetector>();
            car = carNode.AddComponent(new CarController { kissController = kiss, kissGaugeController = gauge, rigidbody = body, _carCollisionDetector = detector });
            var wall = scene.Add("wall");
            wall.Position = new Vector3(0, 0, 12);
            // The near face stands at z 11.75 (12 less half of 0.5). The car's box reaches 1.8
            // ahead of its node, so they touch with the car near z 9.95.
            wall.AddComponent(new BoxCollider { Size = new Vector3(6, 3, 0.5f), Center = new Vector3(0, 1.5f, 0) });
            over = scene.Add("rules").AddComponent(new KissDriveOverHandler { _carController = car, _kissGaugeController = gauge, _kissController = kiss });
        });
        var (failed, cleared) = (0, 0);
        over!.OnLevelFailed += () => failed++;
        over.OnLevelClear += () => cleared++;
        test.World.RunFrames(120);
        Assert.True(car!.IsCrashed);
        Assert.Equal(Vector3.Zero, car.rigidbody!.Velocity);
        // The upper bound lies just past the touching point at 9.95, so a car that drove through
        // the wall fails here; the lower one rules out a stop well short of it.
        Assert.InRange(car.Node.Position.Z, 7, 10.5f);
        // The heart fills after the crash: the stage is already over.
        test.World.Pointer.Press(0, new Vector2(540, 900));
        test.World.RunFrames(300);
        Assert.Equal((1, 0), (failed, cleared));
    }

    sealed record Letter(LoveLetterPaperPlane Plane, LoveLetterClearHandler Clear, LoveLetterFailedHandler Failed, Engine.Scenes.Node Hand)
    {
        public readonly List<string> Said = [];
        /// <summary>
        /// Seconds from the order to fly until the latest event heard; a second event would
        /// overwrite it.
        /// </summary>
        public float At;
    }

    /// <summary>A straight flight from z 1 to the partner's hand at z 11, with a disturber on the line when blocked.</summary>
    static Letter Fly(TestWorld test, bool blocked)
    {
        Letter? letter = null;
        test.Load("letter", scene =>
        {
            var rules = scene.Add("rules");
            var failed = rules.AddComponent<LoveLetterFailedHandler>();
            var clear = rules.AddComponent(new LoveLetterClearHandler { failedHandler = failed });
            var start = scene.Add("start");
            start.Position = new Vector3(0, 1.5f, 1);
            var end = scene.Add("end");
            end.Position = new Vector3(0, 1.5f, 11);
            var hand = scene.Add("partner").AddChild("hand");
            hand.Position = end.Position;
            var node = scene.Add("plane");
            node.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.2f });
            var plane = node.AddComponent(new LoveLetterPaperPlane { startPoint = start, destination = end, letterFailedHandler = failed, letterClearHandler = clear });
            // Set after the plane exists because the references form a ring: the plane needs the
            // clear handler, the handler needs the receiver, and the receiver needs the plane.
            clear.receiver = scene.Add("receiver").AddComponent(new LoveLetterReceiveController { receivingParent = hand, letterPaperPlane = plane });
            letter = new Letter(plane, clear, failed, hand);
            // The radii 0.5 and 0.2 meet when the centres are 0.7 apart, with the plane at z 5.3.
            // That is 4.3 s of flight after the first second, so about 5.3 s in all.
            if (blocked) Disturber(scene, new Vector3(0, 1.5f, 6), failed);
        });
        var began = test.World.Time.Time;
        void Heard(string what)
        {
            letter!.Said.Add(what);
            letter.At = test.World.Time.Time - began;
        }
        letter!.Clear.OnLevelClear += () => Heard("clear");
        letter.Failed.OnLevelFailed += () => Heard("failed");
        // Called only after both events have listeners and the start time is taken, so no outcome
        // is missed and At counts from here.
        letter.Plane.FlyPaperPlane();
        return letter;
    }

    /// <summary>
    /// Takes the same failed handler as the plane, since the tests listen for failure on that one.
    /// </summary>
    static void Disturber(Engine.Scenes.Scene scene, Vector3 at, LoveLetterFailedHandler failed)
    {
        var wall = scene.Add("disturber");
        wall.Position = at;
        wall.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.5f });
        wall.AddComponent(new LoveLetterImmovableDisturber { letterFailedHandler = failed });
    }

    /// <summary>
    /// An unsteered plane arrives after 1 s to its start point and 10 s of flight and is taken, and the stage clears
    /// 1.5 s later; with a disturber on its line it stops there and fails instead.
    /// </summary>
    [Theory]
    [InlineData(false, 12.5f, "clear")]
    [InlineData(true, 5.5f, "failed")]
    public void The_receiver_clears_the_stage_unless_a_disturber_stops_the_plane(bool blocked, float seconds, string heard)
    {
        using var test = new TestWorld();
        var letter = Fly(test, blocked);
        // Runs past the later expected ending at 12.5 s, so an extra clear or fail would also show
        // up in Said.
        test.World.RunFrames(60 * 16);
        Assert.Equal(heard, string.Join(" ", letter.Said));
        Assert.InRange(letter.At, seconds - 0.3f, seconds + 0.3f);
        Assert.Equal(!blocked, letter.Plane.Node.Parent == letter.Hand);
        Assert.False(letter.Plane.isFlying);
    }

    /// <summary>Once the partner holds the letter the stage is won: a disturber touching it in the pause before the clear fails nothing.</summary>
    [Fact]
    public void A_disturber_touching_the_delivered_letter_does_not_fail_the_won_stage()
    {
        using var test = new TestWorld();
        var letter = Fly(test, blocked: false);
        // Arrival is due at about 11 s; the limit of 13 s makes a lost plane fail the test instead
        // of hanging it.
        Assert.True(test.World.RunUntil(() => letter.Plane.Node.Parent == letter.Hand, 60 * 13));
        // Placed right on the hand, so it overlaps the letter during the 1.5 s pause; the 3 s run
        // that follows outlasts that pause.
        Disturber(test.World.Scenes.Get("letter")!, letter.Hand.Position, letter.Failed);
        test.World.RunFrames(60 * 3);
        Assert.Equal("clear", string.Join(" ", letter.Said));
        Assert.False(letter.Failed.HasFailed);
    }
}
