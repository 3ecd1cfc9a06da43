/*
 * Gives callers one view of an asset request's state and outcome, with texture and bundle variants
 * that add the loaded object and events typed to their own kind, so a handler receives its request
 * without a cast.
 */
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Storage;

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

public interface IBundleRequest : IAssetRequest
{
    AssetBundle? Bundle { get; set; }

    event Action<IBundleRequest>? ProgressUpdated;

    event Action<IBundleRequest>? Finished;
}
