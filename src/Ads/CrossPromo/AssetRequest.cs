namespace Sandrake.CrossPromo;

/// <summary>One file the download manager fetches, and the ads waiting for it.</summary>
public sealed class AssetRequest(string remoteUrl, bool isContent)
{
    public string remoteUrl = remoteUrl;

    /// <summary>Absolute path once downloaded.</summary>
    public string localUrl = "";

    /// <summary>A creative (true) or a host asset (false).</summary>
    public bool isContent = isContent;

    /// <summary>Set when the download starts and never cleared, so a failed file is not fetched again.</summary>
    public bool isBeingDownloaded;

    /// <summary>Set when the download failed or gave no whole picture; the file is not fetched again while the service runs.</summary>
    public bool hasFailed;

    /// <summary>The ads waiting for this file; an ad may appear several times.</summary>
    public readonly List<AdData> elements = [];
}
