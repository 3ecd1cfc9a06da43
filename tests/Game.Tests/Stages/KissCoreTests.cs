using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Timing;
using Nuzzleby.Game.Stages.Kiss;

namespace Nuzzleby.Game.Tests.Stages;

[Collection("shell")]
public sealed class KissCoreTests
{
    static readonly Vector2 Finger = new(540, 800);
    static readonly Vector3 Rest = new(0.1f, 1.6f, 0.2f);

    sealed record Rig(KissController Kiss, Node Lips, List<string> Heard)
    {
        public Kisser? Kisser { get; init; }
    }

    /// <summary>A kiss controller on the player's finger (or, with <paramref name="ai"/>, on a hold given by code), with its lips target.</summary>
    static Rig Build(TestWorld test, float lipsOffset = 0.1f, bool ai = false, Action<KissController>? tune = null)
    {
        Rig? rig = null;
        test.Load("kiss", scene =>
        {
            var couple = scene.Add("couple");
            var lips = couple.AddChild("lips target");
            lips.LocalPosition = Rest;
            if (ai) couple.AddComponent<AIKissInput>();
            var kiss = couple.AddComponent(new KissController { _lipsTarget = lips, _lipsOffsetSize = lipsOffset });
            tune?.Invoke(kiss);
            var heard = new List<string>();
            kiss.OnStartKissing += () => heard.Add("start");
            kiss.OnStopKissing += () => heard.Add("stop");
            rig = new Rig(kiss, lips, heard) { Kisser = couple.AddComponent(new Kisser { _kissController = kiss }) };
        });
        return rig!;
    }

    /// <summary>
    /// The drag's direction is the kiss time (0 right, 1 left, 0.5 up or down); the lips follow it along z with
    /// horizontal drags and along y with vertical ones, down at half the offset, never more than 0.05 either way.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.1f, 0, 0, 0)]
    [InlineData(120, 0, 0.1f, 0, 0, 0.1f)]
    [InlineData(-120, 0, 0.1f, 1, 0, -0.1f)]
    [InlineData(0, 120, 0.1f, 0.5f, 0.05f, 0)]
    [InlineData(0, 120, 0.04f, 0.5f, 0.04f, 0)]
    [InlineData(0, -120, 0.06f, 0.5f, -0.03f, 0)]
    [InlineData(0, -120, 0.2f, 0.5f, -0.05f, 0)]
    [InlineData(120, 120, 0.1f, 0.25f, 0.05f, 0.0707107f)]
    [InlineData(-120, -120, 0.1f, 0.75f, -0.0353553f, -0.0707107f)]
    public void A_drag_sets_the_kiss_time_and_moves_the_lips_within_their_clamp(float dx, float dy, float offset, float kissTime, float y, float z)
    {
        using var test = new TestWorld();
        var rig = Build(test, offset);
        test.World.Pointer.Press(0, Finger);
        test.World.Frame();
        test.World.Pointer.Move(0, Finger + new Vector2(dx, dy));
        test.World.RunFrames(3);
        Assert.Equal(kissTime, rig.Kiss.kissTime, 4);
        var lips = rig.Lips.LocalPosition - Rest;
        Assert.Equal(0, lips.X, 4);
        Assert.Equal(y, lips.Y, 4);
        Assert.Equal(z, lips.Z, 4);
        // Still or moving, the hold raises the weight.
        Assert.True(rig.Kiss.weight > 0, "the weight rose");
    }

    /// <summary>
    /// The weight reaches 1 after the damping time of holding and kissing starts past 0.9; one frame without the
    /// hold takes twice a frame's rise off, which at 60 frames a second drops below 0.9 and stops the kiss. The
    /// kissers lean in from a weight of 0.1, well before.
    /// </summary>
    [Fact]
    public void Kissing_starts_past_the_threshold_and_a_one_frame_release_stops_it()
    {
        using var test = new TestWorld();
        var rig = Build(test, ai: true);
        var input = rig.Kiss.Node.GetComponent<AIKissInput>()!;
        var kiss = rig.Kiss;
        var dt = test.World.Time.Clock is ManualClock clock ? (float)clock.Step : 0;
        var rise = dt * kiss._kissWeightSpeed / kiss._kissDampingTime;

        input.Input();
        var frames = 0;
        var leaning = 0;
        while (!kiss.IsKissing && frames++ < 120)
        {
            test.World.Frame();
            Assert.Equal(kiss.weight > 0.9f, kiss.IsKissing);
            Assert.Equal(kiss.weight > 0.1f, rig.Kisser!.IsKissing);
            if (leaning == 0 && rig.Kisser.IsKissing) leaning = frames;
        }
        Assert.Equal((int)MathF.Floor(0.9f / rise) + 1, frames);
        Assert.Equal((int)MathF.Floor(0.1f / rise) + 1, leaning);
        test.World.RunUntil(() => kiss.weight >= 1, 60);
        Assert.Equal(["start"], rig.Heard);

        input.Release();
        test.World.Frame();
        Assert.Equal(1 - 2 * rise, kiss.weight, 4);
        Assert.InRange(kiss.weight, 0.77f, 0.79f);
        Assert.Equal(["start", "stop"], rig.Heard);
        input.Input();
        test.World.RunFrames(30);
        Assert.Equal(["start", "stop", "start"], rig.Heard);
    }

    /// <summary>A tap, pressed and released within one frame, is seen as a start of the hold but holds no weight.</summary>
    [Fact]
    public void A_tap_within_one_frame_starts_a_drag_and_kisses_nothing()
    {
        using var test = new TestWorld();
        var rig = Build(test);
        test.World.Pointer.Press(0, Finger);
        test.World.Pointer.Release(0, Finger);
        test.World.RunFrames(5);
        Assert.Equal(0, rig.Kiss.weight);
        Assert.Empty(rig.Heard);
    }

    /// <summary>A weight of exactly 0.9 is neither kissing nor a change: the threshold is passed only above it.</summary>
    [Fact]
    public void A_weight_held_at_exactly_the_threshold_raises_nothing()
    {
        using var test = new TestWorld();
        ((ManualClock)test.World.Time.Clock).Step = 1;
        var rig = Build(test, ai: true, tune: static k =>
        {
            k._kissDampingTime = 1;
            k._kissWeightSpeed = 0.9f;
        });
        rig.Kiss.Node.GetComponent<AIKissInput>()!.Input();
        test.World.Frame();
        Assert.Equal(0.9f, rig.Kiss.weight);
        rig.Kiss._kissWeightSpeed = 0;
        test.World.RunFrames(3);
        Assert.Equal(0.9f, rig.Kiss.weight);
        Assert.False(rig.Kiss.IsKissing);
        Assert.Empty(rig.Heard);
    }

    /// <summary>Once locked the weight stays 1 and the kiss goes on: letting go or dragging changes nothing and raises nothing.</summary>
    [Fact]
    public void A_locked_weight_ignores_the_finger()
    {
        using var test = new TestWorld();
        var rig = Build(test);
        test.World.Pointer.Press(0, Finger);
        test.World.Pointer.Move(0, Finger + new Vector2(-80, 0));
        test.World.RunFrames(30);
        Assert.True(rig.Kiss.IsKissing);
        var (kissTime, lips) = (rig.Kiss.kissTime, rig.Lips.LocalPosition);

        rig.Kiss.LockWeight();
        test.World.Pointer.Move(0, Finger + new Vector2(0, 200));
        test.World.Frame();
        test.World.Pointer.Release(0, Finger);
        test.World.RunFrames(30);
        Assert.Equal(1, rig.Kiss.weight);
        Assert.True(rig.Kiss.IsKissing);
        Assert.Equal((kissTime, lips), (rig.Kiss.kissTime, rig.Lips.LocalPosition));
        Assert.Equal(["start"], rig.Heard);
    }

    /// <summary>A part that no key names takes the first key's poses, blended in by the weight along the kiss time.</summary>
    [Fact]
    public void A_part_without_a_key_takes_the_first_key()
    {
        var head = new KissKeys.Key("head", Quaternion.Identity, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1), new Vector3(0, 1, 0), new Vector3(0, 1, 2));
        var neck = new KissKeys.Key("neck", Quaternion.Identity, Quaternion.Identity, Vector3.Zero, Vector3.One);
        var keys = new KissKeys { _keys = [head, neck] };
        Assert.Same(neck, keys.GetKey("neck"));
        Assert.Same(head, keys.GetKey("arm"));
        Assert.Same(head, keys.GetKey("Neck"));

        using var test = new TestWorld();
        var rig = Build(test);
        var arm = rig.Kiss.Node.AddChild("arm");
        var applier = arm.AddComponent(new KissKeyApplier { _kissController = rig.Kiss, _kissKeys = keys, _part = "arm" });
        rig.Kiss.kissTime = 0.5f;
        rig.Kiss.weight = 1;
        applier.Update();
        Assert.Equal(new Vector3(0, 1, 1), arm.LocalPosition);
        Assert.Equal(Quaternion.Lerp(head.localRotation0, head.localRotation1, 0.5f), arm.LocalRotation);
    }
}
