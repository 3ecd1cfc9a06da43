using System.Numerics;
using Nuzzleby.Content.Levels.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Content.Levels;

/// <summary>The love-letter stages: a paper plane thrown across a place to the partner, steered round what is in its way.</summary>
public static class LetterLevels
{
    public static readonly LevelType Type = new() { Name = "letter", localizedGuideMessage = "drag_to_steer" };

    const string Instruction = "letter_instruction";

    public static LevelFamily Levels { get; } = new(Type, Instruction,
    [
        ("Letter01_Park", Park),
        ("Letter02_Library", Library),
        ("Letter03_Beach", Beach),
    ]);

    /// <summary>Over the park to the partner between the fountain and the fence: one heart balloon bobbing on the line.</summary>
    static void Park(Scene scene) => LetterStage.Build(scene, "park", throwerZ: -6, receiverZ: 4.6f,
        [new("heart", new Vector3(-0.4f, 1.0f, -1.2f), 0.45f, 0.45f, Scale: 0.9f)], x: -0.7f);

    /// <summary>Between the shelves: lamps and a stack of books to pass, left and right.</summary>
    static void Library(Scene scene) => LetterStage.Build(scene, "library", throwerZ: -5.5f, receiverZ: 3.2f,
    [
        new("floor_lamp", new Vector3(0.1f, 0, -2.2f), 0.4f, 1.45f),
        new("book", new Vector3(-0.1f, 1.2f, 0.4f), 0.4f, 0.25f, Scale: 2.5f),
    ]);

    /// <summary>Across the beach: an umbrella on the line and a ball that flies at the plane.</summary>
    static void Beach(Scene scene) => LetterStage.Build(scene, "beach", throwerZ: -7, receiverZ: 3.4f,
    [
        new("umbrella", new Vector3(0.2f, 0, -3.2f), 0.45f, 1.15f, Scale: 0.7f),
        new("beach_ball", new Vector3(-1.4f, 1.0f, 0.2f), 0.35f, 0.3f, Moves: true),
        new("heart", new Vector3(-0.2f, 1.0f, 1.8f), 0.4f, 0.45f, Scale: 0.8f),
    ], steering: 1.8f);
}
