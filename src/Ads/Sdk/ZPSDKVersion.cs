using Nuzzleby.Ads.Analytics;
using Nuzzleby.Ads.Mechanisms;
namespace Ferrowin.Zephlow;

/// <summary>The version of the advertising and analytics layer.</summary>
public static class ZPSDKVersion
{
    public const string Version = "1.44.2";
}
