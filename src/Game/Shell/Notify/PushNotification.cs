using Nuzzleby.Engine.Graphics;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Save;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Notify;

/// <summary>An in-game toast to show at the next ready stage; a tap on it publishes its token and sends its UI event.</summary>
public sealed class PushNotification(string message, Sprite? sprite, UIEvent.EventType uiEventType, Token? token = null) : GameEvent
{
    public string message = message;

    /// <summary>Null keeps the toast's own picture.</summary>
    public Sprite? sprite = sprite;

    public UIEvent.EventType uiEventType = uiEventType;

    public Token? token = token;
}
