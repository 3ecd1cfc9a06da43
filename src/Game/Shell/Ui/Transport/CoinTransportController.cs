using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>Sends a volley of coins (or hearts, with another picture) into a counter.</summary>
public sealed class CoinTransportController : Component
{
    // Canvas units per unit of spread: a volley of n coins spreads over about ±25·n units around the centre.
    const float Spread = 100;

    public static CoinTransportController? Instance { get; private set; }

    public required Sprite coinImage { get; init; }

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } other && other != this && other.World == World)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
    }

    /// <summary><paramref name="count"/> coins, each calling <paramref name="callback"/> as it lands.</summary>
    public void SendCoin(UITransportDestination destination, int count, Action? callback) => Send(coinImage, destination, count, callback);

    public void Send(Sprite picture, UITransportDestination destination, int count, Action? callback)
    {
        var images = TransportableImageController.Instance;
        if (images is null) return;
        var random = World.Random;
        var delay = 0f;
        for (var i = 0; i < count; i++)
        {
            var x = random.Range(-0.25f * count, 0.25f * count) * Spread;
            var y = random.Range(-0.25f * count, 0.25f * count) * Spread;
            images.StartTransportation(picture, destination, x, y, 160, 160, delay, callback);
            delay += random.Range(0.03f, 0.07f);
        }
    }
}
