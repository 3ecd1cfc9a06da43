/*
 * Shows a fill fraction as an image and a percentage, and pulses the node at a pace set by the
 * same fraction. SetFillAmount stores it in _excitement; Update counts _timer down and starts a
 * beat whenever it runs out. TurnOn and TurnOff start and stop the beating through that timer.
 */
using System.Globalization;
using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Game.Stages.Pose;

/// <summary>The posing stages' heart: it fills by a fraction, shows the percentage and beats faster as it fills.</summary>
public sealed class IKPoseHeartGauge : Component, IUpdatable
{
    float _timer;
    float _excitement;
    Tween? _heartPumping;

    public Image? gaugeImage { get; set; }

    public Label? percentText { get; set; }

    public void SetFillAmount(float amount)
    {
        if (gaugeImage is not null) gaugeImage.FillAmount = amount;
        // The cast truncates, so 0.999 shows 99 and only a full gauge shows 100.
        if (percentText is not null) percentText.Text = PercentText.Of(Math.Clamp((int)(amount * 100), 0, 100));
        _excitement = amount;
    }

    public void TurnOn()
    {
        Node.SetActive(true);
        World.Tweens.Kill(Node);
        _timer = 0;
        Node.TweenScale(1, 0.5f).SetEase(Ease.OutBack);
    }

    public void TurnOff()
    {
        _heartPumping?.Kill();
        // Too large for frame times to wear down, so no beat interrupts the shrinking.
        _timer = float.MaxValue;
        Node.TweenScale(0, 0.5f).SetEase(Ease.InBack);
    }

    public void TurnOffImmediately()
    {
        _heartPumping?.Kill();
        Node.LocalScale = Vector3.Zero;
        Node.SetActive(false);
    }

    public void Update()
    {
        _timer -= World.Time.DeltaTime;
        if (_timer > 0) return;
        _heartPumping?.Kill();
        // Half full, the next beat comes after 0.665 s.
        _timer = Lerp(1, 0.33f, _excitement);
        _heartPumping = World.Tweens.Sequence(Node)
            .Append(Node.TweenScale(Lerp(0.95f, 0.9f, _excitement), 0.1f).SetEase(Ease.OutQuad))
            .Append(Node.TweenScale(1, 0.1f));
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
