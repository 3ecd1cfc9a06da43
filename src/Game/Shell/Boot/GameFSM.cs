using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Events;
using Nuzzleby.Game.Shell.Save;
using Nuzzleby.Game.Shell.Ui;
using Tivaro.Kv;
using TivaroFSM;

namespace Nuzzleby.Game.Shell.Boot;

/// <summary>The makeover between stages; without it the game goes straight on to the next stage.</summary>
public interface IMakeoverPhase
{
    PlayerData.Progress currentProgress { get; set; }

    /// <summary>Runs the makeover; it ends by loading the next stage.</summary>
    void Handle();
}

/// <summary>
/// The game's top-level machine in the meta scene: at home, before a stage, playing it, after it, or in the
/// makeover. Each state hands its visible work to a controller and listens for the events that end it.
/// </summary>
public sealed partial class GameFSM : Component
{
    public const string GO_HOME = "go_home";
    public const string LEAVE_HOME = "leave_home";
    public const string GO_MAKEOVER = "go_makeover";
    public const string START_PLAYING_STAGE = "start_playing_stage";
    public const string COMPLETE_STAGE = "complete_stage";
    public const string RESTART_STAGE = "restart_stage";
    public const string GO_NEXT_STAGE = "go_next_stage";
    public const string READY = "ready";
    public const string PLAYED_ONCE_KEY = "played_once";

    /// <summary>The mixer group whose volume follows play: quieter out of play.</summary>
    public const string PlayingVolumeGroup = "playingVolume";

    FSM? _fsm;
    bool _isRetry;
    bool _isFirst = true;

    public required UIFrame uiFrame { get; init; }

    public Camera? metaSceneCamera { get; init; }

    public IYearbook? yearbookManager { get; set; }

    public required LevelLoader levelLoader { get; init; }

    public required StageReadyController stageReadyController { get; init; }

    public required StageStartController stageStartController { get; init; }

    public required StageFailedController stageFailedController { get; init; }

    public required StageClearController stageClearController { get; init; }

    public IMakeoverPhase? makeoverPhaseController { get; set; }

    public required HomeController homeController { get; init; }

    /// <summary>Covers the screen until the first view is ready.</summary>
    public Node? initialScreen { get; init; }

    public FSM? Machine => _fsm;

    public StageData CurrentStageData => levelLoader.CurrentStageData;

    protected override void Awake()
    {
        GameContext.MetaSceneActivated = true;
        GameContext.IsFirstSession = !World.Preferences.HasKey(PLAYED_ONCE_KEY);
        PlayerData.Load();
        CameraSystem.Initialize(metaSceneCamera);
        World.Preferences.SetInt(PLAYED_ONCE_KEY, 1);
        yearbookManager?.Initialize();
        _fsm = Node.AddComponent<FSM>();
        EventBroadcaster.Subscribe<UIEvent>(OnUIEvent);
    }

    protected override void Start()
    {
        var home = new Home(this);
        var before = new BeforeStage(this);
        var playing = new PlayingStage(this);
        var after = new AfterStage(this);
        var makeover = new Makeover(this);
        var fsm = _fsm!;
        fsm.AddTransition(before, playing, START_PLAYING_STAGE);
        fsm.AddTransition(playing, after, COMPLETE_STAGE);
        fsm.AddTransition(playing, before, RESTART_STAGE);
        fsm.AddTransition(after, before, GO_NEXT_STAGE);
        fsm.AddTransition(after, makeover, GO_MAKEOVER);
        fsm.AddTransition(makeover, before, GO_NEXT_STAGE);
        fsm.AddTransition(home, before, LEAVE_HOME);
        fsm.AddGlobalTransition(home, GO_HOME);

        if (GameContext.IsFirstSession)
        {
            levelLoader.OnLevelLoaded += FirstLevelLoaded;
            levelLoader.InitializeLevel(PlayerData.Instance.levelToPlay);
            fsm.StartRunning(before);
        }
        else
        {
            levelLoader.InitializeLevelWithoutLoading(PlayerData.Instance.levelToPlay);
            fsm.StartRunning(home);
            initialScreen?.Destroy();
        }
    }

    void FirstLevelLoaded()
    {
        levelLoader.OnLevelLoaded -= FirstLevelLoaded;
        if (initialScreen is { IsDestroyed: false }) initialScreen.Destroy();
    }

    void OnUIEvent(UIEvent e)
    {
        if (e.eventType == UIEvent.EventType.OPEN_HOME) _fsm?.Event(GO_HOME);
    }

    protected override void OnDestroy() => EventBroadcaster.Unsubscribe<UIEvent>(OnUIEvent);

    /// <summary>Play starts: called by the ready controller when the stage broadcasts its start.</summary>
    public void StartPlayingStage() => _fsm?.Event(START_PLAYING_STAGE);

    public void SetSoundModeGamePlaying() => SetPlayingVolume(-12);

    public void SetSoundModeOutgame() => SetPlayingVolume(-80);

    void SetPlayingVolume(float decibels) => World.Audio.Group(PlayingVolumeGroup).Volume = MathF.Pow(10, decibels / 20);
}
