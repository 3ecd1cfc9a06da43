using Nuzzleby.Content.Places;
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>
/// The two nodes a stage is built under: the level root, which carries the machine that runs the stage, and the
/// node of its rules. Opening them makes the place's camera the level's.
/// </summary>
readonly record struct StageRoot(Node Level, Node Rules)
{
    public static StageRoot Open(Scene scene, Place place)
    {
        var level = scene.Add("Level");
        level.AddComponent<LevelController>();
        place.Camera.Node.AddComponent<LevelCamera>();
        place.Camera.Node.AddComponent<CameraBrain>();
        return new(level, level.AddChild("Rules"));
    }
}
