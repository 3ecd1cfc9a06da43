using System.Globalization;

namespace Sandrake.Metadata;

/// <summary>The device's default locale: its language and its country, as two-letter codes.</summary>
public interface ISystemLocale
{
    /// <summary>The default locale's language, or none when the device has no default locale.</summary>
    string? Language { get; }

    string? Country { get; }
}

/// <summary>The device's culture and region, read once when the program loads.</summary>
public static class SystemLocaleProvider
{
    public static CultureInfo CultureInfo { get; set; } = CultureInfo.InvariantCulture;

    public static RegionInfo RegionInfo { get; set; } = RegionInfo.CurrentRegion;

    public static void Initialize(ISystemLocale? locale)
    {
        var language = locale?.Language;
        if (locale is null || string.IsNullOrEmpty(language))
        {
            CultureInfo = CultureInfo.CurrentCulture;
            RegionInfo = RegionInfo.CurrentRegion;
            return;
        }
        var country = locale.Country ?? "";
        try
        {
            RegionInfo = new RegionInfo(country);
        }
        catch (ArgumentException)
        {
            RegionInfo = RegionInfo.CurrentRegion;
        }
        try
        {
            CultureInfo = CultureInfo.GetCultureInfo($"{language}-{country}", predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            try
            {
                CultureInfo = CultureInfo.GetCultureInfo(language, predefinedOnly: true);
            }
            catch (CultureNotFoundException exception)
            {
                Log.ErrorFormat("The device language '{0}' is not known: {1}", language, exception.Message);
            }
        }
    }
}
