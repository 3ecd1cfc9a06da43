using Nuzzleby.Content.Levels;
using Nuzzleby.Content.Screens;
using Nuzzleby.Engine;

namespace Nuzzleby.Content;

/// <summary>Registers every scene of the game with a world and names the one the game opens with.</summary>
public static class GameContent
{
    public static string FirstScene => MetaScene.Name;

    public static void Register(World world)
    {
        world.Scenes.Register(MetaScene.Name, scene => MetaScene.Build(scene, LevelList.Database));
        world.Scenes.Register(TestRoom.Name, TestRoom.Build);
        world.Prefabs.Register(Game.Shell.Ui.InstructionSequence.Prefab, InstructionCanvas.Build);
    }
}
