/*
 * Covers reminders from their fire times to the toasts shown inside the game.
 * NotificationGenerator schedules three reminders through the platform's notification service and
 * turns one delivered during play into a PushNotification event. PushNotificationPanel buffers
 * such events and shows one for each ConsumeNotificationBuffer call. The Device class stands in
 * for the phone: it records what is scheduled or cancelled, and the test decides which ids count
 * as delivered.
 */
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Notify;
using Nuzzleby.Game.Shell.Save;
using Tivaro.Kv;

namespace Nuzzleby.Game.Tests.Shell.Meta;

[Collection("shell")]
public sealed class ReminderTests
{
    sealed class Device : ILocalNotifications
    {
        public List<(int Id, DateTime Time)> Scheduled { get; } = [];

        public HashSet<int> Delivered { get; } = [];

        public List<int> Cancelled { get; } = [];

        public event Action<LocalNotification>? DeliveredInGame;

        public void RegisterChannel(NotificationChannel channel) { }

        public void SendNotification(LocalNotification notification, int id, string channelId) => Scheduled.Add((id, notification.FireTime));

        public NotificationStatus CheckScheduledNotificationStatus(int id) => Delivered.Contains(id) ? NotificationStatus.Delivered : NotificationStatus.Scheduled;

        public void CancelNotification(int id) => Cancelled.Add(id);

        /// <summary>
        /// Plays the phone delivering a reminder while the game is open; the body is the part
        /// expected to reach the toast.
        /// </summary>
        public void Hand(string body) => DeliveredInGame?.Invoke(new LocalNotification("t", body, default, "", ""));
    }

    /// <summary>
    /// The time of day is kept unless it falls from 02:00:00 up to but not including 08:00:00; then
    /// the reminder moves to 22:00 on the same target day. So 07:59:59 moves while 08:00:00 stays,
    /// and 02:00:00 moves while 01:59:00 stays. The day count is applied first: 30 April 03:10 plus
    /// one day gives 1 May 22:00.
    /// </summary>
    [Theory]
    [InlineData("2026-04-30 14:30:15", "2026-05-01 14:30:15", "2026-05-03 14:30:15", "2026-05-07 14:30:15")]
    [InlineData("2026-04-30 03:10:00", "2026-05-01 22:00:00", "2026-05-03 22:00:00", "2026-05-07 22:00:00")]
    [InlineData("2026-04-30 07:59:59", "2026-05-01 22:00:00", "2026-05-03 22:00:00", "2026-05-07 22:00:00")]
    [InlineData("2026-04-30 02:00:00", "2026-05-01 22:00:00", "2026-05-03 22:00:00", "2026-05-07 22:00:00")]
    [InlineData("2026-04-30 08:00:00", "2026-05-01 08:00:00", "2026-05-03 08:00:00", "2026-05-07 08:00:00")]
    [InlineData("2026-04-30 01:59:00", "2026-05-01 01:59:00", "2026-05-03 01:59:00", "2026-05-07 01:59:00")]
    public void Reminders_fire_days_after_the_start_and_never_in_the_night(string now, string d1, string d3, string d7)
    {
        var start = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal([d1, d3, d7], new[] { 1, 3, 7 }.Select(n => NotificationGenerator.GetFireTime(start, n).ToString("yyyy-MM-dd HH:mm:ss")));
    }

    [Fact]
    public void A_start_cleans_up_delivered_reminders_and_schedules_all_three_again()
    {
        using var test = new TestWorld();
        var device = new Device();
        // Marked before the component starts, so that its first clean-up has one delivered
        // reminder to find.
        device.Delivered.Add(NotificationGenerator.D3_ID);
        var previous = GamePlatform.Current;
        GamePlatform.Current = new GamePlatform { Notifications = device };
        try
        {
            test.World.Persistent.Add("reminders").AddComponent<NotificationGenerator>();
            test.World.Frame();
            var now = test.World.Time.Now;
            Assert.Equal([NotificationGenerator.D3_ID], device.Cancelled);
            Assert.Equal([1001, 1003, 1007], device.Scheduled.Select(s => s.Id));
            // The margin of 0.01 day is about 14 minutes. It holds only while the world's clock
            // stands outside the hours that are moved to 22:00, since such a move adds at least 14
            // hours.
            Assert.All(device.Scheduled, s => Assert.InRange((s.Time - now).TotalDays, 0.99, 7.01));

            device.Delivered.Add(NotificationGenerator.D7_ID);
            test.World.SetFocus(false);
            test.World.SetFocus(true);
            // The list runs over both clean-ups. The start cancelled 1003; regaining focus cancels
            // 1003 again, because cancelling does not take an id out of Delivered, and then the
            // newly delivered 1007.
            Assert.Equal([1003, 1003, 1007], device.Cancelled);

            var toasts = new List<PushNotification>();
            void Heard(PushNotification e) => toasts.Add(e);
            EventBroadcaster.Subscribe<PushNotification>(Heard);
            device.Hand("Come back");
            EventBroadcaster.Unsubscribe<PushNotification>(Heard);
            Assert.Equal("Come back", Assert.Single(toasts).message);
        }
        finally
        {
            GamePlatform.Current = previous;
        }
    }

    [Fact]
    public void Toasts_wait_for_ready_stages_one_each_and_a_tap_opens_their_place()
    {
        using var test = new TestWorld();
        var node = test.World.Persistent.Add("toast");
        var button = node.AddComponent<Button>();
        var panel = node.AddComponent(new PushNotificationPanel
        {
            notificationWindow = node.AddComponent<UIRect>(),
            notificationMessage = node.AddComponent<Label>(),
            notificationButton = button,
        });
        test.World.Frame();
        var yearbook = new Token(77);
        // Both toasts are sent before the panel is asked to show anything, so they have to wait in
        // its buffer.
        EventBroadcaster.Broadcast(new PushNotification("first", null, UIEvent.EventType.OPEN_HOME, yearbook));
        EventBroadcaster.Broadcast(new PushNotification("second", null, UIEvent.EventType.MORE_LOVE));
        var events = new List<UIEvent.EventType>();
        void Heard(UIEvent e) => events.Add(e.eventType);
        EventBroadcaster.Subscribe<UIEvent>(Heard);
        try
        {
            // One call takes just one toast from the buffer, oldest first, which leaves "second"
            // pending.
            panel.ConsumeNotificationBuffer();
            Assert.Equal("first", panel.Showing?.message);
            Assert.Equal(1, panel.Pending);
            button.Click();
            // The tap must release the token carried by the toast as well as raise its UIEvent;
            // Consume returning true shows that the token was there to take.
            Assert.True(TokenManager.Consume(yearbook));
            Assert.Equal([UIEvent.EventType.OPEN_HOME], events);
            Assert.Null(panel.Showing);

            panel.ConsumeNotificationBuffer();
            Assert.Equal("second", panel.Showing?.message);
            // 185 frames are just over three seconds at 60 frames a second, enough for an
            // untouched toast to close by itself.
            test.World.RunFrames(60 * 3 + 5);
            Assert.Null(panel.Showing);
            // The button no longer has a toast behind it, so the click adds nothing and MORE_LOVE
            // is never heard.
            button.Click();
            Assert.Single(events);
        }
        finally
        {
            EventBroadcaster.Unsubscribe<UIEvent>(Heard);
        }
    }
}
