/*
 * Ties a LocalizedText to a component's lifetime and to language changes. Start subscribes
 * TextUpdated to the text and registers with the localization service; a language callback then
 * marks the text dirty, which resolves it and reaches the subclass through TextUpdated. OnDestroy
 * undoes both.
 */
using Nuzzleby.Engine.Scenes;

namespace Sandrake.Localization;

/// <summary>A component that keeps one localized text current while the language changes.</summary>
public abstract class LocalizedTextComponent : Component, ILanguageChangeObserver
{
    protected LocalizedText localizedText = new();

    public LocalizedText Text => localizedText;

    public bool RegisteredInLocalizationService { get; private set; }

    protected override void Start()
    {
        Initialize();
        Refresh();
    }

    protected override void OnDestroy() => Deinitialize();

    public virtual void OnRegisteredToLanguageChanges() => RegisteredInLocalizationService = true;

    public virtual void OnUnregisteredFromLanguageChanges() => RegisteredInLocalizationService = false;

    public virtual void OnLanguageChanged(string language) => Refresh();

    public virtual void OnLanguageChanged(ILanguage language) => Refresh();

    /// <summary>
    /// An override that replaces localizedText must do so before calling this, since the
    /// subscription belongs to the instance held now.
    /// </summary>
    protected virtual void Initialize()
    {
        localizedText.ValueUpdated += TextUpdated;
        if (!RegisteredInLocalizationService) Core.GetService<ILocalizationService>()?.RegisterILanguageChangeObserver(this);
        Refresh();
    }

    protected virtual void Deinitialize()
    {
        if (RegisteredInLocalizationService) Core.GetService<ILocalizationService>()?.UnregisterILanguageChangeObserver(this);
        localizedText.ValueUpdated -= TextUpdated;
    }

    protected abstract void TextUpdated();

    void Refresh()
    {
        localizedText.MarkDirty();
        // Called directly as well, because an open batch edit holds back ValueUpdated;
        // implementations must therefore tolerate repeated calls.
        TextUpdated();
    }
}
