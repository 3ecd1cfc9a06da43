using System.Numerics;

namespace Nuzzleby.Engine.UI;

/// <summary>A touch as the canvas hands it to a widget.</summary>
public readonly record struct PointerEvent(int TouchId, Vector2 Position, Vector2 Delta, Vector2 PressPosition);

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>A press and release on the same widget.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}
