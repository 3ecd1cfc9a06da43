using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Game.Shell.Rating;

/// <summary>
/// The five-heart rating popup: the player taps a heart to choose a score, then rates or puts it off. A high score
/// opens the game's store page.
/// </summary>
public sealed class RateMePopup : UIPopup
{
    public const string PopupId = "rate_me";

    /// <summary>Raised when the popup closes, whichever way.</summary>
    public event Action? OnClosed;

    public required RateMeSystem rateMeSystem { get; init; }

    /// <summary>The hearts in order; each one's first child is the empty look shown over it while it is not chosen.</summary>
    public required IReadOnlyList<Button> heartButtonArray { get; init; }

    public required Button rateButton { get; init; }

    public required Button laterButton { get; init; }

    /// <summary>The score a tap on the rate button submits.</summary>
    public int Score { get; private set; } = RateMeSystem.MINSubmitScore;

    readonly List<Action> heartTaps = [];

    protected override void Awake()
    {
        for (var i = 0; i < heartButtonArray.Count; i++)
        {
            var index = i;
            heartTaps.Add(() => Choose(index));
            heartButtonArray[i].Clicked += heartTaps[i];
        }
        rateButton.Clicked += Rate;
        laterButton.Clicked += Later;
    }

    protected override void OpenImpl(UIProperties? properties)
    {
        Choose(RateMeSystem.MINSubmitScore - 1);
    }

    /// <summary>Chooses heart <paramref name="index"/>, counting from 0: it and the hearts before it fill.</summary>
    public void Choose(int index)
    {
        index = Math.Clamp(index, 0, heartButtonArray.Count - 1);
        Score = Math.Clamp(index + 1, RateMeSystem.MINSubmitScore, RateMeSystem.MAXSubmitScore);
        for (var i = 0; i < heartButtonArray.Count; i++)
            if (heartButtonArray[i].Node.Children.FirstOrDefault() is { } empty) empty.SetActive(i > index);
    }

    void Rate()
    {
        if (!IsOpened) return;
        rateMeSystem.Submit(Score);
        CloseSelf();
    }

    void Later()
    {
        if (!IsOpened) return;
        rateMeSystem.Later();
        CloseSelf();
    }

    protected override void CloseImpl() => OnClosed?.Invoke();

    protected override void OnDestroy()
    {
        for (var i = 0; i < heartTaps.Count; i++) heartButtonArray[i].Clicked -= heartTaps[i];
        rateButton.Clicked -= Rate;
        laterButton.Clicked -= Later;
    }
}
