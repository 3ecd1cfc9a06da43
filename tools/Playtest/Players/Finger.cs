using System.Numerics;
using Nuzzleby.Engine;

namespace Nuzzleby.Playtest.Players;

/// <summary>
/// The player's one finger on the screen: it taps, holds down wandering a little about where it rests, or drags
/// from there by steps. A player either holds or drags it, not both. One that keeps still holds it exactly at rest.
/// </summary>
public sealed class Finger(World world, Vector2? rest = null, bool keepsStill = false)
{
    const int Id = 0;

    // Where a drag must stay: near the screen's edges the finger lifts, to come down again at rest.
    const float Left = 40, Right = 1040, Bottom = 200, Top = 1700;

    readonly Vector2 rest = rest ?? new(540, 620);
    float wiggle;

    public bool IsDown { get; private set; }

    /// <summary>Where a drag has taken the finger; at rest while it is up.</summary>
    public Vector2 At { get; private set; } = rest ?? new(540, 620);

    public void Tap(Vector2? at = null)
    {
        var point = at ?? rest;
        world.Pointer.Press(Id, point);
        world.Pointer.Release(Id, point);
    }

    public void Hold(bool down)
    {
        if (down == IsDown)
        {
            if (!down) return;
            if (keepsStill)
            {
                world.Pointer.Move(Id, rest);
                return;
            }
            // A hand never holds still; the drag wanders a little, which the kiss feels.
            wiggle += world.Time.DeltaTime * 2.3f;
            world.Pointer.Move(Id, rest + new Vector2(MathF.Cos(wiggle) * 60, MathF.Sin(wiggle * 1.3f) * 40));
            return;
        }
        IsDown = down;
        if (down) world.Pointer.Press(Id, rest);
        else world.Pointer.Release(Id, rest);
    }

    /// <summary>
    /// Puts the finger down if it is up; otherwise moves it by the step (none holds it still). A step that reaches
    /// the edge lifts it instead, back to rest.
    /// </summary>
    public void Drag(Vector2 step)
    {
        if (!IsDown)
        {
            world.Pointer.Press(Id, At);
            IsDown = true;
            return;
        }
        var next = At + step;
        if (next.X <= Left || next.X >= Right || next.Y <= Bottom || next.Y >= Top)
        {
            world.Pointer.Release(Id, At);
            At = rest;
            IsDown = false;
            return;
        }
        At = next;
        world.Pointer.Move(Id, At);
    }
}
