using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Content.Screens;

/// <summary>The VIP stages offered in turn, one for each stage scene, each invited by its own admirer.</summary>
static class VipLevels
{
    static readonly string[] Admirers = ["Celeste", "Marco", "Dahlia"];

    public static IReadOnlyList<VIPLevel> Of(LevelDatabase levels, CharacterViewDatabase database)
    {
        var list = new List<VIPLevel>();
        var scenes = levels.levelDatas.DistinctBy(l => l.sceneName).ToList();
        for (var i = 0; i < scenes.Count; i++)
            list.Add(new VIPLevel
            {
                levelData = scenes[i],
                playerProfile = new(database.GetMainCharacterProfilePicture(), database.GetMainCharacterProfile().name),
                vipProfile = new(null, Admirers[i % Admirers.Length]),
                messageWithPicture = new("vip_invite", null),
            });
        return list;
    }
}
