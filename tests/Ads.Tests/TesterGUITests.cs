using System.Numerics;
using Ferrowin.Zephlow;

namespace Nuzzleby.Ads.Tests;

public sealed class TesterGUITests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tracing_the_corners_in_one_touch_opens_the_panel_however_slow_the_frames(bool frameAfterEachReport)
    {
        using var ads = new AdsWorld();
        var gui = ads.World.Persistent.Add("TesterGUI").AddComponent<TesterGUI>();
        ads.World.RunFrames(2);
        var pointer = ads.World.Pointer;
        void Reported()
        {
            if (frameAfterEachReport) ads.World.Frame();
        }

        // Top left, top right, bottom right, bottom left, in canvas units from the bottom left. On a slow frame the
        // whole trace arrives between two frames, and the touch shows only where it ended.
        Vector2[] corners = [new(60, 1860), new(1020, 1860), new(1020, 60), new(60, 60)];
        pointer.Press(0, corners[0]);
        Reported();
        foreach (var corner in corners[1..])
        {
            pointer.Move(0, corner);
            Reported();
        }
        pointer.Release(0, corners[^1]);
        ads.World.RunFrames(3);
        Assert.False(gui.Hidden, "the trace did not open the panel");

        // A trace that misses a corner opens nothing: the same again without the top right closes nothing.
        pointer.Press(0, corners[0]);
        pointer.Move(0, corners[2]);
        pointer.Move(0, corners[3]);
        pointer.Release(0, corners[3]);
        ads.World.RunFrames(3);
        Assert.False(gui.Hidden);
    }

    [Fact]
    public void The_panel_is_off_with_the_shipped_remote_values_and_a_tester_switches_it_on_remotely()
    {
        // Its buttons show ads on demand and crash the game, so no player may meet it by tracing corners.
        var shipped = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Shipped("assets/Core/remote_defaults.json")))!;
        foreach (var (remote, shown) in new[] { (shipped, false), (new Dictionary<string, string> { ["TESTER_GUI_ON"] = "TRUE" }, true) })
        {
            using var ads = new AdsWorld(remote: remote);
            ads.StartAds();
            ads.World.RunFrames(5);
            Assert.Equal(shown, ads.Sdk?.Find("TesterGUI") is not null);
        }
    }

    static string Shipped(string path)
    {
        var folder = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(folder, "Nuzzleby.slnx"))) folder = Path.GetDirectoryName(folder)!;
        return Path.Combine(folder, path);
    }
}
