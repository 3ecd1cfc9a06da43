using Nuzzleby.Engine.Graphics;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Save;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>
/// Where the yearbook tells the player about partners: the badge tree's leaves and the in-game toast. Without one the
/// yearbook keeps working and tells nobody.
/// </summary>
public interface IYearbookNotices
{
    void UpdateNotification(string path, bool value);

    /// <summary>A toast whose tap publishes <paramref name="token"/> and sends <paramref name="uiEvent"/>.</summary>
    void Push(string message, Texture? picture, UIEvent.EventType uiEvent, Token? token);
}
