/*
 * Builds the failure view under a layer, hands its retry button to StageFailedUI, and ties the
 * entrance motions to that component's OnOpen event.
 */
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Screens;

/// <summary>The fail screen: "Busted!" bursts in over a blush, and one button retries.</summary>
static class FailScreen
{
    public const string Id = "stage_failed";

    public static StageFailedUI Build(Node layer)
    {
        var view = MetaLayout.Fill(layer, Id).Node;
        MetaLayout.Backdrop(view, Backdrop.Blush, 0.92f);
        var burst = Widgets.Burst(view, Texts.Get("busted"), 900, 600).Centre(550, 500).Turned(6);
        var retry = Widgets.MainButton(view, Texts.Get("retry"), Kit.Palette.Mint, width: 713, icon: Icon.Retry).Centre(540, 1584);
        var failed = view.AddComponent(new StageFailedUI { Id = Id, _retryButton = retry.Button, failedSFX = Content.Sounds.Sounds.Caught });
        // Subscribing to OnOpen, instead of calling PopIn during the build, makes both motions run
        // at each opening.
        failed.OnOpen += () => MetaMotion.PopIn(burst.Node, 0.5f);
        failed.OnOpen += () => MetaMotion.PopIn(retry.Node, 0.4f, 0.35f);
        return failed;
    }
}
