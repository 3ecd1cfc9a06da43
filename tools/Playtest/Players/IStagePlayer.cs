using Nuzzleby.Engine;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Playtest.Players;

/// <summary>What a scripted player is out to do in a stage.</summary>
public enum PlayerGoal
{
    Win,

    /// <summary>Lose through the front door (get caught, crash, miss), as a careless player would.</summary>
    Lose,
}

/// <summary>
/// A scripted player for one family of stages. Each frame it looks at the screen as a player does (where the
/// watchers look, where the road goes) and moves and presses the pointer through <see cref="World.Pointer"/>;
/// it never calls into the game's rules or sets their state. The play command finds players by reflection and
/// hands each stage to the one whose <see cref="Plays"/> accepts its level type.
/// </summary>
public interface IStagePlayer
{
    bool Plays(LevelType levelType);

    /// <summary>Whether the stage can be lost at all; a losing run plays the others to win straight away.</summary>
    bool CanLose => true;

    /// <summary>Starts a stage afresh: the stage scene has just loaded.</summary>
    void Begin(World world, PlayerGoal goal);

    /// <summary>Looks and acts for one frame, before the world runs it.</summary>
    void Step(World world);
}
