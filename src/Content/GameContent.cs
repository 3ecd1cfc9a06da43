using Nuzzleby.Content.Levels;
using Nuzzleby.Engine;

namespace Nuzzleby.Content;

/// <summary>Registers every scene of the game with a world and names the one the game opens with.</summary>
public static class GameContent
{
    public static string FirstScene => TestRoom.Name;

    public static void Register(World world)
    {
        world.Scenes.Register(TestRoom.Name, TestRoom.Build);
        LevelList.Register(world);
        Levels.Kit.InstructionStripe.Register(world);
    }
}
