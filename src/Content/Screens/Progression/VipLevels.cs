/*
 * Turns the level list into VIP offers, one for each distinct scene name, and pairs each by
 * position with an admirer of the database's sub character.
 */
using Nuzzleby.Content.Cast;
using Nuzzleby.Engine;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Content.Screens;

/// <summary>The VIP stages offered in turn, one for each stage scene, each invited by its own admirer.</summary>
static class VipLevels
{
    public static IReadOnlyList<VIPLevel> Of(World world, LevelDatabase levels, CharacterViewDatabase database)
    {
        var admirers = Partners.AdmirersOf(database.SubCharacter);
        var list = new List<VIPLevel>();
        // DistinctBy keeps the first level met for a scene; later levels with that scene name give
        // no offer.
        var scenes = levels.levelDatas.DistinctBy(l => l.sceneName).ToList();
        // Admirers repeat when scenes outnumber them: three admirers over five scenes go 0, 1, 2,
        // 0, 1. Any scene at all needs at least one admirer, since the remainder by zero throws.
        for (var i = 0; i < scenes.Count; i++)
            list.Add(new VIPLevel
            {
                levelData = scenes[i],
                playerProfile = new(database.GetMainCharacterProfilePicture(), database.GetMainCharacterProfile().name),
                vipProfile = Admirer(world, admirers[i % admirers.Length].Name),
                messageWithPicture = new("vip_invite", null),
            });
        return list;
    }

    static VIPLevel.UserProfile Admirer(World world, string name) => new(CastDatabase.AdmirerPicture(world, name), name);
}
