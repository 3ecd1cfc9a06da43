using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Levels.Kit;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Spaces = Nuzzleby.Content.Places.Places;

namespace Nuzzleby.Content.Levels;

/// <summary>
/// The body-guard stages: a leap to block one tomato in the park, two throwers on one side of the street, three
/// on the beach from both sides with their throws staggered. A thrower is where they stand (x, z), what they throw
/// and how many seconds after the leap.
/// </summary>
public static class BodyguardLevels
{
    public static readonly LevelType Type = new() { Name = "Bodyguard", localizedGuideMessage = "drag_to_leap" };

    public const string Park = "BodyguardPark", Street = "BodyguardStreet", Beach = "BodyguardBeach";

    public static IReadOnlyList<LevelData> Levels { get; } =
    [
        new() { sceneName = Park, levelType = Type, localizedInstruction = "bodyguard_instruction" },
        new() { sceneName = Street, levelType = Type, localizedInstruction = "bodyguard_instruction" },
        new() { sceneName = Beach, levelType = Type, localizedInstruction = "bodyguard_instruction" },
    ];

    public static void Register(World world)
    {
        world.Scenes.Register(Park, BuildPark);
        world.Scenes.Register(Street, BuildStreet);
        world.Scenes.Register(Beach, BuildBeach);
    }

    static void BuildPark(Scene scene) =>
        BodyguardStage.Build(scene, Spaces.ParkPlace(scene), player: new Vector3(0.4f, 0, -3.4f), partner: new Vector3(0.6f, 0, 0.1f),
            [new Thrower(WatcherKind.Father, -1.9f, 0.8f, "tomato", Delay: 0.65f)]);

    static void BuildStreet(Scene scene) =>
        BodyguardStage.Build(scene, Spaces.StreetPlace(scene), player: new Vector3(0.2f, 0, -2.8f), partner: new Vector3(0.8f, 0, 1.0f),
            [
                new Thrower(WatcherKind.Police, -2.3f, 2.4f, "pie", Delay: 0.55f),
                new Thrower(WatcherKind.Guard, -2.1f, 0.1f, "ball", Delay: 0.6f, Mood: Game.Stages.Bodyguard.BodyGuardEnemyController.AnimationType.Throw),
            ]);

    static void BuildBeach(Scene scene) =>
        BodyguardStage.Build(scene, Spaces.BeachPlace(scene), player: new Vector3(0, 0, -2.9f), partner: new Vector3(0, 0, 1.0f),
            [
                new Thrower(WatcherKind.Mother, -1.6f, -3.4f, "beach_ball", Delay: 0.45f, Speed: 10, Mood: Game.Stages.Bodyguard.BodyGuardEnemyController.AnimationType.Cute),
                new Thrower(WatcherKind.Father, 1.7f, -3.5f, "tomato", Delay: 0.45f, Speed: 11),
                new Thrower(WatcherKind.Dog, 0.8f, -4.0f, "ball", Delay: 0.5f, Speed: 11, Mood: Game.Stages.Bodyguard.BodyGuardEnemyController.AnimationType.Angry2),
            ]);
}
