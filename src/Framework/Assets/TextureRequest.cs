using Nuzzleby.Engine.Graphics;

namespace Sandrake.Assets;

/// <summary>An asset request whose result is a texture decoded from a PNG or JPEG file.</summary>
public sealed class TextureRequest : TypedAssetRequest<ITextureRequest>, ITextureRequest
{
    public Texture? LoadedTexture { get; set; }
}
