using System.Numerics;
using TivaroFSM;

namespace Nuzzleby.Game.Stages.Draw;

public sealed partial class PathDrawer
{
    /// <summary>Waiting for the first stroke.</summary>
    public sealed class Idle(PathDrawer drawer) : State
    {
        public PathDrawer Drawer => drawer;
    }

    /// <summary>A stroke in progress.</summary>
    public sealed class Drawing(PathDrawer drawer) : State
    {
        // Points closer than this to the last one are not added.
        public float _drawThreshold { get; set; } = 0.3f;

        public override void OnEnter() => drawer.OnStartDrawing?.Invoke();

        public override void OnUpdate()
        {
            if (FingerLifted())
            {
                Finish();
                return;
            }
            if (!drawer.TryGetDrawPoint(out var point)) return;
            if (Vector3.Distance(point, drawer.LastPoint) > _drawThreshold) drawer.AddDrawPoint(point);
            if (!drawer.endArea.WorldBounds.Contains(point)) return;
            drawer.AddDrawPoint(point);
            drawer.AddDrawPoint(drawer.endArea.Node.Position);
            Finish();
        }
    }

    /// <summary>A finished stroke: dropped when it ended where it began, else handed on to be climbed.</summary>
    public sealed class CompleteDrawing(PathDrawer drawer) : State
    {
        public override void OnEnter()
        {
            if (drawer.startArea.WorldBounds.Contains(drawer.LastPoint)) drawer.ResetLineRenderer();
            else drawer.OnCompleteDrawingPath?.Invoke();
        }
    }
}
