/*
 * Lays out the item-unlock panel and wires it to a screen component that works with the display
 * stage handed in. The panel's widgets hang under the layer, while the turntable meant for the
 * item hangs under the stage's place, in view of the stage's camera. Opening lights the stage and
 * starts the ribbon and button motion; closing puts the light out again.
 */
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Screens;

/// <summary>The item-unlock screen: the item turns on the display stage under a ribbon, to unlock for an advertisement.</summary>
static class ItemUnlockView
{
    public static ItemUnlockScreen Build(Node layer, DisplayStage stage)
    {
        var view = MetaLayout.Fill(layer, "item_unlock").Node;
        var ribbon = Widgets.Ribbon(view, Texts.Get("new_item"), 90, width: 700, height: 170).Centre(540, 352);
        var name = Widgets.Pill(view, "", 760, 110, 54).Centre(540, 1300);
        var unlock = Widgets.MainButton(view, Texts.Get("unlock"), Kit.Palette.Violet, Art.Medium, 713, Icon.Ad).Centre(540, 1481);
        var refuse = Widgets.QuietButton(view, Texts.Get("no_thanks"), width: 330).Centre(540, 1657);
        var turntable = stage.Place.AddChild("Turntable");
        var screen = view.AddComponent(new ItemUnlockScreen
        {
            Id = "item_unlock",
            itemNameText = name.Label,
            objectParent = turntable,
            rewardedAdButton = AdButtons.Arm(unlock, view),
            refuseButton = refuse.Button,
            virtualCamera = stage.Camera,
            rotationSpeed = 45,
        });
        // Read here, before any bobbing starts, so each opening bobs around the laid-out place and
        // not around wherever the last bob left the ribbon.
        var ribbonRest = ribbon.Rect.AnchoredPosition;
        screen.OnOpen += () =>
        {
            stage.Light.SetActive(true);
            MetaMotion.Bob(ribbon.Rect, ribbonRest, 10, 2.6f);
            MetaMotion.PopIn(unlock.Node, 0.4f, 0.2f);
        };
        screen.OnClose += () => stage.Light.SetActive(false);
        return screen;
    }
}
