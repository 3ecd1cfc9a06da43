using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;

namespace Nuzzleby.Engine.UI;

/// <summary>
/// A pressable widget. It needs a graphic on its node to catch the touch; pressing squeezes it a little, and a
/// release over it raises <see cref="Clicked"/>.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    Tween? squeeze;
    Vector3 restScale = Vector3.One;
    bool pressed;

    public bool Interactable { get; set; } = true;

    /// <summary>How far the button shrinks while held.</summary>
    public float PressScale { get; set; } = 0.93f;

    public event Action? Clicked;

    /// <summary>True when the button takes touches now: interactable, and no canvas group above it forbids it.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled) return false;
            for (var node = Node; node is not null; node = node.Parent)
                if (node.GetComponent<CanvasGroup>() is { Interactable: false }) return false;
            return true;
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!IsInteractable) return;
        pressed = true;
        restScale = squeeze is { IsActive: true } ? restScale : Node.LocalScale;
        Squeeze(restScale * PressScale, 0.08f);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!pressed) return;
        pressed = false;
        Squeeze(restScale, 0.18f, Ease.OutBack);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!IsInteractable) return;
        World.Invoke(Clicked, "Button.Clicked");
    }

    /// <summary>Presses the button from code, as a tap would.</summary>
    public void Click()
    {
        if (IsInteractable) World.Invoke(Clicked, "Button.Clicked");
    }

    void Squeeze(Vector3 target, float duration, Ease ease = Ease.OutQuad)
    {
        squeeze?.Kill();
        squeeze = Node.TweenScale(target, duration).SetEase(ease).SetUnscaled();
    }

    protected internal override void OnDisable()
    {
        // A button switched off while it springs back must not come back squeezed.
        if (pressed || squeeze is { IsActive: true }) Node.LocalScale = restScale;
        pressed = false;
        squeeze?.Kill();
    }
}
