using Nuzzleby.Engine;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Content.Levels;

/// <summary>The stages in play order, their scenes, and the stretch that repeats once the list is played through.</summary>
public static class LevelList
{
    public static readonly LevelType Kiss = new() { Name = "kiss", localizedGuideMessage = "hold_to_kiss" };

    public static readonly LevelType Sneak = new() { Name = "sneak", localizedGuideMessage = "hold_to_sneak" };

    const string Instruction = "kiss_instruction";
    const string SneakInstruction = "sneak_instruction";

    static readonly (string Scene, LevelType Type, string Instruction, Action<Scene> Build)[] Stages =
    [
        ("Stage01_Park", Kiss, Instruction, KissLevels.Park),
        ("Stage02_Cafe", Kiss, Instruction, KissLevels.Cafe),
        ("Stage03_Classroom", Kiss, Instruction, KissLevels.Classroom),
        ("Stage04_SneakClassroom", Sneak, SneakInstruction, SneakLevels.Classroom),
        ("Stage05_LivingRoom", Kiss, Instruction, KissLevels.LivingRoom),
        ("Stage06_Library", Kiss, Instruction, KissLevels.Library),
        ("Stage07_Beach", Kiss, Instruction, KissLevels.Beach),
        ("Stage08_SneakLibrary", Sneak, SneakInstruction, SneakLevels.Library),
        ("Stage09_Street", Kiss, Instruction, KissLevels.Street),
        ("Stage10_Cinema", Kiss, Instruction, KissLevels.Cinema),
        ("Stage11_ParkEvening", Kiss, Instruction, KissLevels.ParkEvening),
        ("Stage12_SneakStreet", Sneak, SneakInstruction, SneakLevels.Street),
        ("Stage13_ClassroomExam", Kiss, Instruction, KissLevels.ClassroomExam),
        ("Stage14_CafeRush", Kiss, Instruction, KissLevels.CafeRush),
        ("Stage15_LibraryClosing", Kiss, Instruction, KissLevels.LibraryClosing),
    ];

    /// <summary>Past the end the stages from the TV room on repeat, so the first easy ones are not played again.</summary>
    public static readonly LevelDatabase Database = new()
    {
        levelDatas = [.. Stages.Select(s => new LevelData { sceneName = s.Scene, levelType = s.Type, localizedInstruction = s.Instruction })],
        repeatLevelFrom = 4,
    };

    public static IEnumerable<string> SceneNames => Stages.Select(s => s.Scene);

    public static void Register(World world)
    {
        foreach (var stage in Stages) world.Scenes.Register(stage.Scene, stage.Build);
    }
}
