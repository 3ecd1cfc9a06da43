namespace Nuzzleby.Game.Shell.Boot;

/// <summary>A kind of level: whether the tap to start is skipped, and the playing screen's input guide.</summary>
public sealed class LevelType
{
    public required string Name { get; init; }

    public bool skipTapToStart { get; init; }

    /// <summary>The string-table key of the input guide, such as "Hold to kiss".</summary>
    public string localizedGuideMessage { get; init; } = "";

    public override string ToString() => Name;
}

/// <summary>One authored level: its scene, type, instruction and the item it offers to unlock.</summary>
public sealed class LevelData
{
    public required string sceneName { get; init; }

    public required LevelType levelType { get; init; }

    /// <summary>The string-table key of the instruction stripe's text.</summary>
    public string localizedInstruction { get; init; } = "";

    /// <summary>The item the level offers to unlock before it starts, or null.</summary>
    public object? itemUnlockData { get; init; }

    public override string ToString() => sceneName;
}

/// <summary>The levels in play order, and where the list starts again once the player is past its end.</summary>
public sealed class LevelDatabase
{
    /// <summary>The levels in play order; a database without any is refused where it is made.</summary>
    public required IReadOnlyList<LevelData> levelDatas
    {
        get;
        init => field = value.Count > 0 ? value : throw new ArgumentException("A level database needs at least one level to play.", nameof(levelDatas));
    }

    public int repeatLevelFrom { get; init; }

    /// <summary>
    /// The level for a 0-based index; past the end, the levels from <see cref="repeatLevelFrom"/> repeat forever.
    /// A broken repeat index (negative or past the list) is clamped into the list, so the last level repeats.
    /// </summary>
    public LevelData GetLevelData(int level)
    {
        var n = levelDatas.Count;
        if (level < n) return levelDatas[Math.Max(0, level)];
        var from = Math.Clamp(repeatLevelFrom, 0, n - 1);
        return levelDatas[from + (level - from) % (n - from)];
    }
}

/// <summary>The stage being played: its number (level index plus one; -1 for a VIP stage) and its level.</summary>
public readonly record struct StageData(int stageNumber, LevelData levelData)
{
    public bool isVIPLevel => stageNumber < 0;

    public static StageData VIP(LevelData levelData) => new(-1, levelData);
}
