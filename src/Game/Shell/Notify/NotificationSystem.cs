namespace Nuzzleby.Game.Shell.Notify;

/// <summary>
/// The badge tree as the game holds it: made once at boot from the saved badges. It saves at every change as well
/// as at quit, so a crash loses no badge.
/// </summary>
public sealed class NotificationSystem
{
    NotificationSystemCore? core;

    public NotificationSystemCore Core => core ?? throw new InvalidOperationException("NotificationSystem is not initialized.");

    public bool IsInitialized => core is not null;

    /// <summary>Subscribes to the root, which hears every leaf's change with its full path.</summary>
    public event Action<string, bool>? OnNotificationUpdated
    {
        add => Core.rootNode.OnNotificationUpdated += value;
        remove
        {
            if (core is not null) core.rootNode.OnNotificationUpdated -= value;
        }
    }

    public void Initialize()
    {
        core = new NotificationSystemCore();
        core.Load();
        core.rootNode.OnNotificationUpdated += SaveOnChange;
    }

    public void UpdateNotification(string path, bool value) => Core.UpdateNotification(path, value);

    public bool IsNotified(string path) => core?.IsNotified(path) ?? false;

    /// <summary>The quit step: writes the tree.</summary>
    public void OnApplicationQuit() => core?.Save();

    void SaveOnChange(string path, bool value) => core?.Save();
}
