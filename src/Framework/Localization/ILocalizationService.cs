/*
 * Contract for looking up translations, switching the active language and checking fonts against a
 * language's texts. Overloads without a language work on ActiveLanguage, which is null until one
 * has been set. Observers and LanguageChanged both report a switch, and the observers hear of it
 * first.
 */
using Nuzzleby.Engine.Text;

namespace Sandrake.Localization;

/// <summary>Languages, translations by key, language changes, font checks and right-to-left conversion.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/localizationServiceType", "Sandrake.Localization.LocalizationService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface ILocalizationService : IAsyncCoreService
{
    ILanguage? ActiveLanguage { get; }

    ILanguage? GetLanguage(string languageName);

    string GetString(string key);

    string GetString(string key, string languageName);

    string GetString(string key, ILanguage? language);

    string GetStringFormat(string key, params string[] values);

    /// <summary>
    /// False means no translation was found; the text is still set, normally to the key itself, so
    /// it can be shown.
    /// </summary>
    bool TryGetString(string key, out string text);

    bool TryGetString(string key, ILanguage? language, out string text);

    bool TryGetString(string key, string languageName, out string text);

    bool TryGetStringFormat(string key, out string text, params string[] values);

    string ApplyBiDi(string text);

    string ApplyBiDi(string text, ILanguage? language);

    void SetActiveLanguage(ILanguage? language);

    void SetActiveLanguage(string languageName);

    void SetActiveLanguage(SystemLanguage systemLanguage);

    List<string> GetAllLanguageNames();

    List<ILanguage> GetAllLanguages();

    string[] GetAllLocales(string languageName);

    string[] GetAllLocales();

    /// <summary>
    /// Returns the translated texts, not their keys, and an empty array for null.
    /// </summary>
    string[] GetAllStrings(ILanguage? language);

    string[] GetAllStrings();

    bool ValidateFont(Font font, string languageName);

    bool FontSupportsLanguage(Font? font, ILanguage? language);

    Font ValidateFontForCurrentLanguage(Font font);

    void RegisterILanguageChangeObserver(ILanguageChangeObserver observer);

    void UnregisterILanguageChangeObserver(ILanguageChangeObserver observer);

    event Action<ILanguage>? LanguageChanged;
}
