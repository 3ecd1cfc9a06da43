using Sandrake.Config;
using Sandrake.Serialization.Json;

namespace Sandrake.Localization;

/// <summary>The localization settings: languages, the fallback language, debug texts and per-font settings.</summary>
[Serializable]
public class LocalizationConfigNode : ConfigNode
{
    public bool useSystemLanguageDetectionInEditor;
    public string languagesSheetUrl = "";
    public string languagesDocSheetName = "languages";
    public List<TranslationsGoogleSheetCache> translationsGoogleSheetCache = [];
    public bool forceEditorLanguage;
    public string activeEditorLanguage = "English";
    public bool forceDefaultLanguage;
    public string defaultLanguage = "English";
    public bool returnDebugInfoInLocalizedStrings;

    public List<Language> languages =
    [
        new() { name = "English", translatedName = "English", cultureInfoName = "en-US", rightToLeft = false, isSupported = true },
    ];

    public LanguageTranslationsCollection languageTranslationsCollection = new();

    public List<FontConfiguration> fontsConfiguration = [new() { fontName = "Arial", lineHeightOffset = 0.94873f }];

    public override string Key => "localization";

    public override bool SupportsGoogleSheets => false;

    public override bool WantsExternalUpdates => false;
}

[Serializable]
public class FontConfiguration
{
    public string fontName = "";

    /// <summary>Added to the font's line height at its own size.</summary>
    public float lineHeightOffset = 1;

    /// <summary>Languages this font is known not to draw.</summary>
    public List<string> unsupportedLanguages = [];
}

/// <summary>An editor import cache; nothing reads it at run time.</summary>
[Serializable]
public class TranslationsGoogleSheetCache
{
    public string translationsSheetUrl = "";
    public string translationsSheetName = "";
    public List<LanguageTranslations> languages = [];
}

[Serializable]
public class LanguageTranslations
{
    public string languageName = "";
    public List<TranslationKeyValue> translationKeyValues = [];
}

[Serializable]
public class TranslationKeyValue
{
    public string key = "";
    public string value = "";
}

/// <summary>
/// The translation tables. Written as one subtree per language (its name lower-cased) of key-text pairs; the
/// service reads that tree directly, so reading back into the record does nothing.
/// </summary>
[Serializable]
public class LanguageTranslationsCollection : ICustomJsonSerialization
{
    public List<LanguageTranslations> languageTranslations = [];

    public string Serialize()
    {
        var tree = new PropertyTree();
        foreach (var language in languageTranslations)
        {
            if (string.IsNullOrEmpty(language.languageName)) continue;
            var subtree = new PropertyTree();
            foreach (var pair in language.translationKeyValues)
                if (!string.IsNullOrEmpty(pair.key)) subtree.AddOrUpdateProperty(pair.key, pair.value);
            tree.AddPropertyTree(language.languageName.ToLower(System.Globalization.CultureInfo.CurrentCulture), subtree);
        }
        return Serialization.Json.Json.GetJsonFromPropertyTree(tree);
    }

    public void Deserialize(PropertyTree propertyTree)
    {
    }
}
