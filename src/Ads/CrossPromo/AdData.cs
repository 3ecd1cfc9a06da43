namespace Sandrake.CrossPromo;

/// <summary>One ad of a placement queue: what to download, what was downloaded and where it points.</summary>
public sealed class AdData
{
    /// <summary>Promoted app identifier.</summary>
    public string internalIdentifier = "";
    public string name = "";

    /// <summary>Host asset (web page) to download; empty when the unit has none.</summary>
    public string remoteHostAssetUrl = "";
    public string remoteContentAssetUrl = "";
    public string impressionUrl = "";
    public string clickUrl = "";

    // Written by the download handlers on the main thread, read under the queue's lock.
    public volatile string localContentAssetUrl = "";
    public volatile string localHostAssetUrl = "";
    public string creationId = "";
    public string mediaType = "";

    public bool HostAssetReady => string.IsNullOrEmpty(remoteHostAssetUrl) || !string.IsNullOrEmpty(localHostAssetUrl);

    public bool ContentAssetReady => string.IsNullOrEmpty(remoteContentAssetUrl) || !string.IsNullOrEmpty(localContentAssetUrl);

    public bool IsReady => HostAssetReady && ContentAssetReady;

    public AdFilterArgs FilterArgs => new(internalIdentifier, internalIdentifier, "", "", name);
}
