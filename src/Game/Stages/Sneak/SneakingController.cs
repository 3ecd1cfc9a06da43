using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Input;
using Nuzzleby.Game.Stages.Kiss;
using Nuzzleby.Game.Stages.Watchers;

namespace Nuzzleby.Game.Stages.Sneak;

/// <summary>Moves the sneaker along its path while the finger is down; being seen at all is suspicious.</summary>
public sealed class SneakingController : SuspiciousBehaviour, IUpdatable
{
    // A path's worth of holding ends it whatever the frame rate: the held seconds are kept in double precision and the
    // end allows for the rounding of the frames' times, where a running float sum of steps fell a frame short.
    const double EndTolerance = 1e-5;

    double _heldSeconds;
    float _time;
    bool _reachedEnd;

    public event Action? OnReachedEnd;

    public Sneaker? _sneaker { get; set; }

    public SneakingPath? _path { get; set; }

    /// <summary>Path fraction per second of holding.</summary>
    public float _speed { get; set; } = 0.1f;

    public float Progress => _time;

    protected override void Awake()
    {
        _heldSeconds = 0;
        _time = 0;
        Place();
    }

    public override bool IsSuspicious() => true;

    public void Update()
    {
        if (_heldSeconds * _speed >= 1 - EndTolerance)
        {
            if (_reachedEnd) return;
            _reachedEnd = true;
            OnReachedEnd?.Invoke();
            return;
        }
        var dt = World.Time.DeltaTime;
        if (InputMediator.Holding())
        {
            _heldSeconds += dt;
            _sneaker?.Sneak();
            PlayerSensor.PlayerDoSomethingAt(Node.Position);
        }
        else if (World.Pointer.IsHeld(1))
        {
            _sneaker?.Sneak();
            _heldSeconds = Math.Max(0, _heldSeconds - dt);
        }
        else _sneaker?.Crouch();
        _time = (float)(_heldSeconds * _speed);
        Place();
    }

    void Place()
    {
        if (_sneaker is not null && _path is not null) _sneaker.PlaceOnPath(_path.GetPathSample(_time));
    }
}
