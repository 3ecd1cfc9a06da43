using System.Numerics;
using Nuzzleby.Engine.Mathematics;

namespace Valentine;

/// <summary>What the packing stage's input can do with a draggable item: grab it, drag it, let it go.</summary>
public interface InputAction
{
    void Initialize(float snapDuration, float fingerSpeed, Colour clearColor);

    void MouseDown(Vector3 position);

    void MouseDrag(Vector3 position);

    /// <summary>Lets the item go; <paramref name="clearCheck"/> runs after a drop into a free place has settled.</summary>
    void MouseUp(Action? clearCheck);
}
