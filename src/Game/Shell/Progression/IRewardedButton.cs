using Nuzzleby.Game.Advertising;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>
/// A rewarded-ad button as the progression screens use it: armed with a placement and what the reward does. When
/// no ad is ready a click opens the not-ready popup and grants nothing.
/// </summary>
public interface IRewardedButton
{
    void Activate(string placement, Action successCallback);

    void Deactivate();
}

/// <summary>The game's rewarded-ad button behind the progression's contract.</summary>
public sealed class RewardedButton(RewardedAdButton button) : IRewardedButton
{
    public RewardedAdButton Button { get; } = button;

    public void Activate(string placement, Action successCallback) => Button.Activate(placement, successCallback);

    public void Deactivate() => Button.Deactivate();
}
