using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Effects;

namespace Nuzzleby.Game.Shell.Options;

/// <summary>A two-state switch: a tap flips it, raises <see cref="OnValueChanged"/>, shows the matching look and plays its sound.</summary>
public sealed class OptionToggle : Component
{
    bool isOn = true;

    public required Button button { get; init; }

    public Node? onSceneObject { get; init; }

    public Node? offSceneObject { get; init; }

    /// <summary>Shows the look for a value, for a switch drawn as one picture rather than two objects.</summary>
    public Action<bool>? showLook { get; init; }

    public ScriptableSFXObject? toggleSound { get; init; }

    public event Action<bool>? OnValueChanged;

    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            OnValueChanged?.Invoke(value);
        }
    }

    protected override void Awake() => button.Clicked += Tapped;

    public void SetValueWithoutNotify(bool value)
    {
        isOn = value;
        ShowLook();
    }

    void Tapped()
    {
        IsOn = !IsOn;
        ShowLook();
        // After the new setting took effect, so switching sound on is heard.
        toggleSound?.Play(Node);
    }

    void ShowLook()
    {
        onSceneObject?.SetActive(isOn);
        offSceneObject?.SetActive(!isOn);
        showLook?.Invoke(isOn);
    }

    protected override void OnDestroy() => button.Clicked -= Tapped;
}
