using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;

namespace Nuzzleby.Game.Stages.Running;

/// <summary>A flower on the lane: running through it adds it to the bouquet.</summary>
public sealed class RunningKissFlower : Component, ITriggerHandler
{
    public RunningKissBouquetController? bouquetController { get; set; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.GetComponentInParent<RunningKissRunner>() is not { } runner || bouquetController is null) return;
        runner.FlowerCollided();
        bouquetController.CallIncrementFromTrigger();
        Node.SetActive(false);
    }
}

/// <summary>Someone or something in the way: bumping into it costs a flower, or the run when there is none.</summary>
public sealed class RunningKissDisturber : Component, ITriggerHandler
{
    public RunningKissBouquetController? bouquetController { get; set; }

    public float rotateTurnDuration { get; set; } = 0.25f;

    public float collideReactionDelay { get; set; } = 0.2f;

    public float collideLeftMoveDelay { get; set; } = 1;

    public float collideGoStraightDelay { get; set; } = 10;

    public StageAnimator? animator { get; set; }

    bool _isCharacter;
    bool bumped;

    protected override void Awake() => _isCharacter = animator is not null;

    public void OnTriggerEnter(Collider other)
    {
        if (bumped || other.Node.GetComponentInParent<RunningKissRunner>() is not { } runner || bouquetController is null) return;
        // One bump per disturber: its trigger may be entered again as it steps aside.
        bumped = true;
        var count = bouquetController.CallDecrementFromTrigger();
        runner.DisturberCollided(dead: count < 0);
        if (count >= 0 && _isCharacter) StartRoutine(React());
    }

    IEnumerator<object?> React()
    {
        animator?.SetTrigger("ColliderAction1");
        yield return Engine.Routines.Wait.Seconds(collideReactionDelay);
        animator?.SetTrigger("ColliderAction2");
        Node.TweenRotation(Angles.AroundY(90), rotateTurnDuration);
        Node.TweenPosition(Node.Position + Vector3.UnitX, collideLeftMoveDelay).SetEase(Ease.Linear);
        yield return Engine.Routines.Wait.Seconds(collideLeftMoveDelay);
        Node.TweenRotation(Angles.AroundY(180), rotateTurnDuration);
        Node.TweenPosition(Node.Position - Vector3.UnitZ * 10, collideGoStraightDelay).SetEase(Ease.Linear);
    }
}
