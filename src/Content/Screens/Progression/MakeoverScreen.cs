/*
 * Lays out the makeover panel and hands its parts to a MakeoverUI as nodes, buttons and callbacks.
 * Build makes the cards through Card, whose showImage and showFrame callbacks change a card's look
 * without the component knowing the kit's widgets. The buy button, the free button and the prompt
 * pill are centred on the same spot, so they would cover one another if shown together; the
 * component gets their nodes to switch.
 */
using System.Numerics;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Screens;

/// <summary>
/// The makeover screen over the 3D character: a ribbon at the top, three make-up cards below them, and the buy, skip
/// and continue buttons.
/// </summary>
static class MakeoverScreen
{
    public const string Id = "makeover";

    const float CardWidth = 250, CardHeight = 370, CardRadius = 38;

    /// <summary>
    /// X is the card's centre from the container's left edge, and Turn its tilt. With cards 250
    /// wide and centres 330 apart, 80 stays free between neighbours before tilting: the first spans
    /// 85 to 335, the second 415 to 665.
    /// </summary>
    static readonly (float X, float Turn, string Backing)[] Cards = [(210, 4, "#CDEBFF"), (540, 0, "#D6F5E4"), (870, -4, "#FFD9E6")];

    public static MakeoverUI Build(Node layer, CharacterViewDatabase database)
    {
        var world = layer.World;
        var view = MetaLayout.Fill(layer, Id).Node;
        var ribbon = Widgets.Ribbon(view, Texts.Get("pick_new_look"), 90, width: 760, height: 170).Centre(540, 352);
        var container = Widgets.Box(view, "Cards", new Vector2(1080, 520)).At(Align.Bottom, 0, 470);
        var cards = new List<MakeUpCard>();
        foreach (var (x, turn, backing) in Cards) cards.Add(Card(container.Node, x, turn, Colour.Hex(backing)));

        var purchases = Widgets.Box(view, "Purchase", new Vector2(800, 200)).Centre(540, 1481);
        // The digits only last until showPrice is called, which rewrites the whole caption, the
        // word for buying included.
        var buy = Widgets.MainButton(purchases.Node, Texts.Get("buy") + " 8888", Kit.Palette.Mint, Art.Medium, 713, Icon.Coin).At(Align.Center);
        // The popup goes under the layer's parent, so it is not bound to this screen's own view.
        // The parent is read now although the popup is built later, so the layer must already be
        // attached when Build runs.
        var purchase = buy.Node.AddComponent(new PurchaseButton { popupTemplate = PurchasePopup.Factory(layer.Parent!) });
        var free = Widgets.MainButton(purchases.Node, Texts.Get("free"), Kit.Palette.Violet, Art.Medium, 713, Icon.Ad).At(Align.Center);
        var skip = Widgets.QuietButton(view, Texts.Get("skip"), width: 300).Centre(540, 1657);
        var prompt = Widgets.Pill(view, Texts.Get("try_a_look"), 640, 110, 50).Centre(540, 1481);
        var next = Widgets.MainButton(view, Texts.Get("continue"), Kit.Palette.Mint, Art.Large, 713).Centre(540, 1560);

        var screen = view.AddComponent(new MakeoverUI
        {
            Id = Id,
            makeUpCardsContainer = container.Rect,
            characterViewDatabase = database,
            makeUpCards = cards,
            nextStageButton = next.Button,
            skipButton = skip.Button,
            purchaseButtons = purchases.Node,
            selectItem = prompt.Node,
            purchaseButton = purchase,
            showPrice = price => buy.Text = $"{Texts.Get("buy")} {Widgets.Coins(price)}",
            rewardedAdButton = AdButtons.Arm(free, view),
            rewardedAdButtonNode = free.Node,
        });
        var ribbonRest = ribbon.Rect.AnchoredPosition;
        screen.OnOpen += () => MetaMotion.Bob(ribbon.Rect, ribbonRest, 10, 2.6f);
        _ = world;
        return screen;
    }

    /// <summary>
    /// Builds one card, centred at x in the container and tilted by turn, with the backing colour
    /// behind its picture.
    /// </summary>
    static MakeUpCard Card(Node container, float x, float turn, Colour backing)
    {
        var world = container.World;
        var card = Widgets.Card(container, CardWidth, CardHeight, radius: CardRadius);
        // Anchored at the container's left but pivoting on its own centre, so x means the card's
        // middle and both the tilt and the later scaling happen in place.
        card.Rect.Anchor = Align.Left;
        card.Rect.Pivot = Align.Center;
        card.Rect.AnchoredPosition = new Vector2(x, 0);
        card.Turned(turn);
        var swatch = new Swatch("backing", backing, backing, Kit.Palette.Ink);
        // The frame is 250 - 40 = 210 wide and 370 * 0.68 = 251.6 high; the portrait in it is 250
        // * 0.72 = 180 wide, which leaves 15 on either side.
        var frame = Widgets.Card(card.Content, CardWidth - 40, CardHeight * 0.68f, swatch: swatch, radius: 26).At(Align.Top, 0, -20);
        var picture = Widgets.Portrait(frame.Node, backing, CardWidth * 0.72f).At(Align.Center, 0, -4);
        // The price and free groups take the same place at the foot of the card and both start
        // active, so one has to be switched off through the nodes given to the component.
        var priceGroup = Widgets.Box(card.Content, "Price", new Vector2(CardWidth, 90)).At(Align.Bottom, 0, 24);
        Widgets.Picture(priceGroup.Node, GaugeArt.Coin(), new Vector2(70, 70)).At(Align.Center, -60, 0);
        var price = Widgets.Text(priceGroup.Node, "8888", TextStyles.OnPaper(world, 56)).At(Align.Center, 40, 0);
        var freeGroup = Widgets.Box(card.Content, "Free", new Vector2(CardWidth, 90)).At(Align.Bottom, 0, 24);
        Widgets.Picture(freeGroup.Node, Icons.Get(Icon.Ad), new Vector2(70, 70)).At(Align.Center, -70, 0);
        Widgets.Text(freeGroup.Node, Texts.Get("free"), TextStyles.OnPaper(world, 56)).At(Align.Center, 40, 0);
        var tick = Widgets.Tick(card.Node, 90).At(Align.TopRight, 24, 26);
        // A new card starts unmarked; showFrame below turns the tick on and off.
        tick.Node.SetActive(false);
        var button = card.Node.AddComponent<Button>();
        return card.Node.AddComponent(new MakeUpCard
        {
            priceGroup = priceGroup.Node,
            priceText = price.Label,
            button = button,
            freeGroup = freeGroup.Node,
            showImage = texture => PurchasePopup.Picture(picture, backing, texture),
            showFrame = selected =>
            {
                // Paper, tick and size change together, and only on this card, so moving the
                // selection takes one call with false for the old card and one with true for the
                // new. Deselecting brings back plain paper and scale 1.
                PurchasePopup.Paint(card, selected ? Kit.Palette.Gold : Kit.Palette.Paper, CardRadius);
                tick.Node.SetActive(selected);
                card.Node.TweenScale(selected ? 1.08f : 1, 0.2f);
            },
        });
    }
}
