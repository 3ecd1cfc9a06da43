using System.Globalization;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>
/// A whole percentage as a gauge shows it ("47%"), the same words as formatting "{0:0}%" gives, without making a
/// new string every frame for the 101 that a gauge runs through.
/// </summary>
public static class PercentText
{
    static readonly string[] Whole = [.. Enumerable.Range(0, 101).Select(static n => n.ToString(CultureInfo.InvariantCulture) + "%")];

    /// <summary>The percentage rounded to a whole number, half away from zero.</summary>
    public static string Of(float percent)
    {
        var rounded = MathF.Round(percent, MidpointRounding.AwayFromZero);
        return rounded is >= 0 and <= 100 && !(rounded == 0 && percent < 0)
            ? Whole[(int)rounded]
            : string.Format(CultureInfo.InvariantCulture, "{0:0}%", percent);
    }

    /// <summary>A whole percentage, 0 to 100.</summary>
    public static string Of(int percent) => percent is >= 0 and <= 100 ? Whole[percent] : percent.ToString(CultureInfo.InvariantCulture) + "%";
}
