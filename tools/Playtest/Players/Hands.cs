using Nuzzleby.Engine;

namespace Nuzzleby.Playtest.Players;

/// <summary>How a scripted player decides, each frame, whether to keep the finger down.</summary>
public interface IHands
{
    /// <summary>True to hold. <paramref name="careless"/> is the losing run's first try, which kisses in view.</summary>
    bool Decide(ScreenReader eyes, bool careless);
}

/// <summary>Kisses while no cone points at the couple or is turning towards them; lets go the moment one is.</summary>
public sealed class KissHands : IHands
{
    bool spotted;

    public bool Decide(ScreenReader eyes, bool careless)
    {
        if (eyes.Find("Couple") is not { } couple) return false;
        // Careless: waits for a look and then kisses right under it, and on.
        if (careless) return spotted |= eyes.Covered(couple.Position, 0, 0, 0);
        if (eyes.MarkShowing) return false;
        var hold = !eyes.Covered(couple.Position, ahead: 0.45f, marginDegrees: 14, marginMetres: 0.8f);
        return hold;
    }
}

/// <summary>Sneaks ahead while the way ahead is out of every cone; stops while a cone sweeps over the path.</summary>
public sealed class SneakHands : IHands
{
    public bool Decide(ScreenReader eyes, bool careless)
    {
        if (eyes.Find("Sneaker") is not { } sneaker) return false;
        var here = sneaker.Position;
        var ahead = here + sneaker.Forward * 0.9f;
        var near = here + sneaker.Forward * 0.4f;
        var seen = eyes.Covered(here, 0, 0, 0);
        // Careless: walks on until seen, then freezes in plain view.
        if (careless) return !seen;
        var safeAhead = seen || (!eyes.Covered(ahead, 0.6f, 10, 0.5f) && !eyes.Covered(near, 0.6f, 10, 0.5f));
        // Already in view: standing still is the surest way to be caught, so it keeps going.
        return safeAhead;
    }
}
