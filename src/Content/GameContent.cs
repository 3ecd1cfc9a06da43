using Nuzzleby.Content.Boot;
using Nuzzleby.Content.Levels;
using Nuzzleby.Content.Levels.Kit;
using Nuzzleby.Content.Screens;
using Nuzzleby.Engine;

namespace Nuzzleby.Content;

/// <summary>Registers every scene of the game with a world and names the one the game opens with.</summary>
public static class GameContent
{
    public static string FirstScene => BootScene.Name;

    /// <summary>The scene the boot hands over to.</summary>
    public static string MetaScene => Screens.MetaScene.Name;

    /// <summary>Keeps the painted screen art in a folder, so later runs of this build read it instead of painting.</summary>
    public static void KeepArtIn(string folder) => Screens.Kit.ArtCache.KeepIn(folder);

    public static void Register(World world)
    {
        world.Scenes.Register(BootScene.Name, BootScene.Build);
        world.Scenes.Register(Screens.MetaScene.Name, scene => Screens.MetaScene.Build(scene, LevelList.Database));
        world.Scenes.Register(TestRoom.Name, TestRoom.Build);
        LevelList.Register(world);
        world.Prefabs.Register(Game.Shell.Ui.InstructionSequence.Prefab, InstructionCanvas.Build);
        world.Prefabs.Register(PoseStage.HandlePrefab, PoseStage.Handle);
    }
}
