/*
 * Runs the aiming line's texture scroll in a test world and checks its speed and its stop.
 */
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Game.Stages.Bodyguard;

namespace Nuzzleby.Game.Tests.Stages;

[Collection("shell")]
public sealed class BodyguardPreviewTests
{
    [Fact]
    public void The_preview_line_flows_at_its_speed_from_the_start_of_play_until_it_is_hidden()
    {
        using var test = new TestWorld();
        LineRenderer? line = null;
        test.Load("preview", scene => line = scene.Add("arc").AddComponent(new LineRenderer()));
        var preview = new DrawTrajectory { lineRenderer = line, lineSpeed = 2 };
        preview.Initialize(totalMass: 60);
        // Sixty frames make one second, so a speed of 2 moves the offset to about -2; the
        // tolerance allows for a frame or so.
        test.World.RunFrames(60);
        Assert.Equal(-2, line!.TextureOffset.X, 0.1f);
        Assert.Equal(0, line.TextureOffset.Y);

        // Hiding must also end and clear the tween, or the offset would keep changing.
        preview.HideLine();
        var stopped = line.TextureOffset;
        test.World.RunFrames(30);
        Assert.Equal(stopped, line.TextureOffset);
        Assert.Null(preview.lineTween);
        Assert.Empty(test.Errors);
    }
}
