/*
 * Drives the rating popup through a minimal popup frame, with a fake store in place of the
 * platform's. Frame must build the "ui" scene first, since Show returns false without it; Open
 * then shows the popup and lets it settle before anything is clicked. One test follows the score,
 * the store page and the saved answer over three openings, the other samples the scale of the
 * opening animation frame by frame.
 */
using Nuzzleby.Content.Boot;
using Nuzzleby.Content.Screens;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell;
using Nuzzleby.Game.Shell.Ui;
using IStoreReview = Nuzzleby.Game.Shell.Rating.IStoreReview;
using Popup = Nuzzleby.Game.Shell.Rating.RateMePopup;
using RateMeSystem = Nuzzleby.Game.Shell.Rating.RateMeSystem;

namespace Nuzzleby.Content.Tests;

[Collection("scenes")]
public sealed class RateMePopupTests
{
    /// <summary>
    /// Answers each review request at once with success and records the store pages opened, so a
    /// test can tell whether a score led there.
    /// </summary>
    sealed class Store : IStoreReview
    {
        public List<string> Pages { get; } = [];

        public Task<object?> RequestReviewFlowAsync() => Task.FromResult<object?>("session");

        public Task<bool> LaunchReviewFlowAsync(object reviewInfo) => Task.FromResult(true);

        public bool OpenStorePage(string url)
        {
            Pages.Add(url);
            return true;
        }
    }

    static void Frame(TestWorld test) => test.Load("ui", scene =>
    {
        var canvas = scene.Add("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UIFrame>();
        canvas.AddChild("Screens").AddComponent<ScreenLayer>();
        canvas.AddChild("Panels").AddComponent<PanelLayer>();
        var popups = canvas.AddChild("Popups");
        popups.AddComponent<UIRect>().Stretch();
        // The table and the blocker template are set in the initializer, so the layer already has
        // both when it is added to the node.
        popups.AddComponent(new PopupLayer
        {
            _popupTable = new UIPopupTable([new UIPopupTemplate(Popup.PopupId, RateMePopup.Build)]),
            BlockerTemplate = parent =>
            {
                var node = parent.AddChild("Blocker");
                node.AddComponent<UIRect>();
                // The arguments are evaluated first, so the button and image are on the node
                // before the popup parent that refers to them is added.
                return node.AddComponent(new UIPopupParent { _button = node.AddComponent<Button>(), _screenImage = node.AddComponent<Image>() });
            },
        });
    });

    static Popup Open(TestWorld test)
    {
        Assert.True(RateMePopup.Show(test.World));
        var popup = test.World.Scenes.Get("ui")!.FindComponent<Popup>()!;
        // Half a second at 60 frames a second, enough for the opening animation, which the other
        // test expects to be over after about 0.35 s.
        test.World.RunFrames(30);
        return popup;
    }

    [Fact]
    public void Hearts_fill_up_to_the_one_tapped_and_only_a_score_above_three_opens_the_store_page()
    {
        using var test = new TestWorld();
        var store = new Store();
        // The platform is static state shared with other tests, so the previous one is kept and
        // put back in the finally block even when an assertion fails.
        var previous = GamePlatform.Current;
        GamePlatform.Current = new GamePlatform { StoreReview = store };
        try
        {
            Assert.False(RateMePopup.Show(test.World));
            Frame(test);
            var closed = 0;
            var popup = Open(test);
            // Subscribed only once, yet the count reaches 3 by the end: later openings bring back
            // the same popup object, so its handlers stay attached.
            popup.OnClosed += () => closed++;
            Assert.Equal(1, popup.Score);

            popup.heartButtonArray[3].Click();
            Assert.Equal(4, popup.Score);
            // The first child of a heart is its unfilled look: with a score of 4 it is active on
            // the fifth heart alone.
            Assert.Equal([false, false, false, false, true], popup.heartButtonArray.Select(h => h.Node.Children[0].ActiveSelf));
            // Lowers the score from 4 to 3, so this rating closes the popup without opening a
            // page.
            popup.heartButtonArray[2].Click();
            popup.rateButton.Click();
            Assert.Empty(store.Pages);
            Assert.Equal(1, closed);
            test.World.RunFrames(30);

            popup = Open(test);
            // The score starts from 1 again at each opening, although the popup object is reused.
            Assert.Equal(1, popup.Score);
            popup.heartButtonArray[4].Click();
            popup.rateButton.Click();
            Assert.Equal([SharedAssets.Of(test.World).RateMe.StorePage()], store.Pages);
            test.World.RunFrames(30);

            Open(test).laterButton.Click();
            Assert.Equal(3, closed);
            Assert.Equal("Later", test.World.Preferences.GetString(RateMeSystem.StateKey));
        }
        finally
        {
            GamePlatform.Current = previous;
        }
    }
    [Fact]
    public void The_popup_pops_in_once_with_a_single_overshoot()
    {
        using var test = new TestWorld();
        Frame(test);
        Assert.True(RateMePopup.Show(test.World));
        var popup = test.World.Scenes.Get("ui")!.FindComponent<Popup>()!;
        // The scale the rate button is drawn at: every node between it and the popup may add its own.
        float Scale()
        {
            var scale = 1f;
            // Scales multiply down the tree, so if two nodes each overshot to 1.08 the button
            // would reach about 1.17, past the upper bound checked below.
            for (var node = popup.rateButton.Node; node is not null && node != popup.Node.Parent; node = node.Parent) scale *= node.LocalScale.X;
            return scale;
        }
        var start = test.World.Time.Time;
        var peak = 0f;
        while (test.World.Time.Time - start < 0.35f)
        {
            test.World.Frame();
            peak = MathF.Max(peak, Scale());
        }
        test.World.Frame();
        // The lower bound proves that an overshoot happened at all, and the last line that the
        // scale has settled back to 1, to three decimals.
        Assert.InRange(peak, 1.04f, 1.11f);
        Assert.Equal(1, Scale(), 3);
    }
}
