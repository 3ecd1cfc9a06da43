/*
 * Opens one popup after another in a running shell and collects the colour each uses to dim the
 * screen, then compares them all with Palette.Dim at the end. The colours come from different
 * places: the popup parent's blocker for framed popups, and the popup's own image for the coin and
 * no-video ones.
 */
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Advertising;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Rating;
using Nuzzleby.Game.Shell.Save;
using Nuzzleby.Game.Shell.Ui;
using Tivaro.Kv;

namespace Nuzzleby.Game.Tests.Shell.Meta;

[Collection("shell")]
public sealed class DimTests
{
    [Fact]
    public void Every_popup_dims_the_screen_with_the_one_violet_dim()
    {
        using var test = new TestWorld(shippedAssets: true);
        test.World.Preferences.SetInt(Nuzzleby.Game.Shell.Boot.GameFSM.PLAYED_ONCE_KEY, 1);
        // Ten coins are too few for any partner offered here, so tapping a coin button leads to
        // the rewarded video popup.
        test.World.Preferences.SetString(PlayerData.SAVEKEY, "{\"levelToPlay\":11,\"coin\":10,\"progress\":{\"level\":0,\"step\":0}}");
        var run = new MetaRun(test);
        var seen = new List<(string, Colour)>();

        // Phase: the options and the rating popups, each over its blocker.
        foreach (var id in (string[])["option", RateMePopup.PopupId])
        {
            var popup = run.Frame.ShowPopup(id)!;
            // The frames let the popup finish appearing, since a colour read during a fade would
            // not match.
            test.World.RunFrames(30);
            seen.Add((id, popup.Node.GetComponentInParent<UIPopupParent>()!._screenImage.Colour));
            run.Frame.ClosePopup(popup);
            test.World.RunFrames(30);
        }

        // Phase: too few coins for a partner, then no video to watch instead.
        EventBroadcaster.Broadcast(new YearbookEvents.Open());
        test.World.RunFrames(30);
        // Takes the first partner row that really shows its coin button, as other rows may have it
        // hidden.
        var row = run.Scene.FindComponents<YearbookEntry>().First(r => r.coinButton.Node.ActiveInHierarchy);
        run.Tap(row.coinButton.Node);
        test.World.RunFrames(30);
        var purchase = run.Scene.FindComponent<PurchaseByRewardedVideoPopup>()!;
        seen.Add(("not enough coins", purchase.Node.GetComponent<Image>()!.Colour));
        run.Tap(purchase.Node.GetComponentInChildren<RewardedAdButton>()!.Node);
        test.World.RunFrames(30);
        var notice = run.Scene.FindComponents<SimplePopup>().Single();
        seen.Add(("no video", notice.backgroundImage.Colour));
        Assert.Equal(Texts.Get("no_ad_ready"), notice.message.Text);
        // The notice has to go away by itself, with no tap.
        test.World.RunFrames(90);
        Assert.True(notice.Node.IsDestroyed);

        Assert.All(seen, s => Assert.True(Near(s.Item2, Palette.Dim), $"{s.Item1} dims with {s.Item2}"));
        Assert.Empty(test.Errors);
    }

    /// <summary>
    /// Adds up the differences of the four channels. Two channels off by 0.004 give 0.008 and pass,
    /// three give 0.012 and fail.
    /// </summary>
    static bool Near(Colour a, Colour b) =>
        MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) + MathF.Abs(a.A - b.A) < 0.01f;
}
