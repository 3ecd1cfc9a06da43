using Nuzzleby.Content.Levels;
using Nuzzleby.Engine;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Playtest.Players;

/// <summary>
/// Kisses while no cone points at the couple or is turning towards them; lets go the moment one is. Between the
/// couples of a two-couple stage it takes or leaves the popup's offer.
/// </summary>
public sealed class KissPlayer : HoldingPlayer
{
    bool spotted;
    SecondCoupleChoice choice = new();

    public override bool Plays(LevelType levelType) => levelType.Name == LevelList.Kiss.Name;

    protected override void Reset()
    {
        spotted = false;
        choice = new();
    }

    protected override bool Aside(World world) => choice.Step(world, Eyes);

    protected override bool Decide(ScreenReader eyes)
    {
        if (eyes.FindShown("Couple") is not { } couple) return false;
        // Careless: waits for a look and then kisses right under it, and on; where nobody looks until they hear a
        // kiss (the TV room), it just kisses.
        if (Careless) return spotted |= eyes.Covered(couple.Position, 0, 0, 0) || Unwatched(eyes);
        if (eyes.MarkShowing) return false;
        return !eyes.Covered(couple.Position, ahead: 0.45f, marginDegrees: 14, marginMetres: 0.8f);
    }

    internal static bool Unwatched(ScreenReader eyes)
    {
        foreach (var cone in eyes.Cones)
            if (cone.Reach >= 0.05f) return false;
        return true;
    }
}
