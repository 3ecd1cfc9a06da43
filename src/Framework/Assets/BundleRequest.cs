using Nuzzleby.Engine.Storage;

namespace Sandrake.Assets;

/// <summary>An asset request whose result is an asset bundle opened from a file.</summary>
public sealed class BundleRequest : TypedAssetRequest<IBundleRequest>, IBundleRequest
{
    public AssetBundle? Bundle { get; set; }
}
