using Nuzzleby.Content.Boot;
using Nuzzleby.Engine;
using Nuzzleby.Game.Shell;
using Nuzzleby.Game.Shell.Notify;
using Nuzzleby.Game.Shell.Options;
using Nuzzleby.Game.Shell.Rating;
using Nuzzleby.StandIns.Shell;

namespace Nuzzleby.Desktop.Platform;

/// <summary>The computer's stand-ins for the phone's reminders, vibration and store, handed to the game's shell.</summary>
public static class ShellStandIns
{
    /// <summary>
    /// The RateMe asset is read here, while the popup is only shown when the store page calls back.
    /// </summary>
    public static GamePlatform Create(World world) => new()
    {
        Notifications = new Reminders(new ReminderFile(world), new SystemReminderTimers(new SystemReminderTimers.Processes(), "Nuzzleby")),
        Vibration = new Vibration(new RecordedVibration(world)),
        StoreReview = new StoreReview(new BrowserStorePage(UrlOpener.Open, () => Content.Screens.RateMePopup.Show(world)), SharedAssets.Of(world).RateMe),
    };

    /// <summary>
    /// Reminders kept in the data folder, and handed to the computer's notification service where it has one; without
    /// one, a reminder whose time came while the game was closed is shown in the game.
    /// </summary>
    public sealed class Reminders : ILocalNotifications
    {
        readonly ReminderFile file;
        readonly SystemReminderTimers timers;

        public Reminders(ReminderFile file, SystemReminderTimers timers)
        {
            this.file = file;
            this.timers = timers;
            file.Delivered += r =>
            {
                // Availability is asked at each delivery, so a reminder the system timers can show
                // is not shown a second time in the game.
                if (timers.Available != true) DeliveredInGame?.Invoke(new LocalNotification(r.Title, r.Body, r.FireTime, r.SmallIcon, r.LargeIcon));
            };
        }

        public event Action<LocalNotification>? DeliveredInGame;

        public void RegisterChannel(NotificationChannel channel) =>
            file.RegisterChannel(channel.Id, channel.Name, channel.Description, channel.Importance.ToString());

        /// <summary>
        /// The timers receive no channel or icons; those are kept in the file alone.
        /// </summary>
        public void SendNotification(LocalNotification n, int id, string channelId)
        {
            file.Schedule(id, channelId, n.Title, n.Body, n.FireTime, n.SmallIcon, n.LargeIcon);
            timers.Schedule(id, n.Title, n.Body, n.FireTime);
        }

        /// <summary>
        /// Only the file is consulted; its null, for neither delivered nor scheduled, becomes
        /// Unknown.
        /// </summary>
        public NotificationStatus CheckScheduledNotificationStatus(int id) => file.IsDelivered(id) switch
        {
            true => NotificationStatus.Delivered,
            false => NotificationStatus.Scheduled,
            null => NotificationStatus.Unknown,
        };

        /// <summary>
        /// Both places must be cleared: a timer left behind could still fire for a reminder the
        /// file no longer holds.
        /// </summary>
        public void CancelNotification(int id)
        {
            file.Cancel(id);
            timers.Cancel(id);
        }
    }

    sealed class Vibration(RecordedVibration motor) : IVibration
    {
        public void Vibrate(int milliseconds) => motor.Vibrate(milliseconds);
    }

    /// <summary>
    /// The work runs on the caller's thread and the returned tasks are already complete, so an
    /// exception reaches the caller directly and not through the task.
    /// </summary>
    sealed class StoreReview(BrowserStorePage store, RateMeSystem rateMe) : IStoreReview
    {
        public Task<object?> RequestReviewFlowAsync() => Task.FromResult(store.RequestReviewFlow(rateMe.StorePage()));

        public Task<bool> LaunchReviewFlowAsync(object reviewInfo) => Task.FromResult(store.LaunchReviewFlow(reviewInfo));

        public bool OpenStorePage(string url) => store.Open(url);
    }
}
