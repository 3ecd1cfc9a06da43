using LevelEvents;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Ui;
using Tivaro.Kv;
using TivaroFSM;

namespace Nuzzleby.Game.Shell.Boot;

public sealed partial class GameFSM
{
    /// <summary>At home: the home screen until the stage the player chose has loaded.</summary>
    public sealed class Home(GameFSM _gameFsm) : State
    {
        public override void OnEnter()
        {
            _gameFsm.homeController.OpenHome();
            EventBroadcaster.Subscribe<StageLoaded>(OnStageLoaded);
        }

        void OnStageLoaded(StageLoaded e) => FSMEvent(LEAVE_HOME);

        public override void OnExit()
        {
            _gameFsm.homeController.CleanUp();
            EventBroadcaster.Unsubscribe<StageLoaded>(OnStageLoaded);
        }
    }

    /// <summary>Before a stage: the ready screen (or first the item unlock) until play starts.</summary>
    public sealed class BeforeStage(GameFSM _gameFsm) : State
    {
        public override void OnEnter()
        {
            // A retry and the first stage of the run never show the item unlock.
            var skip = _gameFsm._isRetry || _gameFsm._isFirst;
            _gameFsm._isRetry = false;
            _gameFsm._isFirst = false;
            _gameFsm.stageReadyController.Handle(skip);
            _gameFsm.SetSoundModeGamePlaying();
        }

        public override void OnExit() => _gameFsm.stageReadyController.CleanUp();
    }

    /// <summary>Playing: the playing screen and the stage number until the stage is cleared or retried.</summary>
    public sealed class PlayingStage(GameFSM _gameFsm) : State
    {
        bool restarting;

        public override void OnEnter()
        {
            restarting = false;
            _gameFsm.stageStartController.Handle();
            _gameFsm.uiFrame.ShowPanel("stage", UIProperties.Get().Set("stage", GameContext.Stage));
            EventBroadcaster.Subscribe<UIEvent>(OnUIEvent);
            EventBroadcaster.Subscribe<Debug_Jump>(OnDebugJump);
            EventBroadcaster.Subscribe<StageComplete>(OnStageComplete);
            EventBroadcaster.Subscribe<StageFailed>(OnStageFailed);
        }

        public override void OnExit()
        {
            // The fail screen has already hidden it.
            if (_gameFsm.uiFrame.IsPanelShowing("stage")) _gameFsm.uiFrame.HidePanel("stage");
            EventBroadcaster.Unsubscribe<UIEvent>(OnUIEvent);
            EventBroadcaster.Unsubscribe<Debug_Jump>(OnDebugJump);
            EventBroadcaster.Unsubscribe<StageComplete>(OnStageComplete);
            EventBroadcaster.Unsubscribe<StageFailed>(OnStageFailed);
        }

        void OnStageComplete(StageComplete e)
        {
            _gameFsm.SetSoundModeOutgame();
            FSMEvent(COMPLETE_STAGE);
        }

        void OnStageFailed(StageFailed e)
        {
            _gameFsm.SetSoundModeOutgame();
            _gameFsm.stageFailedController.Handle();
        }

        void OnUIEvent(UIEvent e)
        {
            // The machine leaves on its next update: a second retry before then must not reload twice.
            if (e.eventType != UIEvent.EventType.RESTART_CURRENT_STAGE || restarting) return;
            restarting = true;
            _gameFsm._isRetry = true;
            _gameFsm.stageStartController.HandleRestartCurrentStage();
            FSMEvent(RESTART_STAGE);
        }

        void OnDebugJump(Debug_Jump e) => FSMEvent(RESTART_STAGE);
    }

    /// <summary>After a clear: rewards and the clear screen until the next stage has loaded.</summary>
    public sealed class AfterStage(GameFSM _gameFsm) : State
    {
        public override void OnEnter()
        {
            _gameFsm.stageClearController.Handle();
            EventBroadcaster.Subscribe<StageLoaded>(OnStageLoaded);
            EventBroadcaster.Subscribe<MetaEvents.OpenMakeover>(OnOpenMakeover);
        }

        public override void OnExit()
        {
            _gameFsm.stageClearController.CleanUp();
            EventBroadcaster.Unsubscribe<StageLoaded>(OnStageLoaded);
            EventBroadcaster.Unsubscribe<MetaEvents.OpenMakeover>(OnOpenMakeover);
        }

        void OnStageLoaded(StageLoaded e) => FSMEvent(GO_NEXT_STAGE);

        void OnOpenMakeover(MetaEvents.OpenMakeover e)
        {
            if (_gameFsm.makeoverPhaseController is { } makeover) makeover.currentProgress = e.currentProgress;
            FSMEvent(GO_MAKEOVER);
        }
    }

    /// <summary>The makeover, until the next stage has loaded.</summary>
    public sealed class Makeover(GameFSM _gameFsm) : State
    {
        public override void OnEnter()
        {
            EventBroadcaster.Subscribe<StageLoaded>(OnStageLoaded);
            if (_gameFsm.makeoverPhaseController is { } makeover) makeover.Handle();
            else _gameFsm.levelLoader.MoveToNextLevel();
        }

        public override void OnExit() => EventBroadcaster.Unsubscribe<StageLoaded>(OnStageLoaded);

        void OnStageLoaded(StageLoaded e) => FSMEvent(GO_NEXT_STAGE);
    }
}
