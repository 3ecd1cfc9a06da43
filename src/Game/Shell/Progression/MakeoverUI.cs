/*
 * Drives the makeover screen from opening to purchase or skip. OpenImpl fills the cards from the
 * reward set and wires each to TryItem, which arms either the coin button or the advertisement
 * button for that card and raises OnTryItem so the look can be previewed. Whichever way it is
 * paid, OnPurchaseReward broadcasts the card's index and swaps the cards for the next-stage
 * button. Leaving, by that button or by Skip, is a GO_NEXT_STAGE broadcast; the screen loads
 * nothing itself.
 */
using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Ui;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>The makeover screen: three make-up cards to try on, then buy with coins or an advertisement, or skip.</summary>
public sealed class MakeoverUI : UIScreen
{
    MakeoverRewardSet? rewardSet;
    /// <summary>
    /// The container's resting position, taken once on the first opening, because later openings
    /// may find it displaced by the rise animation.
    /// </summary>
    Vector2 containerRest;
    bool restTaken;

    public event Action<Skin>? OnTryItem;

    public required UIRect makeUpCardsContainer { get; init; }

    public required CharacterViewDatabase characterViewDatabase { get; init; }

    public required IReadOnlyList<MakeUpCard> makeUpCards { get; init; }

    public required Button nextStageButton { get; init; }

    public required Button skipButton { get; init; }

    public required Node purchaseButtons { get; init; }

    /// <summary>The prompt to pick a card.</summary>
    public required Node selectItem { get; init; }

    public required PurchaseButton purchaseButton { get; init; }

    /// <summary>Shows the coin button's price.</summary>
    public Action<int>? showPrice { get; init; }

    public required IRewardedButton rewardedAdButton { get; init; }

    public required Node rewardedAdButtonNode { get; init; }

    protected override void Awake()
    {
        // Wired here and not in OpenImpl, which runs at each opening and would stack up handlers.
        nextStageButton.Clicked += () => EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.GO_NEXT_STAGE));
        skipButton.Clicked += Skip;
    }

    protected override void OpenImpl(UIProperties? properties)
    {
        rewardSet = properties?.Get<MakeoverRewardSet>("reward_set");
        nextStageButton.Node.SetActive(false);
        // Stays hidden until a card is tried; TryItem brings it back.
        skipButton.Node.SetActive(false);
        makeUpCardsContainer.Node.SetActive(true);
        purchaseButtons.SetActive(false);
        selectItem.SetActive(true);
        selectItem.LocalScale = Vector3.Zero;
        var ids = rewardSet?.rewardIds ?? [];
        for (var i = 0; i < makeUpCards.Count; i++)
        {
            var card = makeUpCards[i];
            card.Node.SetActive(i < ids.Length);
            if (i >= ids.Length) continue;
            // A copy per pass: the handlers would otherwise share the loop variable and all report
            // its final value.
            var index = i;
            // A set with fewer prices than ids falls back to the advertisement for the remaining
            // cards.
            card.Fetch(characterViewDatabase.GetSkin(ids[i]), i < rewardSet!.price.Length ? rewardSet.price[i] : MakeoverRewardSet.ByAdvertisement);
            // Has to follow Fetch, which clears OnSelected; that also drops the handler left from
            // an earlier opening.
            card.OnSelected += () => TryItem(index);
        }
        if (!restTaken)
        {
            containerRest = makeUpCardsContainer.AnchoredPosition;
            restTaken = true;
        }
        // The cards rise from as far below their place as they stand above the edge, then the prompt pops.
        makeUpCardsContainer.AnchoredPosition = containerRest with { Y = -containerRest.Y };
        makeUpCardsContainer.DoAnchoredY(containerRest.Y, 0.35f).SetEase(Ease.OutQuart)
            .Then(() => selectItem.TweenScale(1, 0.35f).SetEase(Ease.OutBack));
        UIFrame?.ShowPanel("coin");
    }

    void TryItem(int index)
    {
        if (rewardSet is null) return;
        for (var i = 0; i < makeUpCards.Count; i++) makeUpCards[i].SetSelected(i == index);
        selectItem.SetActive(false);
        skipButton.Node.SetActive(true);
        purchaseButtons.SetActive(true);
        // Both buttons are disarmed before one is armed, so a callback for the previously chosen
        // card cannot buy that card after the choice changes.
        purchaseButton.Deactivate();
        rewardedAdButton.Deactivate();
        var card = makeUpCards[index];
        if (card.IsSpecial)
        {
            purchaseButton.Node.SetActive(false);
            rewardedAdButtonNode.SetActive(true);
            // The placement carries the item id, so id 305 gives "makeup_305". The index is in
            // range because OpenImpl wires only cards that have an id.
            rewardedAdButton.Activate(string.Format(System.Globalization.CultureInfo.InvariantCulture, "makeup_{0}", rewardSet.rewardIds[index]),
                () => OnPurchaseReward(index));
        }
        else
        {
            rewardedAdButtonNode.SetActive(false);
            purchaseButton.Node.SetActive(true);
            showPrice?.Invoke(card.Price);
            purchaseButton.Activate(card.Price, () => OnPurchaseReward(index));
        }
        // A card whose skin was not found can still be bought, but previews nothing.
        if (card.Skin is { } skin) OnTryItem?.Invoke(skin);
    }

    /// <summary>
    /// Reached once payment is settled: PurchaseButton has already taken the coins, or an
    /// advertisement callback ran, from the card's own button or from the popup shown when coins
    /// are short.
    /// </summary>
    void OnPurchaseReward(int index)
    {
        EventBroadcaster.Broadcast(new MakeoverEvents.BuyReward(index));
        skipButton.Node.SetActive(false);
        makeUpCardsContainer.Node.SetActive(false);
        purchaseButtons.SetActive(false);
        ShowNextStageButton();
        if (UIFrame?.GetPanel("coin") is CoinPanel coins) coins.SynchronizeValue();
    }

    public void ShowNextStageButton()
    {
        var next = nextStageButton.Node;
        // Both the view's PlayMakeup and OnPurchaseReward call this for one purchase; without the
        // check the second call would restart the pop from zero scale.
        if (next.ActiveSelf) return;
        next.SetActive(true);
        next.LocalScale = Vector3.Zero;
        next.TweenScale(1, 0.35f).SetEase(Ease.OutBack);
    }

    /// <summary>Forgets who listens to tried items, once the new look is bought.</summary>
    public void ForgetTryItemListeners() => OnTryItem = null;

    void Skip()
    {
        // The stage takes time to load, so cards and purchase buttons are disarmed first and
        // nothing can be bought meanwhile. Fetch wires the cards again at the next opening.
        foreach (var card in makeUpCards) card.Deactivate();
        purchaseButton.Deactivate();
        rewardedAdButton.Deactivate();
        EventBroadcaster.Broadcast(new UIEvent(UIEvent.EventType.GO_NEXT_STAGE));
    }

    protected override void CloseImpl()
    {
        // A purchase only hides the buttons, so they are disarmed here; after Skip, the repeated
        // call on purchaseButton does nothing.
        purchaseButton.Deactivate();
        rewardedAdButton.Deactivate();
        UIFrame?.HidePanel("coin");
    }
}
