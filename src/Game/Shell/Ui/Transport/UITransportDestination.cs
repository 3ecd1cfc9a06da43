using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>A named landing point of flying icons, such as the coin counter's coin; it punches its scale at each arrival.</summary>
public sealed class UITransportDestination : Component
{
    static readonly Dictionary<string, UITransportDestination> _dictionary = [];

    Tween? _tween;

    public string _id { get; init; } = "";

    public event Action<UITransportable>? OnReceiveTransportable;

    public UIRect Rect => Node.GetComponent<UIRect>() ?? Node.AddComponent<UIRect>();

    protected override void Awake()
    {
        if (_id.Length > 0) _dictionary[_id] = this;
    }

    /// <summary>The destination registered under <paramref name="id"/>, or null after logging why.</summary>
    public static UITransportDestination? Get(string id)
    {
        if (_dictionary.TryGetValue(id, out var destination) && !destination.IsDestroyed) return destination;
        Engine.World.Current?.Log.Error("No UITransportDestination id " + id + " exists.");
        return null;
    }

    public Vector2 GetViewportPoint() => UITransportable.Viewport(Node.Position);

    /// <summary>An arrival: the punch starts again from scale 1, then listeners hear of it.</summary>
    public void ReceiveTransportable(UITransportable transportable)
    {
        _tween?.Kill();
        Node.LocalScale = Vector3.One;
        // One swing out and back, fading as it goes.
        _tween = World.Tweens.To(Node, 0.3f, () => t =>
        {
            var swing = 0.15f * MathF.Sin(t * MathF.Tau) * (1 - t);
            Node.LocalScale = new Vector3(1 + swing, 1 + swing, 1);
        }).SetEase(Ease.Linear);
        OnReceiveTransportable?.Invoke(transportable);
    }
}
