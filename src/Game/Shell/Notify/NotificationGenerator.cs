using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Ui;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Notify;

/// <summary>
/// Schedules the reminders that bring the player back 1, 3 and 7 days after the latest start, and removes the ones
/// already delivered at each start and each return of focus.
/// </summary>
public sealed class NotificationGenerator : Component
{
    public const int D1_ID = 1001;
    public const int D3_ID = 1003;
    public const int D7_ID = 1007;
    public const string CHANNEL_ID = "nuz_noti";
    public const string SmallIcon = "icon_0";
    public const string LargeIcon = "icon_1";

    /// <summary>Reminders are moved out of the night: a start from 02:00 to 07:59 fires them at 22:00.</summary>
    const int NightFrom = 2, NightUntil = 8, EveningHour = 22;

    static readonly int[] Ids = [D1_ID, D3_ID, D7_ID];

    public static readonly NotificationChannel Channel = new(CHANNEL_ID, "Nuzzleby", "Notification of NUZ", NotificationImportance.Default);

    ILocalNotifications? service;

    /// <summary>String-table keys of the reminders' texts.</summary>
    public string d1Title { get; init; } = "reminder_title";

    public string d1Body { get; init; } = "reminder_d1";

    public string d3Body { get; init; } = "reminder_d3";

    public string d7Body { get; init; } = "reminder_d7";

    public string D1Title => Texts.Get(d1Title);

    public string D1Body => Texts.Get(d1Body);

    public string D3Body => Texts.Get(d3Body);

    public string D7Body => Texts.Get(d7Body);

    protected override void Start()
    {
        service = GamePlatform.Current.Notifications;
        if (service is null) return;
        service.DeliveredInGame += ShowInGame;
        World.FocusChanged += FocusChanged;
        service.RegisterChannel(Channel);
        CleanUpDeliveredNotifications();
        var now = World.Time.Now;
        Schedule(D1_ID, D1Body, GetFireTime(now, 1));
        Schedule(D3_ID, D3Body, GetFireTime(now, 3));
        Schedule(D7_ID, D7Body, GetFireTime(now, 7));
    }

    public DateTime GetFireTime(int days) => GetFireTime(World.Time.Now, days);

    public static DateTime GetFireTime(DateTime now, int days)
    {
        if (now.Hour >= NightFrom && now.Hour < NightUntil) return now.Date.AddDays(days).AddHours(EveningHour);
        return now.AddDays(days);
    }

    public void CleanUpDeliveredNotifications()
    {
        if (service is null) return;
        foreach (var id in Ids)
            if (service.CheckScheduledNotificationStatus(id) == NotificationStatus.Delivered) service.CancelNotification(id);
    }

    void Schedule(int id, string body, DateTime fireTime) =>
        service!.SendNotification(new LocalNotification(D1Title, body, fireTime, SmallIcon, LargeIcon), id, CHANNEL_ID);

    void FocusChanged(bool focus)
    {
        if (focus) CleanUpDeliveredNotifications();
    }

    // A tap on a reminder's toast only closes it: nothing listens for the start-playing UI event.
    void ShowInGame(LocalNotification notification) =>
        EventBroadcaster.Broadcast(new PushNotification(notification.Body, null, UIEvent.EventType.START_PLAYING));

    protected override void OnDestroy()
    {
        if (service is null) return;
        service.DeliveredInGame -= ShowInGame;
        World.FocusChanged -= FocusChanged;
    }
}
