/*
 * Finds partners by their id field, not their list position; the picture and skin lookups build on
 * GetCharacter.
 */
using Nuzzleby.Engine.Graphics;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>The partners of one gender, in yearbook order.</summary>
public sealed class YearbookCharacterDatabase
{
    public List<YearbookCharacter> characters = [];

    public List<YearbookCharacter> GetEveryCharacters() => characters;

    public YearbookCharacter? GetCharacter(int id) => characters.Find(c => c.id == id);

    public Texture? GetProfilePicture(int id) => GetCharacter(id)?.profilePicture;

    /// <summary>
    /// Null for an unknown id and for a partner without a holder.
    /// </summary>
    public SkinSet? GetSkinSet(int id) => GetCharacter(id)?.skinSetHolder?.GetSkinSet();
}
