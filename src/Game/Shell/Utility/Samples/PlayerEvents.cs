namespace Tivaro.Kv.Sample;

/// <summary>The sample player's hit points changed.</summary>
public sealed class PlayerHPChanged(int previousValue, int currentValue) : GameEvent
{
    public int previousValue = previousValue;
    public int currentValue = currentValue;
}

/// <summary>The sample player's mana changed.</summary>
public sealed class PlayerMPChanged(int previousValue, int currentValue) : GameEvent
{
    public int previousValue = previousValue;
    public int currentValue = currentValue;
}

public sealed class PlayerDead : GameEvent
{
}
