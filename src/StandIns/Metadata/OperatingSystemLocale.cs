using System.Globalization;
using Sandrake.Metadata;

namespace Nuzzleby.StandIns.Metadata;

/// <summary>The operating system's language and country.</summary>
public sealed class OperatingSystemLocale : ISystemLocale, ICountryCodeSource
{
    public string? Language => CultureInfo.CurrentCulture.TwoLetterISOLanguageName is { Length: 2 } language ? language : null;

    public string? Country => RegionInfo.CurrentRegion.TwoLetterISORegionName;

    public string? GetIsoCountry() => RegionInfo.CurrentRegion.ThreeLetterISORegionName;
}
