using System.Numerics;
using Nuzzleby.Content.Levels.Puzzles;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Content.Levels;

/// <summary>The packing stages: presents lying around a gift box, to be dragged into it until it is full.</summary>
public static class PackingLevels
{
    public static readonly LevelType Type = new() { Name = "packing", localizedGuideMessage = "drag_to_pack" };

    const string Instruction = "packing_instruction";

    public static LevelFamily Levels { get; } = new(Type, Instruction,
    [
        ("Packing01_LivingRoom", LivingRoom),
        ("Packing02_Cafe", Cafe),
        ("Packing03_Classroom", Classroom),
    ]);

    /// <summary>Four big presents and room to spare.</summary>
    static void LivingRoom(Scene scene) => PackingStage.Build(scene, "living_room", new Vector3(0, 0, -1.2f), 1.6f,
    [
        new("present", 1.3f, -0.8f, -1.7f, 0),
        new("present_mint", 1.3f, 0.8f, -1.8f, 90),
        new("present_violet", 1.3f, -0.8f, 1.6f, 180),
        new("present", 1.3f, 0.8f, 1.6f, -90),
    ], [new(-1.55f, -0.9f), new(1.55f, -1.6f)]);

    /// <summary>Six presents in a box that only just takes them, three by two.</summary>
    static void Cafe(Scene scene) => PackingStage.Build(scene, "cafe", new Vector3(0.2f, 0, -1.6f), 1.5f,
    [
        new("present_mint", 1.15f, -1.0f, -1.6f, 90),
        new("present_violet", 1.15f, 0, -1.9f, 0),
        new("present", 1.15f, 1.0f, -1.6f, 0),
        new("present_mint", 1.15f, -1.0f, 1.5f, 180),
        new("present_violet", 1.15f, 0.05f, 1.75f, 90),
        new("present", 1.15f, 1.0f, 1.5f, -90),
    ], [new(-1.4f, -1.0f), new(1.8f, -1.5f)]);

    /// <summary>Two big presents and five small ones: the big ones must go side by side, the small ones in a row.</summary>
    static void Classroom(Scene scene) => PackingStage.Build(scene, "classroom", new Vector3(0, 0, -1.4f), 1.7f,
    [
        new("present_violet", 1.5f, -0.75f, 1.8f, 0),
        new("present", 1.5f, 0.8f, 1.75f, 90),
        new("present_mint", 1.0f, -1.1f, -1.55f, 180),
        new("present", 1.0f, -0.35f, -1.85f, 0),
        new("present_violet", 1.0f, 0.35f, -1.6f, -90),
        new("present_mint", 1.0f, 1.1f, -1.85f, 90),
        new("present", 1.0f, 0, -2.35f, 180),
    ], [new(-1.65f, -2.3f), new(1.65f, -2.1f)]);
}
