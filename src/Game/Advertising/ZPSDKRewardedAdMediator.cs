/*
 * Answers whether a rewarded ad is ready, and turns the facade's shared events into one result per
 * shown ad. A negative IsReady starts a routine that asks again until the ad is ready, raises
 * OnReady once and ends. Show works apart from that poll: it subscribes, asks the facade to show,
 * and awaits the first outcome.
 */
using Ferrowin.Zephlow;
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Advertising;

/// <summary>Turns the facade's rewarded events into an awaitable result, and polls for readiness while an ad is not ready.</summary>
public sealed class ZPSDKRewardedAdMediator : Component, IRewardedAdMediator
{
    // The readiness poll asks once a second of game time.
    static readonly IWait PollInterval = Wait.Seconds(1);

    RoutineHandle? _rewardedAdReadyCheck;

    public event Action<string>? OnReady;

    public bool IsReady(string placement)
    {
        if (ZPSDK.IsRewardedReady(placement, withCrossPromo: false)) return true;
        // At most one poll runs at a time, and it keeps the placement it was started with.
        if (_rewardedAdReadyCheck is not { IsRunning: true }) _rewardedAdReadyCheck = StartRoutine(PollUntilReady(placement));
        return false;
    }

    IEnumerator<object?> PollUntilReady(string placement)
    {
        while (true)
        {
            yield return PollInterval;
            if (!ZPSDK.IsRewardedReady(placement, withCrossPromo: false)) continue;
            // Cleared before the event, so a handler whose IsReady call gets false can start a new
            // poll.
            _rewardedAdReadyCheck = null;
            OnReady?.Invoke(placement);
            yield break;
        }
    }

    public async Task<RewardedAdResult> Show(string placement)
    {
        // The first outcome wins, since TrySetResult ignores later ones. Code awaiting the task
        // doesn't run inside the facade's event call.
        var result = new TaskCompletionSource<RewardedAdResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        void Success() => result.TrySetResult(RewardedAdResult.Success);
        void Fail() => result.TrySetResult(RewardedAdResult.NotLoaded);
        void Cancel() => result.TrySetResult(RewardedAdResult.Canceled);
        ZPSDK.VideoSuccessEvent += Success;
        ZPSDK.VideoFailEvent += Fail;
        ZPSDK.VideoCancelEvent += Cancel;
        try
        {
            ZPSDK.ShowRewarded(placement);
            return await result.Task;
        }
        finally
        {
            ZPSDK.VideoSuccessEvent -= Success;
            ZPSDK.VideoFailEvent -= Fail;
            ZPSDK.VideoCancelEvent -= Cancel;
        }
    }
}
