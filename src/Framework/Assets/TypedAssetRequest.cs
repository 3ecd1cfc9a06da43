namespace Sandrake.Assets;

/// <summary>
/// An asset request that tells listeners of its own kind, <typeparamref name="TRequest"/>, of its progress and of
/// its end, a cancelled one included.
/// </summary>
public abstract class TypedAssetRequest<TRequest> : AssetRequest where TRequest : class, IAssetRequest
{
    public event Action<TRequest>? ProgressUpdated;

    public event Action<TRequest>? Finished;

    TRequest Self => (TRequest)(object)this;

    public override float Progress
    {
        get => base.Progress;
        set
        {
            base.Progress = value;
            ProgressUpdated?.Invoke(Self);
        }
    }

    public override void Finish(bool success)
    {
        base.Finish(success);
        Finished?.Invoke(Self);
    }

    public override void CancelDownload()
    {
        base.CancelDownload();
        if (StatusCode == AssetsRequestStatusCode.ClientClosedRequest) Finished?.Invoke(Self);
    }
}
