/*
 * Serves translations for the active language and tells the rest of the program when that language
 * changes. Initialize loads the bidi tables, the config node and the controller's tables before it
 * picks a language, because SetActiveLanguage accepts only languages in the controller's cache.
 * The keyed getters end in Lookup, which answers a miss with a text instead of failing. A switch
 * sets ActiveLanguage, then calls the observers, then raises LanguageChanged. Font checks scan the
 * same translation tables and remember the result per font name and language.
 */
using System.Globalization;
using System.Text;
using Nuzzleby.Engine.Text;

namespace Sandrake.Localization;

/// <summary>
/// Languages and translation tables of the "localization" node: picks the starting language from the device's,
/// looks up and formats translations, tells observers about language changes, checks fonts against a language's
/// texts and converts right-to-left text to display order.
/// </summary>
[InitializeAfterServices(typeof(Sandrake.FilteredLoggerConfigurator.ILoggerConfiguratorService), typeof(IDataService))]
[FormerlyKnownAs("Sandrake.Localization.Locale")]
[FormerlyKnownAs("Sandrake.Localization.LocaleService")]
public sealed class LocalizationService : AsyncCoreService, ILocalizationService
{
    const string BidiResource = "Localization/bidi";

    readonly LocalizationConfigNodeController controller = new();
    readonly HashSet<ILanguageChangeObserver> observers = [];
    readonly Lock observersLock = new();
    /// <summary>
    /// Keyed by font name, so two Font objects with the same name share one result. Checked holds
    /// the languages already scanned, Supported those that passed; a language in Checked alone has
    /// failed.
    /// </summary>
    readonly Dictionary<string, (HashSet<string> Checked, HashSet<string> Supported)> fontSupport = [];
    LocalizationConfigNode node = new();
    /// <summary>
    /// Lives only in memory, so each start resolves the identifier anew.
    /// </summary>
    string? languageProperty;

    public ILanguage? ActiveLanguage { get; private set; }

    public event Action<ILanguage>? LanguageChanged;

    protected override void Initialize(Action<bool> callback)
    {
        LoadBidiData();
        node = Core.Config?.GetDeserializedPropertyTree<LocalizationConfigNode>("localization") ?? new LocalizationConfigNode();
        controller.Load(node);
        // With an empty language list ActiveLanguage stays null and initialization still reports
        // success.
        if (node.languages.Count > 0) StartLanguage();
        callback(true);
    }

    protected override void Deinitialize(Action callback)
    {
        ILanguageChangeObserver[] copy;
        // Unregistering removes from the set, so the loop runs over a copy; the lock is also
        // released before the observers' callbacks run.
        lock (observersLock) copy = [.. observers];
        foreach (var observer in copy) UnregisterILanguageChangeObserver(observer);
        callback();
    }

    static void LoadBidiData()
    {
        var path = Path.Combine(Sandrake.Engine.Application.StreamingAssetsPath, BidiResource + ".json");
        if (!File.Exists(path)) Log.Error("Could not find bidi asset under Localization/bidi!");
        else
        {
            try
            {
                BidiText.SetData(File.ReadAllText(path));
            }
            catch (Exception exception)
            {
                // Unreadable data is only logged, so it doesn't stop the service from starting.
                Log.Error("Could not read bidi data.\n" + exception.Message);
            }
        }
        BidiText.PreallocateBidi();
    }

    /// <summary>
    /// Takes the forced default or the device language, and falls back when no supported entry has
    /// that name. With English and German configured, default "English" and a device set to Polish,
    /// the result is "English".
    /// </summary>
    void StartLanguage()
    {
        var initial = node.forceDefaultLanguage ? node.defaultLanguage : SystemLanguages.Current.ToString();
        Log.Info($"Resolved initial language identifier: '{initial}'.");
        languageProperty = initial;
        Log.Info($"Language identifier after save: '{languageProperty}'.");
        // A device language the game doesn't ship is the ordinary case of the fallback, not an error.
        if (!node.languages.Any(l => l.isSupported && string.Equals(l.name, languageProperty, StringComparison.OrdinalIgnoreCase)))
        {
            // The order is the configured default, then the first supported name containing
            // "english", then the first supported language. The result is null only when no
            // language is supported.
            languageProperty = GetLanguage(node.defaultLanguage)?.Name
                ?? controller.languagesCache.FirstOrDefault(l => l.name.ToLowerInvariant().Contains("english"))?.name
                ?? controller.languagesCache.FirstOrDefault()?.name;
            Log.Info($"Language identifier after fallback: '{languageProperty}'.");
        }
        Log.Info($"Starting localization with language identifier '{languageProperty}'.");
        if (languageProperty is not null && GetLanguage(languageProperty) is { } language) SetActiveLanguage(language);
        else Log.Error("Language to set is null, or the used language identifier is incorrect and the language is not defined in Config");
    }

    /// <summary>
    /// Ignores case, so "english" finds "English". The first entry with the name decides; an
    /// unknown or unsupported one is logged and gives null, which callers must expect.
    /// </summary>
    public ILanguage? GetLanguage(string languageName)
    {
        var language = node.languages.FirstOrDefault(l => string.Equals(l.name, languageName, StringComparison.OrdinalIgnoreCase));
        if (language is null)
        {
            Log.Error($"There's no language with identifier: '{languageName}' in the Localization Config Node.");
            return null;
        }
        if (!language.isSupported)
        {
            Log.Warning($"Language `{languageName}` is in config, but is unsupported.");
            return null;
        }
        return language;
    }

    public string GetString(string key) => GetString(key, ActiveLanguage);

    public string GetString(string key, string languageName) => GetString(key, GetLanguage(languageName));

    public string GetString(string key, ILanguage? language)
    {
        TryGetString(key, language, out var text);
        return text;
    }

    public string GetStringFormat(string key, params string[] values)
    {
        TryGetStringFormat(key, out var text, values);
        return text;
    }

    public bool TryGetString(string key, out string text) => TryGetString(key, ActiveLanguage, out text);

    public bool TryGetString(string key, string languageName, out string text) => TryGetString(key, GetLanguage(languageName), out text);

    public bool TryGetString(string key, ILanguage? language, out string text) => Lookup(key, language, null, "TryGetString", out text);

    public bool TryGetStringFormat(string key, out string text, params string[] values) => Lookup(key, ActiveLanguage, values, "TryGetStringFormat", out text);

    /// <summary>
    /// Returns true only when the key exists in the language's own table; there is no second try in
    /// the default language. On a miss the text is the key, or an empty string for an empty key,
    /// and the debug setting puts the reason in it.
    /// </summary>
    bool Lookup(string key, ILanguage? language, string[]? values, string caller, out string text)
    {
        var debug = node.returnDebugInfoInLocalizedStrings;
        if (string.IsNullOrEmpty(key))
        {
            text = debug ? "key is empty" : "";
            return false;
        }
        if (language is null)
        {
            Log.Warning($"Language passed to '{caller}' is null.");
            text = debug ? "language is null / " + key : key;
            return false;
        }
        if (controller.SubtreeOf(language)?.GetProperty(key) is { } property)
        {
            // Null values mean a plain lookup, which leaves braces untouched. An array, even an
            // empty one, goes through string.Format: "{{" becomes "{", and a text with {1} needs
            // at least two values.
            text = values is null ? property.Value ?? "" : string.Format(language.CultureInfo, property.Value ?? "", values);
            return true;
        }
        Log.Warning($"Key '{key}' not found in localization data for '{language.Name}'");
        text = debug ? "key not found in lang " + language.Name + " / " + key : key;
        return false;
    }

    public string ApplyBiDi(string text) => ApplyBiDi(text, null);

    public string ApplyBiDi(string text, ILanguage? language)
    {
        // U+200F is an invisible, strongly right-to-left character. It leads only the first
        // paragraph, since LogicalToVisual converts each paragraph separately.
        if (TextUtility.IsCharacterRAndAlCat(text, 0)) text = "\u200F" + text;
        return BidiText.LogicalToVisual(text);
    }

    public void SetActiveLanguage(string languageName) => SetActiveLanguage(GetLanguage(languageName));

    public void SetActiveLanguage(SystemLanguage systemLanguage) => SetActiveLanguage(systemLanguage.ToString());

    public void SetActiveLanguage(ILanguage? language)
    {
        if (language is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(language), "Language to set is null, or the used language identifier is incorrect and the language is not defined in Config"));
            return;
        }
        // Setting the active language again notifies nobody.
        if (ReferenceEquals(language, ActiveLanguage)) return;
        var configured = node.languages.Any(l => string.Equals(l.name, language.Name, StringComparison.OrdinalIgnoreCase));
        // Language defines no equality of its own, so the cache check compares references: a copy
        // with the same name is refused. Pass an object obtained from GetLanguage or
        // GetAllLanguages.
        if (!configured || !controller.languagesCache.Contains(language))
        {
            Log.Error($"Attempting to set language '{language.Name}' but it is not defined in Config");
            return;
        }
        // Assigned before anyone is told, so an observer that calls GetString(key) in its callback
        // already gets the new language.
        ActiveLanguage = language;
        languageProperty = language.Name;
        lock (observersLock)
            foreach (var observer in observers) observer.OnLanguageChanged(language);
        if (GetLanguage(language.Name) is { } found) LanguageChanged?.Invoke(found);
    }

    public List<string> GetAllLanguageNames() => controller.languagesCache.Select(l => l.name).ToList();

    public List<ILanguage> GetAllLanguages() => controller.languagesCache.Cast<ILanguage>().ToList();

    public string[] GetAllLocales(string languageName) => GetAllStrings(GetLanguage(languageName));

    public string[] GetAllLocales() => GetAllStrings();

    public string[] GetAllStrings() => ActiveLanguage is null ? [] : GetAllStrings(GetLanguage(ActiveLanguage.Name));

    public string[] GetAllStrings(ILanguage? language)
    {
        // A supported language without a table yields an empty array, just as null does.
        if (language is null || controller.SubtreeOf(language) is not { } subtree) return [];
        return subtree.Properties.Select(p => p.Value.Value ?? "").ToArray();
    }

    public bool ValidateFont(Font font, string languageName) => FontSupportsLanguage(font, GetLanguage(languageName));

    public Font ValidateFontForCurrentLanguage(Font font) => FontSupportsLanguage(font, ActiveLanguage) ? font : FontUtility.DefaultFont;

    public bool FontSupportsLanguage(Font? font, ILanguage? language)
    {
        if (language is null)
        {
            Exceptions.Throw(new ArgumentException("Language cannot be null", nameof(language)));
            return false;
        }
        if (font is null)
        {
            Exceptions.Throw(new ArgumentException("Font to validate cannot be null", nameof(font)));
            return false;
        }
        var configuration = node.fontsConfiguration.FirstOrDefault(c => c.fontName == font.Name);
        // The configured list overrules the glyph scan. Both names must match exactly, including
        // case.
        if (configuration is not null && configuration.unsupportedLanguages.Contains(language.Name)) return false;
        // The tuple holds references to the sets, so additions to record below also reach the
        // dictionary's entry.
        if (!fontSupport.TryGetValue(font.Name, out var record)) fontSupport[font.Name] = record = ([], []);
        if (record.Checked.Contains(language.Name)) return record.Supported.Contains(language.Name);
        // Marked before the scan, so a failure is remembered too: the next call returns false
        // without scanning or logging the phrase again. A language with no texts passes.
        record.Checked.Add(language.Name);
        foreach (var text in GetAllStrings(language))
            if (!PhraseDrawable(font, text)) return false;
        record.Supported.Add(language.Name);
        return true;
    }

    /// <summary>Checks the characters a phrase shows: placeholders ("{0}") are skipped, "{{" and "}}" show one brace.</summary>
    static bool PhraseDrawable(Font font, string text)
    {
        // For "{0} A" the scan enters at '{', ignores '0', leaves at '}' and then checks the space
        // and 'A'. Wrong braces are logged but don't make the font fail.
        var inside = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // The null character marks the end of the text and matches neither brace.
            var next = i + 1 < text.Length ? text[i + 1] : '\0';
            if (!inside)
            {
                if ((c == '{' && next == '{') || (c == '}' && next == '}'))
                {
                    // Skips the second brace of the pair, as only one is drawn.
                    i++;
                    if (!Present(font, c, text)) return false;
                }
                else if (c == '{') inside = true;
                else if (c == '}') Log.Warning($"Incorrect curly brackets sequence in phrase '{text}'");
                else if (!Present(font, c, text)) return false;
            }
            else if (c == '}' && next != '}') inside = false;
            else if (c == '{' || c == '}')
            {
                Log.Warning($"Incorrect curly brackets sequence in phrase '{text}'");
                // A doubled '}' doesn't close the placeholder: both are skipped and the scan stays
                // inside, so the characters after it go unchecked until a single '}'.
                if (c == '}') i++;
            }
        }
        return true;
    }

    static bool Present(Font font, char c, string text)
    {
        // Half a surrogate pair is no character a font can be asked about, so it passes unchecked.
        if (char.IsSurrogate(c) || FontUtility.FontHasCharacter(font, c)) return true;
        Log.Warning($"Unsupported character '{c}' ({(int)c}) in text \"{text}\"");
        return false;
    }

    /// <summary>
    /// The callback runs outside the lock and doesn't pass the current language; an observer that
    /// needs it must read ActiveLanguage. Registering twice keeps one entry but repeats the
    /// callback.
    /// </summary>
    public void RegisterILanguageChangeObserver(ILanguageChangeObserver observer)
    {
        lock (observersLock) observers.Add(observer);
        observer.OnRegisteredToLanguageChanges();
    }

    /// <summary>
    /// The callback runs even when the observer was not registered.
    /// </summary>
    public void UnregisterILanguageChangeObserver(ILanguageChangeObserver observer)
    {
        lock (observersLock) observers.Remove(observer);
        observer.OnUnregisteredFromLanguageChanges();
    }
}
