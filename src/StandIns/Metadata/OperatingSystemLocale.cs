using System.Globalization;
using Sandrake.Metadata;

namespace Nuzzleby.StandIns.Metadata;

/// <summary>The operating system's language and country.</summary>
public sealed class OperatingSystemLocale : ISystemLocale, ICountryCodeSource
{
    // A machine with no language set runs on the invariant culture ("iv"), which names no language.
    public string? Language => CultureInfo.CurrentUICulture is { Name.Length: > 0, TwoLetterISOLanguageName: { Length: 2 } language } ? language : null;

    public string? Country => RegionInfo.CurrentRegion.TwoLetterISORegionName;

    public string? GetIsoCountry() => RegionInfo.CurrentRegion.ThreeLetterISORegionName;
}
