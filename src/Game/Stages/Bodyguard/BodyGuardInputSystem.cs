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
    Action<Vector3, float>? drawLine;
    Action<Vector3>? playerThrow;
    Action? enemyThrow;
    Action? cameraExecution;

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

    public void Initialize(Action<Vector3, float> drawLine, Action<Vector3> playerThrow, Action enemyThrow, Action fixTimescale, Action cameraExecution)
    {
        this.drawLine = drawLine;
        this.playerThrow = playerThrow;
        this.enemyThrow = enemyThrow;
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
        if (drawLine is null) return;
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
        drawLine?.Invoke(forceV, rangeZ <= 0 ? 0 : (clampY - limitValueMinZ) / rangeZ);
        preInput = forceV;
        mousPressDownPos = Pointer();
    }

    public void OnMouseUp()
    {
        playerThrow?.Invoke(forceV);
        enemyThrow?.Invoke();
        cameraExecution?.Invoke();
        Enabled = false;
    }

    static Vector3 Pointer()
    {
        var p = InputMediator.Position();
        return new Vector3(p.X, p.Y, 0);
    }
}
