using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Input;
using Nuzzleby.Game.Stages.Kiss;
using Nuzzleby.Game.Stages.Watchers;

namespace Nuzzleby.Game.Stages.Sneak;

/// <summary>Moves the sneaker along its path while the finger is down; being seen at all is suspicious.</summary>
public sealed class SneakingController : SuspiciousBehaviour, IUpdatable
{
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
        _time = 0;
        Place();
    }

    public override bool IsSuspicious() => true;

    public void Update()
    {
        if (_time >= 1)
        {
            if (_reachedEnd) return;
            _reachedEnd = true;
            OnReachedEnd?.Invoke();
            return;
        }
        var dt = World.Time.DeltaTime;
        if (InputMediator.Holding())
        {
            _time += dt * _speed;
            _sneaker?.Sneak();
            PlayerSensor.PlayerDoSomethingAt(Node.Position);
        }
        else if (World.Pointer.IsHeld(1))
        {
            _sneaker?.Sneak();
            _time = Math.Max(0, _time - dt * _speed);
        }
        else _sneaker?.Crouch();
        Place();
    }

    void Place()
    {
        if (_sneaker is not null && _path is not null) _sneaker.PlaceOnPath(_path.GetPathSample(_time));
    }
}
