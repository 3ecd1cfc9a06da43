using Nuzzleby.Engine;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Content.Levels;

/// <summary>The stages in play order, their scenes, and the stretch that repeats once the list is played through.</summary>
public static class LevelList
{
    public static readonly LevelType Kiss = new() { Name = "kiss", localizedGuideMessage = "hold_to_kiss" };

    /// <summary>A kiss stage whose watcher joins in instead of failing it.</summary>
    public static readonly LevelType TrioKiss = new() { Name = "kiss_trio", localizedGuideMessage = "hold_to_kiss" };

    public static readonly LevelType Sneak = new() { Name = "sneak", localizedGuideMessage = "hold_to_sneak" };

    const string Instruction = "kiss_instruction";
    const string SneakInstruction = "sneak_instruction";

    static readonly LevelFamily KissAndSneak = new(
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
        ("Stage16_ParkBench", Kiss, Instruction, KissLevels.ParkBench),
        ("Stage17_BeachSunset", Kiss, Instruction, KissLevels.BeachSunset),
        ("Stage18_LivingRoomTrio", TrioKiss, Instruction, KissLevels.LivingRoomTrio),
    ]);

    static readonly LevelFamily[] Families =
    [
        KissAndSneak, ChatLevels.Levels, MovieLevels.Levels, PackingLevels.Levels, SelectPresentLevels.Levels, BodyguardLevels.Levels,
        DrawPathLevels.Levels, DollLevels.Levels, PoseLevels.Levels, DriveLevels.Levels, RunningLevels.Levels, LetterLevels.Levels,
    ];

    // Every stage type in turn, the kiss stages as the thread through it, each family rising in difficulty.
    static readonly string[] PlayOrder =
    [
        "Stage01_Park", "Stage02_Cafe", "Chat01_Library", "Stage03_Classroom", "Drive01_SunnyStreet",
        "Barbell01_Beach", "Packing01_LivingRoom", "Stage04_SneakClassroom", "Run01_ParkPath", "Doll01_Park",
        "Stage05_LivingRoom", "Stage16_ParkBench", "Letter01_Park", "PoseKiss01_Park", "Stage06_Library", "Movie01_Cinema",
        "Stage17_BeachSunset", "Stage07_Beach", "Present01_Park", "Chat02_Park", "DrawPathRose", "Drive02_BusyAvenue",
        "Stage08_SneakLibrary", "Packing02_Cafe", "Run02_Beach", "Stage09_Street", "Stage18_LivingRoomTrio", "BodyguardPark",
        "Doll02_Beach", "Letter02_Library", "Present02_Beach", "Stage10_Cinema", "PoseKiss02_Cafe",
        "Stage11_ParkEvening", "BodyguardStreet", "Chat03_Classroom", "Drive03_RoadWorks", "DrawPathMint",
        "Stage12_SneakStreet", "Barbell02_Park", "Run03_StreetCrossing", "Doll03_Street", "Run04_BeachTogether", "Movie02_LateShow",
        "Stage13_ClassroomExam", "Packing03_Classroom", "Letter03_Beach", "Stage14_CafeRush", "BodyguardBeach",
        "Present03_Library", "PoseKiss03_Cinema", "Chat04_Beach", "DrawPathCream", "Barbell03_Classroom",
        "Stage15_LibraryClosing",
    ];

    // Past the end the list starts again from the TV room, so a long stretch of every kind repeats, not the first easy ones.
    const int RepeatFrom = 10;

    /// <summary>Every level of every family, whether or not the play order reaches it.</summary>
    public static IEnumerable<LevelData> AllLevels => Families.SelectMany(static f => f);

    public static readonly LevelDatabase Database = Order();

    static LevelDatabase Order()
    {
        var byScene = AllLevels.ToDictionary(static l => l.sceneName);
        return new LevelDatabase { levelDatas = [.. PlayOrder.Select(name => byScene[name])], repeatLevelFrom = RepeatFrom };
    }

    public static void Register(World world)
    {
        foreach (var family in Families) family.Register(world);
    }
}
