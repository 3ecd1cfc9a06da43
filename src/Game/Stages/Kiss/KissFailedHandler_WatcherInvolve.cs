/*
 * Turns a catch into a scene that plays on by itself. Caught switches off the view cone and the
 * enemy's machine and moves the enemy to the third position; Join then enables its Kisser, hands
 * the new key poses to the appliers and, after a delay, switches on the triple camera. Each step
 * starts the next, so without an enemy or a third position the chain ends before the move.
 */
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Stages.Watchers;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>A TV-watcher stage that cannot be lost: the watcher who catches the couple joins the kiss.</summary>
public sealed class KissFailedHandler_WatcherInvolve : Component, ILevelFailedHandler
{
    // Never raised: a catch turns into a three-way kiss.
    public event Action? OnLevelFailed
    {
        // Subscribers are accepted but not stored.
        add { }
        remove { }
    }

    public WatcherManager? watcherManager { get; set; }

    public FOVController? fovController { get; set; }

    public Node? thirdPosition { get; set; }

    public Enemy? enemy { get; set; }

    public List<KissKeyApplier> kissKeyAppliers { get; init; } = [];

    public KissKeys? tripleKissKeys { get; set; }

    public StageAnimator? originalAnimator { get; set; }

    public Node? tripleCamera { get; set; }

    protected override void Start()
    {
        if (watcherManager is not null) watcherManager.OnPlayerCaughtByWatcher += Caught;
    }

    protected override void OnDestroy()
    {
        if (watcherManager is not null) watcherManager.OnPlayerCaughtByWatcher -= Caught;
    }

    void Caught()
    {
        fovController?.TurnOffFOV();
        if (enemy?.Machine is { } machine) machine.Enabled = false;
        if (enemy is null || thirdPosition is null) return;
        var node = enemy.Node;
        // The rotation is joined to the move, not appended, so both share the same 2 seconds and
        // the callback comes after about 2, not 4.
        World.Tweens.Sequence(Node)
            .Append(node.TweenPosition(thirdPosition.Position, 2))
            .Join(node.TweenRotation(thirdPosition.Rotation, 2))
            .Then(Join);
    }

    void Join()
    {
        // Checked again because the property can change while the enemy is still moving.
        if (enemy is null) return;
        if (enemy.Node.GetComponent<Kisser>() is { } kisser) kisser.Enabled = true;
        enemy.Enabled = false;
        enemy.animator?.SetBool("catch", false);
        if (tripleKissKeys is not null)
            foreach (var applier in kissKeyAppliers) applier.OverrideKissKeys(tripleKissKeys);
        // With the 2 seconds of the move, the camera comes on about 3 seconds after the catch.
        World.Tweens.Delay(Node, 1, () =>
        {
            enemy.animator?.SetBool("distrusting", false);
            tripleCamera?.SetActive(true);
        });
    }
}
