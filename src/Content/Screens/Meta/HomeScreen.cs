using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Notify;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Screens;

/// <summary>The home screen: the logo, the options, the yearbook, and the button that plays the next stage.</summary>
static class HomeScreen
{
    /// <summary>The yearbook button's badge, lit while any partner row has one.</summary>
    public const string YearbookBadge = "home/yearbook";

    public static HomeUI Build(Node layer)
    {
        var view = MetaLayout.Fill(layer, "home").Node;
        var options = Widgets.IconButton(view, Icon.Settings, Kit.Palette.Sky, 140, elastic: true).Centre(114, 120);
        var logo = Widgets.Logo(view, 210).Centre(540, 470);
        var yearbook = Widgets.IconButton(view, Icon.Yearbook, Kit.Palette.Gold, 196, elastic: true).Centre(156, 1290);
        Widgets.Badge(yearbook).Node.AddComponent(new NotifierUI { path = YearbookBadge, notificationSystem = Boot.SharedAssets.Of(layer.World).Notifications });
        // Built with a long stage number, so the label has room for any.
        // The play button breathes in a holder of its own, so its squeeze under the finger has its scale to itself.
        var breathing = Widgets.Box(view, "Play", new System.Numerics.Vector2(870, Art.Large)).Centre(540, 1584);
        var play = Widgets.MainButton(breathing.Node, Texts.Get("play_stage", 8888), Kit.Palette.Mint, width: 870, elastic: true).At(Align.Center);
        var home = view.AddComponent(new HomeUI
        {
            Id = "home",
            leaveHomeButton = play.Button,
            yearbookButton = yearbook.Button,
            optionButton = options.Button,
            startText = play.Label,
            startTextKey = "play_stage",
            openYearbookToken = MetaScene.YearbookToken,
        });
        var logoRest = logo.Rect.AnchoredPosition;
        home.OnOpen += () => MetaMotion.Bob(logo.Rect, logoRest, 14, 2.4f);
        home.OnOpen += () => MetaMotion.Breathe(breathing.Node, 1.04f, 1.2f);
        return home;
    }
}
