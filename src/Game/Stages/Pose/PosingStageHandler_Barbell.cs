using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using TivaroFSM;

namespace Nuzzleby.Game.Stages.Pose;

/// <summary>
/// The barbell stage: both hands are dragged down to the bar, then the bar is dragged up; the lifter holds it
/// overhead, the camera swings round, and the bar drops. It cannot be failed.
/// </summary>
public sealed partial class PosingStageHandler_Barbell : Component, ILevelIntroHandler, ILevelClearHandler, ILevelFailedHandler
{
    FSM? _fsm;
    bool _started;

    public event Action? OnLevelClear;

    /// <summary>Never raised: nothing fails this stage.</summary>
    public event Action? OnLevelFailed
    {
        add { }
        remove { }
    }

    public SquatPosingHelper? squatPosingHelper { get; set; }

    public PosingTargetController? leftHandTargetController { get; set; }

    public PosingTargetController? rightHandTargetController { get; set; }

    public StageAnimator? animator { get; set; }

    public VirtualCamera? overheadCamera { get; set; }

    public Rigidbody? barbellRigidbody { get; set; }

    public Node? leftJoint { get; set; }

    public Node? rightJoint { get; set; }

    public Node? leftHandIKTarget { get; set; }

    public Node? rightHandIKTarget { get; set; }

    public Node? leftHand { get; set; }

    public Node? rightHand { get; set; }

    public PosingTargetController? leftHandTargetControllerUp { get; set; }

    public PosingTargetController? rightHandTargetControllerUp { get; set; }

    public IKPoseHeartGauge? heartGauge { get; set; }

    public ParticleSystem? heartParticle { get; set; }

    public StageAnimator? girlAnimator { get; set; }

    public IKSolver? girlRig { get; set; }

    public string? StateName => _fsm?.CurrentState?.GetType().Name;

    protected override void Awake() => heartGauge?.TurnOffImmediately();

    public void PlayIntro() { }

    public bool IsIntroDone() => true;

    public void OnTapToStart() { }

    public void StartPlaying()
    {
        // One machine per stage: a second start would begin the lift again over the first.
        if (_started) return;
        _started = true;
        _fsm = Node.AddComponent<FSM>();
        var down = new Posing_Down(this);
        var up = new Posing_Up(this);
        var overhead = new Overhead(this);
        var clear = new Clear(this);
        _fsm.AddTransition(down, up, FSM.FINISHED);
        _fsm.AddTransition(up, overhead, FSM.FINISHED);
        _fsm.AddTransition(overhead, clear, FSM.FINISHED);
        _fsm.StartRunning(down);
        heartGauge?.TurnOn();
    }

    float Delta => World.Time.DeltaTime;

    static float Mean(PosingTargetController? a, PosingTargetController? b) => ((a?.AchievementRate ?? 0) + (b?.AchievementRate ?? 0)) / 2;

    void RaiseClear() => OnLevelClear?.Invoke();
}
