using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>
/// Squeezes its target while its button is held and lets it spring back on release. It takes the button's touches,
/// so it passes the click on.
/// </summary>
public sealed class ElasticButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    Tween? tween;

    public Node? Target { get; init; }

    public required Button _selectable { get; init; }

    Node Squeezed => Target ?? Node;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!_selectable.IsInteractable) return;
        tween?.Kill();
        tween = Squeezed.TweenScale(new Vector3(0.9f), 0.15f);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!_selectable.IsInteractable) return;
        tween?.Kill();
        tween = Squeezed.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutElastic);
    }

    public void OnPointerClick(PointerEvent pointer) => _selectable.Click();
}
