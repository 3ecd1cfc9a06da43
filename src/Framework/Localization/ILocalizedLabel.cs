using Nuzzleby.Engine.Text;

namespace Sandrake.Localization;

/// <summary>A text label that the localized layout fills: its box, font, size and the finished text and scale.</summary>
public interface ILocalizedLabel
{
    event Action? FontChanged;

    float MaximumWidth { get; }

    float MaximumHeight { get; }

    float LineSpacing { get; }

    int FontSize { get; }

    /// <summary>Shrink the text to fit the box.</summary>
    bool Resize { get; }

    bool IsActive { get; }

    bool SupportRichText { get; }

    bool AlwaysApplyBiDi { get; set; }

    Font Font { get; set; }

    /// <summary>The scene object that log lines about this label point at.</summary>
    object? Context { get; }

    /// <summary>Canvas units per font unit.</summary>
    float FontPixelScale { get; }

    void ApplyScale(float scale);

    void SetText(string text);

    void Updated();
}
