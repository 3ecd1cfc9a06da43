/*
 * Runs one stage through a state machine built in Awake around the intro, fail and clear handlers
 * found under its node. WaitingPreStage watches for the ready flag, Intro turns an accepted tap
 * into the start of play, and Playing turns a handler's report into an end state. The outcome goes
 * out through the broadcaster in two steps: LevelEnd at the report, then StageFailed or
 * StageComplete once the end state is entered. Neither end state has a transition out.
 */
using LevelEvents;
using LevelEvents.SDK;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Input;
using Nuzzleby.Game.Shell.Ui;
using Tivaro.Kv;
using TivaroFSM;

namespace Nuzzleby.Game.Shell.Boot;

/// <summary>
/// The per-stage machine at the root of every stage scene: wait for the ready screen, play the intro, accept the
/// start tap, run the instruction stripe, then wait for the stage type to report clear or failure.
/// </summary>
public sealed class LevelController : Component
{
    public const string STAGE_READY = "stageready";
    public const string START_PLAYING = "start";
    public const string FAILED = "fail";
    public const string COMPLETE = "complete";

    FSM? _fsm;
    int _exp;
    ILevelIntroHandler? introHandler;
    ILevelClearHandler? clearHandler;
    ILevelFailedHandler? failedHandler;

    public FSM? Machine => _fsm;

    protected override void Awake()
    {
        introHandler = Node.GetComponentInChildren<ILevelIntroHandler>();
        failedHandler = Node.GetComponentInChildren<ILevelFailedHandler>();
        clearHandler = Node.GetComponentInChildren<ILevelClearHandler>();
        // Set only here and sent with StageComplete, so a cleared stage reports 20.
        _exp = 20;
        EventBroadcaster.Subscribe<GetExpDuringPlay>(OnGetExp);
        _fsm = Node.AddComponent<FSM>();
        var waiting = new WaitingPreStage();
        var intro = new Intro(this, introHandler);
        var playing = new Playing(failedHandler, clearHandler);
        var failed = new Failed(this);
        var complete = new Complete(this);
        _fsm.AddTransition(waiting, intro, STAGE_READY);
        _fsm.AddTransition(intro, playing, START_PLAYING);
        _fsm.AddTransition(playing, failed, FAILED);
        _fsm.AddTransition(playing, complete, COMPLETE);
        _fsm.StartRunning(waiting);
    }

    // Experience reported during play doesn't change what the stage grants.
    static void OnGetExp(GetExpDuringPlay e) { }

    protected override void OnDestroy() => EventBroadcaster.Unsubscribe<GetExpDuringPlay>(OnGetExp);

    sealed class WaitingPreStage : State
    {
        public override void OnUpdate()
        {
            // The flag is polled rather than awaited as an event, so one that was already set when
            // the scene woke is not missed.
            if (StageReadyController.ReadyToStart) FSMEvent(STAGE_READY);
        }
    }

    sealed class Intro(LevelController controller, ILevelIntroHandler? handler) : State
    {
        bool listening;
        bool accepted;

        public override void OnEnter()
        {
            handler?.PlayIntro();
            // Such a level tries to start on entry. HandleTap never reads its argument, so null
            // will do, and with no subscription made OnExit has nothing to undo.
            if (GameContext.LevelType is { skipTapToStart: true }) HandleTap(null);
            else
            {
                EventBroadcaster.Subscribe<TapToStart>(HandleTap);
                listening = true;
            }
        }

        public override void OnUpdate()
        {
            // Without the meta scene this state turns input into TapToStart itself, so a stage run
            // alone starts through the same HandleTap.
            if (!GameContext.MetaSceneActivated && InputMediator.StartInput()) EventBroadcaster.Broadcast(new TapToStart());
        }

        public override void OnExit()
        {
            if (!listening) return;
            EventBroadcaster.Unsubscribe<TapToStart>(HandleTap);
            listening = false;
        }

        /// <summary>
        /// A tap before the intro is done is dropped, not remembered. Without an intro handler no
        /// tap is accepted and the stage stays in Intro.
        /// </summary>
        void HandleTap(TapToStart? e)
        {
            // The machine leaves Intro on its next update: a second tap before then (two fingers, a double tap) is the same start.
            if (accepted || handler is null || !handler.IsIntroDone()) return;
            accepted = true;
            handler.OnTapToStart();
            EventBroadcaster.Broadcast(new StartPlaying(GameContext.Stage, GameContext.LevelType));
            var stripe = InstructionSequence.Play(controller.World, GameContext.Instruction, GameContext.MetaSceneActivated);
            // With a stripe, the handler's StartPlaying is chained to follow it; without one it
            // runs at once. START_PLAYING is sent in both cases without waiting, so Playing can
            // already be listening while the stripe shows.
            if (stripe is { } shown) shown.Then(handler.StartPlaying);
            else handler.StartPlaying();
            FSMEvent(START_PLAYING);
        }
    }

    sealed class Playing(ILevelFailedHandler? failed, ILevelClearHandler? clear) : State
    {
        public override void OnEnter()
        {
            // Subscribed only between enter and exit, so a clear or failure reported outside
            // Playing has no effect here.
            if (failed is not null) failed.OnLevelFailed += Fail;
            if (clear is not null) clear.OnLevelClear += Clear;
        }

        public override void OnExit()
        {
            if (failed is not null) failed.OnLevelFailed -= Fail;
            if (clear is not null) clear.OnLevelClear -= Clear;
        }

        void Fail()
        {
            EventBroadcaster.Broadcast(LevelEnd.LostEvent());
            FSMEvent(FAILED);
        }

        void Clear()
        {
            EventBroadcaster.Broadcast(LevelEnd.WinEvent());
            FSMEvent(COMPLETE);
        }
    }

    sealed class Failed(LevelController controller) : State
    {
        public override void OnEnter()
        {
            controller.World.Log.Info("Stage Failed!");
            // GameFSM answers this with the fail screen but stays in its playing state until a
            // restart or a return home.
            EventBroadcaster.Broadcast(new StageFailed());
        }
    }

    sealed class Complete(LevelController controller) : State
    {
        public override void OnEnter()
        {
            controller.World.Log.Info("Stage Complete!");
            // GameFSM leaves its playing state on this event and goes on to the stage clear.
            EventBroadcaster.Broadcast(new StageComplete(controller._exp));
        }
    }
}
