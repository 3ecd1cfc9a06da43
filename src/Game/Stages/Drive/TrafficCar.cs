using System.Numerics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Drive;

/// <summary>A car of the traffic: it drives straight along its own forward at its speed, from where it was put.</summary>
public sealed class TrafficCar : Component, IFixedUpdatable
{
    /// <summary>World units per second; 0 for a parked car.</summary>
    public float speed { get; set; } = 6;

    Vector3 startPosition;

    protected override void Awake() => startPosition = Node.LocalPosition;

    public void FixedUpdate()
    {
        if (speed == 0) return;
        Node.Position += Node.Forward * speed * World.Time.FixedDeltaTime;
    }

    /// <summary>Back to where it was put, as its piece of road is laid again.</summary>
    public void Restart() => Node.LocalPosition = startPosition;
}
