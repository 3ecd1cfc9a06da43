/*
 * Shows a kiss gauge and animates the heart around it. LinkKissComponents, called by Awake when
 * the scene has both components, or from outside, sets the source and subscribes to the kiss start
 * and the full gauge. Update copies the gauge's fraction to the image, the callback and the text,
 * then counts _timer down to the next pump. StopPumping parks that timer, and the next kiss start
 * sets it going again.
 */
using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>The heart widget: a heart that fills with the gauge, its percentage, and a pump that quickens while kissing.</summary>
public sealed class KissGaugeUI : Component, IUpdatable
{
    float _timer;
    float _excitement;
    Tween? _heartPumpingTween;
    /// <summary>
    /// The pair that the handlers are attached to. Unlink clears these two, while the public
    /// properties keep their last values.
    /// </summary>
    KissController? linkedController;
    KissGaugeController? linkedGauge;

    public Image? _heartImage { get; set; }

    public Label? _percentageText { get; set; }

    /// <summary>Shows the gauge's fraction, 0..1, on art drawn its own way, such as a heart shaped to it or a bar.</summary>
    public Action<float>? showFill { get; set; }

    /// <summary>A bar beside the heart: it comes and goes with the heart, but does not pump.</summary>
    public Node? _bar { get; set; }

    public KissController? _kissController { get; private set; }

    public KissGaugeController? _kissGaugeController { get; private set; }

    protected override void Awake()
    {
        var controller = Node.Scene.FindComponent<KissController>();
        var gauge = Node.Scene.FindComponent<KissGaugeController>();
        if (controller is not null && gauge is not null) LinkKissComponents(controller, gauge);
    }

    protected override void OnDestroy() => Unlink();

    public void LinkKissComponents(KissController kissController, KissGaugeController gaugeController)
    {
        // Detaches the previous pair first; linking the same pair twice would otherwise run each
        // handler twice per event.
        Unlink();
        _kissController = linkedController = kissController;
        _kissGaugeController = linkedGauge = gaugeController;
        kissController.OnStartKissing += StartKissing;
        gaugeController.OnGaugeMax += GaugeMax;
    }

    void Unlink()
    {
        if (linkedController is not null) linkedController.OnStartKissing -= StartKissing;
        if (linkedGauge is not null) linkedGauge.OnGaugeMax -= GaugeMax;
        linkedController = null;
        linkedGauge = null;
    }

    public void TurnOn()
    {
        foreach (var node in Shown())
        {
            node.SetActive(true);
            // Ends tweens still running on the node, such as the shrink from TurnOff, which would
            // work against the growth to 1.
            World.Tweens.Kill(node);
            node.TweenScale(1, 0.5f).SetEase(Ease.OutBack);
        }
    }

    public void TurnOff()
    {
        // A pump brings this node's scale back to 1, so it has to stop before the shrink to 0
        // begins.
        StopPumping();
        foreach (var node in Shown()) node.TweenScale(0, 0.5f).SetEase(Ease.InBack);
    }

    public void TurnOffImmediately()
    {
        _heartPumpingTween?.Kill();
        foreach (var node in Shown())
        {
            node.LocalScale = Vector3.Zero;
            node.SetActive(false);
        }
    }

    IEnumerable<Node> Shown() => _bar is null ? [Node] : [Node, _bar];

    public void Update()
    {
        if (_kissGaugeController is null) return;
        var fraction = _kissGaugeController.GaugeNormalized;
        if (_heartImage is not null) _heartImage.FillAmount = fraction;
        showFill?.Invoke(fraction);
        if (_percentageText is not null) _percentageText.Text = PercentText.Of(fraction * 100);
        _excitement = _kissController is { IsKissing: true } ? 1 : 0;
        _timer -= World.Time.DeltaTime;
        if (_timer <= 0) Pump();
    }

    void Pump()
    {
        _heartPumpingTween?.Kill();
        // While kissing, the next pump is due in 0.33 seconds and squeezes to 0.9; otherwise it is
        // due in 1 second and squeezes to 0.95. The two tweens take 0.2 seconds together, which
        // fits into the shorter interval.
        _timer = Lerp(1, 0.33f, _excitement);
        var squeeze = Lerp(0.95f, 0.9f, _excitement);
        _heartPumpingTween = World.Tweens.Sequence(Node)
            .Append(Node.TweenScale(squeeze, 0.1f).SetEase(Ease.OutQuad))
            .Append(Node.TweenScale(1, 0.1f));
    }

    void StartKissing()
    {
        // Set before the call because Pump reads it at once, and Update may not have seen this
        // kiss yet.
        _excitement = 1;
        Pump();
    }

    void GaugeMax() => StopPumping();

    void StopPumping()
    {
        _heartPumpingTween?.Kill();
        // Subtracting a frame's time from a float this large leaves it unchanged, so Update does
        // not reach the next pump by itself.
        _timer = float.MaxValue;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
