using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Save;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>
/// Buys something with the player's coins; with too few, it offers the same thing for watching a rewarded
/// advertisement, in a popup made from its template, and takes nothing.
/// </summary>
public sealed class PurchaseButton : Component
{
    public const string PurchaseByAdPlacement = "purchase_by_ad";

    Button? _button;
    Action? _successCallback;
    bool _activated;

    /// <summary>Makes the not-enough-coins popup, afresh for each use.</summary>
    public Func<PurchaseByRewardedVideoPopup?>? popupTemplate { get; set; }

    public int price { get; private set; }

    public bool IsActivated => _activated;

    Button? ButtonOf => _button ??= GetComponent<Button>();

    public void Activate(int price, Action successCallback)
    {
        this.price = price;
        _successCallback = successCallback;
        if (ButtonOf is { } button)
        {
            button.Interactable = true;
            if (!_activated) button.Clicked += OnClick;
        }
        _activated = true;
    }

    public void Deactivate()
    {
        if (!_activated) return;
        _activated = false;
        _successCallback = null;
        if (ButtonOf is not { } button) return;
        button.Interactable = false;
        button.Clicked -= OnClick;
    }

    /// <summary>The click: pays and writes at once, so a kill right after loses nothing; never below zero.</summary>
    public void OnClick()
    {
        if (!_activated || _successCallback is not { } success) return;
        var player = PlayerData.Instance;
        if (price >= 0 && player.coin >= price)
        {
            player.coin -= price;
            player.Save();
            success();
            // The coins paid and what they bought reach the disk together, now, not at the end of the frame.
            World.Preferences.Save();
            return;
        }
        popupTemplate?.Invoke()?.Open(PurchaseByAdPlacement, success);
    }

    protected override void OnDestroy() => Deactivate();
}
