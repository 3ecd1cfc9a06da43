using Sandrake.Config;

namespace Sandrake.Assets;

/// <summary>The assets service's settings: servers, configured resources, the download time-out and the temporary-file retention.</summary>
[Serializable]
public class AssetsConfigNode : ConfigNode
{
    /// <summary>Milliseconds without progress before a download is given up.</summary>
    public int timeout = 60000;

    /// <summary>Days a temporary file may go unread before the start-up clean-up deletes it.</summary>
    public int temporaryResourcesRetention = 7;

    public AssetsServerConfig serverConfig = new();
    public List<AssetsResource> resources = [];

    [NonSerialized]
    TimeSpan retention = TimeSpan.MinValue;

    public override string Key => "CoreAssets";

    public TimeSpan Retention => retention == TimeSpan.MinValue ? retention = TimeSpan.FromDays(temporaryResourcesRetention) : retention;
}

[Serializable]
public class AssetsConfig : AssetsConfigNode;

[Serializable]
public class AssetsServerConfig
{
    public string url = "";
}

[Serializable]
public class AssetsResource
{
    public string identifier = "";
    public AssetsResourceVariant defaultVariant = new();
    public List<AssetsResourceVariant> variants = [];

    public bool HasVariants => variants.Count > 0;
}

[Serializable]
public class AssetsResourceVariant
{
    public string identifier = "";
    public string resourceName = "";
    public uint requiredVersion = 1;
    public string serverRelativePath = "";
    public AssetsServerConfig customServerConfig = new();
    public string streamingAssetsPath = "";
    public uint versionInStreamingAssets = 1;

    [NonSerialized]
    public AssetRequest? DownloadRequest;

    public bool IsDownloading => DownloadRequest is not null;
}
