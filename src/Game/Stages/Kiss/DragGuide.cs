/*
 * Polls the kiss gauge on each update and, the first time it rises to 0.3, pops a hint window open
 * from the zero scale set in Start, then shrinks it away.
 */
using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>A hint that shows once, when the kiss gauge first reaches 30 %.</summary>
public sealed class DragGuide : Component, IUpdatable
{
    const float ShowAt = 0.3f;

    float _prevKissGauge;
    float _currentKissGauge;
    bool _isShowing;
    bool _shown;

    public Node? guideWindow { get; set; }

    public KissGaugeController? kissGaugeController { get; set; }

    protected override void Start()
    {
        if (guideWindow is not null) guideWindow.LocalScale = Vector3.Zero;
    }

    public void Update()
    {
        if (_shown || _isShowing || kissGaugeController is null) return;
        _currentKissGauge = kissGaugeController.GaugeNormalized;
        // The last reading starts at 0, so a first reading of 0.5 counts as a crossing just as
        // 0.28 followed by 0.31 does.
        if (_currentKissGauge >= ShowAt && _prevKissGauge < ShowAt) Show();
        else _prevKissGauge = _currentKissGauge;
    }

    void Show()
    {
        _isShowing = true;
        // Never reset, so a gauge that drops and climbs again shows nothing.
        _shown = true;
        if (guideWindow is null) return;
        var window = guideWindow;
        window.TweenScale(1, 0.35f).SetEase(Ease.OutBack)
            .Then(() => window.TweenScale(0, 0.35f).SetEase(Ease.InBack).SetDelay(1.8f));
    }
}
