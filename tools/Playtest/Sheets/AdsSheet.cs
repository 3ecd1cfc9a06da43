using Ferrowin.Zephlow;
using Nuzzleby.Content;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Save;

namespace Nuzzleby.Playtest.Sheets;

/// <summary>
/// The ads as a returning player meets them: the real boot with consent already given, home with the banner and
/// the cross-promotion square, and an interstitial and a rewarded video over the game.
/// </summary>
public sealed class AdsSheet : ISheet
{
    public string Name => "ads";

    public IEnumerable<SheetCell> Cells() =>
    [
        new("home, square", scene => Boot(scene), 400),
        new("home, next square", scene => Boot(scene), 700),
        new("interstitial", scene => Boot(scene, Fullscreen.Interstitial), 420),
        new("rewarded", scene => Boot(scene, Fullscreen.Rewarded), 480),
    ];

    enum Fullscreen
    {
        None,
        Interstitial,
        Rewarded,
    }

    static void Boot(Scene scene, Fullscreen fullscreen = Fullscreen.None)
    {
        var preferences = scene.World.Preferences;
        foreach (var type in new[] { "PrivacyPolicy", "Analytics", "Profiling", "Over16YearsOld" }) preferences.SetInt("consent_status_" + type, 1);
        preferences.SetInt(GameFSM.PLAYED_ONCE_KEY, 1);
        preferences.SetString(PlayerData.SAVEKEY, "{\"levelToPlay\":11,\"coin\":1250,\"progress\":{\"level\":0,\"step\":0}}");
        scene.World.Scenes.LoadAsync(GameContent.FirstScene);
        scene.Add("Director").AddComponent(new Director(fullscreen));
    }

    /// <summary>Gives the loopback ad server time to answer between frames, and shows the full-screen ad once one is ready.</summary>
    sealed class Director(Fullscreen fullscreen) : Component, IUpdatable
    {
        bool shown;

        public void Update()
        {
            Thread.Sleep(1);
            if (shown || !World.Scenes.IsLoaded(GameContent.MetaScene)) return;
            if (fullscreen == Fullscreen.Interstitial && ZPSDK.IsInterstitialReady("in_level_end"))
            {
                shown = true;
                ZPSDK.ShowInterstitial("in_level_end");
            }
            else if (fullscreen == Fullscreen.Rewarded && ZPSDK.IsRewardedReady("more_love", withCrossPromo: false))
            {
                shown = true;
                ZPSDK.ShowRewarded("more_love");
            }
        }
    }
}
