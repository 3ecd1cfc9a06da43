using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>One make-up card: the item's picture and its price in coins, or "Free" for watching an advertisement.</summary>
public sealed class MakeUpCard : Component
{
    public event Action? OnSelected;

    public bool IsSpecial { get; private set; }

    public Skin? Skin { get; private set; }

    public int Price { get; private set; }

    public bool isSelected { get; private set; }

    public required Node priceGroup { get; init; }

    public required Label priceText { get; init; }

    public required Button button { get; init; }

    /// <summary>The look of a card paid by watching an advertisement.</summary>
    public required Node freeGroup { get; init; }

    /// <summary>Shows the item's picture (none: the placeholder).</summary>
    public Action<Texture?>? showImage { get; init; }

    /// <summary>Swaps the frame between its selected and plain looks.</summary>
    public Action<bool>? showFrame { get; init; }

    public void Fetch(Skin? skin, int price)
    {
        Skin = skin;
        Price = price;
        IsSpecial = price < 0;
        priceGroup.SetActive(price >= 0);
        freeGroup.SetActive(IsSpecial);
        priceText.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        showImage?.Invoke(skin?.preview);
        SetSelected(false);
        OnSelected = null;
        button.Clicked -= Clicked;
        button.Clicked += Clicked;
    }

    public void SetSelected(bool selected)
    {
        isSelected = selected;
        showFrame?.Invoke(selected);
    }

    /// <summary>Stops the card listening: no more selection.</summary>
    public void Deactivate()
    {
        button.Clicked -= Clicked;
        OnSelected = null;
    }

    void Clicked() => OnSelected?.Invoke();
}
