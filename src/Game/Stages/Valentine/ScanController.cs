using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Game.Stages.Valentine;

namespace Valentine;

/// <summary>Moves the x-ray lens with the finger; the first touch also brings up the present buttons.</summary>
public sealed class ScanController : Component, IUpdatable
{
    // How far in front of the camera the lens floats.
    const float Depth = 1.5f;

    public XrayEmittor? xrayEmittor;
    public SelectPresentUI? _kissGauge;
    public Camera? camera;
    public bool Isget;
    Vector3 lensScale = Vector3.One;
    bool _isFirstScan = true;
    bool _isInitialized;
    int startFrame;

    protected override void Awake()
    {
        if (xrayEmittor?.pivot is not { } lens) return;
        lensScale = lens.LocalScale;
        lens.LocalScale = Vector3.Zero;
    }

    public void Initialize()
    {
        camera = World.Graphics.ActiveCamera;
        _isInitialized = true;
        startFrame = World.Time.FrameCount;
        xrayEmittor?.pivot?.TweenScale(lensScale, 0.5f).SetEase(Ease.OutBack);
    }

    public void Update()
    {
        // The tap that started play is not the first touch of the scan.
        if (_isInitialized && World.Time.FrameCount != startFrame) ScanInput();
    }

    public void ScanInput()
    {
        var pointer = World.Pointer;
        if (pointer.WentDown())
        {
            if (_isFirstScan)
            {
                _isFirstScan = false;
                _kissGauge?.TurnOn();
            }
            Isget = true;
        }
        else if (pointer.IsHeld() && Isget && UnderPointer(pointer.Position) is { } point) xrayEmittor?.Move(point);
        else if (pointer.WentUp()) Isget = false;
    }

    public void Casting(Vector3 point) => xrayEmittor?.Move(point);

    /// <summary>The world point under a canvas position at the lens's depth.</summary>
    Vector3? UnderPointer(Vector2 canvas)
    {
        if (camera is null || camera.IsDestroyed) return null;
        var (origin, direction) = camera.CanvasRay(canvas);
        var along = Vector3.Dot(direction, camera.Node.Forward);
        return origin + direction * (Depth / MathF.Max(0.05f, along));
    }
}
