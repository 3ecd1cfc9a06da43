using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Content.Cast;

/// <summary>A face: skin tone, eyes, brows, lips and the small marks that make it someone's.</summary>
public sealed record FaceLook(Colour Skin, Colour Eyes, Colour Brows, Colour Lips, bool Freckles = false, bool Lashes = false);

public enum Sleeves
{
    None,
    Short,
    Long,
}

public enum Neckline
{
    Crew,
    Collar,
    Turtle,
    Hood,
    Vee,
}

/// <summary>A top: its colour, a second colour for stripes, trims and vests, its sleeves and neck, and what is on it.</summary>
public sealed record ShirtLook(Colour Main, Colour Trim, Sleeves Sleeves = Sleeves.Short, Neckline Neck = Neckline.Crew)
{
    public int Stripes { get; init; }
    public bool Vest { get; init; }
    public bool Tie { get; init; }
    public bool BowTie { get; init; }
    public bool Badge { get; init; }
    public bool Heart { get; init; }
    public bool Buttons { get; init; }
    public bool Puff { get; init; }
}

public enum Legwear
{
    Trousers,
    Shorts,
    Skirt,
    LongSkirt,
}

/// <summary>What goes below: trousers, shorts or a skirt, their colour, and the shoes.</summary>
public sealed record PantsLook(Legwear Kind, Colour Main, Colour Shoes, Colour Sole)
{
    public bool Belt { get; init; }
    public bool Boots { get; init; }
    public bool Cuffs { get; init; }
}
