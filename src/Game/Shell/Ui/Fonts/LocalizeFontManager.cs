using System.Globalization;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Text;
using Sandrake.Assets;
using Sandrake.Localization;
using Sandrake.Native;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>
/// Picks the font set of the player's language and tells every <see cref="LocalizeFont"/> label to apply it, at
/// start and whenever the language changes. A language no set lists at the start gets the first set, the default.
/// </summary>
public sealed class LocalizeFontManager : Component
{
    public enum FontType
    {
        Normal = 0,
        Phone = 1,
    }

    public enum MaterialType
    {
        Default = 0,
        PinkOutline = 1,
        BlackOutline = 2,
        GrayOutline = 3,
        GrayUnderlay = 4,
    }

    ILocalizationService? localization;

    /// <summary>In order; the first is the default, for English.</summary>
    public required IReadOnlyList<LocalizeFontSet> localizeFontSets { get; init; }

    /// <summary>The assets service's bundle that holds every set's faces; the sets are chosen once it is open.</summary>
    public string fontsBundle { get; init; } = "fonts";

    /// <summary>The selected set, for the whole process; null until a language is selected.</summary>
    public static LocalizeFontSet? Selected { get; private set; }

    /// <summary>Raised after the set was selected again for a new language.</summary>
    public static event Action? OnLocaleChanged;

    public static Font? GetFont(FontType type) => type == FontType.Phone ? Selected?.fontAssetPhone : Selected?.fontAssetNormal;

    public static LocalizeFontMaterial? GetMaterial(MaterialType type) => type switch
    {
        MaterialType.PinkOutline => Selected?.pinkOutline,
        MaterialType.BlackOutline => Selected?.blackOutline,
        MaterialType.GrayOutline => Selected?.grayOutline,
        MaterialType.GrayUnderlay => Selected?.grayUnderlay,
        _ => null,
    };

    /// <summary>Completes once the localization service is ready and the set of the current language is selected.</summary>
    public async Task Initialize()
    {
        localization = Core.GetService<ILocalizationService>();
        if (localization is not null)
        {
            while (!localization.IsInitialized) await Task.Yield();
            localization.LanguageChanged += LanguageChanged;
        }
        await FontsOpened();
        var locale = LocaleOf(localization?.ActiveLanguage);
        SelectLocale(locale);
        // An unknown language reads in English, with the default font.
        if (FindSet(locale) is null && localizeFontSets.Count > 0) Selected = localizeFontSets[0];
    }

    Task FontsOpened()
    {
        if (Core.GetService<IAssetsService>() is not { } assets) return Task.CompletedTask;
        var opened = new TaskCompletionSource();
        var request = assets.LoadBundle(fontsBundle, finished: request =>
        {
            // Without the bundle the texts keep the faces found as loose files, or the default one.
            if (!request.IsSuccessful) World.Log.Warning($"The fonts bundle could not be opened: {request.Error}");
            opened.TrySetResult();
        });
        if (request.IsDone) opened.TrySetResult();
        return opened.Task;
    }

    public void SelectLocale(string locale)
    {
        World.Log.Info("Current locale :: " + locale);
        World.Log.Info(string.Format(CultureInfo.InvariantCulture, "CultureInfo :: {0}", CultureInfo.CurrentUICulture.Name));
        World.Log.Info(string.Format(CultureInfo.InvariantCulture, "SystemLanguage :: {0}", DevicePlatform.Current.Locale?.Language ?? ""));
        if (FindSet(locale) is { } set) Selected = set;
    }

    /// <summary>The first set listing the culture name, else the first listing its bare language.</summary>
    LocalizeFontSet? FindSet(string locale)
    {
        foreach (var set in localizeFontSets)
            if (set.Lists(locale)) return set;
        var neutral = Neutral(locale);
        foreach (var set in localizeFontSets)
            if (set.Lists(neutral)) return set;
        return null;
    }

    /// <summary>The player's language changed: the set is selected again and the labels told.</summary>
    public void ChangeLocale(string locale)
    {
        SelectLocale(locale);
        OnLocaleChanged?.Invoke();
    }

    void LanguageChanged(ILanguage language) => ChangeLocale(LocaleOf(language));

    static string LocaleOf(ILanguage? language) => language?.CultureInfo.Name ?? "";

    static string Neutral(string locale) => locale.Split('-')[0];

    protected override void OnDestroy()
    {
        if (localization is not null) localization.LanguageChanged -= LanguageChanged;
    }
}
