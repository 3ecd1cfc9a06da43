using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>Offers what the coins could not buy for watching a rewarded advertisement; made for one use and destroyed.</summary>
public sealed class PurchaseByRewardedVideoPopup : Component
{
    public IRewardedButton? rewardedAdButton { get; set; }

    public Button? closeButton { get; set; }

    /// <summary>The part that pops in.</summary>
    public Node? popupWindow { get; set; }

    public void Open(string placement, Action rvCallback)
    {
        if (popupWindow is { } window)
        {
            window.LocalScale = Vector3.Zero;
            window.TweenScale(1, 0.35f).SetEase(Ease.OutBack);
        }
        if (closeButton is not null) closeButton.Clicked += Close;
        rewardedAdButton?.Activate(placement, () =>
        {
            rvCallback();
            Close();
        });
    }

    public void Close()
    {
        if (IsDestroyed) return;
        if (closeButton is not null) closeButton.Clicked -= Close;
        rewardedAdButton?.Deactivate();
        Node.Destroy();
    }
}
