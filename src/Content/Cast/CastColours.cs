/*
 * Names the colours that the catalogue's items and the cast's meshes are painted with, so that a
 * shade used in several places is changed in one. Each value is parsed once, when the class is
 * first used, and is shared from then on. Catalog imports the names with a static using, so a
 * renamed colour must be renamed there too.
 */
using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Content.Cast;

/// <summary>The colours people are made of: the game's palette, softened, and skin and hair tones.</summary>
public static class CastColours
{
    /// <summary>
    /// Also the fallback in CastMeshes for a head accessory whose item gives no colour.
    /// </summary>
    public static readonly Colour Ink = Colour.Hex("#4A2150");
    public static readonly Colour White = Colour.Hex("#FFFDF8");
    public static readonly Colour Blush = Colour.Hex("#FF8FAE");
    public static readonly Colour Lips = Colour.Hex("#E0566F");
    public static readonly Colour LipsSoft = Colour.Hex("#C9676F");
    public static readonly Colour Rose = Colour.Hex("#FF6F9C");
    public static readonly Colour Mint = Colour.Hex("#4FD69E");
    public static readonly Colour Gold = Colour.Hex("#FFC94A");
    public static readonly Colour Violet = Colour.Hex("#9C7BF2");
    public static readonly Colour Sky = Colour.Hex("#5BBDF2");
    public static readonly Colour Red = Colour.Hex("#F2614F");
    public static readonly Colour Navy = Colour.Hex("#34407A");
    public static readonly Colour Denim = Colour.Hex("#4C79B8");
    public static readonly Colour Cream = Colour.Hex("#FFF1DC");
    public static readonly Colour Peach = Colour.Hex("#FFB48A");
    public static readonly Colour Lilac = Colour.Hex("#CDB4F5");
    public static readonly Colour Teal = Colour.Hex("#3BB3A6");
    public static readonly Colour Coffee = Colour.Hex("#8A5A44");
    public static readonly Colour Charcoal = Colour.Hex("#4B4358");
    public static readonly Colour Khaki = Colour.Hex("#C9B27C");
    public static readonly Colour Olive = Colour.Hex("#8FA35A");

    /// <summary>
    /// Ordered from lightest, 0, to deepest, 5, and picked by position: head 204 takes
    /// SkinTones[5]. A tone inserted in the middle would recolour heads that use the later indexes,
    /// so new ones go at the end.
    /// </summary>
    public static readonly Colour[] SkinTones =
    [
        Colour.Hex("#FFDCC4"), Colour.Hex("#F6C6A2"), Colour.Hex("#E3A77F"), Colour.Hex("#C68458"), Colour.Hex("#9A6142"), Colour.Hex("#74472F"),
    ];

    public static readonly Colour HairBlack = Colour.Hex("#3B2A3C");
    public static readonly Colour HairBrown = Colour.Hex("#7A4A32");
    public static readonly Colour HairChestnut = Colour.Hex("#A0583A");
    public static readonly Colour HairAuburn = Colour.Hex("#C4553A");
    public static readonly Colour HairBlonde = Colour.Hex("#F2C66B");
    public static readonly Colour HairGrey = Colour.Hex("#C9C0CC");
    public static readonly Colour HairPink = Colour.Hex("#FF9CC0");
    public static readonly Colour HairLilac = Colour.Hex("#B79CF0");
}
