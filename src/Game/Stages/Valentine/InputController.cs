using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Input;

namespace Valentine;

/// <summary>The packing stage's finger: it picks up the item under a new touch, drags it over the ground, and lets it go.</summary>
public sealed class InputController : Component, IUpdatable
{
    // The dragged item floats this many canvas units above the finger, so the finger doesn't hide it.
    const float Lift = 70;

    public Vector3 prePoint;
    public int objectlayer;
    public int groundLayer;
    public Camera? camera;
    public InputAction? inputAction;
    public float rayDistance = 100;
    public bool gameStart;
    int startFrame;

    /// <summary>True while an item is held.</summary>
    public bool IsGetHand { get; private set; }

    public void Initialize()
    {
        objectlayer = Layers.GetMask("ReceiveRayCast");
        groundLayer = Layers.GetMask("Ground");
        camera = World.Graphics.ActiveCamera;
        gameStart = true;
        startFrame = World.Time.FrameCount;
    }

    public void Update()
    {
        // The tap that started play picks nothing up.
        if (!gameStart || camera is null || World.Time.FrameCount == startFrame) return;
        if (InputMediator.StartInput())
        {
            var (origin, direction) = camera.CanvasRay(InputMediator.Position());
            if (World.Physics.Raycast(origin, direction, out var hit, rayDistance, objectlayer)
                && (hit.Rigidbody?.Node ?? hit.Node).GetComponentInParent<InputAction>() is { } item)
            {
                inputAction = item;
                IsGetHand = true;
                // Until the finger first finds the ground, the item stays where it was picked up, not at the world's origin.
                prePoint = hit.Point;
                item.MouseDown(GetWorldPosition());
            }
        }
        else if (IsGetHand && InputMediator.Holding()) inputAction?.MouseDrag(GetWorldPosition());
        else if (IsGetHand && !InputMediator.Holding()) LetGo();
    }

    /// <summary>The point of the ground under the finger raised a little; where it last was when the finger is off the ground.</summary>
    public Vector3 GetWorldPosition()
    {
        if (camera is null) return prePoint;
        var (origin, direction) = camera.CanvasRay(InputMediator.Position() + new Vector2(0, Lift));
        if (World.Physics.Raycast(origin, direction, out var hit, rayDistance, groundLayer)) prePoint = hit.Point;
        return prePoint;
    }

    void LetGo()
    {
        var item = inputAction;
        inputAction = null;
        IsGetHand = false;
        item?.MouseUp(null);
    }

    // Switched off while an item is held (the stage cleared, or ended), the item is let go rather than left hanging.
    protected override void OnDisable()
    {
        if (IsGetHand && Node.Scene.IsLive && !Node.IsDestroyed) LetGo();
    }
}
