/*
 * Plays small hand-made clips on a four-bone skeleton and compares the bones with angles and
 * offsets worked out by hand. Rig builds a fresh world, skeleton and animator for each test. The
 * pose tests step the animator themselves with Evaluate, while those of events, logged errors and
 * bones without a clip run whole world frames. The arm's bones and the swing clip are shared
 * between tests.
 */
using System.Numerics;
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// A bone has its parent's index, -1 for none, and its offset from that parent, so Upper rests
    /// at height 1 and Lower at 2.
    /// </summary>
    static readonly BoneDefinition[] arm = [new("Root", -1, Vector3.Zero), new("Upper", 0, new(0, 1, 0)), new("Lower", 1, new(0, 1, 0)), new("Loose", 0, new(1, 0, 0))];

    static (TestWorld, Skeleton, Animator) Rig()
    {
        var test = new TestWorld();
        Skeleton skeleton = null!;
        Animator animator = null!;
        // The builder runs as the scene loads, so skeleton and animator are set only once the load
        // and frame below are done.
        test.World.Scenes.Register("rig", scene =>
        {
            var node = scene.Add("Body");
            skeleton = Skeleton.Build(node, arm);
            animator = node.AddComponent<Animator>();
        });
        test.World.Scenes.LoadAsync("rig");
        test.World.Frame();
        return (test, skeleton, animator);
    }

    // Swings Upper about z from 0 to 90 degrees over a second, and lifts it 0.5 m, linearly.
    static readonly AnimationClip swing = new("swing", 1,
    [
        new BoneCurve("Upper")
        {
            Rotations = [new(0, Quaternion.Identity), new(1, Angles.FromEuler(0, 0, 90))],
            Positions = [new(0, Vector3.Zero), new(1, new Vector3(0, 0.5f, 0))],
        },
    ])
    { Interpolation = Interpolation.Linear };

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0.25, 22.5, 0.125)]
    [InlineData(0.5, 45, 0.25)]
    [InlineData(1, 90, 0.5)]
    [InlineData(3, 90, 0.5)]
    public void A_clip_sampled_at_a_time_gives_the_pose_of_that_time(float time, float degrees, float lift)
    {
        var (_, skeleton, animator) = Rig();
        animator.Play(swing);
        // swing does not loop, so 3 seconds, past its end, holds the last key.
        animator.Evaluate(time);
        var upper = skeleton.Find("Upper")!;
        Assert.Equal(degrees, Angles.Angle(Quaternion.Identity, upper.LocalRotation), 2);
        // A position key is added to the bone's rest offset of 1, so a lift of 0.25 gives y =
        // 1.25.
        Assert.Equal(1 + lift, upper.LocalPosition.Y, 4);
        // The child rides along: at 90 degrees about z the lower bone points along -x.
        if (degrees == 90) Assert.Equal(new Vector3(-1, 1.5f, 0), skeleton.Find("Lower")!.Position, new Vec3Comparer(1e-4f));
    }

    [Fact]
    public void A_cross_fade_blends_halfway_and_ends_on_the_new_clip()
    {
        var (_, skeleton, animator) = Rig();
        var held = new AnimationClip("held", 1, [new BoneCurve("Upper") { Rotations = [new(0, Angles.FromEuler(0, 0, 90))] }]) { Loop = true };
        animator.Play(swing);
        animator.Evaluate(0);
        animator.Play(held, fade: 1);
        animator.Evaluate(0.5f);
        // Swing at 0.5 s is 45 degrees, held is 90: half of each.
        Assert.Equal(67.5f, Angles.Angle(Quaternion.Identity, skeleton.Find("Upper")!.LocalRotation), 1);
        // 0.5 + 0.6 = 1.1 seconds is past the fade of 1 second, so nothing of swing is left in the
        // pose.
        animator.Evaluate(0.6f);
        Assert.Equal(90, Angles.Angle(Quaternion.Identity, skeleton.Find("Upper")!.LocalRotation), 2);
        Assert.Equal(held, animator.Layers[0].Current);
    }

    [Fact]
    public void A_masked_layer_moves_only_its_bones_over_the_base()
    {
        var (_, skeleton, animator) = Rig();
        var bend = new AnimationClip("bend", 1, [new BoneCurve("Upper") { Rotations = [new(0, Angles.FromEuler(90, 0, 0))] }, new BoneCurve("Lower") { Rotations = [new(0, Angles.FromEuler(90, 0, 0))] }]);
        // The mask names Lower, and the weight of 0.5 sets how far the layer pulls it from the
        // base pose.
        var layer = animator.AddLayer("lower only", 0.5f, "Lower");
        animator.Play(swing);
        animator.Play(bend, layer);
        animator.Evaluate(1);
        // bend turns Upper too, but the mask keeps that out and swing's 90 degrees stand.
        Assert.Equal(90, Angles.Angle(Quaternion.Identity, skeleton.Find("Upper")!.LocalRotation), 2);
        // swing has no curve for Lower, so it gets half of bend's 90 degrees.
        Assert.Equal(45, Angles.Angle(Quaternion.Identity, skeleton.Find("Lower")!.LocalRotation), 2);
    }

    [Fact]
    public void What_a_script_sets_on_a_bone_no_clip_drives_stays()
    {
        var (test, skeleton, animator) = Rig();
        animator.Play(swing);
        var loose = skeleton.Find("Loose")!;
        loose.LocalPosition = new Vector3(3, 2, 1);
        loose.LocalRotation = Angles.FromEuler(10, 20, 30);
        test.World.RunFrames(3);
        Assert.Equal(new Vector3(3, 2, 1), loose.LocalPosition);
        Assert.Equal(Angles.FromEuler(10, 20, 30), loose.LocalRotation);
    }

    [Fact]
    public void Events_fire_once_as_a_looping_clip_passes_them()
    {
        var (test, _, animator) = Rig();
        // The event falls at 0.25 and 0.75 seconds of play, once in each loop.
        var clip = new AnimationClip("steps", 0.5f, [new BoneCurve("Upper")]) { Loop = true, Events = [new(0.25f, "step")] };
        var heard = 0;
        animator.EventRaised += e => heard += e.Name == "step" ? 1 : 0;
        animator.Play(clip);
        test.World.RunFrames(60); // one second: two loops
        Assert.Equal(2, heard);
    }

    [Fact]
    public void A_missing_bone_or_clip_is_one_logged_error_naming_it()
    {
        var (test, _, animator) = Rig();
        animator.Clips = new ClipLibrary();
        var clip = new AnimationClip("wave", 1, [new BoneCurve("Tail") { Rotations = [new(0, Quaternion.Identity)] }]);
        animator.Play(clip);
        animator.Play(clip);
        animator.Play("nope");
        animator.Play("nope");
        test.World.RunFrames(2);
        // Both the clip and the name are played twice, yet each is logged once, so repeats must
        // stay silent.
        Assert.Equal(2, test.Errors.Count());
        Assert.Contains(test.Errors, e => e.Contains("'Tail'"));
        Assert.Contains(test.Errors, e => e.Contains("'nope'"));
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        var (test, _, animator) = Rig();
        var other = new AnimationClip("other", 1, [new BoneCurve("Lower") { Rotations = [new(0, Quaternion.Identity), new(1, Angles.FromEuler(0, 0, 40))] }]) { Loop = true };
        var layer = animator.AddLayer("over", 0.5f);
        animator.Play(swing);
        animator.Play(other, layer, fade: 0.1f);
        // Half a second lets the 0.1 second fade end and one-time allocations happen before
        // counting starts.
        test.World.RunFrames(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // 100 steps are about 1.7 seconds, enough for swing to pass its end and other to loop.
        for (var i = 0; i < 100; i++) animator.Evaluate(1f / 60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

sealed class Vec3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors within the tolerance count as equal and so must share a hash code. Hashing the
    /// coordinates would split some of them, so one value serves for all.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
