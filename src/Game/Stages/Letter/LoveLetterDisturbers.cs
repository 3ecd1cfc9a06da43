using System.Numerics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Letter;

/// <summary>Something in the plane's way: a touch fails the stage.</summary>
public abstract class LoveLetterDisturber : Component, ITriggerHandler
{
    public LoveLetterFailedHandler? letterFailedHandler { get; set; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.GetComponentInParent<LoveLetterPaperPlane>() is not null) Touched();
    }

    protected abstract void Touched();
}

/// <summary>A disturber that stays where it is.</summary>
public sealed class LoveLetterImmovableDisturber : LoveLetterDisturber
{
    protected override void Touched() => letterFailedHandler?.FailedEventCall();
}

/// <summary>A disturber that, once started, flies straight at where the plane was when it started.</summary>
public sealed class LoveLetterMovableDisturber : LoveLetterDisturber, IFixedUpdatable
{
    public event Action? OnMoveDisturberAction;

    public LoveLetterPaperPlane? paperPlane { get; set; }

    public float moveSpeed { get; set; } = 1;

    public bool isMove;

    public Vector3 disturberToPaperPlaneDir;

    protected override void Start() => OnMoveDisturberAction += StartMoving;

    protected override void OnDestroy() => OnMoveDisturberAction -= StartMoving;

    /// <summary>Sets it off; what calls it comes with the scene.</summary>
    public void Move() => OnMoveDisturberAction?.Invoke();

    void StartMoving()
    {
        if (paperPlane is null) return;
        isMove = true;
        disturberToPaperPlaneDir = paperPlane.Node.Position - Node.Position;
    }

    public void FixedUpdate()
    {
        if (!isMove || disturberToPaperPlaneDir == Vector3.Zero) return;
        Node.LookAt(Node.Position + disturberToPaperPlaneDir);
        Node.Position += disturberToPaperPlaneDir * moveSpeed * World.Time.FixedDeltaTime;
    }

    protected override void Touched() => letterFailedHandler?.FailedEventCall();
}

/// <summary>Sets a movable disturber off when the plane comes within <see cref="range"/> of it.</summary>
public sealed class LoveLetterDisturberStarter : Component, IUpdatable
{
    public LoveLetterMovableDisturber? disturber { get; set; }

    public float range { get; set; } = 5;

    bool started;

    public void Update()
    {
        if (started || disturber?.paperPlane is not { isFlying: true } plane) return;
        if (Vector3.Distance(plane.Node.Position, disturber.Node.Position) > range) return;
        started = true;
        disturber.Move();
    }
}
