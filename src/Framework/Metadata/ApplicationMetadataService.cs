/*
 * Answers address queries from the "core_applicationMetadata" node, which Initialize reads once
 * together with the store identifier. The language is looked up again on each query, so a culture
 * changed in SystemLocaleProvider takes effect without another start.
 */
using System.Globalization;
using Sandrake.Native;

namespace Sandrake.Metadata;

/// <summary>The application's store identifier and its privacy-policy and terms addresses in the device's language.</summary>
[ServiceIdentifyingType]
public interface IApplicationMetadataService : ICoreService
{
    string StoreApplicationIdentifier { get; }

    string GetPrivacyPolicyUrl();

    string GetTermsOfServiceUrl();
}

/// <summary>The metadata service over the "core_applicationMetadata" node.</summary>
public sealed class ApplicationMetadataService : CoreService, IApplicationMetadataService
{
    /// <summary>
    /// A default node stands here before Initialize and when no configuration is loaded, so the
    /// address methods need no null check.
    /// </summary>
    ApplicationMetadataConfigNode node = new();

    public string StoreApplicationIdentifier { get; private set; } = "";

    protected override void Initialize()
    {
        StoreApplicationIdentifier = DevicePlatform.Current.ApplicationIdentifier;
        node = Core.Config?.GetDeserializedPropertyTree<ApplicationMetadataConfigNode>(ApplicationMetadataConfigNode.NodeKey) ?? new();
    }

    /// <summary>
    /// The node's common address is used when no localized entry matches the language.
    /// </summary>
    public string GetPrivacyPolicyUrl() => Localized()?.privacyPolicyUrl ?? node.privacyPolicyUrl;

    public string GetTermsOfServiceUrl() => Localized()?.termsOfServiceUrl ?? node.termsOfServiceUrl;

    LocalizedPrivacyPolicyUrls? Localized()
    {
        // A culture of de-AT gives "de", which also matches an entry written "DE" because the
        // comparison ignores case.
        var language = SystemLocaleProvider.CultureInfo.TwoLetterISOLanguageName.ToLowerInvariant();
        return node.localizedUrls.FirstOrDefault(u => string.Compare(u.isoLanguageCode, language, CultureInfo.InvariantCulture, CompareOptions.IgnoreCase) == 0);
    }
}
