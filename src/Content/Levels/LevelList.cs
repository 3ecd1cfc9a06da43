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

    // Every stage type in turn, the kiss stages as the thread through it, each family rising in difficulty.
    static readonly string[] PlayOrder =
    [
        "Stage01_Park", "Stage02_Cafe", "Chat01_Library", "Stage03_Classroom", "Drive01_SunnyStreet",
        "Barbell01_Beach", "Packing01_LivingRoom", "Stage04_SneakClassroom", "Run01_ParkPath", "Doll01_Park",
        "Stage05_LivingRoom", "Letter01_Park", "PoseKiss01_Park", "Stage06_Library", "Movie01_Cinema",
        "Stage07_Beach", "Present01_Park", "Chat02_Park", "DrawPathRose", "Drive02_BusyAvenue",
        "Stage08_SneakLibrary", "Packing02_Cafe", "Run02_Beach", "Stage09_Street", "BodyguardPark",
        "Doll02_Beach", "Letter02_Library", "Present02_Beach", "Stage10_Cinema", "PoseKiss02_Cafe",
        "Stage11_ParkEvening", "BodyguardStreet", "Chat03_Classroom", "Drive03_RoadWorks", "DrawPathMint",
        "Stage12_SneakStreet", "Barbell02_Park", "Run03_StreetCrossing", "Doll03_Street", "Movie02_LateShow",
        "Stage13_ClassroomExam", "Packing03_Classroom", "Letter03_Beach", "Stage14_CafeRush", "BodyguardBeach",
        "Present03_Library", "PoseKiss03_Cinema", "Chat04_Beach", "DrawPathCream", "Barbell03_Classroom",
        "Stage15_LibraryClosing",
    ];

    // Past the end the list starts again from the TV room, so a long stretch of every kind repeats, not the first easy ones.
    const int RepeatFrom = 10;

    static IEnumerable<LevelData> AllLevels =>
        Stages.Select(static s => new LevelData { sceneName = s.Scene, levelType = s.Type, localizedInstruction = s.Instruction })
            .Concat(ChatLevels.Levels).Concat(MovieLevels.Levels).Concat(PackingLevels.Levels).Concat(SelectPresentLevels.Levels)
            .Concat(BodyguardLevels.Levels).Concat(DrawPathLevels.Levels).Concat(DollLevels.Levels).Concat(PoseLevels.Levels)
            .Concat(DriveLevels.Levels).Concat(RunningLevels.Levels).Concat(LetterLevels.Levels);

    public static readonly LevelDatabase Database = Order();

    static LevelDatabase Order()
    {
        var byScene = AllLevels.ToDictionary(static l => l.sceneName);
        return new LevelDatabase { levelDatas = [.. PlayOrder.Select(name => byScene[name])], repeatLevelFrom = RepeatFrom };
    }

    public static IEnumerable<string> SceneNames => Stages.Select(s => s.Scene);

    public static void Register(World world)
    {
        foreach (var stage in Stages) world.Scenes.Register(stage.Scene, stage.Build);
    }
}
