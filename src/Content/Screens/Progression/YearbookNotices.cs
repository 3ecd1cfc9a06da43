/*
 * Passes the yearbook's notices on two ways: badge changes go to the notification tree, and toasts
 * are broadcast as events.
 */
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Notify;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Save;
using Tivaro.Kv;

namespace Nuzzleby.Content.Screens;

/// <summary>The yearbook's notices through the game's badge tree and its in-game toast.</summary>
sealed class YearbookNotices(NotificationSystem badges) : IYearbookNotices
{
    public void UpdateNotification(string path, bool value)
    {
        // A change that comes before the tree is initialised is dropped, not kept for later.
        if (badges.IsInitialized) badges.UpdateNotification(path, value);
    }

    /// <summary>
    /// Without a picture the toast carries no sprite; otherwise a new sprite is made for each push,
    /// named after the texture.
    /// </summary>
    public void Push(string message, Texture? picture, UIEvent.EventType uiEvent, Token? token) =>
        EventBroadcaster.Broadcast(new PushNotification(message, picture is null ? null : new Sprite(picture.Name, picture), uiEvent, token));
}
