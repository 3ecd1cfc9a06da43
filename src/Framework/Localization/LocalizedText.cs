/*
 * Keeps one resolved string for an entry and its parameters and tells listeners whenever it is
 * resolved again. The setters edit the entries and call MarkDirty, which resolves at once unless a
 * batch edit is open; in that case EndBatchEdit or the next read of Value does it. Language
 * changes are not watched here, so the owner has to call MarkDirty after one, and also after
 * editing the public fields directly.
 */
using System.Globalization;

namespace Sandrake.Localization;

/// <summary>
/// A piece of display text, a key or a literal with parameters that are keys or literals, resolved through the
/// localization service and cached until it changes.
/// </summary>
[Serializable]
public sealed class LocalizedText
{
    public LocalizedEntry localizedEntry;
    public List<LocalizedEntry>? localizedTextParams;

    readonly Semaphore batch = new();
    /// <summary>
    /// Starts as true, so the first read of Value resolves; until something has resolved the text,
    /// ToString gives an empty string.
    /// </summary>
    bool isDirty = true;
    string value = "";

    public LocalizedText() : this(new LocalizedEntry()) { }

    public LocalizedText(string key) : this(new LocalizedEntry(key)) { }

    public LocalizedText(string text, bool isKey) : this(new LocalizedEntry(text, isKey)) { }

    public LocalizedText(string key, List<LocalizedEntry>? parameters) : this(new LocalizedEntry(key), parameters) { }

    public LocalizedText(string text, bool isKey, List<LocalizedEntry>? parameters) : this(new LocalizedEntry(text, isKey), parameters) { }

    public LocalizedText(LocalizedEntry entry) => localizedEntry = entry;

    /// <summary>
    /// Keeps the caller's entry and list, not copies, so the setters change them for other holders
    /// too.
    /// </summary>
    public LocalizedText(LocalizedEntry entry, List<LocalizedEntry>? parameters)
    {
        localizedEntry = entry;
        localizedTextParams = parameters;
    }

    public event Action? BecameDirty;

    public event Action? ValueUpdated;

    public string Value
    {
        get
        {
            if (isDirty) UpdateValue();
            return value;
        }
    }

    public string[] Parameters => localizedTextParams?.Select(static p => p.Value).ToArray() ?? [];

    /// <summary>The cached text as it stands, without resolving again.</summary>
    public override string ToString() => value;

    public void SetLocalizedStringKey(string key) => SetMain(key, isKey: true);

    public void SetLocaleKey(string key) => SetLocalizedStringKey(key);

    public void SetRawString(string text) => SetMain(text, isKey: false);

    public void SetLocalizedStringParameter(int index, string key) => SetParameter(index, key, isKey: true);

    public void SetLocaleKeyParameter(int index, string key) => SetLocalizedStringParameter(index, key);

    public void SetRawStringParameter(int index, string text) => SetParameter(index, text, isKey: false);

    public void MarkDirty()
    {
        // Set before the event, so a handler that reads Value gets the new text even during a
        // batch edit.
        isDirty = true;
        BecameDirty?.Invoke();
        if (batch.IsUnlocked) UpdateValue();
    }

    public void BeginBatchEdit() => batch.Raise();

    public void EndBatchEdit()
    {
        batch.Release();
        // Nothing is left to do if a read of Value during the batch already resolved the last
        // change.
        if (isDirty && batch.IsUnlocked) UpdateValue();
    }

    void SetMain(string? text, bool isKey)
    {
        if (text is null)
        {
            Log.Warning(isKey ? "Setting null reference as a key. Make sure this was intended!" : "Setting null reference as a text. Make sure this was intended!");
            text = "";
        }
        // Only the field that the flag selects is written; the other keeps its older text.
        localizedEntry.isValueLocalizedStringKey = isKey;
        if (isKey) localizedEntry.localizedStringKey = text;
        else localizedEntry.rawString = text;
        MarkDirty();
    }

    void SetParameter(int index, string text, bool isKey)
    {
        Store(index, text, isKey);
        MarkDirty();
    }

    /// <summary>
    /// Changes an existing entry in place. Past the end it fills the gap with empty keys: with one
    /// parameter stored, index 3 adds two empty entries and then the new one.
    /// </summary>
    void Store(int index, string text, bool isKey)
    {
        if (index < 0)
        {
            Exceptions.Throw(new ArgumentException("Index has to be greater than 0", nameof(index)));
            return;
        }
        localizedTextParams ??= [];
        if (index < localizedTextParams.Count)
        {
            var entry = localizedTextParams[index];
            entry.isValueLocalizedStringKey = isKey;
            if (isKey) entry.localizedStringKey = text;
            else entry.rawString = text;
            return;
        }
        while (localizedTextParams.Count < index) localizedTextParams.Add(new LocalizedEntry());
        localizedTextParams.Add(new LocalizedEntry(text, isKey));
    }

    void UpdateValue()
    {
        // Value and flag are set before the event; otherwise a handler reading Value would resolve
        // again and raise the event without end.
        value = Resolve();
        isDirty = false;
        ValueUpdated?.Invoke();
    }

    string Resolve()
    {
        var isKey = localizedEntry.isValueLocalizedStringKey;
        var main = isKey ? localizedEntry.localizedStringKey : localizedEntry.rawString;
        // Without a service the key or literal comes back as it is, with the parameters unused.
        if (Core.GetService<ILocalizationService>() is not { } service) return main;
        var parameters = Parameters;
        // A literal without parameters is not formatted, so its braces survive. A template asking
        // for a missing value, such as {1} with one parameter, is logged and returned unformatted.
        if (parameters.Length == 0) return isKey ? service.GetString(main) : main;
        try
        {
            return isKey ? service.GetStringFormat(main, parameters) : string.Format(CultureInfo.CurrentCulture, main, parameters);
        }
        catch (FormatException exception)
        {
            Log.Error($"Incorrect parameters count ({parameters.Length}) in LocalizedText using localized string key \"{localizedEntry.localizedStringKey}\". FormatException message: {exception.Message}");
            return isKey ? service.GetString(main) : main;
        }
    }
}
