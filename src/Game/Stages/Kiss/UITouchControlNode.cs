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

    public void OnDrag(PointerEvent pointer)
    {
        var at = InputMediator.Position();
        Node.Position = new Vector3(at.X, at.Y, 0);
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
