using Sandrake.Config;

namespace Sandrake.CrossPromo.Quolt;

/// <summary>The "CrossPromo.Quolt" node: where the publisher's cross-promotion server is and which units to ask it for.</summary>
public sealed class QuoltConfigNode : ConfigNode, IVersionedConfigNode
{
    public const string NodeKey = "CrossPromo.Quolt";

    /// <summary>The publisher's server; while it is configured, a program that runs a server of its own uses that one.</summary>
    public const string DefaultServiceUrl = "https://crosspromo.ferrowin.example/";
    const string PlainDefaultServiceUrl = "http://crosspromo.ferrowin.example/";

    /// <summary>The base address; the requests replace its path.</summary>
    public string serviceUrl = DefaultServiceUrl;
    public string appStoreId = "";
    public bool useDifferentAppIdInEditor;
    public string applicationIdentifier = "";
    public string editorIdfa = "00000000-0000-0000-0000-000000000001";
    public string bannerHtmlContainer = "https://crosspromo.ferrowin.example/pages/banner.html";
    public bool queryForBanners = true;
    public bool queryForEmbeddedSquare = true;
    public bool queryForInterstitials = true;
    public bool queryForRewarded = true;

    /// <summary>How long a request may take before it counts as unanswered, in seconds.</summary>
    public float requestTimeoutSeconds = 15;

    readonly string key = NodeKey;

    public override string Key => key;

    public bool UpgradeVersion()
    {
        if (serviceUrl != PlainDefaultServiceUrl) return false;
        serviceUrl = DefaultServiceUrl;
        return true;
    }

    /// <summary>Whether the requests go to the program's own server instead of <see cref="serviceUrl"/>.</summary>
    public bool UsesDefaultServer => string.IsNullOrEmpty(serviceUrl) || serviceUrl == DefaultServiceUrl;
}
