using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Notify;

namespace Nuzzleby.Content.Screens;

/// <summary>The in-game toast: a paper pill with a heart and a line of news, waiting above the top edge.</summary>
static class ToastPanel
{
    public static PushNotificationPanel Build(Node parent)
    {
        // Hung by its middle from the top edge, so that where it waits and goes back to, it is wholly out of view.
        var toast = Widgets.Toast(parent, Icon.Heart, "").At(Align.Top, 0, PushNotificationPanel.HiddenY);
        toast.Rect.Pivot = Align.Center;
        var picture = toast.Node.FindDeep(Icons.Get(Icon.Heart).Name)?.GetComponent<Image>();
        return toast.Node.AddComponent(new PushNotificationPanel
        {
            notificationWindow = toast.Rect,
            notificationMessage = toast.Label,
            notificationImage = picture,
            notificationButton = toast.Node.AddComponent(new Button { PressScale = 0.97f }),
            pushSFX = Sounds.Sounds.Toast,
        });
    }
}
