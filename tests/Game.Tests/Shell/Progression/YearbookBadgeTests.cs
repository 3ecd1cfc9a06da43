/*
 * Follows one yearbook notification through the running game: clearing a stage makes a partner
 * available, badges light on the home button and on that partner's row, and buying the partner
 * puts both out. The test drives `MetaRun` mostly by taps and waits on game state between steps,
 * because screens open and close over several frames. The phases build on each other, so their
 * order matters.
 */
using LevelEvents;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Notify;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Save;
using Nuzzleby.Game.Shell.Ui;
using Tivaro.Kv;

namespace Nuzzleby.Game.Tests.Shell.Progression;

[Collection("shell")]
public sealed class YearbookBadgeTests
{
    [Fact]
    public void Reaching_a_partners_stage_lights_their_row_and_the_home_button_until_they_are_unlocked()
    {
        using var test = new TestWorld(shippedAssets: true);
        // Stage 4 with coins enough: clearing it reaches stage 5, where Imani (id 1, 500 coins) can be unlocked.
        test.World.Preferences.SetInt(GameFSM.PLAYED_ONCE_KEY, 1);
        test.World.Preferences.SetString(PlayerData.SAVEKEY, "{\"levelToPlay\":3,\"coin\":1250,\"progress\":{\"level\":0,\"step\":0}}");
        var badges = Content.Boot.SharedAssets.Of(test.World).Notifications;
        // The shared notifications are initialized before the run starts, so they are ready when
        // the home screen's badge is first checked.
        badges.Initialize();
        var run = new MetaRun(test);
        var home = run.Scene.FindComponent<HomeUI>()!;
        // Badges are told apart by their notification path; `Single` fails if the home screen had
        // none or several for the yearbook.
        var homeBadge = run.Scene.FindComponents<NotifierUI>().Single(b => b.path == YearbookManager.NOTI_PATH_YEARBOOK);
        Assert.False(homeBadge.IsShown);

        // Phase: clear stage 4 and come back home.
        run.Tap(home.leaveHomeButton.Node);
        // Both conditions are needed: the state can change before the ready screen is the current
        // one, and the tap that follows is meant for that screen.
        Assert.True(run.RunUntil(() => run.State == "BeforeStage" && run.Frame.IsCurrentScreen("stage_ready"), 10));
        run.Tap(new System.Numerics.Vector2(540, 960));
        Assert.True(run.RunUntil(() => run.State == "PlayingStage", 5));
        run.Stage!.Clear();
        // The clear screen is made when it first opens.
        Engine.UI.Button? next = null;
        // The search is repeated on every poll, and `next` keeps the last button found. Waiting
        // for a scale near 1 lets its opening animation finish before the tap.
        Assert.True(run.RunUntil(() => (next = run.Scene.FindComponent<StageClearUI_YearbookReport>()?.noThanksButton) is { } button
            && button.Node.ActiveInHierarchy && button.Node.LocalScale.X > 0.99f, 400));
        run.Tap(next!.Node);
        Assert.True(run.RunUntil(() => run.State == "BeforeStage", 10));
        EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.OPEN_HOME));
        Assert.True(run.RunUntil(() => run.State == "Home", 10));
        Assert.True(homeBadge.IsShown);

        // Phase: the yearbook opens on a tap, with a badge on Imani's row only.
        run.Tap(home.yearbookButton!.Node);
        // These frames give the yearbook time to open and the badge time to grow to full size.
        test.World.RunFrames(40);
        var rows = run.Scene.FindComponents<YearbookEntry>(includeInactive: true).Where(r => r.Node.ActiveInHierarchy).ToDictionary(r => r.Id);
        Assert.Equal([1], rows.Values.Where(r => r.badge!.IsShown).Select(r => r.Id));
        Assert.True(rows[1].badge!.Node.LocalScale.X > 0.99f);

        // Phase: buying Imani clears her badge and the home button's.
        var coins = PlayerData.Instance.coin;
        // The tap buys at once: coins, row badge and home badge are all checked without running
        // another frame.
        run.Tap(rows[1].coinButton.Node);
        Assert.Equal(coins - 500, PlayerData.Instance.coin);
        Assert.False(rows[1].badge!.IsShown);
        Assert.Equal(0, rows[1].badge!.Node.LocalScale.X);
        Assert.False(homeBadge.IsShown);
        Assert.False(badges.IsNotified(YearbookManager.NOTI_PATH_YEARBOOK));
        // The whole journey must also leave no logged error behind.
        Assert.Empty(test.Errors);
    }
}
