using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Stages.Running;

/// <summary>The knob of the running stage's slider: dragging it hands it to the slider controller, which moves it and steers.</summary>
public sealed class RunningKissSwipeKnob : Component, IDragHandler
{
    public RunningKissSwipeInputController? controller { get; set; }

    public void OnBeginDrag(PointerEvent pointer) => Drag();

    public void OnDrag(PointerEvent pointer) => Drag();

    public void OnEndDrag(PointerEvent pointer) { }

    void Drag()
    {
        if (controller is not null && GetComponent<UIRect>() is { } knob) controller.OnTouchDrag(knob);
    }
}
