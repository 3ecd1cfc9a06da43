/*
 * Maps a .NET culture to one of a fixed list of languages. SystemLanguages.Current takes the
 * culture from SystemLocaleProvider and hands it to FromCulture, which tells the two Chinese
 * scripts apart first and looks up the rest by two-letter language code. A language outside the
 * list comes out as Unknown rather than as an exception.
 */
using System.Globalization;

namespace Sandrake.Localization;

/// <summary>The device's system languages, by the names the platform gives them.</summary>
public enum SystemLanguage
{
    Unknown,
    Arabic,
    ChineseSimplified,
    ChineseTraditional,
    Danish,
    Dutch,
    English,
    Finnish,
    French,
    German,
    Hindi,
    Indonesian,
    Italian,
    Japanese,
    Korean,
    Malay,
    Norwegian,
    Polish,
    Portuguese,
    Russian,
    Spanish,
    Swedish,
    Thai,
    Turkish,
    Vietnamese,
}

/// <summary>Reads the device's system language from the culture the device reports at start.</summary>
public static class SystemLanguages
{
    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        if (culture.TwoLetterISOLanguageName == "zh")
        {
            // The code zh covers both scripts, so the full name decides: zh-Hant-HK matches by
            // script, zh-TW by region, and zh-CN or plain zh falls to simplified.
            var traditional = culture.Name.Contains("Hant", StringComparison.OrdinalIgnoreCase) ||
                              culture.Name is "zh-TW" or "zh-HK" or "zh-MO";
            return traditional ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        }
        // Region plays no part here: pt-BR and pt-PT both give Portuguese. The three Norwegian
        // codes share one member.
        return culture.TwoLetterISOLanguageName switch
        {
            "ar" => SystemLanguage.Arabic,
            "da" => SystemLanguage.Danish,
            "nl" => SystemLanguage.Dutch,
            "en" => SystemLanguage.English,
            "fi" => SystemLanguage.Finnish,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "hi" => SystemLanguage.Hindi,
            "id" => SystemLanguage.Indonesian,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "ms" => SystemLanguage.Malay,
            "nb" or "nn" or "no" => SystemLanguage.Norwegian,
            "pl" => SystemLanguage.Polish,
            "pt" => SystemLanguage.Portuguese,
            "ru" => SystemLanguage.Russian,
            "es" => SystemLanguage.Spanish,
            "sv" => SystemLanguage.Swedish,
            "th" => SystemLanguage.Thai,
            "tr" => SystemLanguage.Turkish,
            "vi" => SystemLanguage.Vietnamese,
            _ => SystemLanguage.Unknown,
        };
    }

    /// <summary>
    /// Worked out again at each read; nothing is cached here.
    /// </summary>
    public static SystemLanguage Current => FromCulture(Sandrake.Metadata.SystemLocaleProvider.CultureInfo);
}
