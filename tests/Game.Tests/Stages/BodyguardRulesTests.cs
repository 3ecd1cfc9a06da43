using System.Numerics;
using Nuzzleby.Game.Stages.Bodyguard;

namespace Nuzzleby.Game.Tests.Stages;

[Collection("Stages")]
public sealed class BodyguardRulesTests
{
    [Theory]
    [InlineData("block block block", "success clear")]
    [InlineData("block block hit", "fail slow-off failed")]
    [InlineData("hit block block block", "fail slow-off failed")]
    [InlineData("block block", "")]
    public void The_stage_clears_after_the_last_block_and_fails_at_the_first_hit(string hits, string heard)
    {
        using var test = new TestWorld();
        var said = new List<string>();
        var condition = new BodyGuardGameCondition();
        test.Load("stage", scene =>
        {
            var node = scene.Add("rules");
            condition.clearHandler = node.AddComponent<BodyGuardClearHandler>();
            condition.failedHandler = node.AddComponent<BodyGuardFailedHandler>();
        });
        condition.Initialize(3, () => said.Add("slow-off"), () => said.Add("success"), () => said.Add("fail"));
        condition.clearHandler.OnLevelClear += () => said.Add("clear");
        condition.failedHandler.OnLevelFailed += () => said.Add("failed");
        foreach (var hit in hits.Split(' ')) condition.ConditionCheck(hit == "block");
        test.World.RunFrames(150);
        // A clear also gives normal time back first; only what the stage reports is compared past that.
        Assert.Equal(heard, string.Join(" ", said.Where(s => s != "slow-off" || heard.Contains("fail"))));
    }

    [Fact]
    public void The_drag_stops_at_its_limits_and_a_release_without_a_drag_leaps_weakest()
    {
        using var test = new TestWorld();
        BodyGuardInputSystem? input = null;
        test.Load("stage", scene => input = scene.Add("input").AddComponent(new BodyGuardInputSystem { InputRange = 10, Sensitivity = 0.01f, limitRateX = 60, limitMinRateZ = 30 }));
        var drawn = new List<(Vector3 Force, float Amount)>();
        Vector3? thrown = null;
        input!.Initialize((f, a) => drawn.Add((f, a)), f => thrown = f, () => { }, () => { }, () => { });
        Assert.Equal(new Vector3(0, 3, 3), drawn[^1].Force);
        Assert.Equal(0, drawn[^1].Amount);
        input.OnMouseDrag(new Vector3(-5000, 0, 0));
        Assert.Equal(-3, input.forceV.X);
        input.OnMouseDrag(new Vector3(100, 0, 0));
        Assert.Equal(-2, input.forceV.X, 0.001f);
        input.OnMouseDrag(new Vector3(0, 5000, 0));
        Assert.Equal((10f, 1f), (input.forceV.Y, drawn[^1].Amount));
        input.OnMouseDrag(new Vector3(0, -100, 0));
        Assert.Equal(9, input.forceV.Y, 0.001f);
        input.OnMouseUp();
        Assert.Equal(input.forceV, thrown);
        Assert.False(input.Enabled);
    }
}
