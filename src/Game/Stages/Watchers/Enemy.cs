using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Stages.Kiss;
using TivaroFSM;

namespace Nuzzleby.Game.Stages.Watchers;

/// <summary>
/// The TV watcher: someone watching television who turns round when the couple kisses and turns back when the
/// look finds nothing. It reacts to the kiss itself, not to the player sensor.
/// </summary>
public sealed class Enemy : Component, IWatcher
{
    FSM? _fsm;

    public event Action? OnCatchPlayer;

    public KissController? kissController { get; set; }

    public WatchingController? watchingController { get; set; }

    public FOVController? fovController { get; set; }

    public StageAnimator? animator { get; set; }

    /// <summary>The player character's node.</summary>
    public Node? boy { get; set; }

    public WarningNotification? warningNotification { get; set; }

    public FSM? Machine => _fsm;

    public string StateName => _fsm?.CurrentState?.GetType().Name ?? "";

    protected override void Start()
    {
        _fsm = Node.AddComponent<FSM>();
        var idle = new EnemyStates.Idle(this);
        var alerted = new EnemyStates.Alerted(this);
        var watching = new EnemyStates.Watching(this);
        var returning = new EnemyStates.Returning(this);
        var catching = new EnemyStates.Catching(this);
        var defeated = new EnemyStates.Defeated(this);
        _fsm.AddTransition(idle, alerted, EnemyStates.EventStrings.ALERTED);
        _fsm.AddTransition(alerted, watching, EnemyStates.EventStrings.START_WATCHING);
        _fsm.AddTransition(watching, returning, EnemyStates.EventStrings.RETURN);
        _fsm.AddTransition(returning, idle, EnemyStates.EventStrings.SIT);
        _fsm.AddTransition(returning, watching, EnemyStates.EventStrings.START_WATCHING);
        _fsm.AddTransition(watching, catching, EnemyStates.EventStrings.CATCH);
        _fsm.AddGlobalTransition(defeated, EnemyStates.EventStrings.DEFEAT);
        _fsm.StartRunning(idle);
    }

    public void CatchPlayer()
    {
        warningNotification?.PlayExclamationMark();
        watchingController?.StopWatching();
        animator?.SetBool("catch", true);
        OnCatchPlayer?.Invoke();
    }

    public void PlayerFailed() => fovController?.TurnOffFOV();

    public void Defeat() => _fsm?.Event(EnemyStates.EventStrings.DEFEAT);
}

/// <summary>Shows a hidden gun when the character's clip says so.</summary>
public sealed class EnemyAnimationEventHandler : Component
{
    public Node? _gun { get; set; }

    protected override void Start() => _gun?.SetActive(false);

    public void PullGun() => _gun?.SetActive(true);
}
