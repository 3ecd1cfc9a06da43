using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Save;

namespace Nuzzleby.Game.Shell.Boot;

/// <summary>One cleared stage: what it was and the player's progress before and after its rewards.</summary>
public sealed class StageClearData
{
    public StageData stageData;
    public PlayerData.Progress previousProgress;
    public PlayerData.Progress currentProgress;
    public int expGain;
    public int selectedYearbookId;
    public YearbookProgress previousYearbook;
    public YearbookProgress currentYearbook;
}
