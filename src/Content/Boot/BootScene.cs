using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Advertising;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Boot;

/// <summary>The first scene: the boot screen, and the component that starts the game behind it.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Build(Scene scene)
    {
        var screen = Widgets.Screen(scene, Backdrop.Petal, "Boot screen", sortOrder: 800);
        var group = screen.Node.Parent!.AddComponent<CanvasGroup>();
        // Until the meta scene is up the boot screen takes the taps; as it fades, the first screen under it takes them.
        Widgets.HitArea(screen.Node);
        Widgets.Logo(screen.Node, 230).Centre(540, 820);
        // The portraits wait for the boot screen to go, so the frames up to the first screen are its own.
        CastDatabase.HoldPortraits(scene.World, () => !group.Node.IsDestroyed);
        var booting = scene.Add("Booting");
        var fonts = booting.AddComponent(new LocalizeFontManager { localizeFontSets = FontSets.Create(scene.World) });
        booting.AddComponent(new Booting
        {
            zpsdkInitializer = booting.AddComponent<ZPSDKInitializer>(),
            bootingCanvasGroup = group,
            optionSystem = SharedAssets.Of(scene.World).Options,
            characterViewDatabase = CastDatabase.Of(scene.World),
            notificationSystem = SharedAssets.Of(scene.World).Notifications,
            rateMeSystem = SharedAssets.Of(scene.World).RateMe,
            localizeFontManager = fonts,
            metaSceneName = GameContent.MetaScene,
        });
    }
}
