/*
 * Builds short bone chains, lets world frames run the IK components, and checks where the tip of a
 * ChainIK ends up and which way the head of a LookAtIK faces.
 */
using System.Numerics;
using Nuzzleby.Engine.Animation;

namespace Nuzzleby.Engine.Tests.Animation;

public class IKTests
{
    [Fact]
    public void A_chain_reaches_a_target_within_reach_and_does_not_drift_over_frames()
    {
        var test = new TestWorld();
        ChainIK chain = null!;
        test.World.Scenes.Register("arm", scene =>
        {
            var body = scene.Add("Body");
            // A sits at height 1 and two lengths of 1 follow it, a reach of 2. The target is
            // sqrt(1.2² + 0.8² + 0.3²), about 1.47, away from A, so the tip can get there.
            var skeleton = Skeleton.Build(body, [new("Root", -1, Vector3.Zero), new("A", 0, new(0, 1, 0)), new("B", 1, new(0, 1, 0)), new("Tip", 2, new(0, 1, 0))]);
            chain = body.AddComponent(new ChainIK { Bones = [skeleton.Find("A")!, skeleton.Find("B")!], Tip = skeleton.Find("Tip"), TargetPosition = new Vector3(1.2f, 1.8f, 0.3f) });
        });
        test.World.Scenes.LoadAsync("arm");
        test.World.RunFrames(2);
        var first = chain.Tip!.Position;
        Assert.True(Vector3.Distance(first, chain.TargetPosition) < 0.001f);
        // More frames with the same target must leave the tip where it was.
        test.World.RunFrames(5);
        Assert.True(Vector3.Distance(chain.Tip.Position, first) < 0.001f);
    }

    [Fact]
    public void A_look_turns_the_head_towards_its_target_within_its_limit()
    {
        var test = new TestWorld();
        LookAtIK look = null!;
        test.World.Scenes.Register("head", scene =>
        {
            var body = scene.Add("Body");
            var skeleton = Skeleton.Build(body, [new("Root", -1, Vector3.Zero), new("Neck", 0, new(0, 1.5f, 0)), new("Head", 1, new(0, 0.1f, 0))]);
            // The head rests at height 1.6, level with the target, so it needs a turn of 45
            // degrees sideways, under the limit of 80.
            look = body.AddComponent(new LookAtIK { Bones = [skeleton.Find("Neck")!, skeleton.Find("Head")!], LookPosition = new Vector3(5, 1.6f, 5), MaxAngle = 80 });
        });
        test.World.Scenes.LoadAsync("head");
        test.World.RunFrames(2);
        var forward = look.Bones[^1].Forward;
        // 0.999 allows about 2.6 degrees of error.
        Assert.True(Vector3.Dot(forward, Vector3.Normalize(new Vector3(1, 0, 1))) > 0.999f);
    }
}
