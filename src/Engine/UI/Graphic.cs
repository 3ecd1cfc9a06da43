using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.UI;

/// <summary>Something drawn on the canvas within its node's rectangle, which can also catch touches.</summary>
public abstract class Graphic : Component
{
    UIRect? rect;

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Whether touches stop at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public UIRect Rect => rect ??= Node.GetComponent<UIRect>() ?? Node.AddComponent<UIRect>();

    // The rectangle is made before the first drawing, never while the canvas walks the tree.
    protected internal override void OnEnable() => _ = Rect;

    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour with { A = value };
    }

    /// <summary>Adds the graphic's quads to the canvas draw list.</summary>
    internal abstract void Emit(CanvasDrawList list, float alpha);
}
