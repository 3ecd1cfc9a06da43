using Nuzzleby.Game.Shell.Save;

namespace Nuzzleby.Game.Shell.Boot;

/// <summary>The flags of the current run, read across the game and the ad layer. They live for the run.</summary>
public static class GameContext
{
    static bool isReviewMode;

    /// <summary>Raised on every set of <see cref="IsReviewMode"/>, also to the value it had.</summary>
    public static event Action<bool>? OnReviewModeSet;

    /// <summary>Store-review mode: hides the banner and blocks interstitials and the rating prompt.</summary>
    public static bool IsReviewMode
    {
        get => isReviewMode;
        set
        {
            isReviewMode = value;
            OnReviewModeSet?.Invoke(value);
        }
    }

    public static bool IsVIPLevel { get; set; }

    /// <summary>No "played_once" preference existed when the meta scene woke.</summary>
    public static bool IsFirstSession { get; set; }

    /// <summary>The meta scene runs; a stage scene alone accepts taps by itself.</summary>
    public static bool MetaSceneActivated { get; set; }

    public static bool IsUserEngaged { get; set; }

    public static bool UseProgress { get; set; }

    public static LevelType? LevelType { get; private set; }

    /// <summary>The string-table key of the current stage's instruction.</summary>
    public static string Instruction { get; private set; } = "";

    /// <summary>The saved level index plus one; during a VIP stage, the number of the next regular stage.</summary>
    public static int Stage => PlayerData.Instance.Stage;

    public static void SetupLevel(LevelData levelData)
    {
        LevelType = levelData.levelType;
        Instruction = levelData.localizedInstruction;
    }
}
