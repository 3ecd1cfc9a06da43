using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;

namespace Nuzzleby.Game.Shell.Notify;

/// <summary>
/// A badge that shows while the node at its path is notified. It pops in from scale 0 over 0.5 s and vanishes at
/// once; a change to any leaf at or below its path makes it look again.
/// </summary>
public sealed class NotifierUI : Component
{
    Tween? pop;
    bool subscribed;
    bool shown;

    public string path { get; set; } = "";

    public required NotificationSystem notificationSystem { get; init; }

    public bool IsShown => shown;

    protected override void Start()
    {
        if (!notificationSystem.IsInitialized) return;
        notificationSystem.OnNotificationUpdated += Updated;
        subscribed = true;
    }

    protected override void OnEnable() => Refresh();

    public void SetPath(string newPath)
    {
        path = newPath;
        Refresh();
    }

    void Updated(string leafPath, bool value)
    {
        // A whole-segment match: the badge of partner 1 does not answer partner 10, and clearing one of two leaves
        // under the badge leaves it showing.
        if (leafPath == path || path.Length == 0 || leafPath.StartsWith(path + "/", StringComparison.Ordinal))
        {
            if (value) Show();
            else if (!notificationSystem.IsNotified(path)) Hide();
        }
    }

    void Refresh()
    {
        if (notificationSystem.IsNotified(path)) Show();
        else Hide();
    }

    void Show()
    {
        shown = true;
        pop?.Kill();
        Node.LocalScale = Vector3.Zero;
        pop = Node.TweenScale(1, 0.5f).SetEase(Ease.OutBack);
    }

    void Hide()
    {
        shown = false;
        pop?.Kill();
        Node.LocalScale = Vector3.Zero;
    }

    protected override void OnDestroy()
    {
        if (subscribed) notificationSystem.OnNotificationUpdated -= Updated;
    }
}
