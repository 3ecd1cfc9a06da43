using Nuzzleby.Engine.Mathematics;

namespace Nuzzleby.Content.Screens.Kit;

/// <summary>The three tones of a glossy surface: the top and bottom of its gradient and the darker lip under it.</summary>
public sealed record Swatch(string Name, Colour Top, Colour Bottom, Colour Lip)
{
    public Colour Middle => Colour.Lerp(Top, Bottom, 0.5f);
}

/// <summary>The colours of the screens. Ink, never black, outlines everything.</summary>
public static class Palette
{
    public static readonly Colour Ink = Colour.Hex("#4A2150");
    public static readonly Colour Secondary = Colour.Hex("#86608A");
    public static readonly Colour Link = Colour.Hex("#1C6DB3");
    public static readonly Colour Track = Colour.Hex("#F3DDD8");
    public static readonly Colour Inset = Colour.Hex("#FFE1EA");
    public static readonly Colour Dim = Colour.Hex("#34044A").WithAlpha(0.8f);
    public static readonly Colour Banner = Colour.Hex("#E9E1EA");
    public static readonly Colour White = Colour.White;

    /// <summary>Love and headers.</summary>
    public static readonly Swatch Rose = new("rose", Colour.Hex("#FF92B4"), Colour.Hex("#FF4F88"), Colour.Hex("#C92A66"));

    /// <summary>The main action of a screen, and switches that are on.</summary>
    public static readonly Swatch Mint = new("mint", Colour.Hex("#7FEDB4"), Colour.Hex("#25C486"), Colour.Hex("#12906A"));

    /// <summary>Coins, selection, celebration.</summary>
    public static readonly Swatch Gold = new("gold", Colour.Hex("#FFE680"), Colour.Hex("#FFBB2B"), Colour.Hex("#DB8214"));

    /// <summary>Only what plays an advertisement.</summary>
    public static readonly Swatch Violet = new("violet", Colour.Hex("#BCA0FF"), Colour.Hex("#8B63F5"), Colour.Hex("#5F3DC4"));

    /// <summary>Close, home and options.</summary>
    public static readonly Swatch Sky = new("sky", Colour.Hex("#92E0FF"), Colour.Hex("#41B2F5"), Colour.Hex("#2380C8"));

    /// <summary>Failure and the notification badge.</summary>
    public static readonly Swatch Red = new("red", Colour.Hex("#FF8C6B"), Colour.Hex("#F5453D"), Colour.Hex("#B8232F"));

    /// <summary>Cards and pills.</summary>
    public static readonly Swatch Paper = new("paper", Colour.Hex("#FFFFFF"), Colour.Hex("#FFF8EE"), Colour.Hex("#EBC9BC"));

    /// <summary>A selected row: gold paled toward paper, keeping gold's lip.</summary>
    public static readonly Swatch Highlight = new("highlight", Colour.Hex("#FFF8D6"), Colour.Hex("#FFEBA6"), Colour.Hex("#F2B13A"));

    /// <summary>What is locked or off.</summary>
    public static readonly Swatch Grey = new("grey", Colour.Hex("#E9DFEC"), Colour.Hex("#DDD0E2"), Colour.Hex("#B9A5C2"));
}
