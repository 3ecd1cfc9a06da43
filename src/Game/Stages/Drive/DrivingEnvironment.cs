using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Drive;

/// <summary>One piece of the endless road: it tells once per placement when the car passes its trigger.</summary>
public sealed class DrivingEnvironment : Component, ITriggerHandler
{
    public event Action<DrivingEnvironment>? OnPlayerPassRegenerationPoint;

    /// <summary>Where the next piece joins on.</summary>
    public Node? lastPoint { get; set; }

    public bool _playerPassedRegenerationPoint;

    public void OnTriggerEnter(Collider other)
    {
        if (_playerPassedRegenerationPoint || !IsPlayer(other)) return;
        _playerPassedRegenerationPoint = true;
        OnPlayerPassRegenerationPoint?.Invoke(this);
    }

    /// <summary>Lays the piece down at <paramref name="at"/>, its traffic back where it starts, ready to be passed again.</summary>
    public void Place(Node at)
    {
        Node.Position = at.Position;
        Node.Rotation = at.Rotation;
        _playerPassedRegenerationPoint = false;
        foreach (var traffic in Node.GetComponentsInChildren<TrafficCar>()) traffic.Restart();
    }

    static bool IsPlayer(Collider other) => other.Node.Tag == "Player" || other.AttachedBody?.Node.Tag == "Player";
}
