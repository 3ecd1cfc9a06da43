namespace Nuzzleby.Game.Stages.Bodyguard;

/// <summary>The rule of the stage: every object blocked clears it, the first on the partner fails it.</summary>
public sealed class BodyGuardGameCondition
{
    Action? slowOff;
    Action? success;
    bool decided;

    public BodyGuardClearHandler clearHandler { get; set; } = null!;

    public BodyGuardFailedHandler failedHandler { get; set; } = null!;

    public int objectCount { get; private set; }

    public int collisionCount { get; private set; }

    public void Initialize(int objectCount, Action slowOff, Action success, Action fail)
    {
        this.objectCount = objectCount;
        this.slowOff = slowOff;
        this.success = success;
        failedHandler.OnLevelFailed += fail;
        failedHandler.OnLevelFailed += slowOff;
    }

    /// <summary>Counts a block or fails at a hit; once the stage is decided, later objects change nothing.</summary>
    public void ConditionCheck(bool isClear)
    {
        if (decided) return;
        if (!isClear)
        {
            decided = true;
            failedHandler.Failed();
            return;
        }
        collisionCount++;
        if (collisionCount != objectCount) return;
        decided = true;
        slowOff?.Invoke();
        success?.Invoke();
        clearHandler.Clear();
    }
}
