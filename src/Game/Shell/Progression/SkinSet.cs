namespace Nuzzleby.Game.Shell.Progression;

/// <summary>What a character wears: a skin per slot (a slot may hold nothing), and an optional set of replacement clips.</summary>
public sealed class SkinSet
{
    public Dictionary<SkinSlot, Skin?> skins = [];

    /// <summary>Clip ids to play in place of others, keyed by the id they replace.</summary>
    public IReadOnlyDictionary<string, string>? animatorOverride;
}
