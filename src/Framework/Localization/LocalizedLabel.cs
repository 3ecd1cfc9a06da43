using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Text;
using Nuzzleby.Engine.UI;
using Sandrake.Localization;

namespace Nuzzleby.Framework.Localization;

/// <summary>
/// Puts an engine <see cref="Label"/> under the localized layout: the layout resolves, wraps and fits the text in
/// the label's rectangle and hands it over in display order, so the label draws it as it is.
/// </summary>
public sealed class LocalizedLabel : Component, ILocalizedLabel, ILateUpdatable
{
    TextStyle? style;
    float scale = 1;
    System.Numerics.Vector2 laidOutSize;

    public LocalizedLabelController Controller { get; } = new();

    public Label Label => Node.GetComponent<Label>() ?? Node.AddComponent<Label>();

    /// <summary>The unscaled style; the label draws it at the fitted scale. Setting it lays out again.</summary>
    public TextStyle Style
    {
        get => style ??= Label.Style ?? new TextStyle { Font = FontUtility.DefaultFont };
        set
        {
            var fontChanged = style?.Font != value.Font;
            style = value;
            Controller.InitialFont = value.Font;
            if (fontChanged) FontChanged?.Invoke();
        }
    }

    public event Action? FontChanged;

    public float MaximumWidth => Label.Rect.Size.X;

    public float MaximumHeight => Label.Rect.Size.Y;

    public float LineSpacing => Style.LineSpacing;

    public int FontSize => (int)MathF.Round(Style.Size);

    public bool Resize { get; set; } = true;

    public bool IsActive => Node is { ActiveInHierarchy: true } && Enabled && !IsDestroyed;

    public bool SupportRichText => false;

    public bool AlwaysApplyBiDi { get; set; }

    public Font Font
    {
        get => Style.Font;
        set
        {
            if (Style.Font == value) return;
            style = Style with { Font = value };
            Apply();
            FontChanged?.Invoke();
        }
    }

    public object? Context => Node;

    /// <summary>Words are measured at the label's size in canvas units.</summary>
    public float FontPixelScale => 1;

    protected override void Awake()
    {
        var label = Label;
        // The layout breaks the lines and fits the size; the label only draws.
        label.Wrap = false;
        label.AutoSize = false;
        Controller.Initialize(this);
    }

    protected override void OnDestroy() => Controller.Deinitialize();

    public void SetText(string key, params string[] parameters) => Controller.SetText(key, parameters);

    public void SetNonLocalizedText(string text, params string[] parameters) => Controller.SetNonLocalizedText(text, parameters);

    public void ApplyScale(float value)
    {
        scale = value;
        Apply();
    }

    void ILocalizedLabel.SetText(string text) => Label.Text = text;

    public void Updated() => laidOutSize = Label.Rect.Size;

    /// <summary>Lays out again once the rectangle has its size, when it changes, and after a start that had to wait.</summary>
    public void LateUpdate()
    {
        if (Label.Rect.Size != laidOutSize) Controller.MarkDirty();
        Controller.UpdateIfDirty();
    }

    void Apply() => Label.Style = Style with { Size = Style.Size * scale, VisualOrder = true };
}
