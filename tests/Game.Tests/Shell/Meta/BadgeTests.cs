/*
 * Covers the notification badges, a tree of slash-separated paths in which leaves are set and the
 * nodes above them light up by themselves. The tests go through NotificationSystem for updates and
 * queries, through the preferences for saving and loading, and through NotifierUI for what is
 * shown on a node.
 */
using Nuzzleby.Game.Shell.Notify;

namespace Nuzzleby.Game.Tests.Shell.Meta;

[Collection("shell")]
public sealed class BadgeTests
{
    const string Partner3 = "home/yearbook/entries/3";

    [Fact]
    public void A_leaf_lights_every_node_above_it_and_queries_create_nothing()
    {
        using var test = new TestWorld();
        var badges = new NotificationSystem();
        badges.Initialize();
        var heard = new List<(string, bool)>();
        badges.OnNotificationUpdated += (path, value) => heard.Add((path, value));
        badges.UpdateNotification(Partner3, true);
        // Setting the same value again raises no event, and the one event names the leaf, not the
        // parents that lit up with it.
        badges.UpdateNotification(Partner3, true);
        Assert.Equal([(Partner3, true)], heard);
        Assert.True(badges.IsNotified("home") && badges.IsNotified("home/yearbook") && badges.IsNotified(Partner3));
        Assert.False(badges.IsNotified("home/makeover"));
        // The query for home/makeover above answered false without adding that node to the tree.
        Assert.Null(badges.Core.rootNode.Find(["home", "makeover"]));
        Assert.Empty(test.Errors);

        // An inner node's value comes from its leaves, so setting it by hand is refused with an
        // error.
        badges.UpdateNotification("home/yearbook", true);
        Assert.Equal(["Only leaf notification node can be set manually!"], test.TakeErrors());
        badges.UpdateNotification(Partner3, false);
        Assert.False(badges.IsNotified("home"));
    }

    [Fact]
    public void True_leaves_are_saved_at_once_with_a_trailing_separator_and_load_back()
    {
        using var first = new TestWorld();
        var badges = new NotificationSystem();
        badges.Initialize();
        badges.UpdateNotification(Partner3, true);
        // A leaf that is off is left out of the save, so after loading it has no node at all.
        badges.UpdateNotification("home/yearbook/entries/5", false);
        first.World.Frame();
        // Written without a quit: a crash keeps the badge.
        Assert.Equal("[\"home/yearbook/entries/3/\"]", first.World.Preferences.GetString(NotificationSystemCore.KEY_NOTIFICATION));

        using var next = new TestWorld(dataFolder: first.DataFolder);
        var loaded = new NotificationSystem();
        loaded.Initialize();
        Assert.True(loaded.IsNotified(Partner3));
        Assert.Null(loaded.Core.rootNode.Find(["home", "yearbook", "entries", "5"]));
    }

    [Fact]
    public void A_broken_save_starts_without_badges()
    {
        using var test = new TestWorld();
        // JSON cut off in the middle: the load must end in one warning and an empty tree, not an
        // exception.
        test.World.Preferences.SetString(NotificationSystemCore.KEY_NOTIFICATION, "{\"home\":");
        var badges = new NotificationSystem();
        badges.Initialize();
        Assert.False(badges.IsNotified("home"));
        Assert.Single(test.Warnings);
    }

    [Fact]
    public void A_badge_follows_its_own_path_by_whole_segments()
    {
        using var test = new TestWorld();
        var badges = new NotificationSystem();
        badges.Initialize();
        // Puts a badge on a node of its own, bound to this test's system through its fields.
        NotifierUI Badge(string path) => test.World.Persistent.Add(path).AddComponent(new NotifierUI { path = path, notificationSystem = badges });
        var partner1 = Badge("home/yearbook/entries/1");
        var yearbook = Badge("home/yearbook");
        test.World.Frame();
        Assert.False(partner1.IsShown || yearbook.IsShown);

        // "entries/1" is a text prefix of "entries/10", so comparing plain strings would wrongly
        // light partner 1.
        badges.UpdateNotification("home/yearbook/entries/10", true);
        badges.UpdateNotification(Partner3, true);
        Assert.False(partner1.IsShown);
        Assert.True(yearbook.IsShown);
        // The badge grows in over some frames, whereas hiding sets the scale to 0 at once, as the
        // last assertion reads it without a frame.
        test.World.RunFrames(40);
        Assert.Equal(1, yearbook.Node.LocalScale.X, 3);

        badges.UpdateNotification(Partner3, false);
        // Entry 10 is still on, so the parent stays lit until that leaf goes off too.
        Assert.True(yearbook.IsShown);
        badges.UpdateNotification("home/yearbook/entries/10", false);
        Assert.False(yearbook.IsShown);
        Assert.Equal(0, yearbook.Node.LocalScale.X);
    }
}
