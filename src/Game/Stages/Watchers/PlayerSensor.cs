using System.Numerics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Watchers;

/// <summary>A watcher's ear: hears the player's activity within its range.</summary>
public sealed class PlayerSensor : Component
{
    /// <summary>Where the player did something; every enabled sensor hears it.</summary>
    public static event Action<Vector3>? OnPlayerDoSomethingAt;

    public event Action? OnSensePlayer;

    public float _sensingRange { get; set; } = 50;

    public static void PlayerDoSomethingAt(Vector3 position) => OnPlayerDoSomethingAt?.Invoke(position);

    protected override void OnEnable() => OnPlayerDoSomethingAt += Hear;

    protected override void OnDisable() => OnPlayerDoSomethingAt -= Hear;

    void Hear(Vector3 position)
    {
        if (Vector3.Distance(Node.Position, position) < _sensingRange) OnSensePlayer?.Invoke();
    }
}
