namespace Tivaro.Kv;

/// <summary>A rewarded-ad button was offered to the player for a placement.</summary>
public sealed class RewardedVideoExposed(string placement) : GameEvent
{
    public string placement = placement;
}
