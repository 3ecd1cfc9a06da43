using System.Numerics;
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Movers;

/// <summary>Scenery that drifts ahead and swells along a curve, then starts over.</summary>
public sealed class SimpleMover : Component, IUpdatable
{
    float rnd;
    Vector3 startPos;
    float curTime;

    public Vector3 forward { get; set; } = Vector3.UnitZ;

    public Curve curve { get; set; } = new((0, 1), (1, 1));

    public float MoveTime { get; set; } = 10;

    /// <summary>Units per frame, not per second.</summary>
    public float speed { get; set; } = 0.07f;

    public float RandomFactorScale { get; set; }

    protected override void Start()
    {
        startPos = Node.Position;
        rnd = World.Random.Range(0, RandomFactorScale);
    }

    public void Update()
    {
        curTime += World.Time.DeltaTime;
        Node.LocalScale = new Vector3(curve.Evaluate(curTime / (rnd + MoveTime)));
        Node.LocalPosition += Vector3.Transform(forward * speed, Node.LocalRotation);
        if (curTime <= MoveTime + rnd) return;
        Node.Position = startPos;
        curTime = 0;
    }
}

/// <summary>Moves its node ahead at a steady speed.</summary>
public sealed class MoveForward : Component, IUpdatable
{
    public float speed { get; set; }

    public void Update() => Node.LocalPosition += Vector3.Transform(Vector3.UnitZ * speed * World.Time.DeltaTime, Node.LocalRotation);
}

/// <summary>Carries a character's parent forward while its running clip plays.</summary>
public sealed class RunForward : Component, IUpdatable
{
    public StageAnimator? animator { get; set; }

    /// <summary>The clip's state name that carries the character.</summary>
    public string state { get; set; } = "running";

    public void Update()
    {
        if (animator is null || !animator.GetBool(state) || Node.Parent is not { } parent) return;
        parent.Position += parent.Forward * 3.5f * World.Time.DeltaTime;
    }
}

/// <summary>A turning wheel.</summary>
public sealed class FerrisWheel_Rotation : Component, IUpdatable
{
    public float speed { get; set; }

    public void Update() => Node.LocalRotation = Quaternion.Normalize(Node.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, speed * World.Time.DeltaTime * Angles.Deg2Rad));
}

/// <summary>A seat of the wheel that keeps hanging straight down.</summary>
public sealed class FerrisWheel_SeatsPos : Component, ILateUpdatable
{
    public void LateUpdate()
    {
        if (Node.Parent is not { } parent) return;
        var parentDown = -parent.Up;
        Node.LocalRotation = Engine.Animation.IKSolver.FromTo(parentDown, -Vector3.UnitY);
    }
}

/// <summary>Points a virtual camera at a new target the first time anything enters its trigger.</summary>
public sealed class VcamTargetSwitcher : Component, ITriggerHandler
{
    bool _activated;

    public VirtualCamera? vcam { get; set; }

    public Node? switchingTarget { get; set; }

    public void OnTriggerEnter(Collider other)
    {
        if (_activated || vcam is null) return;
        _activated = true;
        vcam.LookAt = switchingTarget;
    }
}
