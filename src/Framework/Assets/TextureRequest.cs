using Nuzzleby.Engine.Graphics;

namespace Sandrake.Assets;

/// <summary>An asset request whose result is a texture decoded from a PNG or JPEG file.</summary>
public sealed class TextureRequest : AssetRequest, ITextureRequest
{
    public Texture? LoadedTexture { get; set; }

    public event Action<ITextureRequest>? ProgressUpdated;

    public event Action<ITextureRequest>? Finished;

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
