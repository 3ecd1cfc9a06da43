using System.Numerics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Running;

/// <summary>
/// Where a running stage's lane lies and where along it each flower and disturber stands, as fractions of the lane:
/// x across it from <see cref="min"/> to <see cref="max"/>, y along it. It is the stage's layout, applied when the
/// scene is built; it does nothing while the stage runs.
/// </summary>
public sealed class RunningLane : Component
{
    /// <summary>One thing on the lane and where it stands, 0 to 1 across and along.</summary>
    public sealed record ObjectNormalizedPosition(Vector2 normalizedPosition, Node targetObject);

    /// <summary>The lane's near left corner: x across, y along (world z).</summary>
    public Vector2 min { get; set; }

    /// <summary>The lane's far right corner.</summary>
    public Vector2 max { get; set; }

    public List<ObjectNormalizedPosition> objectNormalizedPositions { get; init; } = [];

    /// <summary>The point of the lane's floor at a normalized position.</summary>
    public Vector3 PointAt(Vector2 normalized)
    {
        var p = min + (max - min) * normalized;
        return new Vector3(p.X, 0, p.Y);
    }

    /// <summary>Puts every listed thing in its place on the lane.</summary>
    public void Layout()
    {
        foreach (var entry in objectNormalizedPositions)
            entry.targetObject.Position = PointAt(entry.normalizedPosition) with { Y = entry.targetObject.Position.Y };
    }
}
