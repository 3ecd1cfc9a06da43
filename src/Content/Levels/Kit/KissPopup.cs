/*
 * Builds the node tree of the two-couple popup under a canvas and returns the SequentialKissPopup
 * placed on its holder. The dim layer and the popup group are siblings under that full-size
 * holder, and the component receives both along with the two buttons.
 */
using System.Numerics;
using Nuzzleby.Content.Screens;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Ui;
using Nuzzleby.Game.Stages.Kiss;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>The popup between a two-couple stage's couples: a video takes them somewhere cosier for one more kiss.</summary>
static class KissPopup
{
    public static SequentialKissPopup Build(Node canvas)
    {
        var world = canvas.World;
        var holder = Widgets.Box(canvas, "Kiss popup");
        holder.Rect.Stretch();
        var dim = holder.Node.AddChild("Dim");
        // Alpha starts at zero, so the layer is built fully transparent and passed on as
        // blackImage.
        var black = dim.AddComponent(new Image { Colour = new Engine.Mathematics.Colour(0, 0, 0, 0) });
        black.Rect.Stretch();
        // The window and the refusal button both hang from this group, so moving or scaling it as
        // popupTransform carries them together and leaves the dim layer alone.
        var group = Widgets.Box(holder.Node, "Popup group", new Vector2(900, 1000)).Centre(540, 930);
        var window = Widgets.Popup(group.Node, Texts.Get("kiss_more_title"), 700, close: false, titleSize: 84).At(Align.Top);
        Widgets.Text(window.Content, Texts.Get("kiss_more_body"), TextStyles.Body(world, 52), width: 760).At(Align.Top, 0, -20);
        var more = Widgets.MainButton(window.Content, Texts.Get("kiss_more_button"), Palette.Violet, Art.Medium, 640, Icon.Ad).At(Align.Bottom, 0, 10);
        var no = Widgets.QuietButton(group.Node, Texts.Get("no_thanks"), onDark: true, width: 330).At(Align.Bottom, 0, 60);
        return holder.Node.AddComponent(new SequentialKissPopup
        {
            rewardedAdButton = AdButtons.Arm(more, holder.Node).Button,
            closeButton = no.Button,
            popupTransform = group.Node,
            blackImage = black,
        });
    }
}
