using Sandrake.Config;

namespace Sandrake.Privacy;

/// <summary>The "consent" node: which views ask for which types, which are asked at start, and the store.</summary>
public sealed class ConsentConfigNode : ConfigNode
{
    public const string NodeKey = "consent";

    public List<ConsentTypeViewConfiguration>? consentTypeViewConfigurations;
    public string consentManagementViewTypeName = "";
    public string consentStatusDataTypeName = "";
    public bool maskAdvertisingIdentifierValueWhenNotRequired = true;

    public override string Key => NodeKey;
}

/// <summary>One consent mask, the view class that asks for it, and whether it is asked at start.</summary>
public sealed class ConsentTypeViewConfiguration
{
    public ConsentType consentType;
    public string consentViewTypeName = "";
    public bool askForConsentAutomatically;
}
