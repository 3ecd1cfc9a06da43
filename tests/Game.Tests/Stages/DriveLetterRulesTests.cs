using System.Numerics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Game.Stages.Drive;
using Nuzzleby.Game.Stages.Kiss;
using Nuzzleby.Game.Stages.Letter;

namespace Nuzzleby.Game.Tests.Stages;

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
            gauge = kissNode.AddComponent(new KissGaugeController { _kissController = kiss, _gaugeSpeedDefault = 1000, _gaugeSpeedMax = 1000 });
            var carNode = scene.Add("car");
            carNode.AddComponent(new BoxCollider { Center = new Vector3(0, 0.7f, 0), Size = new Vector3(1.7f, 1, 3.6f) });
            var body = carNode.AddComponent(new Rigidbody { UseGravity = false });
            var detector = carNode.AddComponent<CarCollisionDetector>();
            car = carNode.AddComponent(new CarController { kissController = kiss, kissGaugeController = gauge, rigidbody = body, _carCollisionDetector = detector });
            var wall = scene.Add("wall");
            wall.Position = new Vector3(0, 0, 12);
            wall.AddComponent(new BoxCollider { Size = new Vector3(6, 3, 0.5f), Center = new Vector3(0, 1.5f, 0) });
            over = scene.Add("rules").AddComponent(new KissDriveOverHandler { _carController = car, _kissGaugeController = gauge, _kissController = kiss });
        });
        var (failed, cleared) = (0, 0);
        over!.OnLevelFailed += () => failed++;
        over.OnLevelClear += () => cleared++;
        test.World.RunFrames(120);
        Assert.True(car!.IsCrashed);
        Assert.Equal(Vector3.Zero, car.rigidbody!.Velocity);
        Assert.InRange(car.Node.Position.Z, 7, 10.5f);
        // The heart fills after the crash: the stage is already over.
        test.World.Pointer.Press(0, new Vector2(540, 900));
        test.World.RunFrames(300);
        Assert.Equal((1, 0), (failed, cleared));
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
        LoveLetterPaperPlane? plane = null;
        LoveLetterClearHandler? clear = null;
        LoveLetterFailedHandler? failed = null;
        Engine.Scenes.Node? hand = null;
        test.Load("letter", scene =>
        {
            var rules = scene.Add("rules");
            failed = rules.AddComponent<LoveLetterFailedHandler>();
            clear = rules.AddComponent<LoveLetterClearHandler>();
            var start = scene.Add("start");
            start.Position = new Vector3(0, 1.5f, 1);
            var end = scene.Add("end");
            end.Position = new Vector3(0, 1.5f, 11);
            hand = scene.Add("partner").AddChild("hand");
            hand.Position = end.Position;
            var node = scene.Add("plane");
            node.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.2f });
            plane = node.AddComponent(new LoveLetterPaperPlane { startPoint = start, destination = end, letterFailedHandler = failed, letterClearHandler = clear });
            clear.receiver = scene.Add("receiver").AddComponent(new LoveLetterReceiveController { receivingParent = hand, letterPaperPlane = plane });
            if (!blocked) return;
            var wall = scene.Add("disturber");
            wall.Position = new Vector3(0, 1.5f, 6);
            wall.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.5f });
            wall.AddComponent(new LoveLetterImmovableDisturber { letterFailedHandler = failed });
        });
        var said = new List<string>();
        var began = test.World.Time.Time;
        var at = 0f;
        clear!.OnLevelClear += () => (said, at) = ([.. said, "clear"], test.World.Time.Time - began);
        failed!.OnLevelFailed += () => (said, at) = ([.. said, "failed"], test.World.Time.Time - began);
        plane!.FlyPaperPlane();
        test.World.RunFrames(60 * 16);
        Assert.Equal(heard, string.Join(" ", said));
        Assert.InRange(at, seconds - 0.3f, seconds + 0.3f);
        Assert.Equal(!blocked, plane.Node.Parent == hand);
        Assert.False(plane.isFlying);
    }
}
