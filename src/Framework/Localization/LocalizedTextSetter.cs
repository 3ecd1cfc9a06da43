namespace Sandrake.Localization;

/// <summary>Hands its localized text, whenever it changes, to a string event bound in the scene.</summary>
public class LocalizedTextSetter : LocalizedTextComponent
{
    /// <summary>The key as older scenes named it; moved into the text at start.</summary>
    public string localizedStringKey = "";

    public StringEngineEvent? textChanged = new();

    protected override void Initialize()
    {
        if (!string.IsNullOrEmpty(localizedStringKey))
        {
            if (string.IsNullOrEmpty(localizedText.localizedEntry.Value))
            {
                localizedText = new LocalizedText(localizedStringKey);
                localizedStringKey = "";
            }
            else
            {
                Log.Error($"LocalizedTextSetter contains legacy localization key ({localizedStringKey}), but it cannot be restored to already filled localizedText ({localizedText.localizedEntry.localizedStringKey}).", Node);
            }
        }
        base.Initialize();
    }

    protected override void TextUpdated() => textChanged?.Invoke(localizedText.Value);
}

/// <summary>The older name of <see cref="LocalizedTextSetter"/>, kept for scenes that use it.</summary>
public sealed class LocaleTextSetter : LocalizedTextSetter;

/// <summary>An event carrying one string, bound to its listeners in the scene.</summary>
public sealed class StringEngineEvent
{
    readonly List<Action<string>> listeners = [];

    public void AddListener(Action<string> listener) => listeners.Add(listener);

    public void RemoveListener(Action<string> listener) => listeners.Remove(listener);

    public void Invoke(string value)
    {
        foreach (var listener in listeners.ToArray()) listener(value);
    }
}
