using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>One flight of a UI element to a destination; reused from the transport controller's queue.</summary>
public sealed class UITransporter(Node canvas)
{
    const float _duration = 0.7f;

    Action? _onTransportDone;

    /// <summary>Raised once when the current flight has landed.</summary>
    public void OnNextDone(Action done) => _onTransportDone = done;

    public void Play(UITransportable transportable, UITransportDestination destination, Vector2 targetSize, bool resizeAfterArrival)
    {
        var start = transportable.Node.Position;
        var end = destination.Node.Position;
        var rect = transportable.Rect;
        transportable.Node.SetParent(canvas, keepWorld: false);
        // Placed by the canvas's own corner, so layout keeps it where the flight puts it.
        rect.Anchor = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(start.X, start.Y);
        transportable.Node.LocalScale = Vector3.One;
        rect.TweenAnchoredPosition(new Vector2(end.X, end.Y), _duration).SetEase(Ease.InQuad).Then(() =>
        {
            if (resizeAfterArrival) transportable.TweenSizeDelta(targetSize, 0.2f, Ease.InQuad);
            destination.ReceiveTransportable(transportable);
            var done = _onTransportDone;
            _onTransportDone = null;
            done?.Invoke();
        });
        if (!resizeAfterArrival) transportable.TweenSizeDelta(targetSize, _duration, Ease.InQuart);
    }
}
