/*
 * Tests the `UIFrame` that shows screens and popups: the order of opening and closing, screens
 * built on demand, the pooling of property bags, and stacked popups with their blockers. `Frame`
 * assembles a canvas with a screen, a panel and a popup layer, and small test views stand on it.
 * Screens write to a shared trace list, which makes the exact order of calls visible.
 * `UIProperties` keeps its pool in static state, so the test that counts bags empties it first.
 */
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Game.Tests.Shell;

[Collection("shell")]
public sealed class UIFrameTests
{
    /// <summary>
    /// Adds its id and the event to the trace on each open and close, and keeps the properties it
    /// was opened with for inspection.
    /// </summary>
    sealed class Screen(List<string> trace) : UIScreen
    {
        public UIProperties? Received;

        protected override void OpenImpl(UIProperties? properties)
        {
            Received = properties;
            trace.Add(Id + ".open");
        }

        protected override void CloseImpl() => trace.Add(Id + ".close");
    }

    sealed class Popup : UIPopup
    {
    }

    static UIFrame Frame(TestWorld test, List<string> trace, params string[] screens) => Frame(test, trace, [], screens);

    /// <summary>
    /// The frame is created inside the load callback, which has run by the time `Load` returns;
    /// that is why it can start as null.
    /// </summary>
    static UIFrame Frame(TestWorld test, List<string> trace, IReadOnlyList<UIScreenTemplate> templates, params string[] screens)
    {
        UIFrame frame = null!;
        test.Load("ui", scene =>
        {
            var canvas = scene.Add("Canvas");
            canvas.AddComponent<Canvas>();
            frame = canvas.AddComponent<UIFrame>();
            var screenLayer = canvas.AddChild("Screens");
            screenLayer.AddComponent<UIRect>().Stretch();
            screenLayer.AddComponent(new ScreenLayer { Templates = templates });
            // These screens exist as children from the start, unlike those in `templates`, which
            // the layer builds when they are asked for.
            foreach (var id in screens) screenLayer.AddChild(id).AddComponent(new Screen(trace) { Id = id });
            canvas.AddChild("Panels").AddComponent<PanelLayer>();
            var popups = canvas.AddChild("Popups");
            popups.AddComponent<UIRect>().Stretch();
            // The two popups differ on purpose: "first" may be closed through its blocker, while
            // "second" may not and slides in.
            popups.AddComponent(new PopupLayer
            {
                _popupTable = new UIPopupTable([
                    new UIPopupTemplate("first", parent => parent.AddChild("first").AddComponent(new Popup { Id = "first", closeByBlocker = true })),
                    new UIPopupTemplate("second", parent => parent.AddChild("second").AddComponent(new Popup { Id = "second", popStyle = UIPopup.PopStyle.SLIDE })),
                ]),
                BlockerTemplate = parent =>
                {
                    // Each call makes a new blocker, so popups that are open together can each
                    // have their own.
                    var node = parent.AddChild("Blocker");
                    node.AddComponent<UIRect>();
                    return node.AddComponent(new UIPopupParent { _button = node.AddComponent<Button>(), _screenImage = node.AddComponent<Image>() });
                },
            });
        });
        return frame;
    }

    [Fact]
    public void Showing_another_screen_closes_the_current_one_first_and_showing_it_again_only_reopens_it()
    {
        using var test = new TestWorld();
        var trace = new List<string>();
        var frame = Frame(test, trace, "a", "b");
        var a = frame.ShowScreen("a")!;
        var b = frame.ShowScreen("b")!;
        // Showing the current screen again adds a second "b.open" with no "b.close" between them.
        frame.ShowScreen("b");
        Assert.Equal(["a.open", "a.close", "b.open", "b.open"], trace);
        Assert.False(a.Node.ActiveSelf);
        Assert.True(frame.IsCurrentScreen("b") && b.Node.ActiveSelf);

        // An unknown id returns null and logs a warning, and the screen that was current stays
        // open.
        Assert.Null(frame.ShowScreen("nowhere"));
        Assert.Null(frame.GetPanel("nowhere"));
        Assert.Contains(test.Warnings, w => w == "No screen with id nowhere found.");
        Assert.Contains(test.Warnings, w => w == "No panel with id nowhere found.");
        Assert.True(frame.IsCurrentScreen("b"));
    }

    [Fact]
    public void A_screen_made_from_a_template_is_built_when_first_asked_for_and_only_then()
    {
        using var test = new TestWorld();
        var trace = new List<string>();
        var builds = 0;
        // Counts its calls, so the test can tell the first request, which builds, from later ones,
        // which must reuse the screen.
        UIScreen Build(Node layer)
        {
            builds++;
            return layer.AddChild("later").AddComponent(new Screen(trace) { Id = "later" });
        }
        var frame = Frame(test, trace, [new UIScreenTemplate("later", Build)], "a");
        frame.ShowScreen("a");
        // Running frames must not build the screen ahead of time; only a request for its id does.
        test.World.RunFrames(2);
        Assert.Equal(0, builds);

        var later = frame.ShowScreen("later")!;
        frame.ShowScreen("a");
        // The screen was closed but kept, so the second request returns the same instance and
        // `builds` stays at 1.
        Assert.Same(later, frame.ShowScreen("later"));
        Assert.Equal(1, builds);
        Assert.Equal(["a.open", "a.close", "later.open", "later.close", "a.open", "a.close", "later.open"], trace);
        Assert.True(later.Node.ActiveSelf);
    }

    [Fact]
    public void A_view_returns_the_bag_it_holds_exactly_once_when_it_reopens_or_closes()
    {
        using var test = new TestWorld();
        var frame = Frame(test, [], "a");
        while (UIProperties.PoolCount > 0) UIProperties.Get();

        // The loop above has drained the static pool, so this bag is new and the counts below
        // start from zero.
        var first = UIProperties.Get().Set("stage", 12);
        var screen = (Screen)frame.ShowScreen("a", first)!;
        Assert.Equal(12, screen.Received!.GetInt("stage"));
        // Reopening with a new bag returns the first one to the pool, giving a count of 1.
        frame.ShowScreen("a", UIProperties.Get());
        Assert.Equal(1, UIProperties.PoolCount);
        // The first `Close` returns the second bag, making 2. The second `Close` finds nothing
        // left to return.
        screen.Close();
        screen.Close();
        Assert.Equal(2, UIProperties.PoolCount);
        // Releasing a bag already in the pool must change nothing; a double entry would hand one
        // bag to two users.
        first.Release();
        Assert.Equal(2, UIProperties.PoolCount);

        // The bag returned first is handed out first, and it comes back empty.
        var reused = UIProperties.Get();
        Assert.Same(first, reused);
        Assert.False(reused.HaveKey("stage"));
        Assert.Equal(0, reused.GetInt("stage"));
        // A missing key gives null for a reference type, while a value type such as `int` has no
        // null to return and throws.
        Assert.Null(reused.Get<string>("missing"));
        Assert.Throws<KeyNotFoundException>(() => reused.Get<int>("missing"));
    }

    [Fact]
    public void Popups_stack_over_blockers_of_their_own_and_only_the_top_one_closes()
    {
        using var test = new TestWorld();
        var frame = Frame(test, []);
        var first = frame.ShowPopup("first")!;
        var second = frame.ShowPopup("second")!;
        var firstBlocker = first.Node.Parent!;
        var secondBlocker = second.Node.Parent!;
        Assert.NotSame(firstBlocker, secondBlocker);
        // A later sibling is drawn over an earlier one, so the second blocker covers the first
        // popup.
        Assert.True(secondBlocker.SiblingIndex > firstBlocker.SiblingIndex);
        Assert.False(secondBlocker.GetComponent<Button>()!.Interactable);

        // The first popup is not on top, so the request is ignored. Asking for one that is already
        // open returns null.
        frame.ClosePopup(first);
        Assert.Same(second, frame.Popups.GetTopPopup());
        Assert.Null(frame.ShowPopup("second"));
        test.World.RunFrames(30);
        Assert.Equal(0.7f, secondBlocker.GetComponent<Image>()!.Alpha, 3);

        // This blocker is not interactable, so the click leaves both popups open. After the top
        // one is closed, the first blocker's click does close its popup.
        secondBlocker.GetComponent<Button>()!.Click();
        Assert.Equal(2, frame.Popups.OpenCount);
        frame.CloseTopPopup();
        firstBlocker.GetComponent<Button>()!.Click();
        Assert.Equal(0, frame.Popups.OpenCount);
        // The open count drops as soon as a popup closes, but its node stays active until the
        // closing animation ends.
        test.World.RunFrames(40);
        Assert.False(first.Node.ActiveInHierarchy || second.Node.ActiveInHierarchy);

        // Pooled: the same instance and blocker come back, and an unknown id is an error.
        Assert.Same(second, frame.ShowPopup("second"));
        // Either blocker may be reused, since popups and blockers are not kept in pairs.
        Assert.Contains(second.Node.Parent, new[] { firstBlocker, secondBlocker });
        Assert.Null(frame.ShowPopup("option"));
        Assert.Equal(["No popup with id option was found from UIPopupLayer."], test.TakeErrors());
    }

    [Fact]
    public void An_open_handler_added_while_open_runs_at_once_and_at_every_later_open()
    {
        using var test = new TestWorld();
        var frame = Frame(test, [], "a");
        var screen = frame.ShowScreen("a")!;
        var calls = 0;
        // Subscribing while the screen is open calls the handler at once, and showing the screen
        // again makes the second call. Code that subscribes late therefore does not miss the
        // current opening.
        screen.OnOpen += () => calls++;
        frame.ShowScreen("a");
        Assert.Equal(2, calls);
    }
}
