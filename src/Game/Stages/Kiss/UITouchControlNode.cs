using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Input;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>A handle on the screen that the finger drags, used by the posing stages.</summary>
public sealed class UITouchControlNode : Component, IDragHandler
{
    Tween? _tween;

    public void Activate()
    {
        if (Node.GetComponent<Image>() is { } image) image.RaycastTarget = true;
        Node.SetActive(true);
        _tween?.Kill();
        _tween = Node.TweenScale(1, 0.5f).SetEase(Ease.OutBack);
    }

    public void Deactivate()
    {
        if (Node.GetComponent<Image>() is { } image) image.RaycastTarget = false;
        _tween?.Kill();
        _tween = Node.TweenScale(0, 0.5f).SetEase(Ease.InBack).Then(() => Node.SetActive(false));
    }

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer) => MoveTo(InputMediator.Position());

    /// <summary>Where the handle is on the screen, in canvas units.</summary>
    public Vector2 CanvasPosition => Node.GetComponent<UIRect>() is { } rect ? rect.WorldRect.Center : new Vector2(Node.Position.X, Node.Position.Y);

    /// <summary>
    /// Puts the handle at a screen point. The layout places a node with a rectangle from its anchored position, so
    /// that is what moves; a plain node moves itself.
    /// </summary>
    public void MoveTo(Vector2 at)
    {
        if (Node.GetComponent<UIRect>() is { } rect) rect.AnchoredPosition += at - rect.WorldRect.Center;
        Node.Position = new Vector3(at.X, at.Y, Node.Position.Z);
    }
}

/// <summary>An event without arguments that a stage's input controller raises for the scene to hook up.</summary>
public sealed class InputControlEvent
{
    event Action? listeners;

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners -= listener;

    public void Invoke() => listeners?.Invoke();
}
