/*
 * Drives a watcher through a state machine whose states are nested classes of this same class.
 * Awake wires the transitions by event name, the states post most of those events from their own
 * timers and checks, and SensePlayer posts the ones that come from noise. StateChanged turns state
 * changes into marks, animator flags and the catch report. Defeat ends the run from any state
 * through the global "d" transition.
 */
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Scenes;
using TivaroFSM;

namespace Nuzzleby.Game.Stages.Watchers;

/// <summary>
/// A bystander who looks around along a routine, is alerted when the player does something nearby, may turn to
/// search, narrows its look on a kissing couple and catches them once its mercy time has passed.
/// </summary>
public sealed partial class Watcher : Component, IWatcher
{
    FSM? _fsm;
    /// <summary>
    /// Set when Sensed is entered, not when a noise is heard, so noises that start no search leave
    /// the cooldown alone.
    /// </summary>
    float _lastFindingTime;
    Watching? watching;

    public event Action? OnCatchPlayer;

    public bool _useFindingBehaviour { get; set; }

    public bool _watchingFromInit { get; set; }

    public StageAnimator? _animator { get; set; }

    public WarningNotification? _warningNotification { get; set; }

    public ParticleSystem? _defeatParticle { get; set; }

    public PlayerSensor? _playerSensor { get; set; }

    public AbstractWatchingBehaviour? _watchingBehaviour { get; set; }

    public AbstractFindingBehaviour? _findingBehaviour { get; set; }

    public CatchingBehaviour? _catchingBehaviour { get; set; }

    public AbstractFocusingBehaviour? _focusingBehaviour { get; set; }

    /// <summary>The state the watcher is in, by its class name, for tests and tools.</summary>
    public string StateName => _fsm?.CurrentState?.GetType().Name ?? "";

    float Now => World.Time.Time;

    protected override void Awake()
    {
        _fsm = Node.AddComponent<FSM>();
        var idle = new Idle();
        var alerted = new Alerted(this);
        watching = new Watching(this);
        var focusing = new Focusing(this);
        var catching = new Catching(this);
        var defeated = new Defeated();
        _fsm.AddTransition(idle, alerted, "sp");
        _fsm.AddTransition(alerted, watching, "sw");
        _fsm.AddTransition(watching, focusing, "focus");
        // "focus" works both ways: it starts the stare from watching or finding, and ends it when
        // posted from focusing.
        _fsm.AddTransition(focusing, watching, "focus");
        _fsm.AddTransition(focusing, catching, "c");
        // Without this flag nothing listens for "sp_f", and the watcher goes only between watching
        // and focusing once alerted.
        if (_useFindingBehaviour)
        {
            var sensed = new Sensed(this);
            var finding = new Finding(this);
            _fsm.AddTransition(watching, sensed, "sp_f");
            _fsm.AddTransition(sensed, finding, "f");
            _fsm.AddTransition(finding, watching, "rw");
            _fsm.AddTransition(finding, focusing, "focus");
        }
        _fsm.AddGlobalTransition(defeated, "d");
        _fsm.OnStateChanged += StateChanged;
        // Backdated so that an early noise can start a search: with a cooldown of 5, the first
        // check compares 10 > 5 and passes. A cooldown of 10 or more still has to wait.
        _lastFindingTime = Now - 10;
        if (_playerSensor is not null) _playerSensor.OnSensePlayer += SensePlayer;
        if (_watchingFromInit)
        {
            // Starting here skips Alerted, and StateChanged sets "watching" only on the way out of
            // Alerted, so the flag is set by hand.
            _animator?.SetBool("watching_init", true);
            _animator?.SetBool("watching", true);
            _fsm.StartRunning(watching);
        }
        else _fsm.StartRunning(idle);
    }

    protected override void OnDestroy()
    {
        if (_playerSensor is not null) _playerSensor.OnSensePlayer -= SensePlayer;
        if (_fsm is not null) _fsm.OnStateChanged -= StateChanged;
    }

    void SensePlayer()
    {
        _fsm?.Event("sp");
        // "sp" only leaves Idle and "sp_f" only leaves Watching, so one noise cannot both wake the
        // watcher and start a search.
        if (_useFindingBehaviour && _findingBehaviour is not null && Now - _lastFindingTime > _findingBehaviour.findingCooldown) _fsm?.Event("sp_f");
    }

    void StateChanged(State previous, State current)
    {
        if (current is Focusing) _warningNotification?.PlayQMark();
        else if (previous is Alerted && current is Watching) _animator?.SetBool("watching", true);
        else if (current is Catching)
        {
            _warningNotification?.PlayExclamationMark();
            // Catching has no way out but "d", so a stare that ends in a catch is reported once.
            // Listeners run before the animator gets its "catch" flag.
            OnCatchPlayer?.Invoke();
            _animator?.SetBool("catch", true);
        }
    }

    public void PlayerFailed() => Node.GetComponent<FOVController>()?.TurnOffFOV();

    public void Defeat()
    {
        _fsm?.Event("d");
        if (_defeatParticle is not null && Node.Parent is { } parent)
        {
            // The particles move up to the parent first, since they would go inactive together
            // with this node below. A node without a parent plays none.
            _defeatParticle.Node.SetParent(parent);
            _defeatParticle.Play();
        }
        Node.SetActive(false);
    }
}
