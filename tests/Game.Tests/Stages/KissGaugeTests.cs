/*
 * Checks how the kiss gauge fills, speeds up, drains and stops, and how its widget shows it. Build
 * puts an AIKissInput, a KissController and a KissGaugeController on one node, so a test holds or
 * releases the kiss by code. The gauge follows the controller's kissing state, which lags behind
 * the hold, so the tests run frames between an input and its check.
 */
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Stages.Kiss;

namespace Nuzzleby.Game.Tests.Stages;

[Collection("shell")]
public sealed class KissGaugeTests
{
    sealed record Rig(KissController Kiss, AIKissInput Input, KissGaugeController Gauge);

    static Rig Build(TestWorld test)
    {
        Rig? rig = null;
        test.Load("gauge", scene =>
        {
            var couple = scene.Add("couple");
            var input = couple.AddComponent<AIKissInput>();
            var kiss = couple.AddComponent(new KissController());
            // The speed climbs from 10 to 40 at 20 a second, which takes 1.5 s and fills 37.5. The
            // other 62.5 take about 1.6 s at full speed, so a held kiss fills the gauge in about
            // 3.1 s.
            var gauge = couple.AddComponent(new KissGaugeController { _kissController = kiss, _gaugeSpeedDefault = 10, _gaugeAcc = 20, _gaugeSpeedMax = 40, _gaugeDecrement = 10 });
            rig = new Rig(kiss, input, gauge);
        });
        return rig!;
    }

    [Fact]
    public void The_gauge_fills_while_kissing_passes_its_maximum_once_held_and_drains_to_zero_after()
    {
        using var test = new TestWorld();
        var rig = Build(test);
        var maxed = 0;
        rig.Gauge.OnGaugeMax += () => maxed++;
        rig.Input.Input();
        test.World.RunFrames(6);
        // The kiss weight rises by about 0.11 a frame and must pass 0.9. Six frames leave it near
        // 0.66, and ten more carry it over.
        Assert.False(rig.Kiss.IsKissing);
        test.World.RunFrames(10);
        Assert.True(rig.Kiss.IsKissing);
        var early = rig.Gauge.Gauge;
        Assert.InRange(early, 0.1f, 5);
        test.World.RunUntil(() => maxed > 0, 60 * 10);
        Assert.Equal(100, rig.Gauge.Gauge);
        test.World.RunFrames(3);
        Assert.True(maxed > 1, "every kissing frame at the maximum raises it again");

        rig.Input.Release();
        test.World.RunFrames(60);
        Assert.False(rig.Kiss.IsKissing);
        // At 10 a second, one second of draining takes 100 to about 90; the 10 s run below is
        // longer than the 9 s still needed, so it also proves the stop at 0.
        Assert.InRange(rig.Gauge.Gauge, 89, 91.5f);
        test.World.RunFrames(60 * 10);
        Assert.Equal(0, rig.Gauge.Gauge);
        Assert.Empty(test.Errors);
    }

    [Fact]
    public void A_new_kiss_starts_again_from_the_default_speed()
    {
        using var test = new TestWorld();
        var rig = Build(test);
        rig.Input.Input();
        test.World.RunFrames(60 * 2);
        var fast = rig.Gauge.GaugeSpeed;
        rig.Input.Release();
        test.World.RunFrames(10);
        // Letting go leaves the speed as it was; the reset comes with the next kiss.
        Assert.Equal(fast, rig.Gauge.GaugeSpeed);
        rig.Input.Input();
        test.World.RunFrames(10);
        // Ten frames can add at most 20 / 6, about 3.3, to the default 10, so a restarted speed
        // stays under 15.
        Assert.True(rig.Gauge.GaugeSpeed < 15, $"speed {rig.Gauge.GaugeSpeed} did not restart");
        Assert.True(fast > 40 - 0.01f);
    }

    [Fact]
    public void A_switched_off_gauge_neither_fills_nor_drains()
    {
        using var test = new TestWorld();
        var rig = Build(test);
        rig.Input.Input();
        test.World.RunFrames(60);
        // The hold is not released, so the kiss goes on and an enabled gauge would keep filling.
        // It is partly full here, so a drain would show as well.
        rig.Gauge.Enabled = false;
        var held = rig.Gauge.Gauge;
        test.World.RunFrames(60);
        Assert.Equal(held, rig.Gauge.Gauge);
        Assert.Equal(0, rig.Gauge.GaugeSpeed);
    }

    [Fact]
    public void The_bar_beside_the_heart_comes_and_goes_with_it_shows_the_fill_and_never_pumps()
    {
        using var test = new TestWorld();
        var rig = Build(test);
        var canvas = test.World.Scenes.Get("gauge")!.Add("canvas");
        var bar = canvas.AddChild("bar");
        var shown = new List<float>();
        // The widget hands each fill value to showFill, and the list keeps them so that the last
        // can be compared with the gauge.
        var widget = canvas.AddChild("heart").AddComponent(new KissGaugeUI { _bar = bar, showFill = shown.Add });
        widget.LinkKissComponents(rig.Kiss, rig.Gauge);
        widget.TurnOffImmediately();
        Assert.False(bar.ActiveSelf);

        widget.TurnOn();
        rig.Input.Input();
        test.World.RunFrames(60);
        Assert.True(bar.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.One, bar.LocalScale);
        Assert.InRange(shown[^1], 0.01f, 0.99f);
        Assert.Equal(rig.Gauge.GaugeNormalized, shown[^1], 3);
        var pumped = false;
        for (var i = 0; i < 40; i++)
        {
            test.World.Frame();
            // The pump swings the scale, so one frame may catch it at full size; any frame under
            // 0.99 in the 40 is enough.
            pumped |= widget.Node.LocalScale.X < 0.99f;
            Assert.Equal(System.Numerics.Vector3.One, bar.LocalScale);
        }
        Assert.True(pumped, "the heart pumps while the bar holds still");

        widget.TurnOff();
        test.World.RunFrames(40);
        Assert.Equal(0, bar.LocalScale.X, 3);
        Assert.Empty(test.Errors);
    }
}
