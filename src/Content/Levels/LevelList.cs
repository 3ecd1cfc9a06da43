using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Content.Levels;

/// <summary>The levels in play order; the room stands in for every stage until the stages are authored.</summary>
public static class LevelList
{
    public static readonly LevelType Kiss = new() { Name = "kiss", localizedGuideMessage = "hold_to_kiss" };

    public static LevelDatabase Database { get; } = new()
    {
        levelDatas = [new LevelData { sceneName = TestRoom.Name, levelType = Kiss, localizedInstruction = "kiss_instruction" }],
        repeatLevelFrom = 0,
    };
}
