using Nuzzleby.Engine;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Content.Levels;

/// <summary>The stages in play order, their scenes, and the stretch that repeats once the list is played through.</summary>
public static class LevelList
{
    public static readonly LevelType Kiss = new() { Name = "kiss", localizedGuideMessage = "Hold to kiss" };

    public static readonly LevelType Sneak = new() { Name = "sneak", localizedGuideMessage = "Hold to sneak" };

    static readonly (string Scene, LevelType Type, string Instruction, Action<Scene> Build)[] Stages =
    [
        ("Stage01_Park", Kiss, "Kiss, and don't get caught!", KissLevels.Park),
    ];

    /// <summary>Past the end the stages from the fourth on repeat, so the tutorial ones are not played again.</summary>
    public static readonly LevelDatabase Database = new()
    {
        levelDatas = [.. Stages.Select(s => new LevelData { sceneName = s.Scene, levelType = s.Type, localizedInstruction = s.Instruction })],
        repeatLevelFrom = Math.Min(3, Stages.Length - 1),
    };

    public static IEnumerable<string> SceneNames => Stages.Select(s => s.Scene);

    public static void Register(World world)
    {
        foreach (var stage in Stages) world.Scenes.Register(stage.Scene, stage.Build);
    }
}
