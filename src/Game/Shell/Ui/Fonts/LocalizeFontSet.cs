using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Text;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>An outline look for labels: its colour, and its width and lower repeat as fractions of the text's size.</summary>
public sealed record LocalizeFontMaterial(Colour OutlineColour, float OutlineWidth, float Drop)
{
    public TextStyle ApplyTo(TextStyle style) =>
        style with { OutlineColour = OutlineColour, OutlineWidth = style.Size * OutlineWidth, Drop = style.Size * Drop };
}

/// <summary>The fonts and outline looks of the languages whose locales it lists.</summary>
public sealed class LocalizeFontSet
{
    /// <summary>Culture names ("ar-SA") or bare languages ("ar").</summary>
    public required IReadOnlyList<string> localeIdentifiers { get; init; }

    public required Font fontAssetNormal { get; init; }

    /// <summary>The face of the phone's chat window.</summary>
    public required Font fontAssetPhone { get; init; }

    public LocalizeFontMaterial? pinkOutline { get; init; }

    public LocalizeFontMaterial? blackOutline { get; init; }

    public LocalizeFontMaterial? grayOutline { get; init; }

    public LocalizeFontMaterial? grayUnderlay { get; init; }

    public bool Lists(string locale)
    {
        foreach (var identifier in localeIdentifiers)
            if (string.Equals(identifier, locale, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
