/*
 * Tests the home screen in the full shell: the character's gaze, the feel of the play button, and
 * the links in the options popup. The played-once preference is set before MetaRun starts, because
 * a first session would skip home and go straight to a stage. Taps go through the pointer or
 * MetaRun, and opened addresses are caught by a recorder in place of the browser.
 */
using System.Numerics;
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Save;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Game.Tests.Shell.Meta;

[Collection("shell")]
public sealed class HomeScreenTests
{
    [Fact]
    public void The_home_character_looks_at_the_player_and_the_play_button_squeezes_springs_back_and_plays()
    {
        using var test = new TestWorld(shippedAssets: true);
        test.World.Preferences.SetInt(GameFSM.PLAYED_ONCE_KEY, 1);
        test.World.Preferences.SetString(PlayerData.SAVEKEY, "{\"levelToPlay\":0,\"coin\":50,\"progress\":{\"level\":0,\"step\":0}}");
        var run = new MetaRun(test);
        Assert.Equal("Home", run.State);

        // Phase: the character in the home view turns its head to the player.
        var character = run.Scene.FindComponent<HomeCharacter>(includeInactive: false)!;
        test.World.RunFrames(2);
        Assert.Equal(1, character.lookAt.Weight);
        // The gaze goes to a target node, and that node must sit exactly at the meta camera, so
        // the character looks out of the screen.
        Assert.Equal(character.lookAtTarget.Position, character.lookAt.LookPosition);
        var camera = run.Scene.Find("Meta Camera")!;
        Assert.Equal(camera.Position, character.lookAtTarget.Position);

        // Phase: held, the play button shrinks to 0.9; let go, it springs back and the stage starts loading.
        var play = run.Scene.FindComponent<HomeUI>()!.leaveHomeButton.Node;
        // The pointer needs a screen position, so the centre of the button's rectangle is taken
        // before it starts to shrink.
        var at = play.GetComponent<UIRect>()!.WorldRect.Center;
        test.World.Pointer.Press(0, at);
        // Twelve frames are enough for the squeeze to settle to within two decimals.
        test.World.RunFrames(12);
        Assert.Equal(0.9f, play.LocalScale.X, 2);
        test.World.Pointer.Release(0, at);
        test.World.RunFrames(40);
        Assert.Equal(1, play.LocalScale.X, 2);
        Assert.True(run.RunUntil(() => run.State == "BeforeStage", 10));
        Assert.Empty(test.Errors);
    }

    [Fact]
    public void The_options_links_open_their_addresses_in_the_devices_browser()
    {
        using var test = new TestWorld(shippedAssets: true);
        test.World.Preferences.SetInt(GameFSM.PLAYED_ONCE_KEY, 1);
        var run = new MetaRun(test);
        var opened = new List<string>();
        // Browser is static, so the finally block clears it, or later tests would write to this
        // list.
        LinkButton.Browser = new Recorder(opened);
        try
        {
            var popup = run.Frame.ShowPopup("option")!;
            test.World.RunFrames(30);
            var links = popup.Node.GetComponentsInChildren<LinkButton>();
            Assert.Equal(2, links.Count);
            foreach (var link in links) run.Tap(link.Node);
            // Compared in the order of the taps, so a link that opens twice, or not at all, also
            // fails.
            Assert.Equal(links.Select(l => l.url), opened);
        }
        finally
        {
            LinkButton.Browser = null;
        }
    }

    sealed class Recorder(List<string> opened) : IUrlOpener
    {
        public void OpenUrl(string url) => opened.Add(url);
    }
}
