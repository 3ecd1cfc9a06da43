using System.Numerics;
using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Audio;
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>Sets the weight of the IK solver on its node from the kiss weight.</summary>
public sealed class KissIKWeightSetter : Component, IUpdatable
{
    public KissController? _kissController { get; set; }

    public bool _useCurvedWeight { get; set; }

    public Curve _curvedWeight { get; set; } = Curve.Linear;

    public IKSolver? _ikFabric { get; set; }

    protected override void Start()
    {
        _ikFabric ??= Node.GetComponent<IKSolver>();
        _kissController ??= Node.Scene.FindComponent<KissController>();
    }

    public void Update()
    {
        if (_kissController is null || _ikFabric is null) return;
        var w = _kissController.weight;
        _ikFabric.Weight = _useCurvedWeight ? _curvedWeight.Evaluate(w) : w;
    }
}

/// <summary>Turns its node from rest towards a rotation by the kiss weight.</summary>
public sealed class KissIKRotationSetter : Component, IUpdatable
{
    public KissController? _kissController { get; set; }

    public Quaternion _targetRotation { get; set; } = Quaternion.Identity;

    public void Update()
    {
        if (_kissController is not null) Node.LocalRotation = Quaternion.Lerp(Quaternion.Identity, _targetRotation, _kissController.weight);
    }
}

/// <summary>Hands the drag direction to the animation as "KissPosition".</summary>
public sealed class KissPositionAnimator : Component, IUpdatable
{
    public KissController? _kissController { get; set; }

    public StageAnimator? _animator { get; set; }

    protected override void Start() => _animator ??= Node.GetComponent<StageAnimator>();

    public void Update()
    {
        if (_kissController is not null) _animator?.SetFloat("KissPosition", _kissController.kissTime);
    }
}

/// <summary>Raises its node along a curve of the kiss weight.</summary>
public sealed class KissSpider : Component, IUpdatable
{
    public KissController? _kissController { get; set; }

    public Curve yCurve { get; set; } = Curve.Linear;

    public void Update()
    {
        if (_kissController is not null) Node.LocalPosition = Node.LocalPosition with { Y = yCurve.Evaluate(_kissController.weight) };
    }
}

/// <summary>A virtual camera that is on exactly while the couple kisses.</summary>
public sealed class KissCam : Component, IUpdatable
{
    public KissController? _kissController { get; set; }

    public VirtualCamera? _vCam { get; set; }

    protected override void Start() => _vCam ??= Node.GetComponent<VirtualCamera>();

    public void Update()
    {
        if (_kissController is not null && _vCam is not null) _vCam.Enabled = _kissController.IsKissing;
    }
}

/// <summary>The looping kiss sound: on while kissing, off when the kiss stops, gone on a catch.</summary>
public sealed class KissSoundPlayer : Component
{
    public KissController? _kissController { get; set; }

    public AudioSource? _audioSource { get; set; }

    protected override void Start()
    {
        _audioSource ??= Node.GetComponent<AudioSource>();
        if (_audioSource is not null) _audioSource.Loop = true;
        if (_kissController is null) return;
        _kissController.OnStartKissing += Resume;
        _kissController.OnStopKissing += Pause;
        _kissController.OnCaught += Stop;
    }

    protected override void OnDestroy()
    {
        if (_kissController is null) return;
        _kissController.OnStartKissing -= Resume;
        _kissController.OnStopKissing -= Pause;
        _kissController.OnCaught -= Stop;
    }

    void Resume()
    {
        if (_audioSource is { IsPlaying: false }) _audioSource.Play();
    }

    // The mixer has no pause, so a paused kiss starts its sound afresh.
    void Pause() => _audioSource?.Stop();

    void Stop() => _audioSource?.Stop();
}

/// <summary>Moves IK targets under the nodes they should follow, keeping their local placement.</summary>
public sealed class IKTargetsSetter : Component
{
    public sealed record TargetMatch(Node ikTarget, Node matchTransform);

    public List<TargetMatch> _targetMatches { get; init; } = [];

    protected override void Start()
    {
        foreach (var match in _targetMatches)
        {
            var local = match.ikTarget.LocalPosition;
            match.ikTarget.SetParent(match.matchTransform, keepWorld: false);
            match.ikTarget.LocalPosition = local;
        }
    }
}

/// <summary>Resolves its IK solvers in order, once a late frame.</summary>
public sealed class ChainIKFabricResolver : Component, ILateUpdatable
{
    public List<IKSolver> iks { get; init; } = [];

    public void LateUpdate()
    {
        foreach (var solver in iks)
            if (solver.IsActiveAndEnabled) solver.Resolve();
    }
}

/// <summary>A marker without behaviour.</summary>
public sealed class BoneCopier : Component
{
}
