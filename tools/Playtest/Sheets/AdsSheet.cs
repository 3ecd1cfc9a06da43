using Ferrowin.Zephlow;
using Nuzzleby.Content;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Save;

namespace Nuzzleby.Playtest.Sheets;

/// <summary>
/// The ads as a returning player meets them: the real boot with consent already given, home with the banner and
/// the cross-promotion square, and an interstitial over the game.
/// </summary>
public sealed class AdsSheet : ISheet
{
    public string Name => "ads";

    public IEnumerable<SheetCell> Cells() =>
    [
        new("home, square", scene => Boot(scene), 400),
        new("home, next square", scene => Boot(scene), 700),
        new("interstitial", scene => Boot(scene, showInterstitial: true), 420),
    ];

    static void Boot(Scene scene, bool showInterstitial = false)
    {
        var preferences = scene.World.Preferences;
        foreach (var type in new[] { "PrivacyPolicy", "Analytics", "Profiling", "Over16YearsOld" }) preferences.SetInt("consent_status_" + type, 1);
        preferences.SetInt(GameFSM.PLAYED_ONCE_KEY, 1);
        preferences.SetString(PlayerData.SAVEKEY, "{\"levelToPlay\":11,\"coin\":1250,\"progress\":{\"level\":0,\"step\":0}}");
        scene.World.Scenes.LoadAsync(GameContent.FirstScene);
        scene.Add("Director").AddComponent(new Director(showInterstitial));
    }

    /// <summary>Gives the loopback ad server time to answer between frames, and shows the interstitial once one is ready.</summary>
    sealed class Director(bool showInterstitial) : Component, IUpdatable
    {
        bool shown;

        public void Update()
        {
            Thread.Sleep(1);
            if (!showInterstitial || shown || !World.Scenes.IsLoaded(GameContent.MetaScene) || !ZPSDK.IsInterstitialReady("in_level_end")) return;
            shown = true;
            ZPSDK.ShowInterstitial("in_level_end");
        }
    }
}
