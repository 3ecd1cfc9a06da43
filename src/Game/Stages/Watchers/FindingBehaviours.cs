using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Watchers;

/// <summary>Turns a node about the up axis towards the watched player at a steady speed, once per search.</summary>
public class FindingBehaviour : AbstractFindingBehaviour, IUpdatable
{
    bool _isRotating;
    float _sign;
    float _targetRotateAmount;
    float _rotatedAmount;

    public EnemyWatchingTarget? watchingTarget { get; set; }

    public float _angularSpeed { get; set; } = 90;

    /// <summary>The node that turns.</summary>
    protected virtual Node Turning => Node;

    public override void StartFinding()
    {
        var turning = Turning;
        var forward = turning.Forward with { Y = 0 };
        var toPlayer = watchingTarget?.Target is { } target ? (target.Position - turning.Position) with { Y = 0 } : forward;
        _targetRotateAmount = SignedAngle(forward, toPlayer);
        _sign = _targetRotateAmount < 0 ? -1 : 1;
        _rotatedAmount = 0;
        _isRotating = true;
    }

    // A search that is under way finishes its turn.
    public override void StopFinding() { }

    public void Update()
    {
        if (!_isRotating) return;
        var step = _angularSpeed * _sign * World.Time.DeltaTime;
        var turning = Turning;
        turning.Rotation = Quaternion.Normalize(Angles.AroundY(step) * turning.Rotation);
        _rotatedAmount += step;
        if ((_sign > 0 && _rotatedAmount > _targetRotateAmount) || (_sign < 0 && _rotatedAmount < _targetRotateAmount)) _isRotating = false;
    }

    /// <summary>Degrees about the world's up axis from one flat direction to another; positive turns right.</summary>
    static float SignedAngle(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-8f || to.LengthSquared() < 1e-8f) return 0;
        var a = MathF.Atan2(from.X, from.Z);
        var b = MathF.Atan2(to.X, to.Z);
        var delta = (b - a) * Angles.Rad2Deg;
        while (delta > 180) delta -= 360;
        while (delta < -180) delta += 360;
        return delta;
    }
}

/// <summary>The same search for a seated watcher, turning its upper part.</summary>
public sealed class SittingFindingBehaviour : FindingBehaviour
{
    public Node? lookAtTargetPivot { get; set; }

    protected override Node Turning => lookAtTargetPivot ?? Node;
}
