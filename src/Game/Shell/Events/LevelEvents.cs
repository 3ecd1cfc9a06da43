using Nuzzleby.Game.Shell.Boot;
using Tivaro.Kv;

namespace LevelEvents;

/// <summary>A stage scene has loaded and become the active scene.</summary>
public sealed class StageLoaded(StageData stageData) : GameEvent
{
    public StageData stageData = stageData;
}

/// <summary>The player asked to start the stage.</summary>
public sealed class TapToStart : GameEvent
{
}

/// <summary>The start tap was accepted: play begins.</summary>
public sealed class StartPlaying(int levelId, LevelType? levelType) : GameEvent
{
    /// <summary>The stage number shown to the player (saved level index plus one), also during a VIP stage.</summary>
    public int levelId = levelId;

    public LevelType? levelType = levelType;
}

/// <summary>The loader moved on to the next level.</summary>
public sealed class StageUp(int currentStage) : GameEvent
{
    public int currentStage = currentStage;
}

public sealed class StageComplete(int expGain) : GameEvent
{
    /// <summary>The experience the stage grants: always 20.</summary>
    public int expGain = expGain;
}

public sealed class StageFailed : GameEvent
{
}

/// <summary>Experience a stage type awards during play. One shared instance, reused by every broadcast.</summary>
public sealed class GetExpDuringPlay : GameEvent
{
    static readonly GetExpDuringPlay shared = new();

    GetExpDuringPlay() { }

    public int Amount;

    public static GetExpDuringPlay Generate(int amount)
    {
        shared.Amount = amount;
        return shared;
    }
}

/// <summary>A stage's intro wants the input guide shown at once.</summary>
public sealed class RequestInput : GameEvent
{
}

/// <summary>The developer console is about to jump to another level.</summary>
public sealed class Debug_Jump : GameEvent
{
}
