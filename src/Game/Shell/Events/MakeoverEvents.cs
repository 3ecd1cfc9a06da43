namespace Tivaro.Kv;

/// <summary>Events of the makeover.</summary>
public static class MakeoverEvents
{
    /// <summary>A make-up card has been paid for.</summary>
    public sealed class BuyReward(int selectedRewardIndex) : GameEvent
    {
        public int selectedRewardIndex = selectedRewardIndex;
    }
}
