using Nuzzleby.Engine.Storage;

namespace Sandrake.Assets;

/// <summary>An asset request whose result is an asset bundle opened from a file.</summary>
public sealed class BundleRequest : AssetRequest, IBundleRequest
{
    public AssetBundle? Bundle { get; set; }

    public event Action<IBundleRequest>? ProgressUpdated;

    public event Action<IBundleRequest>? Finished;

    public override float Progress
    {
        get => base.Progress;
        set
        {
            base.Progress = value;
            ProgressUpdated?.Invoke(this);
        }
    }

    public override void Finish(bool success)
    {
        base.Finish(success);
        Finished?.Invoke(this);
    }

    public override void CancelDownload()
    {
        base.CancelDownload();
        if (StatusCode == AssetsRequestStatusCode.ClientClosedRequest) Finished?.Invoke(this);
    }
}
