/*
 * Builds the ready screen and wires its two exits, a full-view tap to start and a home button,
 * into StageReadyUI, whose OnOpen event restarts the title and headline motions.
 */
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Screens;

/// <summary>The ready screen over the stage: its title ribbon, the way home, and a tap anywhere to start.</summary>
static class ReadyScreen
{
    public static StageReadyUI Build(Node layer)
    {
        var view = MetaLayout.Fill(layer, "stage_ready").Node;
        var tap = MetaLayout.TapAnywhere(view);
        var home = Widgets.IconButton(view, Icon.Home, Kit.Palette.Sky, 140).Centre(114, 120);
        var title = Widgets.Ribbon(view, "", 124, width: 600, height: 200).Centre(540, 395);
        var start = Widgets.Headline(view, Game.Shell.Ui.Texts.Get("tap_to_start"), Kit.Palette.Gold, 130).Centre(540, 1570);
        var ready = view.AddComponent(new StageReadyUI
        {
            Id = "stage_ready",
            stageText = title.Label,
            normalStageLocalized = "stage_title",
            specialStageLocalized = "special_stage",
            tapToStartButton = tap,
            homeButton = home.Button,
        });
        ready.OnOpen += () => MetaMotion.PopIn(title.Node);
        // Both motions first kill the tweens on their node and reset its scale, so reopening never
        // stacks loops; they need separate nodes, or the second would cancel the first.
        ready.OnOpen += () => MetaMotion.Breathe(start.Node, 1.06f, 1.1f);
        return ready;
    }
}
