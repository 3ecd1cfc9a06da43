using LevelEvents;
using Nuzzleby.Engine.Input;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Stages.Kiss;
using Nuzzleby.Game.Stages.Watchers;
using Tivaro.Kv;
using TivaroFSM;

namespace Nuzzleby.Game.Stages.Doll;

/// <summary>
/// The doll's song-and-turn cycle: idle until play starts, then a song with its back turned and a look round, a
/// turn back, and again. On a phone nothing presses keys, so the cycle moves on by itself: play starts it, the
/// look ends after <see cref="lookTime"/> and the turn back after <see cref="returnTime"/>; the key A still skips.
/// </summary>
public abstract class StilldollMachine : Component
{
    public const string CATCH_PLAYER = "catch_player";

    protected FSM? _fsm;
    protected State? idle, back, @return, catchPlayer;

    public Enemy_Stilldoll? doll { get; set; }

    public FOVController? fovController { get; set; }

    /// <summary>The player's kiss.</summary>
    public KissController? kissController { get; set; }

    public PlayerSensor? playerSensor { get; set; }

    /// <summary>Seconds the doll keeps looking once it has turned round.</summary>
    public float lookTime { get; set; } = 2;

    /// <summary>Seconds the turn back to the song takes.</summary>
    public float returnTime { get; set; } = 1;

    public string? StateName => _fsm?.CurrentState?.GetType().Name;

    protected override void Start()
    {
        _fsm = Node.AddComponent<FSM>();
        idle = new Idle(this);
        back = new Back(this);
        @return = new Return(this);
        _fsm.AddTransition(idle, back, FSM.FINISHED);
        _fsm.AddTransition(back, @return, FSM.FINISHED);
        _fsm.AddTransition(@return, back, FSM.FINISHED);
        Build(_fsm);
        _fsm.StartRunning(idle);
    }

    /// <summary>Adds the catching states of this kind of machine.</summary>
    protected abstract void Build(FSM fsm);

    /// <summary>Checked every frame of the look: whether to fire <see cref="CATCH_PLAYER"/>.</summary>
    protected abstract bool Catches();

    protected bool KeySkip => World.Keyboard.WentDown(Key.A);

    /// <summary>The couples behind the targets the cone sees now, each once.</summary>
    protected List<KisserRagdollGroup> VisibleGroups()
    {
        var groups = new List<KisserRagdollGroup>();
        if (fovController is null) return groups;
        foreach (var target in fovController.Targets)
            if (!target.IsDestroyed && target.GetComponentInParent<KisserRagdollGroup>() is { } group && !groups.Contains(group)) groups.Add(group);
        return groups;
    }

    /// <summary>Shoots the couples; when the player's is among them the stage is lost.</summary>
    protected void Shoot(List<KisserRagdollGroup> groups)
    {
        if (doll is null) return;
        doll.Execute(groups);
        if (kissController is not null && groups.Exists(g => g.kissController == kissController)) doll.CatchPlayer();
    }

    sealed class Idle(StilldollMachine machine) : State
    {
        public override void OnEnter() => EventBroadcaster.Subscribe<RequestInput>(PlayStarted);

        public override void OnExit() => EventBroadcaster.Unsubscribe<RequestInput>(PlayStarted);

        public override void OnUpdate()
        {
            if (machine.KeySkip) Finish();
        }

        void PlayStarted(RequestInput e) => Finish();
    }

    sealed class Back(StilldollMachine machine) : State
    {
        float _looked;

        public override void OnEnter()
        {
            _looked = 0;
            machine.doll?.LookBack();
        }

        public override void OnUpdate()
        {
            if (machine.KeySkip) Finish();
            if (machine.doll is { IsLookingBack: true })
            {
                _looked += machine.World.Time.DeltaTime;
                if (_looked >= machine.lookTime) Finish();
            }
            if (machine.Catches()) FSMEvent(CATCH_PLAYER);
        }
    }

    sealed class Return(StilldollMachine machine) : State
    {
        float _timer;

        public override void OnEnter()
        {
            _timer = machine.returnTime;
            machine.doll?.Return();
        }

        public override void OnUpdate()
        {
            _timer -= machine.World.Time.DeltaTime;
            if (machine.KeySkip || _timer <= 0) Finish();
        }
    }
}
