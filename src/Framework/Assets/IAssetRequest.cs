using Nuzzleby.Engine.Graphics;

namespace Sandrake.Assets;

/// <summary>A download and load of one asset, finished whatever its outcome.</summary>
public interface IAssetRequest
{
    AssetRequestState State { get; }

    bool IsDone { get; }

    bool IsSuccessful { get; }

    string Error { get; set; }

    int StatusCode { get; set; }

    float Progress { get; }

    void CancelDownload();
}

public interface ITextureRequest : IAssetRequest
{
    Texture? LoadedTexture { get; set; }

    event Action<ITextureRequest>? ProgressUpdated;

    event Action<ITextureRequest>? Finished;
}
