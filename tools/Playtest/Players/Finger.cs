using System.Numerics;
using Nuzzleby.Engine;

namespace Nuzzleby.Playtest.Players;

/// <summary>The player's one finger on the screen: down, moving a little, up.</summary>
public sealed class Finger(World world)
{
    const int Id = 0;
    static readonly Vector2 Rest = new(540, 620);
    float wiggle;

    public bool IsDown { get; private set; }

    public void Tap(Vector2? at = null)
    {
        var point = at ?? Rest;
        world.Pointer.Press(Id, point);
        world.Pointer.Release(Id, point);
    }

    public void Hold(bool down)
    {
        if (down == IsDown)
        {
            if (!down) return;
            // A hand never holds still; the drag wanders a little, which the kiss feels.
            wiggle += world.Time.DeltaTime * 2.3f;
            world.Pointer.Move(Id, Rest + new Vector2(MathF.Cos(wiggle) * 60, MathF.Sin(wiggle * 1.3f) * 40));
            return;
        }
        IsDown = down;
        if (down) world.Pointer.Press(Id, Rest);
        else world.Pointer.Release(Id, Rest);
    }
}
