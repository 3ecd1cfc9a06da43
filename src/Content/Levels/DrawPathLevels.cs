using System.Numerics;
using Nuzzleby.Content.Levels.Kit;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Content.Levels;

/// <summary>
/// The draw-path stages: climb a rose house with one flower pot in the way, a mint one with a column of pots to
/// go round, and a tall cream one with pots left and right to weave between. Places on the wall are (x, y) metres.
/// </summary>
public static class DrawPathLevels
{
    public static readonly LevelType Type = new() { Name = "DrawPath", localizedGuideMessage = "draw_to_climb" };

    const string Instruction = "draw_instruction";

    public static LevelFamily Levels { get; } = new(Type, Instruction,
    [
        ("DrawPathRose", Rose),
        ("DrawPathMint", Mint),
        ("DrawPathCream", Cream),
    ]);

    static void Rose(Scene scene) => DrawPathStage.Build(scene, new Climb("rose", Colour.Hex("#FFC9D8"), Colour.Hex("#92E0FF"),
        Start: new(-2, 0.6f), End: new(1.8f, 9.2f), [("plant", new(0, 5))]));

    static void Mint(Scene scene) => DrawPathStage.Build(scene, new Climb("mint", Colour.Hex("#C8F2DD"), Colour.Hex("#FFE680"),
        Start: new(2.2f, 0.6f), End: new(-2, 10), [("plant", new(1.2f, 3.5f)), ("plant", new(0.2f, 5.5f)), ("plant", new(-1, 7.4f))], Speed: 2.4f));

    static void Cream(Scene scene) => DrawPathStage.Build(scene, new Climb("cream", Colour.Hex("#FFF1D6"), Colour.Hex("#BCA0FF"),
        Start: new(0, 0.6f), End: new(0, 10.8f),
        [("plant", new(-1.6f, 3)), ("plant", new(0.4f, 3)), ("plant", new(1.8f, 6)), ("plant", new(-0.4f, 6)), ("plant", new(0.6f, 8.6f))], Speed: 2.8f));
}
