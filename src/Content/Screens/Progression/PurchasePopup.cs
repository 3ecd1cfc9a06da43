/*
 * Builds the popup that offers an advertisement in place of coins, and holds two repainting
 * helpers that other screens use on cards and portraits. Factory wraps Build, so a popup is made
 * at each call and not when the screen is laid out. The helpers find a child by name, "Plate" or
 * "Art", and do nothing when it or its image is missing.
 */
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Screens;

/// <summary>The not-enough-coins popup: the same thing for watching an advertisement, over a dimmed screen.</summary>
static class PurchasePopup
{
    public static Func<PurchaseByRewardedVideoPopup?> Factory(Node parent) => () => Build(parent);

    public static PurchaseByRewardedVideoPopup Build(Node parent)
    {
        var root = MetaLayout.Fill(parent, "Purchase by ad").Node;
        root.AddComponent(new Image { Colour = Kit.Palette.Dim });
        var popup = Widgets.Popup(root, Texts.Get("not_enough_coins"), 720, titleSize: 80).Centre(540, 900);
        Widgets.Text(popup.Content, Texts.Get("watch_instead"), TextStyles.Body(root.World), 760).At(Align.Top, 0, -20);
        var watch = Widgets.MainButton(popup.Content, Texts.Get("free"), Kit.Palette.Violet, Art.Medium, 600, Icon.Ad).At(Align.Bottom, 0, 10);
        // The not-ready notice hangs under parent and not under this root, so later popups on the
        // same parent reuse it. The close button is null if the kit popup has none.
        return root.AddComponent(new PurchaseByRewardedVideoPopup
        {
            rewardedAdButton = AdButtons.Arm(watch, parent),
            closeButton = popup.Close?.Button,
            popupWindow = popup.Node,
        });
    }

    /// <summary>Swaps a card's paper for another swatch, keeping its size.</summary>
    public static void Paint(Widget card, Swatch swatch, float radius)
    {
        // The sprite is drawn anew at the card's present size; the radius must be the one the card
        // was made with, or its corners change shape.
        if (card.Node.Find("Plate")?.GetComponent<Image>() is { } plate)
            plate.Sprite = Art.Card(swatch, card.Rect.SizeDelta.X, card.Rect.SizeDelta.Y, radius).Sprite;
    }

    /// <summary>Puts a picture on a kit portrait, or its pastel disc alone.</summary>
    public static void Picture(Widget portrait, Colour disc, Engine.Graphics.Texture? picture)
    {
        if (portrait.Node.Find("Art")?.GetComponent<Image>() is { } art)
            art.Sprite = ShapeArt.Portrait(disc, portrait.Rect.SizeDelta.X, picture);
    }
}
