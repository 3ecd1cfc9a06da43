using System.Numerics;
using Nuzzleby.Content.Levels.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Spaces = Nuzzleby.Content.Places.Places;

namespace Nuzzleby.Content.Levels;

/// <summary>
/// The turning-doll stages: kiss while the giant doll sings with its back turned, stop before it turns round. Later
/// ones sing faster, look longer, and add couples who keep on kissing after the player stops.
/// </summary>
public static class DollLevels
{
    public static readonly LevelType Type = new() { Name = "doll", localizedGuideMessage = "hold_to_kiss" };

    const string Instruction = "doll_instruction";

    // Slower hearts than the watched stages: one song never fills them, so every level needs a stop for the doll.
    static readonly Gauge Easy = new(8, 4, 16, 2), Middling = new(7, 3, 14, 3), Hard = new(6, 3, 12, 3);

    public static LevelFamily Levels { get; } = new(Type, Instruction,
    [
        ("Doll01_Park", Park),
        ("Doll02_Beach", Beach),
        ("Doll03_Street", Street),
    ]);

    /// <summary>The couple alone on the lawn; the doll sings at an easy pace and looks briefly.</summary>
    static void Park(Scene scene)
    {
        var park = Spaces.ParkPlace(scene);
        var stage = KissStage.Begin(scene, park, at: new Vector3(0, 0, -1.4f));
        DollStage.Build(stage, new Vector3(0, 0, 4.5f), [], [], new DollRules(Speed: 1, LookTime: 1.6f, WatchesAll: false), Easy);
    }

    /// <summary>Two more couples on the sand; after the first stop one of them keeps kissing and is shot.</summary>
    static void Beach(Scene scene)
    {
        var beach = Spaces.BeachPlace(scene);
        var stage = KissStage.Begin(scene, beach, at: new Vector3(-0.8f, 0, -1.6f));
        DollStage.Build(stage, new Vector3(0, 0, 2.8f), [new(1.3f, 0, -0.9f), new(-1.8f, 0, 0.4f)], [[0]],
            new DollRules(Speed: 1.3f, LookTime: 2f, WatchesAll: true), Middling);
    }

    /// <summary>Three other couples in the street, a quicker song and a longer look; two die groups go down in turn.</summary>
    static void Street(Scene scene)
    {
        var street = Spaces.StreetPlace(scene);
        var stage = KissStage.Begin(scene, street, at: new Vector3(0.6f, 0, -1.7f));
        DollStage.Build(stage, new Vector3(0, 0, 3.0f), [new(-1.3f, 0, 0.4f), new(1.8f, 0, -0.2f), new(-0.2f, 0, 1.3f)], [[1], [0, 2]],
            new DollRules(Speed: 1.6f, LookTime: 2.4f, WatchesAll: true), Hard);
    }
}
