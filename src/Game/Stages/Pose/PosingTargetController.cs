using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Stages.Kiss;

namespace Nuzzleby.Game.Stages.Pose;

/// <summary>
/// One target the player drags towards its goal with a handle, across the plane that holds its line to the goal
/// and faces the camera; how far it has come is its achievement rate.
/// </summary>
public sealed class PosingTargetController : Component, IUpdatable
{
    Plane _movingPlane;
    bool _isPosing;
    float _initialDistance;

    public bool IsCompleted { get; private set; }

    public float AchievementRate { get; private set; }

    public Node? ikTarget { get; set; }

    public Node? posingGoal { get; set; }

    public UITouchControlNode? uiTouchControlNode { get; set; }

    /// <summary>Measure only the height still to go.</summary>
    public bool usingOnlyY { get; set; }

    public Camera? camera { get; set; }

    public bool IsPosing => _isPosing;

    protected override void Awake() => uiTouchControlNode?.Node.SetActive(false);

    public void StartPosing()
    {
        if (ikTarget is null || posingGoal is null || camera is null) return;
        _initialDistance = Distance();
        var v = camera.Node.Position - posingGoal.Position;
        var line = ikTarget.Position - posingGoal.Position;
        var p = line.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Dot(v, line) / line.LengthSquared() * line;
        _movingPlane = ScreenDrag.Through(posingGoal.Position, v - p);
        _isPosing = true;
        if (uiTouchControlNode is null) return;
        var onScreen = camera.WorldToCanvas(ikTarget.Position);
        uiTouchControlNode.MoveTo(new Vector2(onScreen.X, onScreen.Y));
        uiTouchControlNode.Activate();
    }

    public void Update()
    {
        if (ikTarget is null || posingGoal is null) return;
        if (_isPosing && camera is not null && uiTouchControlNode is not null && ScreenDrag.Hit(camera, uiTouchControlNode, _movingPlane, out var hit))
            ikTarget.Position = hit;
        // A target that starts on its goal has nothing left to do.
        AchievementRate = _initialDistance <= 0 ? 0 : Math.Clamp((_initialDistance - Distance()) / _initialDistance, 0, 1);
    }

    public void Complete()
    {
        _isPosing = false;
        AchievementRate = 1;
        uiTouchControlNode?.Deactivate();
        IsCompleted = true;
    }

    public void Snap()
    {
        if (ikTarget is not null && posingGoal is not null) ikTarget.Position = posingGoal.Position;
    }

    float Distance() => usingOnlyY
        ? MathF.Abs(ikTarget!.Position.Y - posingGoal!.Position.Y)
        : Vector3.Distance(ikTarget!.Position, posingGoal!.Position);
}
