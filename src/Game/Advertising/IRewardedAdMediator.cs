namespace Nuzzleby.Game.Advertising;

/// <summary>How a rewarded ad ended.</summary>
public enum RewardedAdResult
{
    Canceled = 0,
    Success = 1,
    NotLoaded = 2,
}

/// <summary>Shows rewarded ads for the rewarded-ad buttons and tells them when one becomes ready.</summary>
public interface IRewardedAdMediator
{
    /// <summary>A rewarded ad became ready; the argument is the placement that was polled for.</summary>
    event Action<string>? OnReady;

    bool IsReady(string placement);

    Task<RewardedAdResult> Show(string placement);
}
