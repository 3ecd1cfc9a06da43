namespace Sandrake.Localization;

/// <summary>One piece of a localized text: a translation key or a literal text.</summary>
[Serializable]
public sealed class LocalizedEntry
{
    public bool isValueLocalizedStringKey = true;
    public string localizedStringKey = "";
    public string rawString = "";

    public LocalizedEntry() { }

    public LocalizedEntry(string key) => localizedStringKey = key;

    public LocalizedEntry(string text, bool isKey)
    {
        isValueLocalizedStringKey = isKey;
        if (isKey) localizedStringKey = text;
        else rawString = text;
    }

    public bool isLocaleKey
    {
        get => isValueLocalizedStringKey;
        set => isValueLocalizedStringKey = value;
    }

    public string localeKey
    {
        get => localizedStringKey;
        set => localizedStringKey = value;
    }

    /// <summary>The translation of the key in the active language, or the literal; the key itself without the service.</summary>
    public string Value
    {
        get
        {
            if (!isValueLocalizedStringKey) return rawString;
            if (Core.GetService<ILocalizationService>() is not { } service) return localizedStringKey;
            service.TryGetString(localizedStringKey, out var text);
            return text;
        }
    }
}
