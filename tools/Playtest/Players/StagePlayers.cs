using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Playtest.Players;

/// <summary>Finds the scripted player for a level type among every <see cref="IStagePlayer"/> in the playtest.</summary>
public static class StagePlayers
{
    static readonly Type[] Types = [.. typeof(IStagePlayer).Assembly.GetTypes()
        .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IStagePlayer).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
        .OrderBy(t => t.FullName, StringComparer.Ordinal)];

    /// <summary>A fresh player for the level type, or null when none plays it.</summary>
    public static IStagePlayer? For(LevelType levelType)
    {
        foreach (var type in Types)
        {
            var player = (IStagePlayer)Activator.CreateInstance(type)!;
            if (player.Plays(levelType)) return player;
        }
        return null;
    }
}
