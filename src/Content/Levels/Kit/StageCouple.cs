using Nuzzleby.Content.Cast;
using Nuzzleby.Engine;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>
/// How every stage dresses the partner: as the one chosen in the yearbook, in that partner's own clothes, as the
/// player's character wears the look the makeover left (<see cref="CastDatabase.Worn"/>).
/// </summary>
static class StageCouple
{
    /// <summary>
    /// The chosen partner's clothes, read from the yearbook's skin sets; the first partner's where the chosen id
    /// names nobody (the console can choose any number) or a set leaves a slot empty.
    /// </summary>
    public static Equipment PartnerLook(World world)
    {
        var database = CastDatabase.Of(world);
        database.EnsureInitialized();
        var look = Partners.Of(database.SubCharacter)[0].Outfit with { };
        if (database.GetSkinSet(database.SubCharacter) is { } set)
            foreach (var (slot, skin) in set.skins)
                if (skin is not null) look.SetEquipmentId(slot, skin.id);
        return look;
    }

    /// <summary>Couples in the crowd wear the other partners' clothes, so none of them is dressed as the chosen one.</summary>
    public static Equipment StrangerLook(World world, int index)
    {
        var database = CastDatabase.Of(world);
        database.EnsureInitialized();
        var others = Partners.Of(database.SubCharacter).Where(p => p.Id != YearbookManager.SelectedId).ToArray();
        return others[index % others.Length].Outfit;
    }
}
