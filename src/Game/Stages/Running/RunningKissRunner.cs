using System.Numerics;
using LevelEvents;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Tivaro.Kv;

namespace Nuzzleby.Game.Stages.Running;

/// <summary>
/// The runner: runs ahead down the lane once play starts, steered sideways by the input; in the solo run it carries
/// the bouquet to the partner at the goal, in the couple run the two run side by side and the input draws them together.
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

    /// <summary>Solo: the runner carries flowers to the partner; otherwise the couple runs together.</summary>
    public bool solo { get; set; } = true;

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

    public event Action? OnGoalInRunnerEvent;

    public bool _isRunning;

    protected override void Start()
    {
        if (introHandler is not null) introHandler.OnGamePlay += Run;
        if (controller is not null) controller.OnInputEvent += Steer;
        if (failedHandler is not null) failedHandler.OnLevelFailed += Stop;
    }

    protected override void OnDestroy()
    {
        if (introHandler is not null) introHandler.OnGamePlay -= Run;
        if (controller is not null) controller.OnInputEvent -= Steer;
        if (failedHandler is not null) failedHandler.OnLevelFailed -= Stop;
    }

    void Run() => _isRunning = true;

    void Stop() => _isRunning = false;

    public void FixedUpdate()
    {
        if (_isRunning) Node.Position += Vector3.UnitZ * forwardMoveSpeed * World.Time.FixedDeltaTime;
        foreach (var animator in animators) animator.SetBool("isRun", _isRunning);
    }

    void Steer()
    {
        if (solo) SoloRunningAction();
        else CoupleRunningAction();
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

    /// <summary>A flower was picked.</summary>
    public void FlowerCollided()
    {
        if (!solo) return;
        Play(flowerCollideEffect);
        EventBroadcaster.Broadcast(GetExpDuringPlay.Generate(5));
    }

    /// <summary>A disturber was bumped with a flower to spare: a flower and a moment lost.</summary>
    public void DisturberCollided()
    {
        if (!solo) return;
        EventBroadcaster.Broadcast(GetExpDuringPlay.Generate(-3));
        StartRoutine(Stumble());
    }

    IEnumerator<object?> Stumble()
    {
        _isRunning = false;
        Play(disturberCollideEffect);
        foreach (var animator in animators) animator.SetTrigger("Collide Trigger");
        yield return Engine.Routines.Wait.Seconds(1.5f);
        if (failedHandler is not { HasFailed: true }) _isRunning = true;
    }

    /// <summary>A disturber was bumped with no flower left: down the runner goes.</summary>
    public void Dead()
    {
        if (!solo) return;
        _isRunning = false;
        foreach (var animator in animators) animator.SetTrigger("Dead Trigger");
    }

    /// <summary>At the goal: the runner stops and the ending plays.</summary>
    public void OnLevelClear()
    {
        _isRunning = false;
        OnGoalInRunnerEvent?.Invoke();
        if (solo) StartRoutine(SoloClear());
        else CoupleClear();
    }

    IEnumerator<object?> SoloClear()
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

    void CoupleClear()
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
