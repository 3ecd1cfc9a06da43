using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;

namespace Valentine;

/// <summary>
/// An item of the packing stage: dragged by the finger, it floats above the box while its ghost shows where it
/// will land, then slides into a free place, or falls and goes back where it lay when the place is taken.
/// </summary>
public sealed class PackingObject : Component, InputAction, IContactHandler
{
    static readonly Colour OutlineGreen = Colour.Hex("#25C486");
    static readonly Colour OutlineRed = Colour.Hex("#F5453D");

    public Vector3 initialPosition;
    public Quaternion initialRotate = Quaternion.Identity;
    public float dragY = 2;
    public float speed = 10;
    public Rigidbody? rigidbody;

    /// <summary>The node the ghost is copied from; it is kept switched off.</summary>
    public Node? ghostTemplate;
    public GhostObjectAction? ghostObject;
    public string packingObjectTag = "PackingObject";
    public string groundTag = "Ground";
    public bool fitCheck;
    public Outline? outline;
    public bool clearCheck;

    /// <summary>Called after an outline flash; the stage checks whether every item is placed.</summary>
    public Action? Clear { get; private set; }

    /// <summary>Called after a drop into a free place.</summary>
    public Action? StepClear { get; private set; }

    Tween? slide;
    Tween? punch;
    Sequence? flash;
    RoutineHandle? back;

    /// <summary>True while the finger holds the item.</summary>
    public bool IsHeld { get; private set; }

    protected override void Awake()
    {
        Node.Layer = Layers.ReceiveRayCast;
        Node.Tag = packingObjectTag;
        foreach (var collider in Node.GetComponentsInChildren<Collider>()) collider.Node.Layer = Layers.ReceiveRayCast;
        rigidbody ??= GetComponent<Rigidbody>();
        outline ??= GetComponent<Outline>() ?? Node.AddComponent<Outline>();
        outline.Colour = OutlineGreen;
        outline.Width = 0;
    }

    protected override void Start()
    {
        initialPosition = Node.Position;
        initialRotate = Node.Rotation;
        if (ghostTemplate is null) return;
        var copy = ghostTemplate.Instantiate(Node.Scene.Roots.Contains(ghostTemplate) ? null : ghostTemplate.Parent);
        copy.Name = Node.Name + " ghost";
        copy.SetParent(null, keepWorld: false);
        copy.Position = new Vector3(999, 999, 999);
        copy.Rotation = Node.Rotation;
        copy.LocalScale = Node.LocalScale;
        copy.SetActive(true);
        ghostObject = copy.GetComponent<GhostObjectAction>() ?? copy.AddComponent<GhostObjectAction>();
        foreach (var mine in Node.GetComponentsInChildren<Collider>())
            foreach (var its in copy.GetComponentsInChildren<Collider>())
                World.Physics.IgnoreCollision(mine, its);
        copy.SetActive(false);
    }

    /// <summary>Keeps what to call after an outline flash (<paramref name="clear"/>) and after a drop into a free place.</summary>
    public void Initialize(Action clear, Action stepClear)
    {
        Clear = clear;
        StepClear = stepClear;
    }

    // The contract's set-up with timings is not used by this item.
    public void Initialize(float snapDuration, float fingerSpeed, Colour clearColor) { }

    public void MouseDown(Vector3 position)
    {
        // Picked up again before a slide, a flash or the way back ended: those no longer apply.
        slide?.Kill();
        back?.Stop();
        fitCheck = false;
        IsHeld = true;
        if (rigidbody is not null)
        {
            rigidbody.IsKinematic = true;
            rigidbody.UseGravity = false;
        }
        if (ghostObject is null) return;
        ghostObject.Node.Position = position;
        ghostObject.Node.Rotation = initialRotate;
        ghostObject.Node.SetActive(true);
    }

    public void MouseDrag(Vector3 position)
    {
        var a = World.Time.DeltaTime * speed;
        var step = Math.Clamp(a, 0, 1);
        ghostObject?.Move(new Vector3(position.X, position.Y + 0.1f, position.Z), step);
        Node.Rotation = Quaternion.Slerp(Node.Rotation, initialRotate, step);
        Node.Position = Vector3.Lerp(Node.Position, new Vector3(position.X, dragY, position.Z), step);
    }

    public void MouseUp(Action? clearCheck)
    {
        IsHeld = false;
        var target = ghostObject?.Node.Position ?? Node.Position;
        this.clearCheck = ghostObject?.ClearCheck() ?? false;
        if (this.clearCheck)
        {
            slide = Node.TweenPosition(target, 0.5f).Then(() =>
            {
                StepClear?.Invoke();
                OutlineOn();
                clearCheck?.Invoke();
            });
            return;
        }
        if (rigidbody is not null)
        {
            rigidbody.IsKinematic = false;
            rigidbody.UseGravity = true;
        }
        fitCheck = true;
        back = StartRoutine(ReturnLater());
    }

    IEnumerator<object?> ReturnLater()
    {
        yield return Wait.Seconds(1.5f);
        ResetPos();
    }

    public void OnContactBegin(in Contact contact)
    {
        if (fitCheck) OutlineOn();
    }

    /// <summary>Puts the item back where it lay when the stage began.</summary>
    public void ResetPos()
    {
        slide?.Kill();
        back?.Stop();
        fitCheck = false;
        if (rigidbody is not null)
        {
            rigidbody.Velocity = Vector3.Zero;
            rigidbody.AngularVelocity = Vector3.Zero;
            rigidbody.Teleport(initialPosition, initialRotate);
        }
        else
        {
            Node.Position = initialPosition;
            Node.Rotation = initialRotate;
        }
    }

    /// <summary>Flashes the outline, green and with a bounce when placed, red when not; then reports back.</summary>
    public void OutlineOn()
    {
        fitCheck = false;
        if (outline is null) return;
        if (clearCheck)
        {
            outline.Colour = OutlineGreen;
            punch?.Kill(complete: true);
            var rest = Node.LocalScale;
            punch = World.Tweens.To(Node, 0.5f, () => t => Node.LocalScale = rest + rest * 0.1f * MathF.Sin(t * MathF.PI) * (1 - t))
                .SetEase(Ease.Linear);
        }
        else outline.Colour = OutlineRed;
        flash?.Kill();
        var shown = outline;
        flash = World.Tweens.Sequence(Node)
            .Append(World.Tweens.Float(Node, shown.Width, 3, 0.5f, w => shown.Width = w))
            .Append(World.Tweens.Float(Node, 3, 0, 0.5f, w => shown.Width = w))
            .AppendCallback(() => Clear?.Invoke());
    }

    protected override void OnDestroy()
    {
        if (ghostObject is { Node.IsDestroyed: false }) ghostObject.Node.Destroy();
    }
}
