using Nuzzleby.Content.Levels.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Content.Levels;

/// <summary>The driving stages: kiss in an open car going down a town road, between the oncoming traffic and the kerb.</summary>
public static class DriveLevels
{
    public static readonly LevelType Type = new() { Name = "drive", localizedGuideMessage = "hold_to_kiss" };

    const string Instruction = "drive_instruction";

    public static LevelFamily Levels { get; } = new(Type, Instruction,
    [
        ("Drive01_SunnyStreet", SunnyStreet),
        ("Drive02_BusyAvenue", BusyAvenue),
        ("Drive03_RoadWorks", RoadWorks),
    ]);

    /// <summary>How the heart fills in a car: quicker than on foot, since every kiss is short.</summary>
    static readonly Gauge Cruise = new(22, 14, 44, 2);
    static readonly Gauge Rush = new(18, 12, 38, 3);

    /// <summary>A quiet street: a car now and then, long gaps to kiss in.</summary>
    static void SunnyStreet(Scene scene) => DriveStage.Build(scene,
    [
        new([new(30, 5)]),
        new([new(20, 5)]),
        new([]),
    ], Cruise, speed: 9);

    /// <summary>Traffic in twos and cars parked along the kerb: the swerve to the right has little room.</summary>
    static void BusyAvenue(Scene scene) => DriveStage.Build(scene,
    [
        new([new(24, 6)], Parked: [(4.4f, 12)]),
        new([new(10, 7, "car_red"), new(30, 6)], Parked: [(4.4f, 20), (4.4f, 26)]),
        new([new(18, 6)], Parked: [(4.4f, 4), (4.4f, 32)]),
    ], Cruise, speed: 10);

    /// <summary>A stretch of road works narrows the kerb side with cones, the traffic comes thick and the car goes faster.</summary>
    static void RoadWorks(Scene scene) => DriveStage.Build(scene,
    [
        new([new(18, 7), new(30, 7, "car_red")], Cones: [(3.0f, 10), (2.9f, 13), (2.9f, 16), (3.0f, 19)]),
        new([new(20, 8)], Parked: [(4.4f, 30)]),
        new([new(10, 7), new(28, 7, "car_red")]),
    ], Rush, speed: 11);
}
