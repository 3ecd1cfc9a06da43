using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Game.Stages.Running;

/// <summary>Clears the run when the runner reaches the goal, whatever the bouquet holds, 1.5 s after the ending begins.</summary>
public sealed class RunningKissClearHandler : Component, ILevelClearHandler, IUpdatable
{
    const float ClearDistanceGap = 0.1f;

    public event Action? OnLevelClear;

    public bool isClear;

    public RunningKissProgressUI? progressUI { get; set; }

    public RunningKissInputController? inputController { get; set; }

    public RunningKissVcamController? vcamController { get; set; }

    public RunningKissRunner? runner { get; set; }

    public Node? coupleParent { get; set; }

    public Node? goal { get; set; }

    public RunningKissFailedHandler? failedHandler { get; set; }

    public void Update()
    {
        // A knocked-over runner never reaches the goal.
        if (isClear || coupleParent is null || goal is null || failedHandler is { HasFailed: true }) return;
        if (MathF.Abs(coupleParent.Position.Z - goal.Position.Z) >= ClearDistanceGap) return;
        isClear = true;
        progressUI?.Hide();
        inputController?.Disable();
        vcamController?.Ending(success: runner?.bouquetController?.GetflowerCount() != 0);
        runner?.OnLevelClear();
        World.Tweens.Delay(Node, 1.5f, () => OnLevelClear?.Invoke());
    }
}

/// <summary>Fails the run: raised by the bouquet running out below none.</summary>
public sealed class RunningKissFailedHandler : Component, ILevelFailedHandler
{
    public event Action? OnLevelFailed;

    public bool HasFailed { get; private set; }

    public void CallLevelFailed()
    {
        // A second hit while already down fails nothing more.
        if (HasFailed) return;
        HasFailed = true;
        OnLevelFailed?.Invoke();
    }
}

/// <summary>The progress bar: how far the runner has come from where it started towards the goal.</summary>
public sealed class RunningKissProgressUI : Component, IUpdatable
{
    public Node? progressBarUI { get; set; }

    /// <summary>Fills the bar, 0..1.</summary>
    public Action<float>? progressGauge { get; set; }

    public Node? runner { get; set; }

    public Node? goal { get; set; }

    public RunningKissIntroHandler? introHandler { get; set; }

    public RunningKissFailedHandler? failedHandler { get; set; }

    float _initialPosition;

    protected override void Start()
    {
        _initialPosition = runner?.Position.Z ?? 0;
        if (progressBarUI is not null) progressBarUI.LocalScale = new System.Numerics.Vector3(0);
        if (introHandler is not null) introHandler.OnGamePlay += Show;
        if (failedHandler is not null) failedHandler.OnLevelFailed += Hide;
    }

    protected override void OnDestroy()
    {
        if (introHandler is not null) introHandler.OnGamePlay -= Show;
        if (failedHandler is not null) failedHandler.OnLevelFailed -= Hide;
    }

    void Show() => progressBarUI?.TweenScale(1, 0.35f).SetEase(Ease.OutBack);

    public void Hide() => progressBarUI?.TweenScale(0, 0.35f).SetEase(Ease.InBack);

    public void Update()
    {
        if (runner is null || goal is null) return;
        var whole = goal.Position.Z - _initialPosition;
        progressGauge?.Invoke(whole == 0 ? 1 : 1 - (goal.Position.Z - runner.Position.Z) / whole);
    }
}
