using Sandrake.Config;

namespace Sandrake.Metadata;

/// <summary>The "core_applicationMetadata" node: the privacy-policy and terms addresses, per language.</summary>
public sealed class ApplicationMetadataConfigNode : ConfigNode, IVersionedConfigNode
{
    public const string NodeKey = "core_applicationMetadata";

    /// <summary>The publisher's former report address, replaced by <see cref="CurrentReportEndpoint"/> when found.</summary>
    public string formerAttributionReportEndpoint = "";

    public const string CurrentReportEndpoint = "";

    public int companyIndex;
    public string termsOfServiceUrl = "";
    public string privacyPolicyUrl = "";
    public List<LocalizedPrivacyPolicyUrls> localizedUrls = [];
    public string advertisingAttributionReportEndpoint = CurrentReportEndpoint;
    public string appStoreId = "";

    public override string Key => NodeKey;

    public bool UpgradeVersion()
    {
        if (formerAttributionReportEndpoint.Length == 0 || advertisingAttributionReportEndpoint != formerAttributionReportEndpoint) return false;
        advertisingAttributionReportEndpoint = CurrentReportEndpoint;
        return true;
    }
}

/// <summary>The addresses for one language.</summary>
public sealed class LocalizedPrivacyPolicyUrls
{
    public string isoLanguageCode = "";
    public string privacyPolicyUrl = "";
    public string termsOfServiceUrl = "";
}
