using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>Flies UI elements to named destinations on its canvas, with pooled flights.</summary>
public sealed class UITransportController : Component
{
    readonly Queue<UITransporter> _transporterQueue = new();

    public static UITransportController? Instance { get; private set; }

    /// <summary>The canvas node flights happen on.</summary>
    public required Node _canvas { get; init; }

    public int IdleTransporters => _transporterQueue.Count;

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } other && other != this && other.World == World)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
    }

    /// <summary>Flies the element to the destination, shrinking it away; <paramref name="callback"/> runs when it lands.</summary>
    public void SendAndConsume(UITransportable transportable, UITransportDestination destination, Action? callback) =>
        Send(transportable, destination, Vector2.Zero, callback, keep: false);

    /// <summary>Flies the element to the destination, taking its size, and leaves it there as its child.</summary>
    public void SendAndSetParent(UITransportable transportable, UITransportDestination destination, Action? callback) =>
        Send(transportable, destination, destination.Rect.Size, callback, keep: true);

    void Send(UITransportable transportable, UITransportDestination destination, Vector2 size, Action? callback, bool keep)
    {
        var transporter = _transporterQueue.Count > 0 ? _transporterQueue.Dequeue() : new UITransporter(_canvas);
        transporter.OnNextDone(() =>
        {
            if (keep)
            {
                transportable.Node.SetParent(destination.Node, keepWorld: false);
                var rect = transportable.Rect;
                rect.Anchor = new Vector2(0.5f, 0.5f);
                rect.AnchoredPosition = Vector2.Zero;
                transportable.Node.LocalScale = Vector3.One;
            }
            callback?.Invoke();
            _transporterQueue.Enqueue(transporter);
        });
        transporter.Play(transportable, destination, size, resizeAfterArrival: false);
    }
}
