using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>Makes a label wear the selected language's font, and its outline look when it asks for one, while enabled.</summary>
public sealed class LocalizeFont : Component
{
    public LocalizeFontManager.FontType fontType { get; init; }

    public LocalizeFontManager.MaterialType materialType { get; init; }

    protected override void OnEnable()
    {
        LocalizeFontManager.OnLocaleChanged += Apply;
        Apply();
    }

    protected override void OnDisable() => LocalizeFontManager.OnLocaleChanged -= Apply;

    /// <summary>Before any set is selected the label keeps its own font.</summary>
    public void Apply()
    {
        if (GetComponent<Label>() is not { Style: { } style } label || LocalizeFontManager.GetFont(fontType) is not { } font) return;
        style = style with { Font = font };
        if (LocalizeFontManager.GetMaterial(materialType) is { } material) style = material.ApplyTo(style);
        label.Style = style;
    }
}
