namespace Sandrake.Assets;

/// <summary>What the cache knows of a downloaded file: its version, the server's content type and the extension it was given.</summary>
[Serializable]
public class AssetMetadata
{
    public uint fileVersion;

    /// <summary>The download's "Content-Type" header as the server sent it; null without one.</summary>
    public string? mimeType;

    /// <summary>The content file's extension with its dot, or empty.</summary>
    public string fileExtension = "";
}
