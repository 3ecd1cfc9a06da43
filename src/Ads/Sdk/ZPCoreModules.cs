/*
 * Keeps a fixed table of module names with their version text, and VersionOf looks a row up and
 * cuts off what follows the slash. The table also has a few rows about the application itself,
 * which anyone listing all of it will meet.
 */
using Nuzzleby.Ads.Analytics;
using Nuzzleby.Ads.Mechanisms;
namespace Ferrowin.Zephlow;

/// <summary>The framework's modules and their versions, as the attribution's additional data reports them.</summary>
public static class ZPCoreModules
{
    /// <summary>
    /// These names serve as keys in the table below, so callers using the constants find the same
    /// rows.
    /// </summary>
    public const string CrossPromo = "CrossPromo";
    public const string CrossPromoConnector = "CrossPromo.Connector";
    public const string MediationPlugin = "Mediation.Plugin";

    /// <summary>
    /// The keys are case-sensitive and the versions are typed in by hand, so an updated module
    /// needs its row changed here.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Modules = new Dictionary<string, string>
    {
        ["Core"] = "3.12.0/beta",
        ["Config"] = "3.12.0/beta",
        ["Serialization.Json"] = "3.12.0/beta",
        ["FilteredLogger"] = "3.12.0/beta",
        ["Utility"] = "3.12.0/beta",
        ["Web"] = "3.12.0/beta",
        ["Initialization"] = "3.12.0/beta",
        ["Native"] = "3.12.0/beta",
        ["Engine"] = "3.12.0/beta",
        ["Privacy"] = "2.4.1/beta",
        ["Privacy.Views"] = "2.4.1/beta",
        ["AdvertisingId"] = "2.4.1/beta",
        ["Assets"] = "2.9.0/beta",
        ["Assets.Cache"] = "2.9.0/beta",
        ["Localization"] = "2.7.3/beta",
        ["Localization.Bidi"] = "2.7.3/beta",
        ["Localization.Text"] = "2.7.3/beta",
        ["Metadata"] = "1.6.0/beta",
        ["Metadata.Region"] = "1.6.0/beta",
        ["Analytics"] = "1.8.2/beta",
        ["RemoteConfig"] = "1.8.2/beta",
        ["Activity"] = "1.2.0/beta",
        ["Input"] = "1.2.0/beta",
        ["FrameHost"] = "1.2.0/beta",
        [CrossPromo] = "4.3.0/beta",
        [CrossPromoConnector] = "4.3.0/beta",
        ["CrossPromo.Targets"] = "4.3.0/beta",
        ["CrossPromo.Units"] = "4.3.0/beta",
        [MediationPlugin] = "7.9.0/beta",
        ["BundleVersion"] = "1",
        ["ProductName"] = "Nuzzleby",
        ["ApplicationIdentifier"] = "com.nuzzleby.game",
    };

    /// <summary>A module's version: the text of its row before the first "/"; the empty text when there is no row.</summary>
    public static string VersionOf(string module)
    {
        // An unknown name is no error: "core" in lower case gives the empty text.
        if (!Modules.TryGetValue(module, out var row)) return "";
        var slash = row.IndexOf('/');
        // "3.12.0/beta" gives "3.12.0"; a row without a slash, such as "1", comes back whole.
        return slash < 0 ? row : row[..slash];
    }
}
