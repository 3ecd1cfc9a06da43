using System.Numerics;
using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Engine.Text;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>How a label's text is drawn: face, size, colour, and an optional outline repeated lower as a lip.</summary>
public sealed record TextStyle
{
    public required Font Font { get; init; }

    public float Size { get; init; } = 52;

    public Colour Colour { get; init; } = Colour.White;

    public Colour OutlineColour { get; init; } = Colour.Black;

    /// <summary>Outline width in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>How far below the outline a copy of it is drawn, giving the glossy lip of the look.</summary>
    public float Drop { get; init; }

    public float LineSpacing { get; init; } = 1.1f;

    /// <summary>A vertical gradient over the fill, top colour first; null fills flat.</summary>
    public (Colour Top, Colour Bottom)? Gradient { get; init; }

    /// <summary>
    /// The text is already in display order, right-to-left runs reversed and Arabic in its presentation forms,
    /// as the localization layout hands it over: it is shaped left to right, never reordered again.
    /// </summary>
    public bool VisualOrder { get; init; }

    /// <summary>Letters sit on an arc that rises this many units at the middle.</summary>
    public float Arc { get; init; }

    /// <summary>A second band drawn outside the outline (and its lip), as headlines wear a white rim; 0 draws none.</summary>
    public float RimWidth { get; init; }

    public Colour RimColour { get; init; } = Colour.White;

    public Vector2 Padding => new(OutlineWidth + RimWidth + 4, OutlineWidth + RimWidth + Drop + 4);
}
