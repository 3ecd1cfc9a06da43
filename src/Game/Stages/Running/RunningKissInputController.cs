using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Input;

namespace Nuzzleby.Game.Stages.Running;

/// <summary>Where the run's steering comes from: a value in -1..1 told through <see cref="OnInputEvent"/>.</summary>
public abstract class RunningKissInputController : Component
{
    public event Action? OnInputEvent;

    public float inputValue;

    public float GetInputVaule() => inputValue;

    public virtual void Disable() { }

    protected void RaiseInput() => OnInputEvent?.Invoke();
}

/// <summary>Steering by dragging anywhere: each frame carries only that frame's sideways finger movement.</summary>
public sealed class RunningKissTouchInputController : RunningKissInputController, IUpdatable
{
    public RunningKissIntroHandler? introHandler { get; set; }

    public RunningKissFailedHandler? failedHandler { get; set; }

    public bool isTouchAcess;

    public Vector2 initTouchPos;

    protected override void Start()
    {
        if (introHandler is not null) introHandler.OnGamePlay += Accept;
        if (failedHandler is not null) failedHandler.OnLevelFailed += Disable;
    }

    protected override void OnDestroy()
    {
        if (introHandler is not null) introHandler.OnGamePlay -= Accept;
        if (failedHandler is not null) failedHandler.OnLevelFailed -= Disable;
    }

    void Accept()
    {
        isTouchAcess = true;
        initTouchPos = InputMediator.Position();
    }

    public override void Disable() => isTouchAcess = false;

    public void Update()
    {
        if (!isTouchAcess) return;
        if (InputMediator.StartInput()) initTouchPos = InputMediator.Position();
        else if (InputMediator.Holding())
        {
            var position = InputMediator.Position();
            // Half the screen's width in whole units.
            var half = (int)Canvas.Width / 2;
            inputValue = Math.Clamp((position.X - initTouchPos.X) / half, -1, 1);
            RaiseInput();
            inputValue = 0;
            initTouchPos = position;
        }
    }
}

/// <summary>Steering with a slider knob along a track: the knob's place is the value, until it is dragged again.</summary>
public sealed class RunningKissSwipeInputController : RunningKissInputController
{
    public RunningKissIntroHandler? introHandler { get; set; }

    public RunningKissFailedHandler? failedHandler { get; set; }

    public UIRect? inputSwipeUIParent { get; set; }

    protected override void Start()
    {
        if (inputSwipeUIParent is not null) inputSwipeUIParent.Node.LocalScale = Vector3.Zero;
        if (introHandler is not null) introHandler.OnGamePlay += Show;
        if (failedHandler is not null) failedHandler.OnLevelFailed += Disable;
    }

    protected override void OnDestroy()
    {
        if (introHandler is not null) introHandler.OnGamePlay -= Show;
        if (failedHandler is not null) failedHandler.OnLevelFailed -= Disable;
    }

    void Show() => inputSwipeUIParent?.Node.TweenScale(1, 0.35f).SetEase(Ease.OutBack);

    public override void Disable() => inputSwipeUIParent?.Node.TweenScale(0, 0.35f).SetEase(Ease.InBack);

    /// <summary>The knob is dragged: it follows the finger along the track, and its place steers.</summary>
    public void OnTouchDrag(UIRect knob)
    {
        if (inputSwipeUIParent is null) return;
        var range = inputSwipeUIParent.SizeDelta.X / 2 - knob.SizeDelta.X / 2;
        if (range <= 0) return;
        if (MathF.Abs(knob.AnchoredPosition.X) <= range)
        {
            // The finger in the track's own space, whose origin is the track's middle.
            var x = Matrix4x4.Invert(inputSwipeUIParent.Node.LocalToWorld, out var inverse) ? Vector3.Transform(new Vector3(InputMediator.Position(), 0), inverse).X : 0;
            knob.AnchoredPosition = new Vector2(Math.Clamp(x, -range, range), 0);
        }
        inputValue = knob.AnchoredPosition.X / range;
        RaiseInput();
    }
}
