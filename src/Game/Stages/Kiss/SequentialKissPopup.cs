using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Advertising;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>Between the couples of a two-couple stage: continue with the second couple after an advertisement, or close.</summary>
public sealed class SequentialKissPopup : Component
{
    public const string Placement = "kiss_to_bed";

    // The popup decides once: a second tap on close, or an ad that ends after the popup was closed, changes nothing.
    bool completed;

    public event Action<bool>? OnComplete;

    public RewardedAdButton? rewardedAdButton { get; set; }

    public Button? closeButton { get; set; }

    public Node? popupTransform { get; set; }

    public Image? blackImage { get; set; }

    public bool IsCompleted => completed;

    protected override void Awake()
    {
        Node.SetActive(false);
        if (closeButton is not null) closeButton.Clicked += Close;
    }

    protected override void OnDestroy()
    {
        if (closeButton is not null) closeButton.Clicked -= Close;
    }

    void Close() => Complete(false);

    public void Open()
    {
        if (blackImage is not null) blackImage.Colour = new Engine.Mathematics.Colour(0, 0, 0, 0);
        if (popupTransform is not null) popupTransform.LocalScale = Vector3.Zero;
        Node.SetActive(true);
        blackImage?.TweenAlpha(0.5f, 0.5f);
        popupTransform?.TweenScale(1, 0.35f).SetEase(Ease.OutQuad);
        rewardedAdButton?.Activate(Placement, () => Complete(true));
    }

    public void Complete(bool moveToNextSequence)
    {
        if (completed) return;
        completed = true;
        rewardedAdButton?.Deactivate();
        if (closeButton is not null) closeButton.Interactable = false;
        OnComplete?.Invoke(moveToNextSequence);
        blackImage?.TweenAlpha(0, 0.5f).Then(() => Node.SetActive(false));
        popupTransform?.TweenScale(0, 0.35f).SetEase(Ease.InQuad);
    }
}
