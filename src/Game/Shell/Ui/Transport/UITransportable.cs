using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>A UI element that can fly across the canvas to a destination.</summary>
public sealed class UITransportable : Component
{
    Tween? _sizeTween;
    Rect? _canvasRect;

    public UIRect Rect => Node.GetComponent<UIRect>() ?? Node.AddComponent<UIRect>();

    /// <summary>Its place on the canvas as fractions of the canvas (or of the rectangle given as its canvas).</summary>
    public Vector2 GetViewportPoint()
    {
        if (_canvasRect is not { } canvas) return Viewport(Node.Position);
        if (canvas.Width <= 0 || canvas.Height <= 0) return new Vector2(0.5f, 0.5f);
        var anchored = Rect.AnchoredPosition;
        return new Vector2((anchored.X + canvas.Width / 2) / canvas.Width, (anchored.Y + canvas.Height / 2) / canvas.Height);
    }

    internal static Vector2 Viewport(Vector3 canvasPoint) => new(canvasPoint.X / Canvas.Width, canvasPoint.Y / Canvas.Height);

    public Tween TweenSizeDelta(Vector2 size, float duration, Ease ease)
    {
        _sizeTween?.Kill();
        var rect = Rect;
        var tween = World.Tweens.To(Node, duration, () =>
        {
            var from = rect.SizeDelta;
            return t => rect.SizeDelta = Vector2.Lerp(from, size, t);
        }).SetEase(ease);
        _sizeTween = tween;
        return tween;
    }

    public void SetSizeDelta(Vector2 size)
    {
        _sizeTween?.Kill();
        Rect.SizeDelta = size;
    }

    public void SetCanvasRect(Rect? canvasRect) => _canvasRect = canvasRect;
}
