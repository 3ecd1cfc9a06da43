using Nuzzleby.Content.Levels;
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Storage;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Save;
using Sandrake.Privacy;

namespace Nuzzleby.Playtest.Monkey;

/// <summary>
/// A data folder as another player's phone would hold it: somewhere along the levels with some coins, the
/// privacy question answered or not yet asked. The monkey hands the game to such players to reach the whole game.
/// </summary>
public static class NewPlayer
{
    public static void Write(string folder, Random random)
    {
        Directory.CreateDirectory(folder);
        var preferences = new Preferences(folder, new EngineLog());
        var levels = LevelList.Database.levelDatas.Count;
        // A few past the end of the list, where it repeats.
        var level = random.Next(levels + 5);
        if (level > 0)
        {
            var coins = random.Next(5000);
            preferences.SetString(PlayerData.SAVEKEY, $"{{\"levelToPlay\":{level},\"coin\":{coins},\"progress\":{{\"level\":{random.Next(4)},\"step\":{random.Next(3)}}}}}");
            preferences.SetInt(GameFSM.PLAYED_ONCE_KEY, 1);
        }
        if (random.Next(2) == 0)
        {
            var answer = (int)(random.Next(4) == 0 ? ConsentStatus.Denied : ConsentStatus.Granted);
            preferences.SetInt(ConsentTypes.PreferencePrefix + ConsentType.PrivacyPolicy, answer);
            preferences.SetInt(ConsentTypes.PreferencePrefix + ConsentType.Analytics, answer);
        }
        preferences.Save();
    }
}
