using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Levels.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Content.Levels;

/// <summary>The running stages: run to the partner with a bouquet, picking flowers and dodging whoever is in the way.</summary>
public static class RunningLevels
{
    public static readonly LevelType Type = new() { Name = "running", localizedGuideMessage = "drag_to_steer" };

    /// <summary>The run for two, steered by the slider that draws the couple together.</summary>
    public static readonly LevelType CoupleType = new() { Name = "running_couple", localizedGuideMessage = "slide_together" };

    const string Instruction = "run_instruction";
    const string CoupleInstruction = "run_couple_instruction";

    public static LevelFamily Levels { get; } = new(
    [
        ("Run01_ParkPath", Type, Instruction, ParkPath),
        ("Run02_Beach", Type, Instruction, Beach),
        ("Run03_StreetCrossing", Type, Instruction, StreetCrossing),
        ("Run04_BeachTogether", CoupleType, CoupleInstruction, BeachTogether),
    ]);

    /// <summary>Down the park's path to the partner before the fountain: flowers in a row, one dog to step round.</summary>
    static void ParkPath(Scene scene) => RunStage.Build(scene, "park", startZ: -9, goalZ: 0.1f, halfWidth: 1.0f,
        [(0.7f, -6.5f), (0.6f, -4.8f), (-0.6f, -2.2f), (0, -0.6f)],
        [new(-0.3f, -3.4f, WatcherKind.Dog)],
        speed: 2.0f, endingSide: -1);

    /// <summary>Along the sand: flowers from side to side, sunbathers and a ball in the way.</summary>
    static void Beach(Scene scene) => RunStage.Build(scene, "beach", startZ: -9.5f, goalZ: 1.6f, halfWidth: 1.4f,
        [(-1.1f, -7.2f), (1.1f, -5.6f), (-0.9f, -3.0f), (0.9f, -1.6f), (0, 0.2f)],
        [new(-0.2f, -6.4f, WatcherKind.Father), new(0.4f, -4.2f, Prop: "beach_ball"), new(-0.7f, -0.8f, WatcherKind.Mother)],
        speed: 2.3f);

    /// <summary>Across the street in a hurry: the flowers lie between a crowd, and a bump with none in hand ends it.</summary>
    static void StreetCrossing(Scene scene) => RunStage.Build(scene, "street", startZ: -9.5f, goalZ: 0.2f, halfWidth: 1.3f,
        [(1.0f, -8.0f), (-1.0f, -6.0f), (0.9f, -3.5f), (-0.8f, -1.6f)],
        [new(0.0f, -7.0f, WatcherKind.Police), new(-0.4f, -4.8f, WatcherKind.Waiter), new(1.1f, -2.6f, Prop: "box"), new(-0.9f, -0.6f, WatcherKind.Guard)],
        speed: 2.6f);

    /// <summary>
    /// Hand in hand along the sand: part to let a ball, a dog and a parasol pass between them, close up to kiss and
    /// to catch the flowers in the middle, and close up again where sunbathers lie either side.
    /// </summary>
    static void BeachTogether(Scene scene) => RunCoupleStage.Build(scene, "beach", startZ: -9.5f, goalZ: 1.6f, laneHalfWidth: 2,
        [(0.5f, 0.26f), (0.5f, 0.5f), (0.5f, 0.77f), (0.5f, 0.91f)],
        [new(0.5f, 0.15f, Prop: "beach_ball"), new(0.1f, 0.38f, WatcherKind.Father), new(0.9f, 0.38f, WatcherKind.Mother), new(0.5f, 0.62f, WatcherKind.Dog),
            new(0.9f, 0.84f, Prop: "box")],
        speed: 2.2f);
}
