/*
 * Holds one configured language as plain serialized fields and exposes them read-only through
 * ILanguage. The culture is not stored: the first read of CultureInfo resolves it through
 * MakeCulture and keeps it, so a later change to cultureInfoName has no effect on that instance.
 */
using System.Globalization;

namespace Sandrake.Localization;

/// <summary>A configured language: its identifier, its own name, its culture and its direction.</summary>
[Serializable]
public class Language : ILanguage
{
    static readonly Dictionary<string, string> CultureNames = new()
    {
        ["English"] = "en-US",
        ["Arabic"] = "ar-SA",
        ["ChineseSimplified"] = "zh-CN",
        ["ChineseTraditional"] = "zh-HK",
        ["Danish"] = "da-DK",
        ["Dutch"] = "nl-NL",
        ["Finnish"] = "fi-FI",
        ["French"] = "fr-FR",
        ["German"] = "de-DE",
        ["Hindi"] = "hi-IN",
        ["Indonesian"] = "id-ID",
        ["Italian"] = "it-IT",
        ["Japanese"] = "ja-JP",
        ["Korean"] = "ko-KR",
        ["Malay"] = "ms-MY",
        ["Norwegian"] = "nb-NO",
        ["Polish"] = "pl-PL",
        ["Portuguese"] = "pt-PT",
        ["Russian"] = "ru-RU",
        ["Spanish"] = "es-ES",
        ["Swedish"] = "sv-SE",
        ["Thai"] = "th-TH",
        ["Turkish"] = "tr-TR",
        ["Vietnamese"] = "vi-VN",
    };

    public string name = "";
    public string translatedName = "";
    public string? cultureInfoName;
    public bool rightToLeft;
    public bool isSupported = true;

    [NonSerialized]
    CultureInfo? culture;

    public string Name => name;

    public string TranslatedName => translatedName;

    public bool RightToLeft => rightToLeft;

    public CultureInfo CultureInfo => culture ??= MakeCulture();

    /// <summary>
    /// A null cultureInfoName takes the current culture's name. The table is consulted only when
    /// the resulting name is empty: "German" with an empty cultureInfoName gives "de-DE". A name
    /// missing from the table, or one the platform rejects, ends in the invariant culture, so
    /// callers get a usable culture either way.
    /// </summary>
    CultureInfo MakeCulture()
    {
        var cultureName = cultureInfoName ?? CultureInfo.CurrentCulture.Name;
        if (cultureName.Length == 0 && name is not null) CultureNames.TryGetValue(name, out cultureName);
        if (string.IsNullOrEmpty(cultureName)) return CultureInfo.InvariantCulture;
        try
        {
            return CultureInfo.GetCultureInfo(cultureName);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    public override string ToString() => name;
}
