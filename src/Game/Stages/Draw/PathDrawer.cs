using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Input;
using TivaroFSM;

namespace Nuzzleby.Game.Stages.Draw;

/// <summary>
/// Draws the climbing path with one finger on the drawing surface: a stroke begins in the start area, adds points
/// as the finger moves, and ends when the finger lifts or reaches the end area.
/// </summary>
public sealed partial class PathDrawer : Component, IUpdatable
{
    public const string RESTART = "restart";
    public const string START_DRAWING = "start_drawing";

    int _pathCanvasLayer;
    List<Vector3> _points = [];
    FSM? _fsm;

    public event Action? OnStartDrawing;

    public event Action? OnCompleteDrawingPath;

    public Camera camera { get; set; } = null!;

    public LineRenderer? lineRenderer { get; set; }

    public Collider startArea { get; set; } = null!;

    public Collider endArea { get; set; } = null!;

    public IReadOnlyList<Vector3> Points => _points;

    public Vector3 StartPosition => startArea.Node.Position;

    public Vector3 LastPoint => _points[^1];

    public bool IsClearPath => _points.Count > 0 && endArea.WorldBounds.Contains(LastPoint);

    public string? StateName => _fsm?.CurrentState?.GetType().Name;

    public void StartDrawing()
    {
        _pathCanvasLayer = 1 << Layers.PathCanvas;
        ResetLineRenderer();
        _fsm ??= Node.AddComponent<FSM>();
        var idle = new Idle(this);
        var drawing = new Drawing(this);
        var complete = new CompleteDrawing(this);
        _fsm.AddTransition(idle, drawing, START_DRAWING);
        _fsm.AddTransition(drawing, complete, FSM.FINISHED);
        _fsm.AddTransition(complete, drawing, RESTART);
        _fsm.StartRunning(idle);
    }

    public void Restart()
    {
        ResetLineRenderer();
        _fsm?.Event(RESTART);
    }

    public void Deactivate()
    {
        ResetLineRenderer();
        Enabled = false;
        if (_fsm is not null) _fsm.Enabled = false;
    }

    public void ResetLineRenderer()
    {
        _points = [StartPosition];
        lineRenderer?.SetPositions(_points);
    }

    public void AddDrawPoint(Vector3 point)
    {
        _points.Add(point);
        lineRenderer?.SetPositions(_points);
    }

    /// <summary>The point under the finger on the drawing surface, while a touch starts or is held.</summary>
    public bool TryGetDrawPoint(out Vector3 point)
    {
        point = default;
        return (InputMediator.StartInput() || InputMediator.Holding()) && CastOnCanvas(out point);
    }

    public bool TryGetDrawPointStartOnly(out Vector3 point)
    {
        point = default;
        return InputMediator.StartInput() && CastOnCanvas(out point);
    }

    bool CastOnCanvas(out Vector3 point)
    {
        point = default;
        if (_pathCanvasLayer == 0) return false;
        // The drawing surface reaches past the sides of the screen; a finger off the screen draws nothing there.
        var at = InputMediator.Position();
        if (at.X < 0 || at.X > Canvas.Width || at.Y < 0 || at.Y > Canvas.Height) return false;
        var (origin, direction) = camera.CanvasRay(at);
        if (!World.Physics.Raycast(origin, direction, out var hit, float.PositiveInfinity, _pathCanvasLayer, hitTriggers: true)) return false;
        point = hit.Point;
        return true;
    }

    public void Update()
    {
        if (_fsm is null || !TryGetDrawPointStartOnly(out var point) || !startArea.WorldBounds.Contains(point)) return;
        AddDrawPoint(point);
        OnStartDrawing?.Invoke();
        _fsm.Event(START_DRAWING);
    }

    /// <summary>True once the finger has lifted; a touch the system took away counts as lifted, so a stroke always ends.</summary>
    static bool FingerLifted() => InputMediator.Released() || (!InputMediator.Holding() && !InputMediator.StartInput());
}
