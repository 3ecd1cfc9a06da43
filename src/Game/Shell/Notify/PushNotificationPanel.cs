using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Effects;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Save;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Notify;

/// <summary>
/// The in-game toast: a banner that slides down from the top to announce something, queued until a stage is ready
/// so at most one shows per stage. A tap opens what it is about; otherwise it slides away after 3 s.
/// </summary>
public sealed class PushNotificationPanel : Component, IToastBuffer
{
    /// <summary>Above the screen's top edge, where the toast waits and goes back to.</summary>
    public const float HiddenY = 230, StartY = 120, ShownY = -230;

    public const float SlideSeconds = 0.5f, ShowSeconds = 3;

    readonly Queue<PushNotification> queue = new();
    RoutineHandle? hideRoutine;
    Action? tapped;
    bool listening;

    public required UIRect notificationWindow { get; init; }

    public required Label notificationMessage { get; init; }

    public Image? notificationImage { get; init; }

    public required Button notificationButton { get; init; }

    public ScriptableSFXObject? pushSFX { get; init; }

    public int Pending => queue.Count;

    /// <summary>The toast on screen, or null.</summary>
    public PushNotification? Showing { get; private set; }

    protected override void Awake()
    {
        EventBroadcaster.Subscribe<PushNotification>(Enqueue);
        listening = true;
        notificationWindow.AnchoredPosition = new Vector2(notificationWindow.AnchoredPosition.X, HiddenY);
    }

    void Enqueue(PushNotification notification) => queue.Enqueue(notification);

    /// <summary>Shows the oldest queued toast, if any.</summary>
    public void ConsumeNotificationBuffer()
    {
        if (queue.TryDequeue(out var notification)) Show(notification);
    }

    void Show(PushNotification notification)
    {
        if (Showing is not null) Hide();
        Showing = notification;
        pushSFX?.Play(Node);
        notificationWindow.AnchoredPosition = new Vector2(0, StartY);
        notificationWindow.TweenAnchoredPosition(new Vector2(0, ShownY), SlideSeconds).SetEase(Ease.OutQuad);
        notificationMessage.Text = notification.message;
        if (notificationImage is not null && notification.sprite is not null) notificationImage.Sprite = notification.sprite;
        hideRoutine = StartRoutine(HideLater());
        tapped = () =>
        {
            hideRoutine?.Stop();
            TokenManager.Publish(notification.token);
            Hide();
            EventBroadcaster.Broadcast(new UIEvent(notification.uiEventType));
        };
        notificationButton.Clicked += tapped;
    }

    IEnumerator<object?> HideLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        Hide();
    }

    void Hide()
    {
        Showing = null;
        notificationWindow.TweenAnchoredPosition(new Vector2(0, StartY), SlideSeconds).SetEase(Ease.InQuad);
        if (tapped is not null) notificationButton.Clicked -= tapped;
        tapped = null;
    }

    protected override void OnDestroy()
    {
        if (listening) EventBroadcaster.Unsubscribe<PushNotification>(Enqueue);
    }
}
