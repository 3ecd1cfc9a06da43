using Nuzzleby.Engine.Graphics;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>A name, an alias and a picture, as the chat shows a character.</summary>
public readonly record struct CharacterProfile(string name, string alias, Texture? profilePicture);
