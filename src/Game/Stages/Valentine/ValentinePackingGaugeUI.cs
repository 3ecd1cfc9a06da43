/*
 * Shows the gauge by scaling it up when play starts, shrinks it away when the stage clears, and
 * passes the handler's progress to the bar and the label on each update. The handler has to be set
 * before Start, since Show is reached only through its event and the gauge otherwise stays at zero
 * scale.
 */
using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Ui;

namespace Valentine;

/// <summary>The packing stage's gauge: a bar filled with the packed share and its whole percent, popping in with play.</summary>
public sealed class ValentinePackingGaugeUI : Component, IUpdatable
{
    public ValentinePackingIntroHandler? valentineHandler;

    /// <summary>Sets the bar's fill, 0..1.</summary>
    public Action<float>? barImage;
    public Label? percentText;

    /// <summary>
    /// Zero scale hides the gauge while its node stays active, so Show needs only a tween.
    /// </summary>
    protected override void Awake() => Node.LocalScale = Vector3.Zero;

    protected override void Start()
    {
        if (valentineHandler is null) return;
        valentineHandler.OnGamePlay += Show;
        valentineHandler.OnLevelClear += Hide;
    }

    protected override void OnDestroy()
    {
        if (valentineHandler is null) return;
        valentineHandler.OnGamePlay -= Show;
        valentineHandler.OnLevelClear -= Hide;
    }

    void Show() => Node.TweenScale(1, 0.35f).SetEase(Ease.OutBack);

    void Hide() => Node.TweenScale(0, 0.35f).SetEase(Ease.InBack);

    public void Update()
    {
        if (valentineHandler is null) return;
        var progress = valentineHandler.GetProgress();
        barImage?.Invoke(progress);
        // The label gets a percentage and the bar the plain share: progress 0.5 arrives here as
        // 50.
        if (percentText is not null) percentText.Text = PercentText.Of(progress * 100);
    }
}
