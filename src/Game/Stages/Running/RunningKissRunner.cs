using System.Numerics;
using LevelEvents;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Tivaro.Kv;

namespace Nuzzleby.Game.Stages.Running;

/// <summary>
/// The runner: runs ahead down the lane once play starts, steered sideways by the input. What it meets on the way
/// and its arrival are told through its events, which the stage binds to one run's actions: in the solo run the
/// runner carries the bouquet to the partner at the goal, in the couple run the two run side by side and the input
/// draws them together.
/// </summary>
public sealed class RunningKissRunner : Component, IFixedUpdatable
{
    const float GapBetweenCouple = 0.9f;

    public float xLocalPositionMinMovableRange { get; set; } = -1;

    public float xLocalPositionMaxMovableRange { get; set; } = 1;

    public float moveSensitive { get; set; } = 1;

    /// <summary>Units per second.</summary>
    public float forwardMoveSpeed { get; set; } = 1;

    public float endingClearMoveDuration { get; set; } = 0.25f;

    public float endingClearRotateDuration { get; set; } = 0.25f;

    public Vector3 localCenterPosition { get; set; }

    public float xDistanceBetweenCouple { get; set; } = 1;

    public RunningKissInputController? controller { get; set; }

    public RunningKissIntroHandler? introHandler { get; set; }

    public RunningKissFailedHandler? failedHandler { get; set; }

    public RunningKissBouquetController? bouquetController { get; set; }

    public Node? goalCenterPosition { get; set; }

    /// <summary>The runner's character and the partner.</summary>
    public Node? boyObj { get; set; }

    public Node? girlObj { get; set; }

    public ParticleSystem? flowerCollideEffect { get; set; }

    public ParticleSystem? disturberCollideEffect { get; set; }

    public List<StageAnimator> animators { get; init; } = [];

    public StageAnimator? partnerAnimator { get; set; }

    public event Action? OnCoupleMode_StartKissing;

    public event Action? OnCoupleMode_StopKissing;

    /// <summary>A disturber was bumped with no flower left.</summary>
    public event Action? OnDeadEvent;

    public event Action? OnFlowerColideEvent;

    /// <summary>A disturber was bumped with a flower to spare.</summary>
    public event Action? OnDisturberColideEvent;

    public event Action? OnGoalInRunnerEvent;

    public bool _isRunning;

    protected override void Start()
    {
        if (introHandler is not null) introHandler.OnGamePlay += Run;
        if (failedHandler is not null) failedHandler.OnLevelFailed += Stop;
    }

    protected override void OnDestroy()
    {
        if (introHandler is not null) introHandler.OnGamePlay -= Run;
        if (failedHandler is not null) failedHandler.OnLevelFailed -= Stop;
    }

    void Run() => _isRunning = true;

    void Stop() => _isRunning = false;

    public void FixedUpdate()
    {
        if (_isRunning) Node.Position += Vector3.UnitZ * forwardMoveSpeed * World.Time.FixedDeltaTime;
        ShowRunning();
    }

    void ShowRunning()
    {
        foreach (var animator in animators) animator.SetBool("isRun", _isRunning);
    }

    /// <summary>Stops at once and plays <paramref name="trigger"/>, after the stop, so the stop doesn't play over it.</summary>
    void Halt(string trigger)
    {
        _isRunning = false;
        ShowRunning();
        foreach (var animator in animators) animator.SetTrigger(trigger);
    }

    public void SoloRunningAction()
    {
        if (boyObj is null || controller is null) return;
        var x = boyObj.LocalPosition.X + moveSensitive * controller.GetInputVaule();
        boyObj.LocalPosition = boyObj.LocalPosition with { X = Math.Clamp(x, xLocalPositionMinMovableRange, xLocalPositionMaxMovableRange) };
    }

    public void CoupleRunningAction()
    {
        if (boyObj is null || girlObj is null || controller is null) return;
        var t = (controller.GetInputVaule() + 1) * 0.5f;
        var c = Math.Clamp(t * GapBetweenCouple, 0, 1);
        var centre = localCenterPosition;
        var d = new Vector3(xDistanceBetweenCouple, 0, 0);
        girlObj.LocalPosition = Vector3.Lerp(centre + d, centre, c);
        boyObj.LocalPosition = Vector3.Lerp(centre - d, centre, c);
        if (t > 0.9f) OnCoupleMode_StartKissing?.Invoke();
        else OnCoupleMode_StopKissing?.Invoke();
    }

    // The couple run has no reaction of its own to a flower, a bump or the last flower lost: the bouquet, the
    // handlers and the cameras show it all.
    public void CoupleFlowerColideAction() { }

    public void CoupleColideAction() { }

    public void CoupleDeadAction() { }

    /// <summary>Told by a flower the runner ran through.</summary>
    public void FlowerCollided() => OnFlowerColideEvent?.Invoke();

    /// <summary>Told by a disturber the runner bumped: <paramref name="dead"/> when no flower was left to lose.</summary>
    public void DisturberCollided(bool dead)
    {
        if (dead) OnDeadEvent?.Invoke();
        else OnDisturberColideEvent?.Invoke();
    }

    public void SoloFlowerCollideAction()
    {
        Play(flowerCollideEffect);
        EventBroadcaster.Broadcast(GetExpDuringPlay.Generate(5));
    }

    /// <summary>A flower and a moment lost: the runner stumbles and runs on 1.5 s later.</summary>
    public void SoloDisturberCollideAction()
    {
        EventBroadcaster.Broadcast(GetExpDuringPlay.Generate(-3));
        StartRoutine(Stumble());
    }

    IEnumerator<object?> Stumble()
    {
        Play(disturberCollideEffect);
        Halt("Collide Trigger");
        yield return Engine.Routines.Wait.Seconds(1.5f);
        if (failedHandler is not { HasFailed: true }) _isRunning = true;
    }

    /// <summary>Down the runner goes.</summary>
    public void SoloDeadAction() => Halt("Dead Trigger");

    /// <summary>At the goal: the runner stops and tells of its arrival.</summary>
    public void OnLevelClear()
    {
        _isRunning = false;
        OnGoalInRunnerEvent?.Invoke();
    }

    /// <summary>The runner steps up to the partner, who is pleased with a bouquet and cross without one.</summary>
    public void SoloClear() => StartRoutine(SoloEnding());

    IEnumerator<object?> SoloEnding()
    {
        if (boyObj is null || girlObj is null) yield break;
        Face(girlObj, boyObj.Position);
        var stand = girlObj.Position + girlObj.Forward * GapBetweenCouple;
        Face(boyObj, girlObj.Position);
        boyObj.TweenPosition(stand, 0.5f);
        yield return Engine.Routines.Wait.Seconds(0.5f);
        foreach (var animator in animators) animator.SetTrigger("Goal-In Trigger");
        var happy = bouquetController?.GetflowerCount() > 0;
        if (happy) bouquetController?.SetParentGirlHand();
        partnerAnimator?.SetTrigger(happy ? "HappyTrigger" : "AngryTrigger");
        foreach (var animator in animators) animator.SetTrigger(happy ? "Goal-In Success Trigger" : "Goal-In Failed Trigger");
    }

    /// <summary>The couple close the last gap and turn to each other.</summary>
    public void CoupleClear()
    {
        if (boyObj is null || girlObj is null) return;
        var gap = 1 - GapBetweenCouple;
        if (Vector3.Distance(boyObj.Position, Node.TransformPoint(localCenterPosition)) <= gap) return;
        boyObj.TweenLocalPosition(localCenterPosition with { X = -gap }, endingClearMoveDuration);
        girlObj.TweenLocalPosition(localCenterPosition with { X = gap }, endingClearMoveDuration);
        boyObj.TweenRotation(Look(boyObj.Position, girlObj.Position), endingClearRotateDuration);
        girlObj.TweenRotation(Look(girlObj.Position, boyObj.Position), endingClearRotateDuration);
    }

    void Play(ParticleSystem? effect)
    {
        if (effect is null || boyObj is null) return;
        effect.Node.Position = boyObj.Position + Vector3.UnitY;
        effect.Play();
    }

    static void Face(Node node, Vector3 target) => node.Rotation = Look(node.Position, target);

    static Quaternion Look(Vector3 from, Vector3 to)
    {
        var d = to - from;
        return Engine.Mathematics.Angles.AroundY(MathF.Atan2(d.X, d.Z) * Engine.Mathematics.Angles.Rad2Deg);
    }
}
