using Nuzzleby.Engine.Animation;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>One kissing character: follows the kiss weight in its animation and freezes or slumps at the end.</summary>
public sealed class Kisser : Component, IUpdatable
{
    // A kisser shows the kiss well before the controller counts it as kissing.
    const float KissingFrom = 0.1f;

    bool _kissing;

    public event Action<bool>? OnKissingStateChanged;

    public List<IKSolver> _ikFabricsToEnable { get; init; } = [];

    public KissController? _kissController { get; set; }

    public StageAnimator? _animator { get; set; }

    public bool IsKissing => _kissing;

    protected override void Start()
    {
        foreach (var solver in _ikFabricsToEnable) solver.Enabled = true;
    }

    public void Update()
    {
        if (_kissController is null) return;
        var kissing = _kissController.weight > KissingFrom;
        if (kissing == _kissing) return;
        _kissing = kissing;
        _animator?.SetBool("kissing", kissing);
        OnKissingStateChanged?.Invoke(kissing);
    }

    /// <summary>Freezes the pose.</summary>
    public void Success()
    {
        if (_animator is not null) _animator.Enabled = false;
    }

    public void Caught()
    {
        if (_animator is not null)
        {
            _animator.SetLayerWeight(1, 0);
            _animator.SetLayerWeight(2, 0);
            _animator.SetBool("caught", true);
        }
        foreach (var solver in Node.GetComponentsInChildren<IKSolver>(includeInactive: true)) solver.Enabled = false;
    }
}
