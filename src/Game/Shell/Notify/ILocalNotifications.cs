namespace Nuzzleby.Game.Shell.Notify;

public enum NotificationStatus
{
    Unknown = 0,
    Scheduled = 1,
    Delivered = 2,
}

public enum NotificationImportance
{
    Low = 0,
    Default = 1,
    High = 2,
}

/// <summary>A channel the device groups the game's notifications under.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);

/// <summary>A local notification: its texts, when it fires, and the names of its small and large icons.</summary>
public sealed record LocalNotification(string Title, string Body, DateTime FireTime, string SmallIcon, string LargeIcon);

/// <summary>The device's service that shows the game's notifications at set times, even while the game is closed.</summary>
public interface ILocalNotifications
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules the notification under its id, replacing one scheduled under the same id.</summary>
    void SendNotification(LocalNotification notification, int id, string channelId);

    NotificationStatus CheckScheduledNotificationStatus(int id);

    void CancelNotification(int id);

    /// <summary>
    /// A notification whose time came that the device hands to the game to show, as a computer without a
    /// notification tray does; a phone shows them itself and never raises it.
    /// </summary>
    event Action<LocalNotification>? DeliveredInGame;
}
