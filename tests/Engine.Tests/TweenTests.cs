/*
 * Checks that tweens can be played repeatedly without steady allocation, and that reusing them
 * does not let an old handle reach a newer tween. Both tests step a test world by frames and then
 * look at the node's final values.
 */
using System.Numerics;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Engine.Tests;

public sealed class TweenTests
{
    [Fact]
    public void A_pump_played_over_and_over_allocates_nothing_once_the_first_ones_have_ended()
    {
        using var test = new TestWorld();
        var world = test.World;
        var heart = world.Persistent.Add("heart");
        var fade = world.Persistent.Add("fade").AddComponent<CanvasGroup>();
        Tween pump = default;
        void Pump()
        {
            // On the first call this kills a default handle, which has to be harmless; later it
            // stops a pump that may still be running.
            pump.Kill();
            pump = world.Tweens.Sequence(heart)
                .Append(heart.TweenScale(0.9f, 0.1f).SetEase(Ease.OutQuad))
                .Append(heart.TweenScale(1, 0.1f))
                .Join(heart.TweenLocalRotation(Quaternion.CreateFromYawPitchRoll(0, 0, 0.1f), 0.1f))
                .Join(fade.TweenAlpha(0.5f, 0.1f));
        }
        // Sixty pumps, a new one every 20 frames, some cut short by the next.
        for (var i = 0; i < 30; i++)
        {
            Pump();
            // A pump lasts 0.2 s, or 12 frames, so 20 frames let it end and 8 cut it short.
            world.RunFrames(i % 2 == 0 ? 20 : 8);
        }
        Assert.InRange(Allocations.StepsThatAllocate(30, i =>
        {
            Pump();
            world.RunFrames(i % 2 == 0 ? 20 : 8);
        }), 0, 1);
        // The last pump had only 8 frames, so it needs these to reach its end values.
        world.RunFrames(30);
        Assert.Equal(Vector3.One, heart.LocalScale);
        Assert.Equal(0.5f, fade.Alpha);
    }

    [Fact]
    public void A_handle_kept_after_its_tween_ended_does_nothing_to_the_tween_played_in_its_place()
    {
        using var test = new TestWorld();
        var world = test.World;
        var node = world.Persistent.Add("mover");
        var first = node.TweenLocalPosition(new Vector3(1, 0, 0), 0.1f);
        world.RunFrames(10);
        Assert.False(first.IsActive);
        var second = node.TweenLocalPosition(new Vector3(2, 0, 0), 0.5f);
        var ended = 0;
        // If any call through the ended handle reached the second tween, it would raise the count,
        // alter its loops or stop it short of its target.
        first.Then(() => ended++).SetLoops(-1);
        first.Kill();
        Assert.True(second.IsActive);
        Assert.NotEqual(first, second);
        world.RunFrames(40);
        Assert.Equal(new Vector3(2, 0, 0), node.LocalPosition);
        Assert.False(second.IsActive);
        Assert.Equal(0, ended);
    }
}
