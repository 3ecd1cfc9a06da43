/*
 * Checks the conversion of three-letter country codes, as devices report them, to two-letter
 * regions. The whole known list is compared with the platform's own RegionInfo data, and a second
 * test pins the exceptions, letter case and unknown input.
 */
using System.Globalization;
using Sandrake.Metadata;

namespace Nuzzleby.Framework.Tests.Metadata;

public sealed class DeviceRegionTests
{
    // The three-letter codes devices report that the game knows, as they come.
    const string Known =
        "AFG ALB ARE ARG ARM AUS AUT AZE BEL BGD BGR BHR BIH BLR BLZ BOL BRA BRN CAN CHE CHL CHN COL CRI CZE DEU DNK " +
        "DOM DZA ECU EGY ESP EST ETH FIN FRA FRO GBR GEO GRC GRL GTM HKG HND HRV HUN IDN IND IRL IRN IRQ ISL ISR ITA " +
        "JAM JOR JPN KAZ KEN KGZ KHM KOR KWT LAO LBN LBY LIE LKA LTU LUX LVA MAC MAR MCO MDV MEX MKD MLT MNE MNG MYS " +
        "NGA NIC NLD NOR NPL NZL OMN PAK PAN PER PHL POL PRI PRT PRY QAT ROU RUS RWA SAU SCG SEN SGP SLV SRB SVK SVN " +
        "SWE SYR TAJ THA TKM TTO TUN TUR TWN UKR URY USA UZB VEN VNM YEM ZAF ZWE";

    [Fact]
    public void Every_known_code_converts_as_the_standard_has_it()
    {
        var codes = Known.Split(' ');
        // Guards the list itself, so that a code lost or joined to its neighbour while editing is
        // noticed.
        Assert.Equal(126, codes.Length);
        // TAJ can't make the round trip, since the standard code for TJ is TJK. It and SCG are
        // checked by value in the next test.
        foreach (var code in codes.Where(static c => c is not "TAJ" and not "SCG"))
            Assert.Equal(code, new RegionInfo(DeviceRegionMechanism.ToTwoLetter(code)).ThreeLetterISORegionName);
    }

    /// <summary>
    /// TJK is a standard code but not one of the known ones, so it gives an empty string just as
    /// XYZ does, and null is accepted too.
    /// </summary>
    [Theory]
    [InlineData("tur", "TR")]
    [InlineData("TAJ", "TJ")]
    [InlineData("SCG", "CS")]
    [InlineData("TJK", "")]
    [InlineData("XYZ", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Device_codes_become_two_letters_and_unknown_ones_nothing(string? code, string region) =>
        Assert.Equal(region, DeviceRegionMechanism.ToTwoLetter(code));
}
