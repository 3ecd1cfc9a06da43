using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;

namespace Nuzzleby.Game.Stages.Watchers;

/// <summary>Opens, narrows and closes a watcher's view cone, and says whether it has a target in sight.</summary>
public sealed class FOVController : Component, IUpdatable
{
    // How red the cone turns while it narrows on the couple; a catch turns it fully red.
    const float FocusAlarm = 0.55f;

    Tween? _tween;

    public bool TargetInSight { get; private set; }

    public FieldOfView? _fov { get; set; }

    public float _viewRadiusMax { get; set; } = 5;

    public float _viewAngleMax { get; set; } = 60;

    public float _alphaMultiplierIdle { get; set; } = 1.2f;

    public float _alphaMultiplierFocus { get; set; } = 2;

    public float _viewConeHeight { get; set; } = 0.2f;

    public IReadOnlyList<Node> Targets => _fov?.visibleTargets ?? (IReadOnlyList<Node>)[];

    protected override void Awake()
    {
        if (_fov is null) return;
        _fov.viewRadius = 0;
        _fov.viewAngle = 0;
        _fov.alphaMultiplier = _alphaMultiplierIdle;
        _fov.alarm = 0;
    }

    public void Update()
    {
        if (_fov is null) return;
        TargetInSight = _fov.visibleTargets.Count > 0;
        _fov.viewConeHeight = _viewConeHeight;
    }

    public Tween? TurnOnFOV() => Animate(0.8f, _viewRadiusMax, _viewAngleMax);

    /// <summary>Narrows the cone on what it sees and makes it stronger.</summary>
    public Tween? Focus(float time)
    {
        if (_fov is null) return null;
        _tween?.Kill();
        var fov = _fov;
        var angle = _viewAngleMax / 5;
        var alpha = _alphaMultiplierFocus;
        _tween = World.Tweens.To(Node, time, () =>
        {
            var (a0, m0, r0) = (fov.viewAngle, fov.alphaMultiplier, fov.alarm);
            return t =>
            {
                fov.viewAngle = a0 + (angle - a0) * t;
                fov.alphaMultiplier = m0 + (alpha - m0) * t;
                fov.alarm = r0 + (FocusAlarm - r0) * t;
            };
        }).SetEase(Ease.InQuad);
        return _tween;
    }

    public void StopFocusing()
    {
        if (_fov is null) return;
        _tween?.Kill();
        _fov.alphaMultiplier = _alphaMultiplierIdle;
        _fov.alarm = 0;
        var fov = _fov;
        var angle = _viewAngleMax;
        _tween = World.Tweens.To(Node, 0.5f, () =>
        {
            var a0 = fov.viewAngle;
            return t => fov.viewAngle = a0 + (angle - a0) * t;
        }).SetEase(Ease.InQuad);
    }

    public Tween? TurnOffFOV() => Animate(0.35f, 0, 0);

    /// <summary>Switches the cone off where it is; its fan is left showing the catch in red.</summary>
    public void DisableFOV()
    {
        _tween?.Kill();
        if (_fov is null) return;
        _fov.alarm = 1;
        _fov.alphaMultiplier = _alphaMultiplierFocus;
        _fov.DrawFieldOfView();
        _fov.Node.SetActive(false);
    }

    Tween? Animate(float time, float radius, float angle)
    {
        if (_fov is null) return null;
        _tween?.Kill();
        var fov = _fov;
        _tween = World.Tweens.To(Node, time, () =>
        {
            var (r0, a0) = (fov.viewRadius, fov.viewAngle);
            return t =>
            {
                fov.viewRadius = r0 + (radius - r0) * t;
                fov.viewAngle = a0 + (angle - a0) * t;
            };
        }).SetEase(Ease.InQuad);
        return _tween;
    }
}
