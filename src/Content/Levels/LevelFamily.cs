using System.Collections;
using Nuzzleby.Engine;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Content.Levels;

/// <summary>
/// The levels one family of stages adds to the game, in the family's own order, each with the method that builds
/// its scene; registering the family registers every one of those scenes.
/// </summary>
public sealed class LevelFamily : IReadOnlyList<LevelData>
{
    readonly (LevelData Level, Action<Scene> Build)[] stages;

    /// <summary>A family whose stages are all of one type and share one instruction.</summary>
    public LevelFamily(LevelType type, string instruction, params IEnumerable<(string Scene, Action<Scene> Build)> scenes)
        : this(scenes.Select(s => (s.Scene, type, instruction, s.Build))) { }

    /// <summary>A family of stages of more than one type, each with its own instruction.</summary>
    public LevelFamily(params IEnumerable<(string Scene, LevelType Type, string Instruction, Action<Scene> Build)> scenes) =>
        stages = [.. scenes.Select(static s => (new LevelData { sceneName = s.Scene, levelType = s.Type, localizedInstruction = s.Instruction, itemUnlockData = LevelItems.For(s.Scene) }, s.Build))];

    public int Count => stages.Length;

    public LevelData this[int index] => stages[index].Level;

    public void Register(World world)
    {
        foreach (var (level, build) in stages) world.Scenes.Register(level.sceneName, build);
    }

    public IEnumerator<LevelData> GetEnumerator() => stages.Select(static s => s.Level).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
