using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>A button that offers a rewarded advertisement and runs an action when it was watched to the end.</summary>
public interface IRewardedAdButton
{
    void Activate(string placement, Action onSuccess);
}

/// <summary>Between the couples of a two-couple stage: continue with the second couple after an advertisement, or close.</summary>
public sealed class SequentialKissPopup : Component
{
    public event Action<bool>? OnComplete;

    public IRewardedAdButton? rewardedAdButton { get; set; }

    public Button? closeButton { get; set; }

    public Node? popupTransform { get; set; }

    public Image? blackImage { get; set; }

    protected override void Awake()
    {
        Node.SetActive(false);
        if (closeButton is not null) closeButton.Clicked += Close;
    }

    void Close() => Complete(false);

    public void Open()
    {
        if (blackImage is not null) blackImage.Colour = new Engine.Mathematics.Colour(0, 0, 0, 0);
        if (popupTransform is not null) popupTransform.LocalScale = Vector3.Zero;
        Node.SetActive(true);
        blackImage?.TweenAlpha(0.5f, 0.5f);
        popupTransform?.TweenScale(1, 0.35f).SetEase(Ease.OutQuad);
        rewardedAdButton?.Activate("kiss_to_bed", () => Complete(true));
    }

    public void Complete(bool moveToNextSequence)
    {
        OnComplete?.Invoke(moveToNextSequence);
        blackImage?.TweenAlpha(0, 0.5f).Then(() => Node.SetActive(false));
        popupTransform?.TweenScale(0, 0.35f).SetEase(Ease.InQuad);
    }
}
