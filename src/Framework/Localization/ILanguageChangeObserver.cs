namespace Sandrake.Localization;

/// <summary>Something that follows the active language: told when it is registered, unregistered and when the language changes.</summary>
public interface ILanguageChangeObserver
{
    void OnRegisteredToLanguageChanges();

    void OnUnregisteredFromLanguageChanges();

    /// <summary>An older form; the service calls the <see cref="ILanguage"/> one.</summary>
    void OnLanguageChanged(string language);

    void OnLanguageChanged(ILanguage language);
}
