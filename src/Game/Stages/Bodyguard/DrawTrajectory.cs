using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Game.Shell.Pool;

namespace Nuzzleby.Game.Stages.Bodyguard;

/// <summary>
/// The arc the leap will follow: the ballistic path of the whole ragdoll from the leap body, in dots, ending where
/// it first meets what the preview may hit.
/// </summary>
public sealed class DrawTrajectory
{
    readonly List<Vector3> _linePoints = [];

    public Factory? linecheckFactory { get; private set; }

    public List<RecycleObject> lineCheckList { get; } = [];

    public RecycleTemplate? marker { get; set; }

    public LineRenderer? lineRenderer { get; set; }

    public Node? dotEnd { get; set; }

    public int layerMask { get; set; } = Layers.All;

    public int _lineSegmentCount { get; set; } = 30;

    public int _linePointCount { get; set; } = 30;

    /// <summary>How fast the line's picture flows along it, in texture widths a second.</summary>
    public float lineSpeed { get; set; } = 1;

    /// <summary>The flow of the line's picture, running from the start of play until the line is hidden.</summary>
    public Tween? lineTween { get; private set; }

    // Where the flow heads: far enough that no stage lasts long enough to get there before it starts again.
    const float ScrollEnd = -10000;

    public IReadOnlyList<Vector3> Points => _linePoints;

    public float totalMass { get; private set; }

    public void Initialize(float totalMass)
    {
        this.totalMass = totalMass;
        Scroll();
        if (marker is not null && lineRenderer?.Node.Parent is { } parent) linecheckFactory ??= new Factory(marker, 1, parent);
    }

    /// <summary>Starts the line's picture flowing towards its far end at <see cref="lineSpeed"/>, over and over.</summary>
    public void Scroll()
    {
        lineTween?.Kill();
        lineTween = null;
        if (lineRenderer is not { } line || lineSpeed <= 0) return;
        line.TextureOffset = Vector2.Zero;
        lineTween = line.World.Tweens.Float(line.Node, 0, ScrollEnd, -ScrollEnd / lineSpeed, x => line.TextureOffset = new Vector2(x, 0))
            .SetEase(Ease.Linear).SetLoops(-1);
    }

    public void UpdateTrajectory(Vector3 force, Rigidbody body)
    {
        var world = body.World;
        var v = force / MathF.Max(1e-4f, totalMass) * world.Time.FixedDeltaTime;
        var g = world.Physics.Gravity;
        var n = Math.Max(1, _lineSegmentCount);
        // The time to fall back to the start height, in n steps.
        var dt = MathF.Abs(g.Y) < 1e-6f ? 0 : -2 * v.Y / (g.Y * n);
        var p0 = body.Node.Position;
        foreach (var used in lineCheckList) linecheckFactory?.Restore(used);
        lineCheckList.Clear();
        _linePoints.Clear();
        _linePoints.Add(p0);
        for (var i = 1; i < _linePointCount; i++)
        {
            var t = i * dt;
            var point = p0 + v * t + 0.5f * g * t * t;
            var previous = _linePoints[^1];
            var segment = point - previous;
            if (world.Physics.Raycast(previous, segment, out var hit, segment.Length(), layerMask))
            {
                _linePoints.Add(hit.Point);
                if (dotEnd is not null)
                {
                    dotEnd.SetActive(true);
                    dotEnd.Position = hit.Point + 0.01f * Vector3.Normalize(hit.Normal);
                    // The end mark lies flat on what it meets.
                    dotEnd.Rotation = Engine.Mathematics.Angles.LookRotation(hit.Normal, MathF.Abs(hit.Normal.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY);
                }
                break;
            }
            dotEnd?.SetActive(false);
            if (linecheckFactory is not null)
            {
                var dot = linecheckFactory.Get();
                dot.Node.Position = point;
                lineCheckList.Add(dot);
            }
            _linePoints.Add(point);
        }
        lineRenderer?.SetPositions(_linePoints);
    }

    /// <summary>Takes the preview away; its dots go back to their pool too, so no stale arc stays on screen.</summary>
    public void HideLine()
    {
        lineTween?.Kill();
        lineTween = null;
        dotEnd?.SetActive(false);
        _linePoints.Clear();
        lineRenderer?.SetPositions(_linePoints);
        foreach (var used in lineCheckList) linecheckFactory?.Restore(used);
        lineCheckList.Clear();
    }
}
