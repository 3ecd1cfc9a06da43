using System.Numerics;
using Nuzzleby.Content.Levels.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Spaces = Nuzzleby.Content.Places.Places;

namespace Nuzzleby.Content.Levels;

/// <summary>
/// The posing stages: in the pose-kiss ones the player leans the head in for a kiss and holds it there, wider gaps
/// and smaller targets later; in the barbell ones the player grips a bar and lifts it to impress, heavier later.
/// </summary>
public static class PoseLevels
{
    public static readonly LevelType KissType = new() { Name = "pose_kiss", localizedGuideMessage = "drag_to_kiss" };

    public static readonly LevelType BarbellType = new() { Name = "barbell", localizedGuideMessage = "drag_to_lift" };

    public static LevelFamily Levels { get; } = new(
    [
        ("PoseKiss01_Park", KissType, "pose_kiss_instruction", KissPark),
        ("PoseKiss02_Cafe", KissType, "pose_kiss_instruction", KissCafe),
        ("PoseKiss03_Cinema", KissType, "pose_kiss_instruction", KissCinema),
        ("Barbell01_Beach", BarbellType, "barbell_instruction", BarbellBeach),
        ("Barbell02_Park", BarbellType, "barbell_instruction", BarbellPark),
        ("Barbell03_Classroom", BarbellType, "barbell_instruction", BarbellClassroom),
    ]);

    /// <summary>A short lean, a forgiving target, a quick heart.</summary>
    static void KissPark(Scene scene) => PoseKissStage.Build(scene, Spaces.ParkPlace(scene), new Vector3(0, 0, -1.4f), new PoseKissRules(Gap: 0.18f, Accept: 0.09f, GaugeSpeed: 0.5f));

    /// <summary>A wider gap and a smaller target, held a little longer.</summary>
    static void KissCafe(Scene scene) => PoseKissStage.Build(scene, Spaces.CafePlace(scene), new Vector3(0.2f, 0, -1.5f), new PoseKissRules(Gap: 0.26f, Accept: 0.07f, GaugeSpeed: 0.4f));

    /// <summary>The partner stands on a step: the head must go up and across, and stay there for three seconds.</summary>
    static void KissCinema(Scene scene) => PoseKissStage.Build(scene, Spaces.CinemaPlace(scene), new Vector3(0, 0, -1.6f), new PoseKissRules(Gap: 0.3f, Accept: 0.06f, GaugeSpeed: 0.33f, Lift: 0.12f));

    static void BarbellBeach(Scene scene) => BarbellStage.Build(scene, Spaces.BeachPlace(scene), new Vector3(0, 0, -1.2f), new BarbellRules(Plates: 1, Grip: 0.32f));

    static void BarbellPark(Scene scene) => BarbellStage.Build(scene, Spaces.ParkPlace(scene), new Vector3(0, 0, -1.2f), new BarbellRules(Plates: 2, Grip: 0.38f));

    static void BarbellClassroom(Scene scene) => BarbellStage.Build(scene, Spaces.ClassroomPlace(scene), new Vector3(0, 0, -1.3f), new BarbellRules(Plates: 3, Grip: 0.44f));
}
