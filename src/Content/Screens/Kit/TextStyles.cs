using Nuzzleby.Engine;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Text;

namespace Nuzzleby.Content.Screens.Kit;

/// <summary>
/// The type of the screens. On paper: plain ink. On colour: white, with a rounded ink outline 10% of the size,
/// repeated 7% lower. Headlines add a gradient, a slight arc and a white rim of 14.
/// </summary>
public static class TextStyles
{
    /// <summary>The smallest text on any screen, the size of tags; labels that shrink to fit stop here.</summary>
    public const float TagSize = 36;

    public static Font Black(World world) => Fonts.Get("Nunito_900Black", world.Resources.Root);

    public static Font ExtraBold(World world) => Fonts.Get("Nunito_800ExtraBold", world.Resources.Root);

    public static Font SemiBold(World world) => Fonts.Get("Nunito_600SemiBold", world.Resources.Root);

    /// <summary>White on a coloured surface: buttons (100/80/52), titles (80–124), names on colour.</summary>
    public static TextStyle OnColour(World world, float size) => new()
    {
        Font = Black(world),
        Size = size,
        Colour = Colour.White,
        OutlineColour = Palette.Ink,
        OutlineWidth = size * 0.10f,
        Drop = size * 0.07f,
    };

    /// <summary>Ink on paper: names 60, tags 36, counters.</summary>
    public static TextStyle OnPaper(World world, float size) => new() { Font = Black(world), Size = size, Colour = Palette.Ink };

    /// <summary>Secondary labels, ExtraBold 42–52.</summary>
    public static TextStyle Secondary(World world, float size = 42) => new() { Font = ExtraBold(world), Size = size, Colour = Palette.Secondary };

    /// <summary>A label in ExtraBold ink or any colour, such as a relationship under a name.</summary>
    public static TextStyle Bold(World world, float size, Colour? colour = null) =>
        new() { Font = ExtraBold(world), Size = size, Colour = colour ?? Palette.Ink };

    /// <summary>Body text, SemiBold 52.</summary>
    public static TextStyle Body(World world, float size = 52) =>
        new() { Font = SemiBold(world), Size = size, Colour = Palette.Ink, LineSpacing = 1.3f };

    /// <summary>Chat lines, SemiBold 46.</summary>
    public static TextStyle Chat(World world, float size = 46) => new() { Font = SemiBold(world), Size = size, Colour = Palette.Ink };

    /// <summary>Links: ExtraBold blue, underlined by the link widget.</summary>
    public static TextStyle Link(World world, float size = 52) => new() { Font = ExtraBold(world), Size = size, Colour = Palette.Link };

    /// <summary>The size of a button's label for its height: 100, 80 or 52.</summary>
    public static float ButtonSize(float height) => height >= Art.Large ? 100 : height >= Art.Medium ? 80 : 52;

    /// <summary>A headline such as "Stage clear!" (116–176): gradient fill, ink outline and lip, white rim of 14, a slight arc.</summary>
    public static TextStyle Headline(World world, float size, Swatch swatch, bool arc = true) => new()
    {
        Font = Black(world),
        Size = size,
        Colour = Colour.White,
        Gradient = (swatch.Top, swatch.Bottom),
        OutlineColour = Palette.Ink,
        OutlineWidth = size * 0.10f,
        Drop = size * 0.08f,
        RimWidth = 14,
        Arc = arc ? size * 0.12f : 0,
    };
}
