/*
 * Drives the makeover screen and the steps report by taps and checks what is worn, paid, saved and
 * announced. The nested Makeover helper brings the real meta scene to the open makeover screen
 * with a chosen number of coins, and records advertisement placements and requests for the next
 * stage from the event broadcaster. The tests compare three things: the outfit being tried on in
 * the view, the equipment held by the phase controller, and the outfit worn on arrival. The last
 * test uses MetaRun directly, because it starts from the clear screen.
 */
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Save;
using Tivaro.Kv;

namespace Nuzzleby.Game.Tests.Shell.Progression;

/// <summary>The makeover screen of the real meta scene, played by taps: try a card, buy it, or skip.</summary>
[Collection("shell")]
public sealed class MakeoverScreenTests
{
    /// <summary>
    /// Must be disposed to end its two subscriptions. Declared after the TestWorld in a test, it is
    /// disposed first, while that world still exists.
    /// </summary>
    sealed class Makeover : IDisposable
    {
        public readonly List<string> Placements = [];
        public int GoNext;

        public Makeover(TestWorld test, int coins)
        {
            Run = new MetaRun(test);
            // Listening starts before the screen opens, so an advertisement offered too early
            // would show up in Placements as well.
            EventBroadcaster.Subscribe<RewardedVideoExposed>(Exposed);
            EventBroadcaster.Subscribe<UIEvent>(Heard);
            EventBroadcaster.Broadcast(new LevelEvents.TapToStart());
            test.World.RunFrames(2);
            Run.Stage!.Clear();
            Assert.True(Run.RunUntil(() => Run.State == "AfterStage", 5));
            // Set after the stage is cleared, so the balances checked later are reckoned from
            // exactly this number.
            PlayerData.Instance.coin = coins;
            // Opens the makeover by event, which spares the test from playing every stage that
            // leads up to it.
            EventBroadcaster.Broadcast(new MetaEvents.OpenMakeover(new PlayerData.Progress(0, 3)));
            Assert.True(Run.RunUntil(() => Run.Frame.IsCurrentScreen("makeover"), 10));
            // The cards slide in, then the prompt pops.
            test.World.RunFrames(60);
            Screen = Run.Scene.FindComponent<MakeoverUI>()!;
            Phase = Run.Scene.FindComponent<MakeoverPhaseController>()!;
            View = Run.Scene.FindComponent<MakeoverView>()!;
            // Taken before any card is touched; this is the outfit a skip or a failed purchase
            // must leave in place.
            Worn = Phase.makeoverEquipment.CurrentEquipment;
        }

        public MetaRun Run { get; }

        public MakeoverUI Screen { get; }

        public MakeoverPhaseController Phase { get; }

        public MakeoverView View { get; }

        public Equipment Worn { get; }

        public int Id(int card) => Phase.currentRewardSet!.rewardIds[card];

        public void Tap(Node node) => Run.Tap(node);

        void Exposed(RewardedVideoExposed e) => Placements.Add(e.placement);

        void Heard(UIEvent e)
        {
            if (e.eventType == UIEvent.EventType.GO_NEXT_STAGE) GoNext++;
        }

        public void Dispose()
        {
            EventBroadcaster.Unsubscribe<RewardedVideoExposed>(Exposed);
            EventBroadcaster.Unsubscribe<UIEvent>(Heard);
        }
    }

    /// <summary>
    /// Looks in the slot that the item belongs to. A result equal to id means that the item is
    /// worn; any other means that the slot holds something else or nothing.
    /// </summary>
    static int Worn(Equipment equipment, int id) => equipment.GetEquipmentId(Skin.GetSlotOf(id));

    /// <summary>
    /// Trying a coin card dresses the display character and saves nothing; buying it with enough coins pays, wears
    /// and saves it and leaves only the way on; with too few coins the offer of an advertisement opens and nothing is paid or worn.
    /// </summary>
    [Theory]
    [InlineData(1000, true)]
    [InlineData(50, false)]
    public void A_tried_card_is_worn_only_once_it_is_paid_for(int coins, bool enough)
    {
        using var test = new TestWorld(shippedAssets: true);
        using var makeover = new Makeover(test, coins);
        var screen = makeover.Screen;
        var id = makeover.Id(0);
        var price = screen.makeUpCards[0].Price;
        // The upper bound makes sure that 1000 coins can pay. The lower one rules out a free card,
        // for which the balance could not tell a purchase from a refusal.
        Assert.InRange(price, 1, 1000);

        makeover.Tap(screen.makeUpCards[0].Node);
        Assert.True(screen.makeUpCards[0].isSelected);
        // The tap changes the tried outfit only; the next check finds the equipment itself still
        // without the card.
        Assert.Equal(id, Worn(makeover.View.TriedEquipment, id));
        Assert.NotEqual(id, Worn(makeover.Phase.makeoverEquipment.CurrentEquipment, id));
        Assert.True(screen.purchaseButton.Node.ActiveInHierarchy);
        Assert.False(screen.rewardedAdButtonNode.ActiveInHierarchy);
        Assert.Empty(makeover.Placements);

        makeover.Tap(screen.purchaseButton.Node);
        test.World.RunFrames(30);
        // At a price of 300, for example, 1000 coins would become 700, while a player with 50
        // keeps all 50.
        Assert.Equal(enough ? coins - price : coins, PlayerData.Instance.coin);
        Assert.Equal(enough ? id : Worn(makeover.Worn, id), Worn(makeover.Phase.makeoverEquipment.CurrentEquipment, id));
        // The saved text must name the item only after payment, so that a tried card cannot come
        // back as owned at the next start.
        Assert.Equal(enough, test.World.Preferences.GetString(MakeoverEquipment.KEY_EQUIPMENT).Contains($":{id}", StringComparison.Ordinal));
        Assert.Equal(enough, screen.nextStageButton.Node.ActiveInHierarchy);
        // A purchase takes the cards away and leaves the next button. A refused one keeps the
        // cards, so the player can still choose another.
        Assert.Equal(!enough, screen.makeUpCardsContainer.Node.ActiveInHierarchy);
        // A placement is recorded when the advertisement is offered, not when it is watched, so
        // being short of coins is enough to add it.
        Assert.Equal(enough ? [] : [PurchaseButton.PurchaseByAdPlacement], makeover.Placements);
        // Neither outcome moves on by itself; that is left to a press of the player.
        Assert.Equal(0, makeover.GoNext);
        Assert.Empty(test.Errors);
    }

    /// <summary>The advertisement's card arms the rewarded button for "makeup_{id}"; skipping wears nothing and moves on once.</summary>
    [Fact]
    public void The_advertisement_card_offers_its_own_placement_and_a_skip_moves_on_unchanged()
    {
        using var test = new TestWorld(shippedAssets: true);
        using var makeover = new Makeover(test, 5000);
        var screen = makeover.Screen;
        // The advertisement's card is the last in the row, whatever the number of cards.
        var special = screen.makeUpCards.Count - 1;
        Assert.True(screen.makeUpCards[special].IsSpecial);

        makeover.Tap(screen.makeUpCards[special].Node);
        // The placement carries the reward id of this very card, unlike the fixed one used when
        // coins run short.
        Assert.Equal([$"makeup_{makeover.Id(special)}"], makeover.Placements);
        Assert.True(screen.rewardedAdButtonNode.ActiveInHierarchy);
        Assert.False(screen.purchaseButton.Node.ActiveInHierarchy);

        makeover.Tap(screen.skipButton.Node);
        // The second tap comes when the first has already asked for the next stage; GoNext must
        // still be 1.
        makeover.Tap(screen.skipButton.Node);
        Assert.True(makeover.Run.RunUntil(() => makeover.Run.State == "BeforeStage", 10));
        Assert.Equal(1, makeover.GoNext);
        // The special card was being tried at the time of the skip, so this shows that a tried
        // item is dropped on leaving.
        Assert.Equal(makeover.Worn, makeover.Phase.makeoverEquipment.CurrentEquipment);
        Assert.Equal(5000, PlayerData.Instance.coin);
        // Leaving the screen must also remove the character that was dressed for display.
        Assert.Null(makeover.View.DisplayCharacter);
        Assert.Empty(test.Errors);
    }

    /// <summary>On the clear screen's steps bar, no-thanks pressed by two fingers at once and again goes on once.</summary>
    [Fact]
    public void The_steps_report_sends_the_next_stage_once()
    {
        using var test = new TestWorld(shippedAssets: true);
        test.World.Preferences.SetInt(UserEngagedChecker.USER_ENGAGED_KEY, 1);
        var run = new MetaRun(test);
        var goNext = 0;
        void Heard(UIEvent e) => goNext += e.eventType == UIEvent.EventType.GO_NEXT_STAGE ? 1 : 0;
        EventBroadcaster.Subscribe<UIEvent>(Heard);
        try
        {
            EventBroadcaster.Broadcast(new LevelEvents.TapToStart());
            test.World.RunFrames(2);
            run.Stage!.Clear();
            Assert.True(run.RunUntil(() => run.State == "AfterStage", 5));
            var yearbook = run.Scene.FindComponent<StageClearUI_YearbookReport>()!;
            // Either button may be the one that appears within these five seconds, so the wait
            // accepts both and the tap below takes the one that is showing.
            Assert.True(run.RunUntil(() => yearbook.noThanksButton.Node.ActiveInHierarchy || yearbook.nextButton.Node.ActiveInHierarchy, 60 * 5));
            run.Tap((yearbook.nextButton.Node.ActiveInHierarchy ? yearbook.nextButton : yearbook.noThanksButton).Node);
            var report = run.Scene.FindComponent<StageClearUI_SkinProgressReport>()!;
            Assert.True(run.RunUntil(() => report.nextButtonNoThanks.Node.ActiveInHierarchy, 60 * 5));
            // Leaving the yearbook report only brings up the steps report; the next stage must not
            // have been asked for yet.
            Assert.Equal(0, goNext);

            // The wait above ends as soon as the button is active, so half a second more is given
            // before it is pressed.
            test.World.RunFrames(30);
            // Two fingers on it at once, then another tap.
            run.Tap(report.nextButtonNoThanks.Node, fingers: 2);
            run.Tap(report.nextButtonNoThanks.Node);
            // The taps after the first fall on the next stage's ready screen, which they may start.
            Assert.True(run.RunUntil(() => test.World.Scenes.ActiveScene.Name == "Stub1", 10));
            // Counted over both reports and all presses, so a second request from any of them
            // would fail here.
            Assert.Equal(1, goNext);
            Assert.Empty(test.Errors);
        }
        finally
        {
            EventBroadcaster.Unsubscribe<UIEvent>(Heard);
        }
    }
}
