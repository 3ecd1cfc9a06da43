using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Input;

namespace Nuzzleby.Game.Stages.Bodyguard;

/// <summary>
/// The one leap of the stage: dragging aims it (sideways) and strengthens it (upwards) within limits, releasing
/// throws it and sets the throwers off.
/// </summary>
public sealed class BodyGuardInputSystem : Component, IUpdatable
{
    public float InputRange { get; set; } = 10;

    /// <summary>Leap force per canvas unit dragged.</summary>
    public float Sensitivity { get; set; } = 0.01f;

    public float limitRateX { get; set; } = 100;

    public float limitMaxRateZ { get; set; } = 100;

    public float limitMinRateZ { get; set; } = 30;

    public float limitValueX { get; private set; }

    public float limitValueMaxZ { get; private set; }

    public float limitValueMinZ { get; private set; }

    public float rangeZ { get; private set; }

    public float clampX { get; private set; }

    public float clampY { get; private set; }

    public Vector3 mousPressDownPos { get; private set; }

    public Vector3 preInput { get; private set; }

    public Vector3 forceV { get; private set; }

    public bool thouchStart { get; private set; }

    /// <summary>Draws the preview for a leap force and how far up the range it is (0 weakest, 1 strongest).</summary>
    public Action<Vector3, float>? DrawLine { get; private set; }

    /// <summary>Leaps with the chosen force.</summary>
    public Action<Vector3>? PlayerThrow { get; private set; }

    /// <summary>Sets every thrower off.</summary>
    public Action? EnemyThrow { get; private set; }

    public Action? cameraExecution { get; private set; }

    public void Initialize(Action<Vector3, float> drawLine, Action<Vector3> playerThrow, Action enemyThrow, Action fixTimescale, Action cameraExecution)
    {
        DrawLine = drawLine;
        PlayerThrow = playerThrow;
        EnemyThrow = enemyThrow;
        this.cameraExecution = cameraExecution;
        Enabled = true;
        fixTimescale();
        limitValueX = InputRange * limitRateX / 100 * 0.5f;
        limitValueMaxZ = InputRange * limitMaxRateZ / 100;
        limitValueMinZ = limitValueMaxZ * limitMinRateZ / 100;
        rangeZ = limitValueMaxZ - limitValueMinZ;
        preInput = new Vector3(0, limitValueMinZ, limitValueMinZ);
        OnMouseDrag(Vector3.Zero);
    }

    public void Update()
    {
        if (DrawLine is null) return;
        if (InputMediator.StartInput())
        {
            OnMouseDown();
            return;
        }
        if (!thouchStart) return;
        if (InputMediator.Holding()) OnMouseDrag(Pointer() - mousPressDownPos);
        else OnMouseUp();
    }

    /// <summary>Records a press where the pointer is, as the frame update does.</summary>
    public void OnMouseDown()
    {
        mousPressDownPos = Pointer();
        thouchStart = true;
    }

    public void OnMouseDrag(Vector3 delta)
    {
        preInput += delta * Sensitivity;
        clampX = Math.Clamp(preInput.X, -limitValueX, limitValueX);
        clampY = Math.Clamp(preInput.Y, limitValueMinZ, limitValueMaxZ);
        forceV = new Vector3(clampX, clampY, clampY);
        DrawLine?.Invoke(forceV, rangeZ <= 0 ? 0 : (clampY - limitValueMinZ) / rangeZ);
        preInput = forceV;
        mousPressDownPos = Pointer();
    }

    public void OnMouseUp()
    {
        PlayerThrow?.Invoke(forceV);
        EnemyThrow?.Invoke();
        cameraExecution?.Invoke();
        Enabled = false;
    }

    static Vector3 Pointer()
    {
        var p = InputMediator.Position();
        return new Vector3(p.X, p.Y, 0);
    }
}
