/*
 * Holds the named colours the props are built with, each parsed from its hex string once, when the
 * class is initialised, and read-only afterwards. Props import the names through a static using
 * and write them bare. Changing a value here also shifts the shades that props derive from it with
 * Scale or Mix.
 */
using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Content;

/// <summary>The look's colours, softened for the 3D dioramas: nothing black, nothing grey.</summary>
public static class SceneColours
{
    public static readonly Colour Rose = Colour.Hex("#FF8FB1");
    /// <summary>
    /// Lower than Rose in all three channels, for instance 100 against 143 in green; the other Deep
    /// colours keep the same relation to their base.
    /// </summary>
    public static readonly Colour RoseDeep = Colour.Hex("#F0648F");
    public static readonly Colour Blush = Colour.Hex("#FFC9D8");
    public static readonly Colour Mint = Colour.Hex("#7FE0B0");
    public static readonly Colour MintDeep = Colour.Hex("#3DBE8B");
    public static readonly Colour Gold = Colour.Hex("#FFD66B");
    public static readonly Colour GoldDeep = Colour.Hex("#F5AE3D");
    public static readonly Colour Violet = Colour.Hex("#B59CF5");
    public static readonly Colour Sky = Colour.Hex("#8FD3F7");
    public static readonly Colour SkyDeep = Colour.Hex("#5AAEE8");
    public static readonly Colour Coral = Colour.Hex("#FF9C7F");
    public static readonly Colour Cream = Colour.Hex("#FFF6EA");
    public static readonly Colour Paper = Colour.Hex("#FFFDF8");
    /// <summary>
    /// The sandcastle scales this for its walls and mixes it half into WoodDark for its door, so a
    /// change moves both.
    /// </summary>
    public static readonly Colour Sand = Colour.Hex("#F7DDB0");
    public static readonly Colour Wood = Colour.Hex("#D9A074");
    public static readonly Colour WoodLight = Colour.Hex("#EDC29A");
    public static readonly Colour WoodDark = Colour.Hex("#B7795A");
    public static readonly Colour Leaf = Colour.Hex("#86D48C");
    public static readonly Colour LeafDeep = Colour.Hex("#5DB872");
    public static readonly Colour Grass = Colour.Hex("#A5E19A");
    public static readonly Colour Plum = Colour.Hex("#8F6A9A");
    public static readonly Colour Lilac = Colour.Hex("#E3D3F2");
    public static readonly Colour Peach = Colour.Hex("#FFD9C2");
    public static readonly Colour Stone = Colour.Hex("#E8D8D0");
    /// <summary>
    /// Green is the lowest channel (156, 138, 168), which tints it violet.
    /// </summary>
    public static readonly Colour Asphalt = Colour.Hex("#9C8AA8");
    public static readonly Colour Sea = Colour.Hex("#6FCFE6");
    public static readonly Colour Glass = Colour.Hex("#C9ECFA");
    public static readonly Colour Screen = Colour.Hex("#7C6AA8");
    public static readonly Colour Ink = Colour.Hex("#4A2150");
}
