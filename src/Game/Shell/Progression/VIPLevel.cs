using Nuzzleby.Engine.Graphics;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>One VIP stage and the chat that invites the player to it.</summary>
public sealed class VIPLevel
{
    public required LevelData levelData { get; init; }

    public UserProfile playerProfile { get; init; } = new(null, "");

    public UserProfile vipProfile { get; init; } = new(null, "");

    public MessageWithPicture messageWithPicture { get; init; } = new("", null);

    /// <summary>One side of the chat: a picture and a name.</summary>
    public sealed record UserProfile(Texture? profilePicture, string name);

    /// <summary>A chat message by string-table key, with an optional picture.</summary>
    public sealed record MessageWithPicture(string localizedMessage, Texture? picture);
}
