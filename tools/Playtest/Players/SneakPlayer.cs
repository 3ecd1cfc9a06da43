using Nuzzleby.Content.Levels;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Playtest.Players;

/// <summary>Sneaks ahead while the way ahead is out of every cone; stops while a cone sweeps over the path.</summary>
public sealed class SneakPlayer : HoldingPlayer
{
    public override bool Plays(LevelType levelType) => levelType.Name == LevelList.Sneak.Name;

    protected override bool Decide(ScreenReader eyes)
    {
        if (eyes.Find("Sneaker") is not { } sneaker) return false;
        var here = sneaker.Position;
        var ahead = here + sneaker.Forward * 0.9f;
        var near = here + sneaker.Forward * 0.4f;
        var seen = eyes.Covered(here, 0, 0, 0);
        // Careless: walks on until seen, then freezes in plain view.
        if (Careless) return !seen;
        // Already in view: standing still is the surest way to be caught, so it keeps going.
        return seen || (!eyes.Covered(ahead, 0.6f, 10, 0.5f) && !eyes.Covered(near, 0.6f, 10, 0.5f));
    }
}
