using System.Numerics;
using Nuzzleby.Content.Levels.Puzzles;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Content.Levels;

/// <summary>The select-present stages: wrapped presents to look into with the x-ray lens before one is picked.</summary>
public static class SelectPresentLevels
{
    public static readonly LevelType Type = new() { Name = "select_present", localizedGuideMessage = "drag_to_scan" };

    const string Instruction = "present_instruction";

    public static LevelFamily Levels { get; } = new(Type, Instruction,
    [
        ("Present01_Park", Park),
        ("Present02_Beach", Beach),
        ("Present03_Library", Library),
    ]);

    /// <summary>Three presents in a row on the lawn.</summary>
    static void Park(Scene scene) => SelectPresentStage.Build(scene, "park", new Vector3(0, 3.0f, -6.6f), new Vector3(0, 0.3f, -1.4f),
    [
        new("present", "bouquet", -1.0f, -1.4f),
        new("present_mint", "heart", 0, -1.2f, Yaw: 15),
        new("present_violet", "tomato", 1.0f, -1.4f, Yaw: -10),
    ]);

    /// <summary>Four presents in an arc on the sand, one of them a small one.</summary>
    static void Beach(Scene scene) => SelectPresentStage.Build(scene, "beach", new Vector3(0, 3.2f, -6.8f), new Vector3(0, 0.3f, -1.3f),
    [
        new("present_violet", "doll", -1.2f, -1.6f, Yaw: 20),
        new("present", "pie", -0.45f, -1.0f, 1.2f),
        new("present_mint", "flower_gold", 0.45f, -1.0f, Yaw: -15),
        new("present", "phone", 1.2f, -1.6f, Yaw: -25),
    ]);

    /// <summary>Five presents in two rows between the shelves, the back row harder to see into.</summary>
    static void Library(Scene scene) => SelectPresentStage.Build(scene, "library", new Vector3(0, 3.6f, -7.4f), new Vector3(0, 0.3f, -1.5f),
    [
        new("present_mint", "book", -1.1f, -0.9f, 1.3f),
        new("present", "heart", 0, -0.7f, 1.3f, Yaw: 30),
        new("present_violet", "popcorn", 1.1f, -0.9f, 1.3f),
        new("present", "cup", -0.6f, -2.0f, 1.4f, Yaw: -20),
        new("present_mint", "bouquet", 0.6f, -2.0f, 1.4f, Yaw: 10),
    ]);
}
