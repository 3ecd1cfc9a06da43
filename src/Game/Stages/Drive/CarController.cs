using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Game.Shell.Effects;
using Nuzzleby.Game.Stages.Kiss;
using TivaroFSM;

namespace Nuzzleby.Game.Stages.Drive;

/// <summary>
/// The couple's car: it drives ahead on its own; while they kiss the driver lets go and it swerves ever wider,
/// when they stop it steers back to the middle of its lane, and any collision crashes it.
/// </summary>
public sealed partial class CarController : Component, IFixedUpdatable
{
    public const string START_KISSING = "start_kissing";
    public const string STOP_KISSING = "stop_kissing";
    public const string COLLIDE = "collider";

    public event Action? OnCrashed;

    public KissController? kissController { get; set; }

    public KissGaugeController? kissGaugeController { get; set; }

    public Rigidbody? rigidbody { get; set; }

    /// <summary>World units per second.</summary>
    public float _speed { get; set; } = 10;

    /// <summary>Radians per second at full steer.</summary>
    public float _angularSpeed { get; set; } = 2;

    public CarCollisionDetector? _carCollisionDetector { get; set; }

    public Node? _crashedParticle { get; set; }

    public ScriptableSFXObject? _crashSFX { get; set; }

    /// <summary>The steering input, written by the kissing state.</summary>
    public float horizontal;

    FSM? _fsm;
    Driving? driving;
    Kissing? kissing;
    Crashed? crashed;
    Tween? _returningTween;

    /// <summary>The name of the machine's state, for the scene's readers.</summary>
    public string StateName => _fsm?.CurrentState?.GetType().Name ?? "";

    public bool IsCrashed => _fsm?.CurrentState is Crashed;

    protected override void Awake()
    {
        rigidbody ??= Node.GetComponent<Rigidbody>();
        _crashedParticle?.SetActive(false);
    }

    protected override void Start()
    {
        _fsm = Node.AddComponent<FSM>();
        driving = new Driving(this);
        kissing = new Kissing(this);
        crashed = new Crashed(this);
        _fsm.AddTransition(driving, kissing, START_KISSING);
        _fsm.AddTransition(kissing, driving, STOP_KISSING);
        _fsm.AddGlobalTransition(crashed, COLLIDE);
        _fsm.OnStateChanged += StateChanged;
        _fsm.StartRunning(driving);
        if (kissController is not null)
        {
            kissController.OnStartKissing += StartKissing;
            kissController.OnStopKissing += StopKissing;
        }
        if (_carCollisionDetector is not null) _carCollisionDetector.OnCollide += Collide;
    }

    protected override void OnDestroy()
    {
        if (kissController is not null)
        {
            kissController.OnStartKissing -= StartKissing;
            kissController.OnStopKissing -= StopKissing;
        }
        if (_carCollisionDetector is not null) _carCollisionDetector.OnCollide -= Collide;
    }

    void StartKissing() => _fsm?.Event(START_KISSING);

    void StopKissing() => _fsm?.Event(STOP_KISSING);

    /// <summary>The driver takes the wheel back for good: the locked kiss of a won stage raises no stop of its own.</summary>
    public void TakeWheel() => _fsm?.Event(STOP_KISSING);

    public void FixedUpdate()
    {
        if (rigidbody is null || _fsm?.CurrentState is Crashed) return;
        rigidbody.Velocity = Node.Forward * _speed;
        rigidbody.AngularVelocity = new Vector3(0, _angularSpeed * horizontal, 0);
    }

    void StateChanged(State from, State to)
    {
        if (from is Kissing && to is Driving) SteerBack();
        else if (to is Crashed && _returningTween is { IsActive: true } returning) returning.Kill();
    }

    /// <summary>Back to the lane's middle in an S: past it by half a metre, turned against the swerve, then straight.</summary>
    void SteerBack()
    {
        horizontal = 0;
        var x = Node.LocalPosition.X;
        var yaw = Node.LocalEulerAngles.Y;
        var overshoot = x < 0 ? 0.5f : -0.5f;
        var turn = yaw > 180 ? 15f : -15f;
        var sequence = World.Tweens.Sequence(Node);
        sequence.AppendInterval(0.1f);
        sequence.Append(Node.TweenLocalX(overshoot, 0.6f).SetEase(Ease.OutQuad));
        sequence.Join(Node.TweenLocalRotation(Angles.AroundY(turn), 0.6f).SetEase(Ease.OutQuad));
        sequence.Append(Node.TweenLocalX(0, 0.6f).SetEase(Ease.InOutQuad));
        sequence.Join(Node.TweenLocalRotation(Quaternion.Identity, 0.6f).SetEase(Ease.InOutQuad));
        _returningTween = sequence;
    }

    void Collide(Contact contact)
    {
        _fsm?.Event(COLLIDE);
        if (_crashedParticle is not null)
        {
            _crashedParticle.Position = contact.Point;
            _crashedParticle.SetActive(true);
            foreach (var particles in _crashedParticle.GetComponentsInChildren<ParticleSystem>()) particles.Play();
        }
        _crashSFX?.Play(Node);
        OnCrashed?.Invoke();
    }
}
