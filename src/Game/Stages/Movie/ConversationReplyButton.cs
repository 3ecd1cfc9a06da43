using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Movie;

/// <summary>Marks a reply button as one of the speech-bubble conversation's.</summary>
public sealed class ConversationReplyButton : Component
{
}
