using Nuzzleby.Engine.Graphics;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>The phone's chat window as the VIP offer uses it.</summary>
public interface IChatWindow
{
    void Clear();

    void FetchUsers(VIPLevel.UserProfile mine, VIPLevel.UserProfile yours);

    /// <summary>Posts a message from the other side: a typing bubble first, then the message; calls back once it is in place.</summary>
    void ShowYourMessage(string message, Texture? picture, Action onShown);
}
