using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Input;
using Nuzzleby.Game.Stages.Watchers;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>
/// Turns the player's hold and drag into a kiss: a weight that rises while the finger is down, the drag's
/// direction as <see cref="kissTime"/>, and lips that follow the drag a little.
/// </summary>
public sealed class KissController : SuspiciousBehaviour, IUpdatable
{
    // The kissing state switches at this weight, both ways.
    const float KissingThreshold = 0.9f;

    IKissInput? _kissInput;
    float _touchTimer;
    bool _isKissing;
    bool _weightLock;
    Vector2 _initialTouchedPosition;
    Vector3 _lipsTargetOriginalPosition;

    public event Action? OnStartKissing;

    public event Action? OnStopKissing;

    public event Action? OnCaught;

    /// <summary>The kiss weight, 0 to 1, read by everything else.</summary>
    public float weight;

    /// <summary>The drag direction: 0 to the right, 1 to the left, 0.5 straight up or down.</summary>
    public float kissTime;

    public Node? _lipsTarget { get; set; }

    public float _lipsOffsetSize { get; set; } = 0.1f;

    public float _kissWeightSpeed { get; set; } = 1;

    public float _kissDampingTime { get; set; } = 0.15f;

    public bool IsKissing => _isKissing;

    public bool IsWeightLocked => _weightLock;

    protected override void Awake()
    {
        if (_lipsTarget is not null) _lipsTargetOriginalPosition = _lipsTarget.LocalPosition;
        _kissInput = Node.GetComponent<IKissInput>() ?? Node.AddComponent(new PlayerKissInput());
    }

    protected override void OnEnable() => StartKissing();

    public override bool IsSuspicious() => _isKissing;

    public void Caught() => OnCaught?.Invoke();

    public void LockWeight()
    {
        weight = 1;
        _weightLock = true;
    }

    /// <summary>Takes where the pointer is now as the start of the drag.</summary>
    public void StartKissing() => _initialTouchedPosition = InputMediator.Position();

    public void Update()
    {
        if (_weightLock || _kissInput is null) return;
        if (_kissInput.StartInput()) _initialTouchedPosition = InputMediator.Position();
        var holding = _kissInput.Holding();
        if (holding)
        {
            var d = InputMediator.Position() - _initialTouchedPosition;
            kissTime = d == Vector2.Zero ? 0 : MathF.Abs(MathF.Atan2(d.Y, d.X) * 180 / MathF.PI) / 180;
            MoveLips(d);
            PlayerSensor.PlayerDoSomethingAt(Node.Position);
        }
        var dt = World.Time.DeltaTime;
        _touchTimer += holding ? dt * _kissWeightSpeed : -2 * dt * _kissWeightSpeed;
        _touchTimer = Math.Clamp(_touchTimer, 0, _kissDampingTime);
        weight = Math.Clamp(_touchTimer / _kissDampingTime, 0, 1);
        if (weight > KissingThreshold && !_isKissing)
        {
            _isKissing = true;
            OnStartKissing?.Invoke();
        }
        if (weight < KissingThreshold && _isKissing)
        {
            _isKissing = false;
            OnStopKissing?.Invoke();
        }
    }

    void MoveLips(Vector2 d)
    {
        if (_lipsTarget is null) return;
        var n = d == Vector2.Zero ? Vector3.Zero : Vector3.Normalize(new Vector3(0, d.Y, d.X));
        var o = n.Y * _lipsOffsetSize;
        if (o < 0) o /= 2;
        var rest = _lipsTargetOriginalPosition;
        _lipsTarget.LocalPosition = new Vector3(rest.X, rest.Y + Math.Clamp(o, -0.05f, 0.05f), rest.Z + n.Z * _lipsOffsetSize);
    }
}
