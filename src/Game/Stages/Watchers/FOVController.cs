using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;

namespace Nuzzleby.Game.Stages.Watchers;

/// <summary>Opens, narrows and closes a watcher's view cone, and says whether it has a target in sight.</summary>
public sealed class FOVController : Component, IUpdatable
{
    // How red the cone turns while it narrows on the couple; a catch turns it fully red.
    const float FocusAlarm = 0.55f;

    Tween? _tween;

    // The cone's radius, angle, strength and alarm when the blend began and where it goes; NaN leaves one as it is.
    Vector4 from, to;
    Action? beginBlend;
    Action<float>? blend;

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

    public Tween? TurnOnFOV() => Animate(0.8f, _viewRadiusMax, _viewAngleMax, float.NaN, float.NaN);

    /// <summary>Narrows the cone on what it sees and makes it stronger.</summary>
    public Tween? Focus(float time) => Animate(time, float.NaN, _viewAngleMax / 5, _alphaMultiplierFocus, FocusAlarm);

    public void StopFocusing()
    {
        if (_fov is null) return;
        _fov.alphaMultiplier = _alphaMultiplierIdle;
        _fov.alarm = 0;
        Animate(0.5f, float.NaN, _viewAngleMax, float.NaN, float.NaN);
    }

    public Tween? TurnOffFOV() => Animate(0.35f, 0, 0, float.NaN, float.NaN);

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

    // A watcher turns its cone every few seconds: the blend's two steps are made once, not for every turn.
    Tween? Animate(float time, float radius, float angle, float alpha, float alarm)
    {
        if (_fov is null) return null;
        _tween?.Kill();
        to = new Vector4(radius, angle, alpha, alarm);
        beginBlend ??= BeginBlend;
        blend ??= Blend;
        var tween = World.Tweens.Float(Node, 0, 1, time, blend).WhenStarted(beginBlend).SetEase(Ease.InQuad);
        _tween = tween;
        return tween;
    }

    void BeginBlend() => from = new Vector4(_fov!.viewRadius, _fov.viewAngle, _fov.alphaMultiplier, _fov.alarm);

    void Blend(float t)
    {
        var fov = _fov!;
        if (!float.IsNaN(to.X)) fov.viewRadius = from.X + (to.X - from.X) * t;
        if (!float.IsNaN(to.Y)) fov.viewAngle = from.Y + (to.Y - from.Y) * t;
        if (!float.IsNaN(to.Z)) fov.alphaMultiplier = from.Z + (to.Z - from.Z) * t;
        if (!float.IsNaN(to.W)) fov.alarm = from.W + (to.W - from.W) * t;
    }
}
